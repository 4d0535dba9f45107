using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

/// <summary>
/// The running match in a window on a virtual display: the own lineup on its markers, the substitution panel open
/// with one player marked to go off and one to come on, the own strength over its bar, and the pressure bar in the
/// 3D view between the score header and the pitch. The picture is 1280 x 720, two thirds of the layout.
/// </summary>
[Collection("window")]
public sealed class LiveMatchSubstitutionDemoTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static bool Accent((int R, int G, int B) p) => p.R < 100 && p.G is > 110 and < 170 && p.B > 220;

    private static bool Gold((int R, int G, int B) p) => p.R > 220 && p.G is > 170 and < 215 && p.B < 90;

    private static bool OutRed((int R, int G, int B) p) => p.R > 200 && p.G < 110 && p.B < 110;

    private static bool Green((int R, int G, int B) p) => p.G > p.R + 60 && p.G > p.B + 30;

    // The bar's colours are black, grey and white; the camera's background and the lawn are green-tinted.
    private static bool Neutral((int R, int G, int B) p) => Math.Abs(p.R - p.G) < 6 && Math.Abs(p.G - p.B) < 6;

    [XvfbFact]
    public void The_screenshot_shows_both_lists_the_marked_pair_the_strength_bar_and_the_pressure_bar()
    {
        Xvfb.RunGame("--scene", LiveMatchDemoScene.SubstitutionSceneName, "--frames", "900", "--screenshot", folder["substitution.png"], "--data-dir",
            folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["substitution.png"];

        Assert.True(Picture.Read(picture).Colours > 200);

        // The substitution panel at the right: the rows of the players on the pitch, the substitutes and the accept button.
        Assert.True(Picture.Share(picture, 960, 140, 1190, 300, p => Math.Abs(p.R - 30) < 6 && Math.Abs(p.G - 51) < 6 && Math.Abs(p.B - 80) < 6) > 0.5,
            "no rows on the pitch");
        Assert.True(Picture.Share(picture, 960, 530, 1252, 565, Green) > 0.8, "no usable accept button");

        // The marked pair: the outline round the left midfielder's row and round the winger's, and round no other; their
        // buttons keep their colours while every other button of their list is locked grey.
        Assert.True(Picture.Share(picture, 955, 300, 1258, 328, Accent) > 0.04, "the player going off is not marked");
        Assert.True(Picture.Share(picture, 955, 372, 1258, 400, Accent) > 0.04, "the substitute coming on is not marked");
        Assert.True(Picture.Share(picture, 955, 140, 1258, 296, Accent) < 0.005, "another row on the pitch is marked");
        Assert.True(Picture.Share(picture, 955, 404, 1258, 462, Accent) < 0.005, "another substitute is marked");
        Assert.True(Picture.Share(picture, 1200, 305, 1252, 321, OutRed) > 0.5, "the marked Out button is not red");
        Assert.True(Picture.Share(picture, 1200, 378, 1252, 392, Green) > 0.5, "the marked In button is not green");
        Assert.True(Picture.Share(picture, 1200, 145, 1252, 290, OutRed) < 0.01, "another Out button is usable");
        Assert.True(Picture.Share(picture, 1200, 410, 1252, 456, Green) < 0.01, "another In button is usable");
        Assert.True(Picture.Share(picture, 1200, 145, 1252, 290, Neutral) > 0.4, "the other Out buttons are not there");

        // The own lineup's markers on the drawn pitch at the left, their positions and strengths in gold.
        Assert.True(Picture.Share(picture, 90, 125, 320, 290, p => p.R > 110 && p.B < 80 && p.R > p.B + 50) > 0.003, "no lineup markers");

        // The strength compare in the top right corner: 1041 of 1760 fills the gold bar to about 59 %.
        var filled = Picture.Share(picture, 972, 42, 1240, 50, Gold);
        Assert.InRange(filled, 0.45, 0.7);
        Assert.True(Picture.Share(picture, 970, 12, 1240, 34, p => p.R > 200 && p.G > 200 && p.B > 200) > 0.03, "no strength number");

        // The pressure bar under the score header and over the far touchline, clear of both panels.
        Assert.True(Picture.Share(picture, 470, 208, 810, 224, Neutral) > 0.8, "no pressure bar");
        Assert.True(Picture.Share(picture, 470, 180, 810, 198, Neutral) < 0.05, "the pressure bar is not where it should be");
    }
}
