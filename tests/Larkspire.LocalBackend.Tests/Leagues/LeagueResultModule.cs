using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Tests.Leagues;

/// <summary>
/// Hands results to the leagues' entry point in a request, as the match upload will: "testLeagueResults" plays every
/// unfinished match of "leagueId" before match day "untilMatchDay", the club in the lower seat winning 1:0, so the
/// final ranks follow the seats.
/// </summary>
public sealed class LeagueResultModule : IBackendModule
{
    public const string Event = "testLeagueResults";

    public string Name => "TestResults";

    public void Register(ModuleRegistry registry) => registry.Event(Event, Play);

    private static void Play(RequestContext context)
    {
        var league = context.Transaction.Get(LeagueCollections.Leagues, context.Attributes.Id("leagueId"))!;
        var until = context.Attributes.Number("untilMatchDay");
        var seats = league.ClubIds.Select(id => id.Oid).ToList();
        var matches = seats
            .SelectMany(club => context.Transaction.FindBy(MatchesModule.Matches, "leagueHome", club))
            .Select(document => document.Record)
            .Where(match => match.LeagueId == league.Id.Oid && !match.IsFinished && match.MatchDay < until)
            .OrderBy(match => match.MatchDay)
            .ThenBy(match => match.Id, StringComparer.Ordinal)
            .ToList();
        var work = WorldWork.Of(context);
        foreach (var match in matches)
        {
            var homeFirst = seats.IndexOf(match.ClubHome) < seats.IndexOf(match.ClubGuest);
            (match.GoalsHome, match.GoalsGuest) = homeFirst ? (1, 0) : (0, 1);
            (match.IsFinished, match.EndTime) = (true, context.NowMs);
            LeaguesModule.RecordResult(work, match);
        }
    }
}
