using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Applies an owned item to a field player.</summary>
public class ConsumeItemSignal : Signal<InventoryItemInstanceVO, FieldPlayerVO>
{
}
