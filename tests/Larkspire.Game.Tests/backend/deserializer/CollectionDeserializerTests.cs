/*
 * Checks how arrays, lists and nested lists are converted, with attention to elements that read as
 * nothing. A small name deserializer stands for the element type, and Elements builds the input
 * for it. The array and list deserializers each take a flag that decides whether null results stay
 * in the output. The last test reads nested lists straight from parsed JSON.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class CollectionDeserializerTests
{
    // Reads {"name": text}; an object without a name reads as nothing.
    private sealed class NameDeserializer : IDeserializer<BackendData, string>
    {
        public string? Deserialize(BackendData? data) => data?.GetString("name");

        public BackendData? Serialize(string? obj) => obj is null ? null : new RequestData().AddString("name", obj);
    }

    /// <summary>
    /// A null name becomes an object without a name, not a null element, so the null arises only
    /// when NameDeserializer reads it.
    /// </summary>
    private static List<BackendData> Elements(params string?[] names) =>
        names.Select(name => name is null ? new RequestData() : new RequestData().AddString("name", name)).Cast<BackendData>().ToList();

    [Theory]
    [InlineData(false, "a,b")]
    [InlineData(true, "a,<empty>,b")]
    public void AnArrayDropsOrKeepsTheSlotsThatReadAsNothing(bool includeNullValues, string expected)
    {
        var array = new ArrayDeserializer<string>(new NameDeserializer(), includeNullValues);

        var result = array.Deserialize(Elements("a", null, "b"));

        // The placeholder makes a kept null visible in the joined text, where it would otherwise
        // look like an empty name.
        Assert.Equal(expected, string.Join(",", result.Select(name => name ?? "<empty>")));
    }

    [Fact]
    public void AnArrayOfNothingIsEmptyAndAnArrayWritesEveryElementInOrder()
    {
        var array = new ArrayDeserializer<string>(new NameDeserializer(), false);

        Assert.Empty(array.Deserialize(null));
        Assert.Equal(["x", "y"], array.Serialize(["x", "y"])!.Select(data => data.GetString("name")));
        // Null is treated differently in each direction: reading it gives an empty array, writing
        // it throws.
        Assert.Throws<ArgumentNullException>(() => array.Serialize(null));
    }

    [Theory]
    [InlineData(false, "a,b")]
    [InlineData(true, "a,<empty>,b")]
    public void AListAddsTheElementsThatReadAsNothingOnlyWhenAllowed(bool allowNullValues, string expected)
    {
        var list = new ListDeserializer<BackendData, string>(new NameDeserializer(), allowNullValues);

        var result = list.Deserialize(Elements("a", null, "b"));

        Assert.Equal(expected, string.Join(",", result.Select(name => name ?? "<empty>")));
    }

    [Fact]
    public void AListOfNothingIsEmptyAndAListWritesEveryElementNullsIncluded()
    {
        var list = new ListDeserializer<BackendData, string>(new NameDeserializer(), false);

        Assert.Empty(list.Deserialize(null));
        // The list was built with allowNullValues false, yet the null is written in its place: the
        // flag applies to reading only.
        var written = list.Serialize(["x", null!, "y"])!.ToList();
        Assert.Equal(3, written.Count);
        Assert.Null(written[1]);
        Assert.Equal("y", written[2].GetString("name"));
    }

    [Fact]
    public void ANestedListKeepsEveryInnerListInOrder()
    {
        var data = BackendJson.Parse("{\"l\":[[\"a\",\"b\"],[],[\"c\",5]],\"t\":\"x\"}");

        var nested = data.GetNestedList<string>("l")!;

        Assert.Equal(3, nested.Length);
        Assert.Equal(["a", "b"], nested[0]);
        Assert.Empty(nested[1]);
        // The number 5 is not text, so its slot holds null and the inner list keeps its length of
        // two.
        Assert.Equal(["c", null], nested[2]);
        // A missing key and a value that is not a list both give null, not an empty array, so
        // callers have to check for it.
        Assert.Null(data.GetNestedList<string>("missing"));
        Assert.Null(data.GetNestedList<string>("t"));
    }
}
