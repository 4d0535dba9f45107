/*
 * Tests a weighted random picker that uses the alias method: one draw chooses a column, a second
 * one, the coin, decides between that column's own element and its alias. ScriptedRandom feeds
 * chosen draws and records the bounds asked for, so single picks can be traced exactly, while
 * seeded generators serve the longer runs. The constructor checks its arguments and copies the
 * elements, but weights are examined at the first Next, which is when errors in them appear.
 */
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public class NonUniformDistributorTests
{
    private sealed record Weighted(string Name, int Probability) : IProbabilityProvider;

    /// <summary>
    /// Names follow the position in the list, so "e2" is the third weight.
    /// </summary>
    private static List<Weighted> Elements(params int[] weights) =>
        weights.Select((weight, index) => new Weighted($"e{index}", weight)).ToList();

    // (weights, column draw, coin draw, picked element): the worked tables of 1/3 and 0/5/5.
    public static TheoryData<int[], int, int, string> Picks => new()
    {
        { [1, 3], 0, 0, "e0" },
        { [1, 3], 0, 1, "e0" },
        { [1, 3], 0, 2, "e1" },
        { [1, 3], 0, 3, "e1" },
        { [1, 3], 1, 0, "e1" },
        { [1, 3], 1, 3, "e1" },
        { [0, 5, 5], 0, 0, "e2" },
        { [0, 5, 5], 0, 9, "e2" },
        { [0, 5, 5], 1, 9, "e1" },
        { [0, 5, 5], 2, 4, "e2" },
        { [0, 5, 5], 2, 5, "e1" },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void APickDrawsTheColumnThenTheCoinAndFollowsTheAlias(int[] weights, int column, int coin, string expected)
    {
        var rng = new ScriptedRandom(column, coin);
        var distributor = new NonUniformDistributor<Weighted>(Elements(weights), rng);

        Assert.Equal(expected, distributor.Next().Name);
        // The column is drawn below the number of elements and the coin below the sum of weights,
        // in that order: 2 and then 4 for 1/3. Swapping the draws would change each seeded
        // sequence.
        Assert.Equal([weights.Length, weights.Sum()], rng.Bounds);
    }

    /// <summary>
    /// With equal weights no coin is needed, so a single draw is made. This also covers weights
    /// that are all zero, where each element is equally likely.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 })]
    [InlineData(new[] { 0, 0, 0 })]
    [InlineData(new[] { 2, 2 })]
    public void EqualWeightsDrawOnceUniformly(int[] weights)
    {
        var rng = new ScriptedRandom(weights.Length - 1);
        var distributor = new NonUniformDistributor<Weighted>(Elements(weights), rng);

        Assert.Equal($"e{weights.Length - 1}", distributor.Next().Name);
        Assert.Equal([weights.Length], rng.Bounds);
    }

    [Fact]
    public void ARecordingGeneratorRecordsTheTwoDrawsOfAPick()
    {
        var wrapper = new RandomWrapper(11);
        var distributor = new NonUniformDistributor<Weighted>(Elements(1, 3).ToArray(), wrapper);

        distributor.Next();

        // Three entries are expected, with the pick's own draws at positions 1 and 2: a column of
        // 0 or 1, then a coin from 0 to 3.
        Assert.Equal(3, wrapper.ResultList.Count);
        Assert.InRange(int.Parse(wrapper.ResultList[1]), 0, 1);
        Assert.InRange(int.Parse(wrapper.ResultList[2]), 0, 3);
    }

    [Fact]
    public void WeightZeroIsNeverPickedAndSameSeedsGiveSameSequences()
    {
        // Two pickers with separate generators of the same seed, so that neither uses up the
        // other's draws.
        var first = new NonUniformDistributor<Weighted>(Elements(0, 5, 5, 1), new SeededRandom(77));
        var second = new NonUniformDistributor<Weighted>(Elements(0, 5, 5, 1), new SeededRandom(77));

        var a = Enumerable.Range(0, 500).Select(_ => first.Next().Name).ToList();
        var b = Enumerable.Range(0, 500).Select(_ => second.Next().Name).ToList();

        Assert.Equal(a, b);
        Assert.DoesNotContain("e0", a);
    }

    [Fact]
    public void TheCopyOfTheElementsIsPrivate()
    {
        var elements = Elements(1, 1);
        var distributor = new NonUniformDistributor<Weighted>(elements, new ScriptedRandom(0));
        // The list is emptied before the first pick, so the picker must have taken its copy in the
        // constructor even though it works on the weights later.
        elements.Clear();

        Assert.Equal("e0", distributor.Next().Name);
    }

    [Fact]
    public void CountAndSumAreKnownOnlyAfterTheFirstPick()
    {
        var distributor = new NonUniformDistributor<Weighted>(Elements(1, 3), new SeededRandom(1));
        // Both values stay 0 until Next has prepared the table; reading them earlier says nothing
        // about the list passed in.
        Assert.Equal((0, 0L), (distributor.Count, distributor.ProbabilitySum));

        distributor.Next();

        Assert.Equal((2, 4L), (distributor.Count, distributor.ProbabilitySum));
    }

    [Fact]
    public void ANegativeWeightFailsAtTheFirstPickAndEveryLaterOne()
    {
        var distributor = new NonUniformDistributor<Weighted>(Elements(1, -1), new SeededRandom(1));

        var error = Assert.Throws<ArgumentException>(() => distributor.Next());
        Assert.Equal("probability distribution contains a negative probability.", error.Message);
        // A failed first pick must not leave a half-built table that later picks would use. The
        // type of the later exception is left open.
        Assert.ThrowsAny<Exception>(() => distributor.Next());
    }

    [Fact]
    public void ConstructionChecksTheGeneratorFirstThenTheList()
    {
        Assert.Throws<ArgumentNullException>(() => new NonUniformDistributor<Weighted>((List<Weighted>)null!, (SeededRandom)null!));
        Assert.Throws<ArgumentNullException>(() => new NonUniformDistributor<Weighted>((List<Weighted>)null!, new SeededRandom(1)));
        var empty = Assert.Throws<ArgumentException>(() => new NonUniformDistributor<Weighted>(Array.Empty<Weighted>(), new SeededRandom(1)));
        // Only the start is compared, because ArgumentException adds the parameter's name to its
        // message when it has one.
        Assert.StartsWith("Probability vector must be nonempty.", empty.Message);
        var mode = Assert.Throws<ArgumentOutOfRangeException>(() => new NonUniformDistributor<Weighted>(Elements(1), (RandomMode)7));
        Assert.Equal("mode", mode.ParamName);
    }

    [Fact]
    public void EngineModePicksWithinTheList()
    {
        // The engine's draws cannot be scripted here, so the weights 0 and 1 leave e1 as the only
        // possible pick whatever is drawn.
        var distributor = new NonUniformDistributor<Weighted>(Elements(0, 1), RandomMode.Engine);

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("e1", distributor.Next().Name));
    }
}
