using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Sells one owned item.</summary>
public class SellItemSignal : Signal<InventoryItemInstanceVO>
{
}
