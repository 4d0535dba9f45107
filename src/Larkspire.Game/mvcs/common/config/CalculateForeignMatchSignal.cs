using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Calculates a match of other clubs that the backend hands out (a time on the game clock).</summary>
public class CalculateForeignMatchSignal : Signal<long>
{
}
