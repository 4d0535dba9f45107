/*
 * Checks the app version, set through the engine options, against a minimum it must reach and a
 * maximum it must stay below.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class VersionUtilTests
{
    /// <summary>
    /// Parts are compared as numbers, so 1.10 is above 1.9.9.9. A missing part ranks below 0, which
    /// puts 1.2 under 1.2.0. A single number such as "1" can't be read as a version, and
    /// unreadable, empty or null text fails the check.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.10", "1.9.9.9", true)]
    [InlineData("2.0", "10.0", false)]
    [InlineData("1.2.3", "1.2.x", false)]
    [InlineData("1.2.3", "", false)]
    [InlineData("1.2.3", null, false)]
    [InlineData("1", "1.0", false)]
    public void TheMinimumIsMetAtOrAboveIt(string appVersion, string? minVersion, bool expected)
    {
        using var engine = Engine(appVersion);

        Assert.Equal(expected, VersionUtil.ValidateMinVersion(minVersion));
    }

    /// <summary>
    /// Equality fails here, unlike for the minimum: 1.2.0 is not below 1.2.0, but 1.2 is.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2.0", "1.2.0", false)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("1.9.9", "1.10", true)]
    [InlineData("1.2.0", "one", false)]
    public void TheMaximumIsMetOnlyStrictlyBelowIt(string appVersion, string? maxVersion, bool expected)
    {
        using var engine = Engine(appVersion);

        Assert.Equal(expected, VersionUtil.ValidateMaxVersion(maxVersion));
    }

    [Fact]
    public void AnUnreadableVersionIsLogged()
    {
        using var engine = Engine("1.2.0");
        using var log = new LogCapture();

        Assert.False(VersionUtil.ValidateMinVersion("1.x"));

        // The logged exception quotes the text that couldn't be read.
        Assert.Contains(log.At(GameLogLevel.Exception), text => text.Contains("\"1.x\"", StringComparison.Ordinal));
    }

    private static HeadlessEngine Engine(string version) => new(new EngineOptions { Version = version, LogToConsole = false });
}
