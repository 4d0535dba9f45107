using com.quorvane.larkspire.mvcs.league.config;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league screens bind a view once its mediator lands; until then the row waits in the context's pending list.</summary>
public sealed class LeagueScreenPendingTests
{
    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var (_, view, mediator, _) in LeagueContext.PendingMediators.Concat(LeagueStartedContext.PendingMediators))
        {
            rows.Add(view, mediator);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void APendingRowsMediatorHasNotLanded(string view, string mediator)
    {
        var names = typeof(LeagueContext).Assembly.GetTypes().Select(type => type.Name).ToHashSet(StringComparer.Ordinal);

        Assert.False(names.Contains(mediator), $"{mediator} of {view} has landed: bind it in the league screen's context");
    }
}
