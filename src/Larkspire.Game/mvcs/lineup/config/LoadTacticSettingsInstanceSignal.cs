using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Asks for the own club's tactic choices.</summary>
public class LoadTacticSettingsInstanceSignal : Signal
{
}
