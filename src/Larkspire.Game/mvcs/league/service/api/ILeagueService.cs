namespace com.quorvane.larkspire.mvcs.league.service.api;

/// <summary>
/// The league backend service. Its league loads come with the league feature; what it does now is turn the
/// backend's pushed season changes into <c>SeasonUpdatedSignal</c>.
/// </summary>
public interface ILeagueService
{
}
