using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Game.Tests.mvcs.match;

namespace Larkspire.Game.Tests.mvcs.tournament;

/// <summary>Answers a tournament's match list with the scripted matches; the cup commands use nothing else.</summary>
public sealed class TournamentMatchService : UnusedMatchService
{
    public List<MatchVO> Matches { get; } = [];

    public List<string> Requests { get; } = [];

    public override void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Requests.Add($"tournament {tournament.id}");
        successCallback(Matches);
    }
}
