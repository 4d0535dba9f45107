/*
 * Pins down what BackendJson accepts as a document and what text it writes for strings. Refusal is
 * checked through both entry points, Parse, which throws, and TryParse, which returns null and
 * fills in an error. Further tests sit on either side of the limits for nesting, value count and
 * size, and the last two send awkward strings through writing and parsing.
 */
using System.Text;

namespace Larkspire.BackendClient.Tests.Json;

public class JsonParserTests
{
    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":1} {}")]
    [InlineData("{'a':1}")]
    [InlineData("{\"a\":1e400}")]
    [InlineData("{\"a\":-1e400}")]
    [InlineData("{\"a\":NaN}")]
    [InlineData("{\"a\":01}")]
    [InlineData("{\"a\":1 /* c */}")]
    [InlineData("{\"a\":\"unterminated}")]
    public void Invalid_documents_are_refused(string text)
    {
        Assert.Throws<BackendJsonException>(() => BackendJson.Parse(text));
        Assert.Null(BackendJson.TryParse(text, out var error));
        Assert.NotNull(error);
    }

    [Theory]
    [InlineData(128, true)]
    [InlineData(129, false)]
    public void Nesting_is_bounded(int depth, bool accepted)
    {
        var text = new StringBuilder();
        // The loop opens depth - 1 objects and the innermost {} is the last level, so depth 128
        // means 127 wrappers plus one.
        for (var i = 1; i < depth; i++)
        {
            text.Append("{\"a\":");
        }

        text.Append("{}").Append('}', depth - 1);

        var parsed = BackendJson.TryParse(text.ToString(), out _);

        Assert.Equal(accepted, parsed is not null);
    }

    [Theory]
    [InlineData("{}", 1, true)]
    [InlineData("{\"a\":[1,{}]}", 4, true)]
    [InlineData("{\"a\":[1,{}]}", 3, false)]
    [InlineData("{\"a\":{\"b\":{\"c\":null}}}", 3, false)]
    public void A_value_cap_counts_every_member_and_element_with_the_document_itself(string text, int maxValues, bool accepted)
    {
        // In {"a":[1,{}]} the document, the array, the 1 and the inner object make four values, so
        // a cap of 4 passes and 3 fails.
        var parsed = BackendJson.TryParse(text, maxValues, out var error);

        Assert.Equal(accepted, parsed is not null);
        Assert.Equal(accepted, error is null);
    }

    [Fact]
    public void Documents_over_the_size_limit_are_refused()
    {
        // The run of x alone fills the limit at one byte each, and the eight characters around it
        // push the text over.
        var text = "{\"a\":\"" + new string('x', JsonLimits.MaxDocumentBytes) + "\"}";

        Assert.Throws<BackendJsonException>(() => BackendJson.Parse(text));
    }

    [Fact]
    public void Escapes_and_unicode_round_trip()
    {
        var original = new RequestData().AddString("s", "q\"b\\n\n\t\u0001é€😀</");

        var text = original.ToJson();

        Assert.Equal("{\"s\":\"q\\\"b\\\\n\\n\\t\\u0001é€😀</\"}", text);
        Assert.Equal("q\"b\\n\n\t\u0001é€😀</", BackendJson.Parse(text).GetString("s"));
    }

    [Fact]
    public void A_lone_surrogate_is_written_as_the_replacement_character_so_the_text_parses()
    {
        // A high surrogate without its partner is not valid Unicode text. The replacement loses
        // the original character, so the value read back is U+FFFD.
        var text = new RequestData().AddString("s", "a\ud800b").ToJson();

        Assert.Equal("{\"s\":\"a\\ufffdb\"}", text);
        Assert.Equal("a\ufffdb", BackendJson.Parse(text).GetString("s"));
    }
}
