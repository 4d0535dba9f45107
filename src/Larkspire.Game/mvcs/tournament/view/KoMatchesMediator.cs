using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>A knock-out round's page: the round's matches by pairing, legs in order.</summary>
public class KoMatchesMediator : AbstractMatchesMediator
{
    [Inject]
    public KoMatchesView view { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        if (tournamentModel.Current is { } current)
        {
            OnMatchesUpdated(MatchType.tournament, current.id, null);
        }
    }

    // Any tournament list redraws the page; the matches are always the current tournament's.
    public override void OnMatchesUpdated(MatchType type, ObjectId? id, List<MatchVO>? matches)
    {
        if (type != MatchType.tournament || tournamentModel.Current is not { } current)
        {
            return;
        }

        myMatches = matchModel.GetMatchesByTournamentIdAndPhase(current.id, view.phase);
        view.Data = ByPairing(myMatches);
    }

    /// <summary>Pairing number to its matches, ordered by match day.</summary>
    public static Dictionary<int, List<MatchVO>> ByPairing(List<MatchVO> matches)
    {
        ArgumentNullException.ThrowIfNull(matches);
        var pairings = new Dictionary<int, List<MatchVO>>();
        foreach (var match in matches.OrderBy(m => m.matchDay))
        {
            if (!pairings.TryGetValue(match.tournamentGroup, out var legs))
            {
                pairings[match.tournamentGroup] = legs = [];
            }

            legs.Add(match);
        }

        return pairings;
    }
}
