/*
 * Checks that new ids carry the clock's second, stay unique while the clock stands still, and are
 * told apart from other text by length, digits and case.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Tests.Store;

public sealed class ObjectIdGeneratorTests
{
    [Fact]
    public void AnIdStartsWithItsCreationSecondAndIsLowerCaseHex()
    {
        // The 999 ms must be cut off rather than rounded: the id has to give 1,767,225,600
        // seconds, not 1,767,225,601.
        var clock = new ManualBackendClock(1_767_225_600_999);

        var id = new ObjectIdGenerator(clock).NewId();

        Assert.True(ObjectIdGenerator.IsObjectId(id), id);
        Assert.Equal(1_767_225_600, ObjectIdGenerator.CreationSeconds(id));
        Assert.Equal(id.ToLowerInvariant(), id);
    }

    [Fact]
    public void AHundredThousandIdsMadeInOneSecondAreUnique()
    {
        // The manual clock isn't moved, so the time part can't tell these ids apart and the rest
        // of the id has to.
        var generator = new ObjectIdGenerator(new ManualBackendClock(1_767_225_600_000));

        var ids = Enumerable.Range(0, 100_000).Select(_ => generator.NewId()).ToHashSet();

        Assert.Equal(100_000, ids.Count);
    }

    /// <summary>
    /// The refused cases each break one rule: upper case, 23 digits, 25 digits, a letter past f,
    /// plain text, empty and null.
    /// </summary>
    [Theory]
    [InlineData("6955b900aabbccddee000001", true)]
    [InlineData("6955B900AABBCCDDEE000001", false)]
    [InlineData("6955b900aabbccddee00000", false)]
    [InlineData("6955b900aabbccddee0000012", false)]
    [InlineData("6955b900aabbccddee00000g", false)]
    [InlineData("default_silver", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyTwentyFourLowerCaseHexDigitsAreAnId(string? text, bool expected) =>
        Assert.Equal(expected, ObjectIdGenerator.IsObjectId(text));
}
