using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Game.Tests.mvcs.match;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>Answers a league's match list with the scripted matches or an error; the league commands use nothing else.</summary>
public sealed class LeagueMatchService : UnusedMatchService
{
    public List<MatchVO> Matches { get; } = [];

    public bool Fails { get; set; }

    public List<string> Requests { get; } = [];

    public override void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Requests.Add($"league {league.id}");
        if (Fails)
        {
            errorCallback(ScriptedLeagueService.Failure);
            return;
        }

        successCallback(Matches);
    }
}
