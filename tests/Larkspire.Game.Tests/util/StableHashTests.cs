using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public class StableHashTests
{
    [Theory]
    [InlineData("", 0x811c9dc5u)]
    [InlineData("a", 0xe40c292cu)]
    [InlineData("foobar", 0xbf9cf968u)]
    public void FollowsTheFnv1aReferenceValues(string text, uint expected)
    {
        Assert.Equal(unchecked((int)expected), StableHash.Of(text));
    }

    [Fact]
    public void NullHashesAsTheEmptyTextAndNonAsciiTextsDiffer()
    {
        Assert.Equal(StableHash.Of(""), StableHash.Of(null));
        Assert.NotEqual(StableHash.Of("Müller"), StableHash.Of("Muller"));
        // "ü" is hashed as its two UTF-8 bytes, as FNV-1a over the encoded text does.
        Assert.Equal(unchecked((int)0x119dd44au), StableHash.Of("\u00fc"));
    }
}
