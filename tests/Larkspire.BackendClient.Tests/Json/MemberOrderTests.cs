/*
 * Shows that data objects keep their members in first-set order through parsing, enumeration and
 * writing, and that names differing only in case are separate members. A repeated name takes the
 * newest value but keeps its old place, whether it comes from parsed text or from a setter.
 */
namespace Larkspire.BackendClient.Tests.Json;

public class MemberOrderTests
{
    private const string Fixture = """
        {"zeta":1,"alpha":{"mid":true,"Mid":false,"a":null},"beta":[{"y":1,"x":2}],"alpha2":"x","zeta":3}
        """;

    [Fact]
    public void Parse_walk_and_write_keep_document_order_and_a_duplicate_keeps_its_first_place()
    {
        var data = BackendJson.Parse(Fixture);

        Assert.Equal(["zeta", "alpha", "beta", "alpha2"], data.Keys);
        Assert.Equal(3, data.GetInt("zeta"));
        Assert.Equal(["mid", "Mid", "a"], data.GetData("alpha")!.Keys);
        Assert.Equal(["y", "x"], data.GetDataList("beta")![0].Keys);

        var written = data.ToJson();
        Assert.Equal("""{"zeta":3,"alpha":{"mid":true,"Mid":false,"a":null},"beta":[{"y":1,"x":2}],"alpha2":"x"}""", written);
        // Parsing the written text and writing it again must change nothing, so one pass already
        // gives the stable form.
        Assert.Equal(written, BackendJson.Parse(written).ToJson());
    }

    [Fact]
    public void Setting_an_existing_key_replaces_it_in_place()
    {
        var data = new RequestData().AddNumber("b", 1).AddNumber("a", 2).AddNumber("b", 3);

        Assert.Equal("""{"b":3,"a":2}""", data.ToJson());
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        var data = BackendJson.Parse("""{"Key":1,"key":2}""");

        Assert.Equal(1, data.GetInt("Key"));
        Assert.Equal(2, data.GetInt("key"));
        Assert.False(data.ContainsKey("KEY"));
    }
}
