/*
 * Pins down ObjectId as an exact text whose first eight hex digits hold a creation time in
 * seconds. The tests cover generating an id from a timestamp and a random source, reading the time
 * back, equality and hashing by text, and the conversions from and to string, where empty text and
 * null give no id.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.common.model;

public class ObjectIdTests
{
    [Fact]
    public void ARandomIdCarriesItsSecondThenSixteenDrawnHexDigits()
    {
        const long ts = 1_700_000_123_456;
        var rng = new SeededRandom(8);
        // Seeded like rng, it foretells the tail: sixteen draws of Next(16), each written as one
        // lowercase hex digit. More draws, or another order, would break the match.
        var reference = new SeededRandom(8);
        var expectedTail = string.Concat(Enumerable.Range(0, 16).Select(_ => reference.Next(16).ToString("x")));

        var id = ObjectId.Random(ts, rng);

        // 1,700,000,123 seconds is 6553f17b in hex, eight digits, and with the sixteen drawn ones
        // that makes 24.
        Assert.Equal((ts / 1000).ToString("x") + expectedTail, id.ToString());
        Assert.Equal(24, id.ToString().Length);
        // The id stores whole seconds, so the 456 milliseconds are lost on the way back.
        Assert.Equal(1_700_000_123_000, id.GetTime());
        Assert.Equal(new DateTime(2023, 11, 14, 22, 15, 23, DateTimeKind.Utc), id.GetDateTime());
    }

    [Theory]
    [InlineData("65539a3b0000000000000000", 1_699_977_787_000)]
    [InlineData(" 6553a3b", 106_248_763_000)]
    [InlineData("6553a3b", 0)]
    [InlineData("zz539a3b0000000000000000", 0)]
    [InlineData("  ff    ", 255_000)]
    public void CreationTimeIsReadFromTheFirstEightHexDigits(string text, long expected)
    {
        // Blanks around the digits are tolerated within the first eight characters: "  ff    "
        // reads as 255 seconds. Text shorter than eight characters or with other letters gives 0
        // and does not throw.
        Assert.Equal(expected, ObjectId.FromString(text)!.GetTime());
    }

    [Fact]
    public void IdsAreEqualOnlyForTheSameExactText()
    {
        ObjectId? lower = "abc";
        ObjectId? upper = "ABC";
        ObjectId? none = null;

        Assert.NotEqual(lower, upper);
        Assert.True(lower == ObjectId.FromString("abc"));
        Assert.Equal(lower!.GetHashCode(), ObjectId.FromString("abc")!.GetHashCode());
        // The same on every run: the text's stable hash, never the platform's per-process one.
        Assert.Equal(unchecked((int)0x1a47e90bu), lower.GetHashCode());
        Assert.True(none == (ObjectId?)null);
        Assert.True(lower != none);
        // The cast to object keeps the implicit conversion from string out of play, so Equals sees
        // a plain string and refuses it.
        Assert.False(lower.Equals((object)"abc"));
    }

    [Fact]
    public void EmptyTextGivesNoIdAndConversionsRoundTrip()
    {
        Assert.Null(ObjectId.FromString(""));
        Assert.Null(ObjectId.FromString(null));
        string? text = ObjectId.FromString("a1");
        string? noText = (ObjectId?)null;
        Assert.Equal("a1", text);
        Assert.Null(noText);
        Assert.Equal("a1b2", (ObjectId.FromString("a1") + ObjectId.FromString("b2"))!.ToString());
    }
}
