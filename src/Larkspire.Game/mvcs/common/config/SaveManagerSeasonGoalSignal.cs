using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Saves the manager's season goal.</summary>
public class SaveManagerSeasonGoalSignal : Signal
{
}
