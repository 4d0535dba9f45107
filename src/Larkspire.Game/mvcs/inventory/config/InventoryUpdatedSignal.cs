using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>An inventory was read or changed; its holders show it again.</summary>
public class InventoryUpdatedSignal : Signal<InventoryVO>
{
}
