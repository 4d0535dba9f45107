using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Empties the lineup.</summary>
public class RemoveAllFieldplayersFromLineupSignal : Signal
{
}
