/*
 * Checks a weighted choice that makes one draw below the sum of the weights and walks the list
 * until the running sum exceeds it. ScriptedRandom fixes the draw and records its bound, so the
 * tests see the total that was computed. SeededRandom stands in where the generator's own refusal
 * matters or the draw doesn't.
 */
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public class RandomUtilTests
{
    private static List<KeyValuePair<string, int>> Weights(params (string Key, int Weight)[] pairs) =>
        pairs.Select(p => new KeyValuePair<string, int>(p.Key, p.Weight)).ToList();

    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "a")]
    [InlineData(2, "c")]
    [InlineData(4, "c")]
    public void PicksTheFirstKeyWhoseRunningSumExceedsTheDraw(int draw, string expected)
    {
        // Weights 2, 0 and 3 give a total of 5 and running sums of 2, 2 and 5. Draws 0 and 1 give
        // a, draws 2 to 4 give c, and b can't be reached.
        var rng = new ScriptedRandom(draw);

        var picked = RandomUtil.GetDistributed(Weights(("a", 2), ("b", 0), ("c", 3)), rng);

        Assert.Equal(expected, picked);
        Assert.Equal([5], rng.Bounds);
    }

    [Fact]
    public void AllZeroWeightsDrawBelowZeroAndReturnTheLastKey()
    {
        // No running sum exceeds a draw of 0 when each weight is 0, so the walk runs off the end
        // and the last key is returned.
        var rng = new ScriptedRandom(0);

        Assert.Equal("b", RandomUtil.GetDistributed(Weights(("a", 0), ("b", 0)), rng));
        Assert.Equal([0], rng.Bounds);
    }

    [Fact]
    public void AnOverflowingTotalIsLoggedAndTreatedAsZero()
    {
        using var log = new LogCapture();
        var rng = new ScriptedRandom(0);

        // int.MaxValue plus 1 doesn't fit an int, so the draw is made with bound 0. The walk still
        // uses the real weights, and the first one already exceeds 0.
        var picked = RandomUtil.GetDistributed(Weights(("a", int.MaxValue), ("b", 1)), rng);

        Assert.Equal("a", picked);
        Assert.Equal([0], rng.Bounds);
        Assert.Single(log.At(GameLogLevel.Exception));
    }

    [Fact]
    public void MissingOrEmptyDistributionsAreRefused()
    {
        var rng = new SeededRandom(1);

        Assert.Equal("distribution cannot be null (Parameter 'distribution')",
            Assert.Throws<ArgumentException>(() => RandomUtil.GetDistributed<string>(null!, rng)).Message);
        Assert.StartsWith("nothing to distribute",
            Assert.Throws<ArgumentException>(() => RandomUtil.GetDistributed(Weights(), rng)).Message);
    }

    [Fact]
    public void ANegativeTotalIsRefusedByTheGenerator()
    {
        // The total of -1 reaches the generator as its upper bound, and the exception comes from
        // there.
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomUtil.GetDistributed(Weights(("a", -1)), new SeededRandom(1)));
    }

    [Fact]
    public void IndexPairsTurnAWeightListIntoAnIndexChoice()
    {
        // Running sums of 0, 0 and 9 leave index 2 as the only possible choice, whatever the seed.
        var pairs = RandomUtil.ConvertListToKVPList(new List<int> { 0, 0, 9 });

        Assert.Equal([new(0, 0), new(1, 0), new(2, 9)], pairs);
        Assert.Equal(2, RandomUtil.GetDistributed(pairs, new SeededRandom(4)));
        Assert.Empty(RandomUtil.ConvertListToKVPList<int>(null));
    }
}
