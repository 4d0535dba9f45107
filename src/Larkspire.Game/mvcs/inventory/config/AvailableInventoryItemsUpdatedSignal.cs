using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>The item catalogue was loaded.</summary>
public class AvailableInventoryItemsUpdatedSignal : Signal<List<InventoryItemVO>>
{
}
