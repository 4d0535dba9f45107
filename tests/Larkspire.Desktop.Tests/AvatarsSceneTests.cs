using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

/// <summary>The avatar stage in a real window: the same seeds draw the same picture, and it matches the reference.</summary>
[Collection("window")]
public class AvatarsSceneTests
{
    // Software GL may round a shade differently from the machine that made the reference.
    private const int Tolerance = 6;

    [XvfbFact]
    public void TheStageMatchesTheReferenceAndASecondRunDrawsTheSamePixels()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", "avatars", "--frames", "900", "--screenshot", folder["first.png"], "--data-dir", folder["data1"], "--cache-dir", folder["cache1"]);
        Xvfb.RunGame("--scene", "avatars", "--frames", "900", "--screenshot", folder["second.png"], "--data-dir", folder["data2"], "--cache-dir", folder["cache2"]);

        Assert.Equal(0, Picture.LargestChannelDifference(folder["first.png"], folder["second.png"]));
        var reference = Path.Combine(AppContext.BaseDirectory, "reference", "avatars.png");
        Assert.InRange(Picture.LargestChannelDifference(folder["first.png"], reference), 0, Tolerance);
    }
}
