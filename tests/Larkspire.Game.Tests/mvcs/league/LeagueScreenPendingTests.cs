using com.quorvane.larkspire.mvcs.league.config;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league screens bind a view once its mediator lands; until then the row waits in the context's pending list.</summary>
public sealed class LeagueScreenPendingTests
{
    [Fact]
    public void NoPendingRowsMediatorHasLanded()
    {
        var names = typeof(LeagueContext).Assembly.GetTypes().Select(type => type.Name).ToHashSet(StringComparer.Ordinal);

        foreach (var (_, view, mediator, _) in LeagueContext.PendingMediators.Concat(LeagueStartedContext.PendingMediators))
        {
            Assert.False(names.Contains(mediator), $"{mediator} of {view} has landed: bind it in the league screen's context");
        }
    }
}
