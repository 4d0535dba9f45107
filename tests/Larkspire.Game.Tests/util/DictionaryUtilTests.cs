/*
 * Pins the dictionary helpers: swapping keys with values, the one-line debug text, and the first
 * entry of a dictionary, including what they give for empty, null or duplicate input.
 */
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public class DictionaryUtilTests
{
    [Fact]
    public void SwapsKeysAndValuesInOrderAndRefusesDuplicateValues()
    {
        var swapped = DictionaryUtil.SwapKeyValue(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 });

        Assert.Equal([new(1, "a"), new(2, "b")], swapped.ToList());
        // Both values would become the key 1, so the swap throws instead of silently losing an
        // entry.
        Assert.Throws<ArgumentException>(() => DictionaryUtil.SwapKeyValue(new Dictionary<string, int> { ["a"] = 1, ["b"] = 1 }));
    }

    [Fact]
    public void DebugTextsListEntriesWithoutSpaces()
    {
        Assert.Equal("{a=1,b=2}", DictionaryUtil.ToDebugString(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }));
        Assert.Equal("{}", DictionaryUtil.ToDebugString(new Dictionary<string, int>()));
        // The type arguments are spelled out because a bare null gives the compiler nothing to
        // infer them from.
        Assert.Equal("{null}", DictionaryUtil.ToDebugString<string, int>(null));
    }

    [Fact]
    public void FirstKeyAndValueOrTheDefault()
    {
        var dict = new Dictionary<string, int> { ["x"] = 5, ["y"] = 6 };

        Assert.Equal(("x", 5), (DictionaryUtil.GetFirstKey(dict), DictionaryUtil.GetFirstValue(dict)));
        // An empty dictionary gives the default of each type, so a 0 alone does not tell whether
        // an entry exists.
        Assert.Equal((null, 0), (DictionaryUtil.GetFirstKey(new Dictionary<string, int>()), DictionaryUtil.GetFirstValue(new Dictionary<string, int>())));
    }
}
