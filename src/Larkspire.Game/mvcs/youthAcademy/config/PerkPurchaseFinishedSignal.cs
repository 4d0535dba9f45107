using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>A premium perk purchase ended, bought or not.</summary>
public class PerkPurchaseFinishedSignal : Signal
{
}
