using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

/// <summary>The item whose icon stands for a set-piece role.</summary>
public interface IRoleITemProvider
{
    InventoryItemVO? GetItemByRole(FieldPlayerRole role);
}
