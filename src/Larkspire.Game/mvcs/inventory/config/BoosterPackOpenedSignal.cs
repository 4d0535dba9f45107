using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>A pack was opened: its kept and its refunded drops.</summary>
public class BoosterPackOpenedSignal : Signal<BoosterPackInstanceVO, List<InventoryItemInstanceVO>, List<RejectedInventoryItemVO>>
{
}
