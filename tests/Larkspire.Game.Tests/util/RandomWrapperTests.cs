/*
 * Checks a generator that draws the same numbers as SeededRandom and keeps a text record of them:
 * the seed first, then each number in the order drawn, joined by commas. ResultList holds the same
 * record entry by entry. The tests fix the number format, its independence from the culture, and
 * what is recorded when a draw fails.
 */
using System.Globalization;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public class RandomWrapperTests
{
    [Fact]
    public void RecordsTheSeedThenEveryReturnedNumberInOrder()
    {
        var wrapper = new RandomWrapper(7);
        // The reference generator must get the same calls in the same order, because each draw
        // moves the sequence on.
        var plain = new SeededRandom(7);

        var a = wrapper.Next(10);
        var b = wrapper.Next(-5, 5);
        var c = wrapper.Next();

        Assert.Equal([plain.Next(10), plain.Next(-5, 5), plain.Next()], new[] { a, b, c });
        Assert.Equal($"7,{a},{b},{c}", wrapper.getRandomNumbers());
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(12345678)]
    public void IntegersAreWrittenAsPlainDigitsWhateverTheirSize(int seed)
    {
        // The extreme seeds and the wide range bring in minus signs and up to ten digits, where a
        // group separator or an exponent would show.
        var wrapper = new RandomWrapper(seed);
        var drawn = new List<int> { seed };
        for (var i = 0; i < 50; i++)
        {
            drawn.Add(wrapper.Next());
            drawn.Add(wrapper.Next(-1_000_000_000, 1_000_000_000));
        }

        var expected = string.Join(",", drawn.Select(value => value.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(expected, wrapper.getRandomNumbers());
        Assert.Equal(expected.Split(','), wrapper.ResultList);
    }

    [Fact]
    public void AWrapperThatDrewNothingReportsItsSeedAlone()
    {
        Assert.Equal("-3", new RandomWrapper(-3).getRandomNumbers());
    }

    [Fact]
    public void DrawsMadeThroughTheBaseTypeAreRecordedToo()
    {
        // The variable has the base type, so the draws are recorded only if the wrapper overrides
        // the methods instead of hiding them. The three entries are the seed and two draws.
        SeededRandom random = new RandomWrapper(1);

        random.Next(100);
        random.NextDouble();

        Assert.Equal(3, ((RandomWrapper)random).ResultList.Count);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void TheRecordIsTheSameInEveryCulture(string culture)
    {
        // Taken before the switch as the reference. German and French write a decimal comma, which
        // would also be mistaken for the comma between entries.
        var expected = Record();
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(expected, Record());
        }
        finally
        {
            // The culture belongs to the thread, so without this a later test on it could run
            // under the changed one.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void DoublesAreWrittenWithAtMostFifteenSignificantDigits()
    {
        var wrapper = new RandomWrapper(5);
        var value = wrapper.NextDouble();

        // Entry 0 is the seed, so the first draw is entry 1.
        var text = wrapper.ResultList[1];

        Assert.Equal(value.ToString("G15", CultureInfo.InvariantCulture), text);
        // Drops the exponent, the point and the leading zeros, which are not significant: 0.0123
        // becomes 00123, then 123, which counts as three digits.
        var significant = new string(text.Split('E')[0].Where(char.IsDigit).ToArray()).TrimStart('0');
        Assert.InRange(significant.Length, 1, 15);
    }

    [Fact]
    public void AFailedDrawRecordsNothing()
    {
        var wrapper = new RandomWrapper(2);

        // A negative upper bound makes the draw throw, and the record must still hold the seed
        // alone.
        Assert.Throws<ArgumentOutOfRangeException>(() => wrapper.Next(-1));

        Assert.Equal("2", wrapper.getRandomNumbers());
    }

    private static string Record()
    {
        // The negative seed and the signed range put minus signs as well as decimal points into
        // the record.
        var wrapper = new RandomWrapper(-1234);
        for (var i = 0; i < 20; i++)
        {
            wrapper.NextDouble();
            wrapper.Next(-1000, 1000);
        }
        return wrapper.getRandomNumbers();
    }

    [Fact]
    public void IntegersAndFractionsKeepTheOrderTheyWereDrawnIn()
    {
        var wrapper = new RandomWrapper(11);
        // Initialisers run from left to right, so the list holds the numbers in the order drawn. A
        // double holds each int exactly, and G15 writes it as plain digits.
        var drawn = new List<double> { 11, wrapper.NextDouble(), wrapper.NextDouble(), wrapper.Next(9), wrapper.NextDouble(), wrapper.Next(), wrapper.Next(3, 8), wrapper.NextDouble() };

        var expected = drawn.Select(value => value.ToString("G15", CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(string.Join(",", expected), wrapper.getRandomNumbers());
        Assert.Equal(expected, wrapper.ResultList);
    }
}
