using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Loads the players who have left the own club.</summary>
public class LoadFormerFieldPlayersSignal : Signal
{
}
