using com.quorvane.larkspire.mvcs.scouting.view;
using com.quorvane.larkspire.mvcs.youthAcademy.view;
using com.quorvane.larkspire.ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The youth academy and the scouting list in a real window at 16:9 and 4:3 after a guest's login, with the
/// candidates, the perk set and the realm's scouting list of the embedded backend, all below the header.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class YouthAndScoutingWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheAcademyShowsThePerkTilesBesideTheCandidateRows(int width, int height)
    {
        var picture = Shot(YouthAcademyTemplate.Path, "academy", width, height);

        var rows = Picture.Showing(UiPalette.SurfaceRaised);
        var area = ContentArea(width, height);
        var quarter = (area.Right - area.Left) / 4;
        // The perk column in the left quarter, the candidate rows right of it in the upper half: the backend gives a
        // new club two candidates.
        Assert.True(Picture.Share(picture, area.Left, area.Top, area.Left + quarter, area.Bottom, rows) > 0.05, "no perk tiles");
        Assert.True(Picture.Share(picture, area.Left + quarter + quarter / 2, area.Top, area.Right, (area.Top + area.Bottom) / 2, rows) > 0.05, "no candidate rows");
        // The sign buttons' green at the rows' right end.
        Assert.True(Picture.Share(picture, area.Right - quarter, area.Top, area.Right, area.Bottom, Green) > 0.01, "no sign buttons");
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheScoutingListShowsItsCountdownOverTheRowsWithTheirScoutAndSignButtons(int width, int height)
    {
        var picture = Shot(ScoutingTemplate.Path, "scouting", width, height);

        var area = ContentArea(width, height);
        var (quarter, band) = ((area.Right - area.Left) / 4, (area.Bottom - area.Top) / 6);
        var rows = Picture.Showing(UiPalette.SurfaceRaised);
        var bar = Picture.Showing(UiPalette.Countdown);
        var track = Picture.Showing(UiPalette.Stroke);
        // The countdown bar in the upper band of the content area, the rows under it with their buttons at the right.
        Assert.True(Picture.Share(picture, area.Left + quarter, area.Top, area.Right - quarter, area.Top + band, p => bar(p) || track(p)) > 0.05, "no countdown bar");
        Assert.True(Picture.Share(picture, area.Left, area.Top + band + band / 2, area.Right, area.Bottom, rows) > 0.1, "no scouting rows");
        Assert.True(Picture.Share(picture, area.Right - quarter, area.Top + band + band / 2, area.Right, area.Bottom, Green) > 0.05, "no scout or sign buttons");
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowAnAppliedPerkFillsItsCandidatesSlotAndARunningScoutingShowsItsFinishButton(int width, int height)
    {
        scenario.NameTheClubOfANewGuestWithAnAppliedPerkAndARunningScouting();
        var academy = Shot(YouthAcademyTemplate.Path, "academy-used", width, height, prepared: true);
        var scouting = Shot(ScoutingTemplate.Path, "scouting-running", width, height, prepared: true);

        var area = ContentArea(width, height);
        var scale = (area.Right - area.Left) / (double)YouthAcademyTemplate.Width;
        var rowWidth = YouthAcademyTemplate.Width - 2 * YouthAcademyTemplate.Margin - YouthAcademyTemplate.PerkAreaWidth - 3 * YouthAcademyTemplate.Gap;
        var rowLeft = area.Left + (YouthAcademyTemplate.Margin + YouthAcademyTemplate.PerkAreaWidth + 2 * YouthAcademyTemplate.Gap) * scale;
        var perk = YouthAcademyTemplate.Cells(rowWidth).Single(cell => cell.Name == "Perk");
        var (slotLeft, slotRight) = ((int)(rowLeft + (rowWidth / 2f + perk.Centre - perk.Width / 2f) * scale), (int)(rowLeft + (rowWidth / 2f + perk.Centre + perk.Width / 2f) * scale));
        // Of the candidates' perk slots, the one that carries the dropped perk is filled in the perk colour (drawn a
        // little see-through over the row).
        static bool Blue((int R, int G, int B) p) => p.B > 180 && p.B > p.R + 100 && p.B > p.G + 40;
        Assert.True(Picture.Share(academy, slotLeft, area.Top, slotRight, (area.Top + area.Bottom) / 2, Blue) > 0.01, "no filled perk slot");
        // The running scouting's row shows the gold finish button beside its countdown.
        var quarter = (area.Right - area.Left) / 4;
        Assert.True(Picture.Share(scouting, area.Left + quarter * 2, area.Top, area.Right - quarter / 2, area.Bottom, Picture.Showing(UiPalette.Gold)) > 0.002, "no finish button");
    }

    private static bool Green((int R, int G, int B) p) => p.G > p.R + 60 && p.G > p.B + 40;

    private string Shot(string path, string name, int width, int height, bool prepared = false)
    {
        if (!prepared)
        {
            scenario.NameTheClubOfANewGuest();
        }

        ContextRun.Reset();
        var picture = Folder[$"{name}-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(path),
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        return picture;
    }

    private static int HeaderBottom(int width) => (int)Math.Ceiling(ScreenRegions.HeaderHeight * width / (double)ScreenRegions.ReferenceWidth);

    // The 1920x1080 layout scaled to fit the area below the header, centred in it: with bands beside it at 16:9
    // and above and below it at 4:3.
    private static (int Left, int Right, int Top, int Bottom) ContentArea(int width, int height)
    {
        var header = HeaderBottom(width);
        var scale = Math.Min(width / (double)ScreenRegions.ReferenceWidth, (height - header) / (double)ScreenRegions.ReferenceHeight);
        var (shownWidth, shownHeight) = ((int)(ScreenRegions.ReferenceWidth * scale), (int)(ScreenRegions.ReferenceHeight * scale));
        var left = (width - shownWidth) / 2;
        var top = header + (height - header - shownHeight) / 2;
        return (left, left + shownWidth, top, top + shownHeight);
    }
}
