using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The manager's scouting records changed.</summary>
public class ScoutedTransferFieldPlayerUpdatedSignal : Signal
{
}
