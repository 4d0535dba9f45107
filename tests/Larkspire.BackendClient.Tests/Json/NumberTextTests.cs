/*
 * Fixes the text form of numbers and checks that values come back unchanged after writing and
 * parsing. Whole numbers are written alike whether held as long or double, and non-finite ones
 * become null with a warning. The last test covers a data object nested in itself, which must end
 * in an exception.
 */
namespace Larkspire.BackendClient.Tests.Json;

public class NumberTextTests
{
    /// <summary>
    /// Floats are written in their own shortest form: 0.1f gives 0.1, while widening it to double
    /// first would give 0.10000000149011612. Integral doubles lose their fraction, and negative
    /// zero loses its sign.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        { 0.1f, "0.1" },
        { 1.5f, "1.5" },
        { 3f, "3" },
        { 0.1, "0.1" },
        { 12.0, "12" },
        { -0.0, "0" },
        { 9007199254740991.0, "9007199254740991" },
        { 9007199254740992.0, "9007199254740992" },
        { 1e21, "1E+21" },
        { 5e-324, "5E-324" },
        { int.MinValue, "-2147483648" },
        { long.MaxValue, "9223372036854775807" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Numbers_have_one_invariant_form(object number, string expected)
    {
        Assert.Equal(expected, BackendJson.Write(number));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(1_700_000_000_123L)]
    [InlineData(4_102_444_800_000L)]
    [InlineData(9_007_199_254_740_991L)]
    [InlineData(-9_007_199_254_740_991L)]
    [InlineData(999_999_999_999L)]
    public void Whole_numbers_up_to_2_pow_53_survive_write_parse_and_long_read(long value)
    {
        // A double holds every integer up to 2^53 exactly, so within these values both routes must
        // yield the same digits and the same long.
        var asLong = new RequestData().AddNumber("v", value);
        var asDouble = new RequestData().AddNumber("v", (double)value);

        Assert.Equal(value, BackendJson.Parse(asLong.ToJson()).GetLong("v"));
        Assert.Equal(value, BackendJson.Parse(asDouble.ToJson()).GetLong("v"));
        Assert.Equal(asLong.ToJson(), asDouble.ToJson());
    }

    [Fact]
    public void Non_finite_numbers_are_written_as_null_with_one_warning()
    {
        var warnings = new List<string>();
        // One warning object is shared by both writes. Together they meet six non-finite values,
        // yet the callback may run only once.
        var warning = new NonFiniteNumberWarning(warnings.Add);
        var data = new RequestData().AddNumber("a", double.NaN).AddNumber("b", double.PositiveInfinity).AddNumber("c", float.NegativeInfinity);

        var first = BackendJson.Write(data, warning);
        BackendJson.Write(data, warning);

        Assert.Equal("""{"a":null,"b":null,"c":null}""", first);
        Assert.Single(warnings);
    }

    [Fact]
    public void Doubles_survive_a_round_trip_exactly()
    {
        foreach (var value in new[] { 0.1, 1.0 / 3.0, 123456.789e10, -2.5e-8, double.MaxValue, double.Epsilon })
        {
            var text = new RequestData().AddNumber("v", value).ToJson();
            Assert.Equal(value, BackendJson.Parse(text).GetDouble("v"));
        }
    }

    [Fact]
    public void A_data_object_that_contains_itself_is_refused_rather_than_overflowing_the_stack()
    {
        var data = new RequestData();
        data.AddObject("self", data);

        // A real stack overflow can't be caught in .NET and would end the whole test process, so
        // the writer has to stop by itself.
        Assert.Throws<BackendJsonException>(() => data.ToJson());
    }
}
