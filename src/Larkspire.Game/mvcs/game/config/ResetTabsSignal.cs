using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Asks the tabbed views to return to their first tab.</summary>
public class ResetTabsSignal : Signal
{
}
