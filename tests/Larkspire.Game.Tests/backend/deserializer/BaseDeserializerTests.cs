/*
 * Pins how the base deserializer's field readers convert loosely typed backend data, reached
 * through ProbeDeserializer. Most readers take the data, a key and the field's current value, and
 * return either the converted value or the current one. The tests therefore pass a recognisable
 * current value and check which inputs replace it. Readers differ in what a present value of the
 * wrong type does: some keep the current value, others clear it.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class BaseDeserializerTests
{
    // Every number below arrives as the wire delivers it: parsed from JSON text, so as a 64-bit float.
    private static BackendData Wire(string json) => BackendJson.Parse(json);

    /// <summary>
    /// A tie goes to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. Text,
    /// booleans, null, objects and a missing key leave the current 7, and even the text "3" is not
    /// converted.
    /// </summary>
    [Theory]
    [InlineData("{\"n\":2.5}", 2)]
    [InlineData("{\"n\":3.5}", 4)]
    [InlineData("{\"n\":-2.5}", -2)]
    [InlineData("{\"n\":2.4999}", 2)]
    [InlineData("{\"n\":0}", 0)]
    [InlineData("{\"n\":\"3\"}", 7)]
    [InlineData("{\"n\":true}", 7)]
    [InlineData("{\"n\":null}", 7)]
    [InlineData("{\"n\":{}}", 7)]
    [InlineData("{}", 7)]
    public void AnIntegerFieldTakesOnlyANumberRoundedHalfToEven(string json, int expected) =>
        Assert.Equal(expected, ProbeDeserializer.ReadInt(Wire(json), "n", 7));

    /// <summary>
    /// Zero counts as a number that came, so it replaces the 7. 4.5 rounds to the even 4, as for
    /// integers.
    /// </summary>
    [Theory]
    [InlineData("{}", 7L)]
    [InlineData("{\"n\":0}", 0L)]
    [InlineData("{\"n\":1772366400000}", 1772366400000L)]
    [InlineData("{\"n\":4.5}", 4L)]
    [InlineData("{\"n\":\"12\"}", 7L)]
    public void ALongFieldKeepsItsValueUnlessANumberCame(string json, long expected) =>
        Assert.Equal(expected, ProbeDeserializer.ReadLong(Wire(json), "n", 7));

    /// <summary>
    /// The numbers 1 and 0 are not read as flags: each of those cases starts from the opposite
    /// value and expects it to stay.
    /// </summary>
    [Theory]
    [InlineData("{\"b\":true}", false, true)]
    [InlineData("{\"b\":false}", true, false)]
    [InlineData("{\"b\":1}", false, false)]
    [InlineData("{\"b\":0}", true, true)]
    [InlineData("{\"b\":\"true\"}", false, false)]
    public void AFlagTakesOnlyABoolean(string json, bool current, bool expected) =>
        Assert.Equal(expected, ProbeDeserializer.ReadBool(Wire(json), "b", current));

    [Fact]
    public void AFloatFieldTakesTheNearestSinglePrecisionValue() =>
        Assert.Equal(0.1f, ProbeDeserializer.ReadFloat(Wire("{\"f\":0.1}"), "f", 9f));

    [Fact]
    public void NumbersBeyondTheIntegerRangeFailLoudly()
    {
        // 3000000000 exceeds the int maximum of 2147483647, and 1e19 exceeds the long maximum of
        // about 9.22e18. The reader throws instead of wrapping round or keeping the current value.
        Assert.Throws<OverflowException>(() => ProbeDeserializer.ReadInt(Wire("{\"n\":3000000000}"), "n", 0));
        Assert.Throws<OverflowException>(() => ProbeDeserializer.ReadLong(Wire("{\"n\":1e19}"), "n", 0));
    }

    [Theory]
    [InlineData("{\"t\":\"new\"}", "new")]
    [InlineData("{\"t\":null}", "old")]
    [InlineData("{\"t\":5}", "old")]
    [InlineData("{}", "old")]
    public void TheOptionalTextFormKeepsTheTextUnlessTextCame(string json, string expected) =>
        Assert.Equal(expected, ProbeDeserializer.ReadTextValue(Wire(json), "t", "old"));

    /// <summary>
    /// Here the key's presence decides: null, a number or a list under the key clears the field to
    /// null, and only a missing key keeps "old". The optional form above keeps "old" in the null
    /// and number cases too.
    /// </summary>
    [Theory]
    [InlineData("{\"t\":\"new\"}", "new")]
    [InlineData("{\"t\":null}", null)]
    [InlineData("{\"t\":5}", null)]
    [InlineData("{\"t\":[\"a\"]}", null)]
    [InlineData("{}", "old")]
    public void TheKeyedTextFormLetsAPresentKeyDecide(string json, string? expected) =>
        Assert.Equal(expected, ProbeDeserializer.ReadTextByKey(Wire(json), "t", "old"));

    [Fact]
    public void AListOfTextReplacesTheFieldOnlyWhenPresent()
    {
        var old = new List<string> { "kept" };

        // A missing key returns the very same list instance, not a copy.
        Assert.Same(old, ProbeDeserializer.ReadTextList(Wire("{}"), "l", old));
        // Elements that are not text are skipped without leaving a gap, so four elements become
        // two.
        Assert.Equal(["a", "b"], ProbeDeserializer.ReadTextList(Wire("{\"l\":[\"a\",1,null,\"b\"]}"), "l", old));
    }

    /// <summary>
    /// The current value is Two, so that result for a bad input means the field was left alone.
    /// Names are case-sensitive, digits in text count as a number, and a number without a member,
    /// such as 99, is still cast to the enum.
    /// </summary>
    [Theory]
    [InlineData("{\"e\":1}", ProbeEnum.One)]
    [InlineData("{\"e\":1.0}", ProbeEnum.One)]
    [InlineData("{\"e\":\"One\"}", ProbeEnum.One)]
    [InlineData("{\"e\":\"2\"}", ProbeEnum.Two)]
    [InlineData("{\"e\":99}", (ProbeEnum)99)]
    [InlineData("{\"e\":\"one\"}", ProbeEnum.Two)]
    [InlineData("{\"e\":\"Nine\"}", ProbeEnum.Two)]
    [InlineData("{\"e\":\"\"}", ProbeEnum.Two)]
    [InlineData("{\"e\":true}", ProbeEnum.Two)]
    [InlineData("{\"e\":null}", ProbeEnum.Two)]
    [InlineData("{}", ProbeEnum.Two)]
    public void AnEnumComesAsANumberOrAnExactName(string json, ProbeEnum expected) =>
        Assert.Equal(expected, ProbeDeserializer.ReadEnum(Wire(json), "e", ProbeEnum.Two));

    [Fact]
    public void AnEnumPutInByCodeAsAnIntegerReadsTheSame() =>
        Assert.Equal(ProbeEnum.One, ProbeDeserializer.ReadEnum(new RequestData().AddNumber("e", 1), "e", ProbeEnum.Zero));

    [Fact]
    public void TheReturningEnumFormStartsAtZero()
    {
        // This form takes no current value, so a missing key yields the member with value zero.
        Assert.Equal(ProbeEnum.Zero, ProbeDeserializer.ReadEnumOrZero(Wire("{}"), "e"));
        Assert.Equal(ProbeEnum.Two, ProbeDeserializer.ReadEnumOrZero(Wire("{\"e\":\"Two\"}"), "e"));
        // A null name keeps the value passed in, and a bare number is cast even when no member has
        // it.
        Assert.Equal(ProbeEnum.One, ProbeDeserializer.ReadEnumName(null, ProbeEnum.One));
        Assert.Equal((ProbeEnum)42, ProbeDeserializer.Parse(42));
    }

    /// <summary>
    /// Digits are read in the order red, green, blue, alpha: 80 in hex is 128, giving 128 / 255,
    /// and six digits imply full alpha. One bad pair, as in ZZ00FF80, spoils the whole colour and
    /// not just its channel. The expected null belongs to the missing key, which returns the
    /// current value that the test passes in.
    /// </summary>
    public static TheoryData<string, Color?> Colours => new()
    {
        { "{\"c\":\"FF000080\"}", new Color(1f, 0f, 0f, 128 / 255f) },
        { "{\"c\":\"00FF00\"}", new Color(0f, 1f, 0f, 1f) },
        { "{\"c\":\"ZZ00FF80\"}", new Color(0f, 0f, 0f, 0f) },
        { "{\"c\":\"#FF0000FF\"}", new Color(0f, 0f, 0f, 0f) },
        { "{\"c\":\"red\"}", new Color(0f, 0f, 0f, 0f) },
        { "{\"c\":null}", new Color(0f, 0f, 0f, 0f) },
        { "{\"c\":255}", new Color(0f, 0f, 0f, 0f) },
        { "{}", null },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void AColourComesAsHexDigitsWithoutAHashAndAnythingElseIsTransparentBlack(string json, Color? expected) =>
        Assert.Equal(expected, ProbeDeserializer.ReadColour(Wire(json), "c", null));

    [Fact]
    public void AMissingColourKeyKeepsTheColourThatWasThere() =>
        Assert.Equal(Color.White, ProbeDeserializer.ReadColour(Wire("{}"), "c", Color.White));

    [Fact]
    public void TheUnfilteredListKeepsEveryPositionAndRefusesNonObjects()
    {
        // The null element keeps its slot, so the third object stays at index 2 and positions
        // match the source.
        var list = ProbeDeserializer.Unfiltered(Wire("{\"l\":[{\"a\":1},null,{\"a\":3}]}"), "l");

        Assert.Equal(3, list.Count);
        Assert.Equal(1, list[0]!.GetInt("a"));
        Assert.Null(list[1]);
        Assert.Equal(3, list[2]!.GetInt("a"));
        Assert.Empty(ProbeDeserializer.Unfiltered(Wire("{}"), "l"));
        Assert.Empty(ProbeDeserializer.Unfiltered(Wire("{\"l\":\"text\"}"), "l"));
        Assert.Empty(ProbeDeserializer.Unfiltered(Wire("{\"l\":null}"), "l"));
        // A single element that is neither object nor null makes the read throw, whereas a value
        // that is not a list at all gives an empty list.
        Assert.Throws<InvalidCastException>(() => ProbeDeserializer.Unfiltered(Wire("{\"l\":[{},5]}"), "l"));
    }

    [Fact]
    public void TheObjectIdReaderIsMadeOnceAndCanBeReplaced()
    {
        var probe = new ProbeDeserializer();
        var first = probe.objectIdSerializer;

        Assert.IsType<ObjectIdDeserializer>(first);
        // Repeated reads must return one instance until the setter replaces it.
        Assert.Same(first, probe.objectIdSerializer);

        var replacement = new ObjectIdDeserializer();
        probe.objectIdSerializer = replacement;
        Assert.Same(replacement, probe.objectIdSerializer);
    }
}
