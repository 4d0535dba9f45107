/*
 * Checks how AttributeReader turns one JSON attribute into a typed value or a refusal. The theory
 * wraps each case's value in a request under the name x, parses it, reads it through Read by its
 * kind and compares the result as text, so values and error words share one expected column. A
 * second test covers the optional reads.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Tests.Protocol;

public sealed class AttributeReaderTests
{
    /// <summary>
    /// Striker has the underlying value 1, which the cases use to show that neither "1" nor 1 is
    /// taken for a member.
    /// </summary>
    private enum Position
    {
        Goalkeeper,
        Striker,
    }

    /// <summary>
    /// An id in its valid form, 24 lowercase hex digits; the cases with capitals or only 8 digits
    /// are refused.
    /// </summary>
    private const string Hex = "6955b900aabbccddee000001";

    /// <summary>
    /// Several cases sit at a limit. The refused text has 31 characters against the 30 that Read
    /// allows. 9007199254740991 is 2^53 - 1, the largest integer below which a double holds every
    /// whole number, while 2^53 + 1 has no exact double and is refused. 1e400 is beyond the range
    /// of a double.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // kind, the attribute's JSON value (absent when empty), expected value or error
        { "id", $"{{\"$oid\":\"{Hex}\"}}", Hex },
        { "id", $"{{\"_oid\":\"{Hex}\"}}", Hex },
        { "id", "", "REQUIRED" },
        { "id", "null", "REQUIRED" },
        { "id", $"\"{Hex}\"", "INVALID" },
        { "id", "{\"$oid\":\"6955B900AABBCCDDEE000001\"}", "INVALID" },
        { "id", "{\"$oid\":\"6955b900\"}", "INVALID" },
        { "id", "{\"$oid\":24}", "INVALID" },
        { "hexIdText", $"\"{Hex}\"", Hex },
        { "hexIdText", "\"default_silver\"", "INVALID" },
        { "idText", "\"default_silver\"", "default_silver" },
        { "idText", "\"\"", "" },
        { "idText", "5", "INVALID" },
        { "text", "\"FC Larks\"", "FC Larks" },
        { "text", "\"1234567890123456789012345678901\"", "INVALID" },
        { "text", "\"tab\\there\"", "INVALID" },
        { "text", "true", "INVALID" },
        { "number", "42", "42" },
        { "number", "-7", "-7" },
        { "number", "9007199254740991", "9007199254740991" },
        { "number", "9007199254740993", "INVALID" },
        { "number", "2.5", "INVALID" },
        { "number", "\"42\"", "INVALID" },
        { "number", "1e400", "INVALID" },
        { "flag", "0", "False" },
        { "flag", "1", "True" },
        { "flag", "true", "True" },
        { "flag", "2", "INVALID" },
        { "flag", "\"1\"", "INVALID" },
        { "object", "{\"a\":1}", "{\"a\":1}" },
        { "object", "[1]", "INVALID" },
        { "object", "", "REQUIRED" },
        { "enumeration", "\"Striker\"", "Striker" },
        { "enumeration", "\"striker\"", "INVALID" },
        { "enumeration", "\"1\"", "INVALID" },
        { "enumeration", "1", "INVALID" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKindIsCheckedAndRefusedWithTheFixedShape(string kind, string valueJson, string expected)
    {
        // An empty value stands for a missing attribute and gives "{}", which is different from
        // the "null" case although both expect REQUIRED.
        var request = valueJson.Length == 0 ? "{}" : $"{{\"x\":{valueJson}}}";
        BackendData data;
        try
        {
            data = BackendJson.Parse(request);
        }
        catch (BackendJsonException)
        {
            // Text the parser refuses never reaches a handler; the pipeline answers it as an invalid request.
            Assert.Equal("INVALID", expected);
            // Nothing was parsed, so there is no reader to test.
            return;
        }
        var reader = new AttributeReader(data);

        string actual;
        try
        {
            actual = Read(reader, kind);
        }
        catch (RequestRefusal refusal)
        {
            // The refusal must name the attribute that was read and no other; its error word then
            // becomes the result to compare.
            Assert.Equal(["x"], refusal.Errors.Keys);
            actual = refusal.Errors.GetString("x")!;
        }

        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Optional makes absence acceptable, not a wrong type: null and missing give null, but the
    /// text "x" read as a number still throws.
    /// </summary>
    [Fact]
    public void OptionalReadsGiveNothingForMissingOrNullButStillRefuseMalformedValues()
    {
        var reader = new AttributeReader(BackendJson.Parse("{\"a\":null,\"bad\":\"x\"}"));

        Assert.Null(reader.OptionalNumber("a"));
        Assert.Null(reader.OptionalId("missing"));
        Assert.Null(reader.OptionalText("a", 10));
        Assert.Throws<RequestRefusal>(() => reader.OptionalNumber("bad"));
    }

    /// <summary>
    /// Turns each kind's result into text for the comparison. Numbers use the invariant culture so
    /// that -7 reads the same on every machine, and an unknown kind throws, so a mistyped case
    /// cannot pass.
    /// </summary>
    private static string Read(AttributeReader reader, string kind) => kind switch
    {
        "id" => reader.Id("x"),
        "hexIdText" => reader.HexIdText("x"),
        "idText" => reader.IdText("x"),
        "text" => reader.Text("x", 30),
        "number" => reader.Number("x").ToString(System.Globalization.CultureInfo.InvariantCulture),
        "flag" => reader.Flag("x").ToString(),
        "object" => reader.Object("x").ToJson(),
        "enumeration" => reader.Enumeration<Position>("x").ToString(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
