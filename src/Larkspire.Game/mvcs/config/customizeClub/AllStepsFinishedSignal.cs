using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.customizeClub;

/// <summary>The last step of the club setup was completed.</summary>
public class AllStepsFinishedSignal : Signal
{
}
