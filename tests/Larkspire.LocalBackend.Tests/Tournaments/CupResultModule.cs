using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tournaments;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Tests.Tournaments;

/// <summary>
/// Hands cup results to the cups' entry point in a request, as the match upload's hook does: "testCupResults" plays
/// every unfinished match of "tournamentId" that has kicked off by the clock, with the score the test gives it.
/// </summary>
public sealed class CupResultModule(Func<MatchRecord, (int Home, int Guest)> score) : IBackendModule
{
    public const string Event = "testCupResults";

    public string Name => "TestCupResults";

    public void Register(ModuleRegistry registry) => registry.Event(Event, Play);

    private void Play(RequestContext context)
    {
        var work = WorldWork.Of(context);
        var due = TournamentMatches.Of(work, context.Attributes.Id("tournamentId"))
            .Where(match => !match.IsFinished && match.StartTime <= context.NowMs)
            .ToList();
        foreach (var match in due)
        {
            (match.GoalsHome, match.GoalsGuest) = score(match);
            (match.IsFinished, match.EndTime) = (true, context.NowMs);
            TournamentProgress.RecordResult(work, match);
        }
    }
}
