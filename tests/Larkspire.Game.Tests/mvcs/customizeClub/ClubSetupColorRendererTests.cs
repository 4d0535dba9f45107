/*
 * Checks how a colour tile turns an asset id such as 1A2B3C_FFFFFF into a primary and a secondary
 * colour, and when it builds its data again. The tests set the asset id, jersey and logo on a tile
 * in a headless engine and read Data, or call TryParse directly. Errors are collected by a
 * listener on the static log event, which Dispose detaches so that it does not outlive the test.
 */
using com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.customizeClub;

/// <summary>A colour tile builds its set from its asset id, jersey and logo, once per asset id.</summary>
public sealed class ClubSetupColorRendererTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly List<string> errors = [];
    private readonly ClubSetupColorRenderer tile;

    // Read once here: the log listener runs on other tests' threads, where the engine refuses object calls.
    private readonly string tileName = "Tile" + Guid.NewGuid().ToString("N");

    public ClubSetupColorRendererTests()
    {
        GameLog.MessageLogged += OnLogged;
        tile = new SceneObject(tileName).AddComponent<ClubSetupColorRenderer>();
    }

    public void Dispose()
    {
        GameLog.MessageLogged -= OnLogged;
        engine.Dispose();
    }

    // (asset id, jersey, logo, primary, secondary or "none", errors logged)
    [Theory]
    [InlineData("1A2B3C_FFFFFF", "kit", "logo", "1A2B3CFF", "FFFFFFFF", 0)]
    [InlineData("ff0000_00ff00", "kit", "logo", "FF0000FF", "00FF00FF", 0)]
    [InlineData(" ", "kit", "logo", "none", "none", 0)]
    [InlineData("1A2B3C_FFFFFF", "", "logo", "none", "none", 0)]
    [InlineData("1A2B3C_FFFFFF", "kit", null, "none", "none", 0)]
    [InlineData("1A2B3C", "kit", "logo", "none", "none", 1)]
    [InlineData("1A2B3C_FFFFF", "kit", "logo", "none", "none", 1)]
    [InlineData("GG2B3C_FFFFFF", "kit", "logo", "none", "none", 1)]
    [InlineData("1A2B3C_FFFFFF_000000", "kit", "logo", "none", "none", 1)]
    [InlineData("1A2B3CFF_FFFFFF", "kit", "logo", "none", "none", 1)]
    public void TheSetIsReadFromTwoSixDigitColoursJoinedByAnUnderscore(string? assetId, string? jersey, string? logo, string primary, string secondary, int logged)
    {
        tile.assetId = assetId;
        tile.jersey = jersey;
        tile.clubLogo = logo;

        // Data is read twice because a malformed id may be reported only once: an error count of 1
        // shows that the second read did not complain again.
        var set = tile.Data;
        _ = tile.Data;

        // Compared with alpha, so the trailing FF also shows that the parsed colours are opaque.
        Assert.Equal((primary, secondary), set is null ? ("none", "none") : (HtmlColor.ToHtmlRGBA(set.primaryLogoColor), HtmlColor.ToHtmlRGBA(set.secondaryLogoColor)));
        // A blank id or a missing jersey or logo gives null silently. Only a filled-in tile with a
        // malformed id, such as one colour or five digits, logs an error.
        Assert.Equal(logged, errors.Count);
        if (set is not null)
        {
            Assert.Equal((assetId, jersey, logo), (set.assetId, set.jersey, set.clubLogo));
        }
    }

    [Fact]
    public void TheFirstTilesPrimaryIsRedGreenAndBlueAsFractionsOf255()
    {
        Assert.True(ClubSetupColorRenderer.TryParse("1A2B3C_FFFFFF", out var primary, out var secondary));
        // 0x1A is 26, so red is 26 / 255, about 0.102; alpha is 1 because the id carries none.
        Assert.Equal(new Color(0x1A / 255f, 0x2B / 255f, 0x3C / 255f, 1f), primary);
        Assert.Equal(Color.White, secondary);
    }

    [Fact]
    public void TheSameAssetIdIsNotRebuiltAndANewOneIs()
    {
        tile.assetId = "1A2B3C_FFFFFF";
        tile.jersey = "kit";
        tile.clubLogo = "logo";
        var first = tile.Data;

        tile.jersey = "other";
        // The asset id alone decides on a rebuild, so a changed jersey is not picked up until the
        // id changes too. The second set below then carries "other".
        Assert.Same(first, tile.Data);

        tile.assetId = "000000_FFFFFF";
        var second = tile.Data;
        Assert.NotSame(first, second);
        Assert.Equal(("000000_FFFFFF", "other"), (second!.assetId, second.jersey));
    }

    private void OnLogged(GameLogLevel level, string message, string stack)
    {
        // Other tests log in parallel; only this tile's complaints count.
        if (level == GameLogLevel.Error && message.Contains("'" + tileName + "'", StringComparison.Ordinal))
        {
            errors.Add(message);
        }
    }
}
