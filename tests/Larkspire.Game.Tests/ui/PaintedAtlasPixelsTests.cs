/*
 * Pins the exact output of the atlas painters, so that a change to the painting code cannot alter
 * the art unnoticed. Each theory row names a builder in the table, and the test calls it twice,
 * then compares size and pixel hash with the recorded values. An intended change to the art needs
 * a new hash in its row.
 */
using System.Security.Cryptography;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.ui;

public sealed class PaintedAtlasPixelsTests
{
    /// <summary>
    /// The keys must equal the first value of the theory rows, or the lookup throws. The values are
    /// method references, so filling the table paints nothing; an atlas is built when its row calls
    /// it.
    /// </summary>
    private static readonly Dictionary<string, Func<UiAtlas>> Atlases = new()
    {
        ["Style"] = UiStyleAtlas.Build,
        ["Trophies"] = TrophyAtlas.Build,
        ["TrophiesLarge"] = TrophyAtlas.BuildLarge,
        ["TrophiesCups"] = TrophyAtlas.BuildCups,
        ["ClubLogos"] = ClubLogoAtlas.Build,
        ["NpcClubLogos"] = NpcClubLogoAtlas.Build,
        ["ClubMarkers"] = ClubMarkerAtlas.Build,
        ["Game"] = GameAtlas.Build,
        ["Header"] = HeaderAtlas.Build,
        ["SquadDynamic"] = SquadDynamicAtlas.Build,
        ["Lineup"] = LineupAtlas.Build,
        ["SeasonSummaryPlayer"] = SeasonSummaryPlayerAtlas.Build,
        ["StaffPerks"] = StaffPerkAtlas.Build,
        ["MatchEventIcons"] = MatchEventIconAtlas.Build,
    };

    // SHA-256 of each atlas's RGBA bytes as the per-pixel painter drew them: faster painting must not move a pixel.
    [Theory]
    [InlineData("Style", 1024, 128, "08B6A1DE18B6B29D7BDEB637319C4E353B5EB9262128B77955DDCEB35194BDDC")]
    [InlineData("Trophies", 2048, 128, "73F654C79210AFFC0FD6E048A614AFC114F1965AF2FCE1EC0CF8AD04FB15D4B2")]
    [InlineData("TrophiesLarge", 1024, 256, "22CEB5823ADB22531EB9A88AA819362B6E3EE405C1AF5CBCEA546EF644271635")]
    [InlineData("TrophiesCups", 512, 256, "534E38C76EFA414777CEB4357A36D69331E7263CA61FFA4CBEFAD5CACBE82B47")]
    [InlineData("ClubLogos", 2048, 256, "D8D1B9A267DCE2F7AD2A922A66E64F1BC7F887151BD0641B07D21CA79950DC22")]
    [InlineData("NpcClubLogos", 2048, 256, "2E7D1E17F657B94A0424B54B8CEAFF09A06ED79ECCFCC8D63FE25C128C5B661B")]
    [InlineData("ClubMarkers", 512, 128, "81EAD697D98EF95181BA1D26D1A613EFF61E1A5B5308E18F9B35F1E7CFDA7BFE")]
    [InlineData("Game", 2048, 256, "0DC2AE2205127C91A8674FEFE633C7581F4D8B71A05DEB7FCFCB0DEB7ABB3E21")]
    [InlineData("Header", 256, 64, "324172747A68D840569FD4FDDFFAD37A546BD6058C4FD035AE222E5AB0CBAAB6")]
    [InlineData("SquadDynamic", 512, 64, "503EC61EBB53089699C906EBBD6C029A71CFDB629FDA9D6335A1BC266CE5F11E")]
    [InlineData("Lineup", 2048, 128, "2382A19E4C59E742AF318DF7A82A66728B387B3FE5CDF9427F3835320B66C828")]
    [InlineData("SeasonSummaryPlayer", 2048, 128, "860892690EBA49BCA60591DE62D61FF6DE7A7A5FFC3113DFE53CC2A5D620A57F")]
    [InlineData("StaffPerks", 1024, 128, "E9175E642C1481DAB3A4DA573B32281B65E54C07557BE069B5E0504648FEE203")]
    [InlineData("MatchEventIcons", 512, 128, "D3A2982D17030DA66E2748BA29B88A8844717F0746790AB2E408C6197F0451CD")]
    public void AnAtlasIsPaintedOncePerProcessWithThePixelsItAlwaysHad(string atlas, int width, int height, string pixelsHash)
    {
        var painted = Atlases[atlas]();

        // Build has to hand back the very same object the second time, which shows that the
        // painting is not repeated.
        Assert.Same(painted, Atlases[atlas]());
        // The size needs its own check because the hash covers bytes alone: 1024 by 128 and 512 by
        // 256 both give 131,072 pixels, or 524,288 bytes.
        Assert.Equal((width, height), (painted.Width, painted.Height));
        // The bytes are hashed in stored order, bottom row first. ToHexString writes capital
        // letters, so the recorded hashes must be in capitals too.
        Assert.Equal(pixelsHash, Convert.ToHexString(SHA256.HashData(painted.Image!.Pixels)));
    }
}
