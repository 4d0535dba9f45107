/*
 * Shoots one stage as three scenes, untoned, toned and with the blend at zero, in two window
 * shapes. The first two must match stored reference pictures, while the third is compared with the
 * untoned shot of the same test and needs no reference.
 */
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

/// <summary>The profile's avatar picture in a real window, without and with its tone mapping, against references.</summary>
[Collection("window")]
public class ProfileStageSceneTests
{
    // Software GL may round a shade differently from the machine that made the reference.
    private const int Tolerance = 6;

    [XvfbTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(960, 720, "4x3")]
    public void ThePictureMatchesItsReferencesAndToneMappingMixedOutKeepsTheSource(int width, int height, string aspect)
    {
        using var folder = new TempFolder();
        var untoned = Shoot(folder, ProfileStageScene.UntonedSceneName, width, height);
        var toned = Shoot(folder, ProfileStageScene.SceneName, width, height);
        var mixedOut = Shoot(folder, ProfileStageScene.BlendZeroSceneName, width, height);

        Assert.InRange(Picture.LargestChannelDifference(untoned, Reference("untoned", aspect)), 0, Tolerance);
        Assert.InRange(Picture.LargestChannelDifference(toned, Reference("toned", aspect)), 0, Tolerance);
        Assert.InRange(Picture.LargestChannelDifference(mixedOut, untoned), 0, Tolerance);
        // A difference above 12, twice the tolerance, cannot be put down to rounding, so a tone
        // mapping that does nothing fails here.
        Assert.True(Picture.LargestChannelDifference(toned, untoned) > 2 * Tolerance, "the tone mapping changed nothing");
    }

    private static string Shoot(TempFolder folder, string scene, int width, int height)
    {
        var picture = folder[scene + ".png"];
        // Picture, data and cache are named after the scene, so the three runs can share one
        // folder without touching each other's files.
        Xvfb.RunGameOnScreen(width, height, "--scene", scene, "--frames", "600", "--window-size", $"{width}x{height}", "--screenshot", picture,
            "--data-dir", folder[scene + "-data"], "--cache-dir", folder[scene + "-cache"]);
        return picture;
    }

    /// <summary>
    /// References are read from beside the test assembly, so they must be copied to the output, for
    /// example as profile-stage-toned-16x9.png.
    /// </summary>
    private static string Reference(string kind, string aspect) =>
        Path.Combine(AppContext.BaseDirectory, "reference", $"profile-stage-{kind}-{aspect}.png");
}
