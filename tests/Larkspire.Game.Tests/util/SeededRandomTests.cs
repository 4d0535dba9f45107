/*
 * Holds SeededRandom to the sequence that System.Random produces for an explicit seed, and pins
 * how many samples each kind of draw consumes. Results are compared either with that oracle or
 * with a second SeededRandom of the same seed that is advanced by hand. Sample counts matter
 * because one draw too many or too few shifts all later values of a seed.
 */
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public class SeededRandomTests
{
    /// <summary>
    /// Includes both ends of the int range; int.MinValue is special because its absolute value does
    /// not fit in an int.
    /// </summary>
    public static TheoryData<int> Seeds => new() { 0, 1, 42, -42, 161803398, int.MaxValue, int.MinValue, -1 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void MatchesTheLegacySubtractiveGeneratorThroughAnyMixOfDraws(int seed)
    {
        var ours = new SeededRandom(seed);
        var oracle = new Random(seed);
        // Fifty rounds of six kinds of draw on the same pair of generators. Both must stay in
        // step, so a wrong sample count in one kind shows up in the next draw.
        for (var i = 0; i < 300; i++)
        {
            switch (i % 6)
            {
                case 0: Assert.Equal(oracle.Next(), ours.Next()); break;
                case 1: Assert.Equal(oracle.Next(1000), ours.Next(1000)); break;
                case 2: Assert.Equal(oracle.Next(-50, 50), ours.Next(-50, 50)); break;
                case 3: Assert.Equal(oracle.NextDouble(), ours.NextDouble()); break;
                // The width of this range exceeds int.MaxValue, which selects the large range
                // path.
                case 4: Assert.Equal(oracle.Next(int.MinValue, int.MaxValue), ours.Next(int.MinValue, int.MaxValue)); break;
                // Only 7 can come out, so this case matters for the sample it consumes.
                default: Assert.Equal(oracle.Next(7, 8), ours.Next(7, 8)); break;
            }
        }
    }

    [Fact]
    public void MinimumSeedBehavesAsMaximumAndNegativeSeedsAsTheirAbsoluteValue()
    {
        Assert.Equal(Draws(new SeededRandom(int.MaxValue)), Draws(new SeededRandom(int.MinValue)));
        Assert.Equal(Draws(new SeededRandom(12345)), Draws(new SeededRandom(-12345)));
    }

    [Fact]
    public void EmptyRangesReturnTheirBoundAndStillConsumeOneSample()
    {
        var random = new SeededRandom(9);
        var reference = new SeededRandom(9);

        Assert.Equal(0, random.Next(0));
        Assert.Equal(5, random.Next(5, 5));
        // Two plain draws stand for the two empty ranges above; the next values agree only if each
        // of those consumed one sample.
        reference.Next();
        reference.Next();

        Assert.Equal(reference.Next(), random.Next());
    }

    [Fact]
    public void TheLargeRangePathConsumesTwoSamples()
    {
        var random = new SeededRandom(3);
        var reference = new SeededRandom(3);

        random.Next(int.MinValue, int.MaxValue);
        reference.Next();
        reference.Next();

        Assert.Equal(reference.Next(), random.Next());
    }

    [Fact]
    public void OutOfRangeArgumentsNameTheArgument()
    {
        var random = new SeededRandom(1);

        // A negative bound is blamed on maxValue, a reversed range on minValue.
        Assert.Equal("maxValue", Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1)).ParamName);
        Assert.Equal("minValue", Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(2, 1)).ParamName);
    }

    private static int[] Draws(SeededRandom random) => Enumerable.Range(0, 20).Select(_ => random.Next()).ToArray();

    /// <summary>
    /// The static shortcut must equal the first draw of a fresh generator, also for a single value
    /// (0 to 1), an empty range (7 to 7) and the large range path.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 800)]
    [InlineData(1234, 400, 800)]
    [InlineData(-987, 0, 1)]
    [InlineData(int.MinValue, -50, 50)]
    [InlineData(int.MaxValue, 7, 7)]
    [InlineData(42, int.MinValue, int.MaxValue)]
    public void FirstNextIsWhatANewGeneratorDrawsFirst(int seed, int minValue, int maxValue) =>
        Assert.Equal(new SeededRandom(seed).Next(minValue, maxValue), SeededRandom.FirstNext(seed, minValue, maxValue));
}
