using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>The stadium tab's rows: one per building skin of the catalogue, with its parts and its apply button.</summary>
public class BuildingSkinListView : AbstractInventoryItemListView<BuildingSkinVO>
{
    public delegate bool HasItemDelegate(InventoryItemVO item);

    public HasItemDelegate? HasItem;

    public List<BuildingInstanceVO> buildingInstances = [];

    public Signal<BuildingInstanceVO, string> setNewBuildingSkinSignal { get; } = new();

    public override void FilterList(InventoryItemFilter itemFilter)
    {
        if (itemFilter != InventoryItemFilter.vanityStadium)
        {
            SceneObject.SetActive(false);
            return;
        }

        base.FilterList(itemFilter);
        SceneObject.SetActive(true);
    }
}
