using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubStatistic.config;

/// <summary>Asks for the statistics rows of the current league afresh.</summary>
public class LoadClubStatisticsByCurrentLeagueSignal : Signal
{
}
