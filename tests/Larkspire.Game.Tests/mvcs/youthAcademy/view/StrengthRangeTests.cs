/*
 * Checks the text ranges shown in place of an exact strength, for candidates (HashRange, seeded by
 * first name) and for scouted players (GetRandomIntervalBorders, seeded by a number). Both add up
 * small random draws, so a range looks arbitrary but must be the same each time it is drawn. Some
 * tests check bounds and width, others repeat the drawing step by step, and one compares with a
 * recorded file. No scene or clock is needed.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.youthAcademy.view;

/// <summary>The shown strength ranges of candidates and of scouted players: width, bounds and stability.</summary>
public sealed class StrengthRangeTests
{
    /// <summary>
    /// The recorded file holds one line per name in this order, so adding, removing or moving a
    /// name means recording it again.
    /// </summary>
    private static readonly string[] Names =
    [
        "Jonas", "Mia", "Luca", "Emma", "Noah", "Hannah", "Elias", "Lea", "Paul", "Sofia",
        "Ben", "Marie", "Finn", "Lina", "Leon", "Ella", "Théo", "Zoë", "", "Ørjan",
    ];

    /// <summary>
    /// Splitting at the dash with its spaces leaves a minus sign attached to its number: "-3 - 7"
    /// gives -3 and 7.
    /// </summary>
    private static (int Low, int High) Parse(string text)
    {
        var parts = text.Split(" - ");
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    [Theory]
    [InlineData(57.9f, 10, "Jonas")]
    [InlineData(57.9f, 15, "Mia")]
    [InlineData(0f, 20, "Luca")]
    [InlineData(99f, 20, "Emma")]
    [InlineData(100f, 10, "Noah")]
    [InlineData(99.9f, 15, "Théo")]
    public void ACandidatesRangeSpansItsWidthHoldsHisStrengthAndNeverEndsAbove100(float strength, int width, string name)
    {
        // The cast drops the fraction, so 57.9 is tested as 57 and 99.9 as 99.
        var s = (int)strength;
        var (low, high) = Parse(YouthPlayerStrengthRange.HashRange(s, width, name));

        Assert.Equal(width, high - low);
        Assert.InRange(s, low, high);
        Assert.True(high <= 100);
        // Two calls with the same input must agree, or the shown range would jump on each redraw
        // and give the real strength away.
        Assert.Equal(YouthPlayerStrengthRange.HashRange(s, width, name), YouthPlayerStrengthRange.HashRange(s, width, name));
    }

    [Fact]
    public void AtTheTopTheRangeEndsAt100AndMovesDown()
    {
        // Any draw above 0 would take 99 past 100: the range is then held at 100 and keeps its width.
        var ranges = Names.Select(n => Parse(YouthPlayerStrengthRange.HashRange(99, 20, n))).ToList();

        Assert.All(ranges, r => Assert.True(r.High <= 100 && r.High - r.Low == 20));
        // Traced for draws that add up to 3: 99 becomes 82 to 102, and moving it down by 2 gives
        // 80 to 100.
        Assert.Contains((80, 100), ranges);
    }

    [Fact]
    public void AWidthThatIsNoMultipleOfFiveIsLoggedAndStillDrawn()
    {
        using var log = new LogCapture();

        var (low, high) = Parse(YouthPlayerStrengthRange.HashRange(50, 12, "Jonas"));

        Assert.Contains(YouthPlayerStrengthRange.WidthError, log.At(GameLogLevel.Error));
        Assert.Equal(10, high - low); // 12 / 5 steps of 5
    }

    [Fact]
    public void TheSeedIsOurStableHashOfTheFirstNameNotThePlatformsStringHash()
    {
        // The constant is larger than int.MaxValue, so the cast needs unchecked to compile.
        Assert.Equal(unchecked((int)0x811C9DC5u), StableHash.Of(string.Empty));

        // Repeats the drawing by hand. Each step of 5 raises the top by d and lowers the bottom by
        // 5 - d, so the width grows by 5 and 50 stays inside. Draws of 3 and 1, for example, give
        // 44 to 54.
        var draws = new SeededRandom(StableHash.Of("Jonas"));
        var expectedHigh = 50;
        var expectedLow = 50;
        for (var i = 0; i < 2; i++)
        {
            var d = draws.Next() % 5;
            expectedHigh += d;
            expectedLow += d - 5;
        }

        Assert.Equal(expectedLow + " - " + expectedHigh, YouthPlayerStrengthRange.HashRange(50, 10, "Jonas"));
    }

    /// <summary>
    /// Guards against silent change: another hash, random sequence or order of draws would alter
    /// the ranges that players already see.
    /// </summary>
    [Fact]
    public void TheRangesOfTwentyNamesStayAsRecorded()
    {
        var actual = new StringBuilder();
        foreach (var name in Names)
        {
            actual.Append(name).Append(';');
            foreach (var (strength, width) in new[] { (57, 10), (57, 15), (57, 20), (98, 20), (3, 10) })
            {
                actual.Append(' ').Append(YouthPlayerStrengthRange.HashRange(strength, width, name)).Append(';');
            }

            actual.Append('\n');
        }

        var path = Path.Combine(AppContext.BaseDirectory, "golden", "youth-strength-ranges.txt");
        // Line endings are evened out on the recorded side only, since the text built above uses
        // "\n".
        Assert.Equal(File.ReadAllText(path).ReplaceLineEndings("\n"), actual.ToString());
    }

    [Fact]
    public void AScoutedPlayerAt95WhoseFirstDrawIs8Shows89To99()
    {
        // Searches for the smallest seed whose first draw is 8 instead of fixing one. First throws
        // if none of the thousand fits.
        var seed = Enumerable.Range(0, 1000).First(s => new SeededRandom(s).Next() % 10 == 8);

        // 95 plus 8 would be 103, so the top is held at 99 and the bottom follows to 89; the limit
        // here is 99 and not 100.
        Assert.Equal("89 - 99", FieldPlayerStrengthScoutingRangeRenderer.GetRandomIntervalBorders(95, 10, seed));
    }

    /// <summary>
    /// A width takes one draw per 10 points from the same sequence. With draws 4, 7 and 2 around
    /// 40, the ranges are 34 to 44, 31 to 51 and 23 to 53.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-123456)]
    [InlineData(int.MaxValue)]
    public void ANarrowerScoutingRangesDrawsBeginTheWiderOnes(int seed)
    {
        var random = new SeededRandom(seed);
        var draws = Enumerable.Range(0, 3).Select(_ => random.Next() % 10).ToArray();

        for (var steps = 1; steps <= 3; steps++)
        {
            var sum = draws.Take(steps).Sum();
            var expected = (40 + sum - 10 * steps) + " - " + (40 + sum);
            Assert.Equal(expected, FieldPlayerStrengthScoutingRangeRenderer.GetRandomIntervalBorders(40, steps * 10, seed));
        }

        // 9 / 10 is 0 in whole numbers, so no draw is made and both borders equal the strength.
        Assert.Equal("40 - 40", FieldPlayerStrengthScoutingRangeRenderer.GetRandomIntervalBorders(40, 9, seed));
    }

    /// <summary>
    /// The lower border is the value rounded down to a multiple of the interval, so 60 with 20
    /// starts at 60 itself. The upper border is not capped: 99 with 30 ends at 120.
    /// </summary>
    [Theory]
    [InlineData(63, 10, "60 - 70")]
    [InlineData(60, 20, "60 - 80")]
    [InlineData(99, 30, "90 - 120")]
    public void TheClosestBordersAreTheMultiplesAroundTheValue(int value, int interval, string expected) =>
        Assert.Equal(expected, FieldPlayerStrengthScoutingRangeRenderer.GetClosestIntervalBorders(value, interval));
}
