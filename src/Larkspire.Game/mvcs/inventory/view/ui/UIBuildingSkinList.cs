/*
 * Keeps the owned items beside the skins and redraws the rows when SetOwnedItems replaces them;
 * assigning the field alone draws nothing.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>The recycling list of building skins.</summary>
public class UIBuildingSkinList : UIList<BuildingSkinVO>
{
    public List<InventoryItemVO> ownedItems = [];

    public void SetOwnedItems(List<InventoryItemVO> items)
    {
        ownedItems = items;
        RenderList();
    }
}
