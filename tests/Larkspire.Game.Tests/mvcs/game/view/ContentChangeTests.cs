/*
 * Checks that a ContentChange runs its callback once, and not before the in, out and sub-screen
 * transitions have each been reported. The three rows rotate one order, so each part comes last
 * once.
 */
using com.quorvane.larkspire.mvcs.game.view;

namespace Larkspire.Game.Tests.mvcs.game.view;

public sealed class ContentChangeTests
{
    [Theory]
    [InlineData("in", "out", "sub")]
    [InlineData("sub", "in", "out")]
    [InlineData("out", "sub", "in")]
    public void TheCallbackRunsOnlyAfterAllThreeReports(string first, string second, string third)
    {
        var calls = 0;
        var change = new ContentChange(() => calls++);

        Report(change, first);
        Report(change, second);
        Assert.Equal(0, calls);
        Report(change, third);

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// An unknown word falls through to the sub-screen report instead of failing.
    /// </summary>
    private static void Report(ContentChange change, string part)
    {
        switch (part)
        {
            case "in":
                change.FinishInTransition();
                break;
            case "out":
                change.FinishOutTransition();
                break;
            default:
                change.FinishSubScreenTransition();
                break;
        }
    }
}
