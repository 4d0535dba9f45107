using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.config;

/// <summary>Loads a computer-run opponent of this league step.</summary>
public class LoadNpcOpponentSignal : Signal<int>
{
}
