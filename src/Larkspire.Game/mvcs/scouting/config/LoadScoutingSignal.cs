using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>Loads the realm's list with the club's runs.</summary>
public class LoadScoutingSignal : Signal
{
}
