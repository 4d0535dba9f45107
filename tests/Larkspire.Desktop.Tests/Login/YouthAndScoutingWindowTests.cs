using System.Globalization;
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
public sealed partial class YouthAndScoutingWindowTests : IDisposable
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
        Assert.True(Picture.Share(academy, slotLeft, area.Top, slotRight, (area.Top + area.Bottom) / 2, Blue) > 0.01, "no filled perk slot");
        // The running scouting's row shows the gold finish button beside its countdown.
        var quarter = (area.Right - area.Left) / 4;
        Assert.True(Picture.Share(scouting, area.Left + quarter * 2, area.Top, area.Right - quarter / 2, area.Bottom, Picture.Showing(UiPalette.Gold)) > 0.002, "no finish button");
    }

    // Four candidates known at levels 0 to 3, raised by scouts the backend applied: each row below the other, the
    // rows of the known ones with their revealed columns, the level-0 row with its blockers.
    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheAcademyShowsCandidatesKnownAtEveryLevel(int width, int height)
    {
        scenario.NameTheClubOfANewGuestWithCandidatesAtEveryLevel();
        var picture = Shot(YouthAcademyTemplate.Path, "academy-levels", width, height, prepared: true);

        var area = ContentArea(width, height);
        var (scale, rowLeft) = CandidateRows(area);
        var rows = Picture.Showing(UiPalette.SurfaceRaised);
        // The fourth row's band, under the column captions and three rows, holds a row too.
        var fourth = (int)(area.Top + (YouthAcademyTemplate.Margin + YouthAcademyTemplate.HeaderHeight + 3.2 * YouthAcademyTemplate.RowHeight) * scale);
        Assert.True(Picture.Share(picture, rowLeft, fourth, area.Right, fourth + (int)(YouthAcademyTemplate.RowHeight * 0.6 * scale), rows) > 0.05, "no fourth candidate row");
        // The scouts fill three of the four perk slots.
        Assert.True(Picture.Share(picture, rowLeft, area.Top, area.Right, (area.Top + area.Bottom) / 2, Blue) > 0.005, "no filled perk slots");
    }

    // A player scouted to the top level shows the "max" text on his row; with both slots running scouts of two other
    // players, no row has a free scout button and the two running rows count down.
    [XvfbTheory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    public void InTheWindowTheScoutingListShowsATopRowAndFullSlots(int width, int height, bool fullSlots)
    {
        scenario.NameTheClubOfANewGuestWhoseScoutingReachedTheTop(fullSlots);
        var picture = Shot(ScoutingTemplate.Path, fullSlots ? "scouting-full" : "scouting-top", width, height, prepared: true);

        var area = ContentArea(width, height);
        var (quarter, band) = ((area.Right - area.Left) / 4, (area.Bottom - area.Top) / 6);
        var rows = Picture.Showing(UiPalette.SurfaceRaised);
        Assert.True(Picture.Share(picture, area.Left, area.Top + band + band / 2, area.Right, area.Bottom, rows) > 0.1, "no scouting rows");
        var gold = Picture.Share(picture, area.Left + quarter * 2, area.Top, area.Right - quarter / 2, area.Bottom, Picture.Showing(UiPalette.Gold));
        // Running scouts show their gold finish buttons; without them no row has one.
        Assert.True(fullSlots ? gold > 0.002 : gold < 0.001, $"finish buttons' share {gold:0.0000}");
    }

    // The pointer presses a perk tile, drags it over several frames across the lists and lets go over a free
    // candidate slot: mid-drag its copy shows above the candidate rows; the backend then applies the perk and the
    // copy is gone.
    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowAPerkDraggedByThePointerShowsItsCopyAboveTheListsAndLandsOnACandidatesSlot(int width, int height)
    {
        scenario.NameTheClubOfANewGuestWithATalkToDrag();
        ContextRun.Reset();
        var (dragged, landed) = (Folder[$"academy-drag-{width}x{height}.png"], Folder[$"academy-dropped-{width}x{height}.png"]);
        var log = Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(YouthAcademyTemplate.Path),
            "--drag-perk", dragged, "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", landed, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var drag = Dragged().Match(log);
        Assert.True(drag.Success, "no perk was dragged");
        Assert.Equal("1", drag.Groups["copies"].Value);
        Assert.Equal("False", drag.Groups["pressed"].Value);
        var line = Landed().Match(log);
        Assert.True(line.Success, "no perk landed on a slot");
        Assert.Equal(("perk_talk", "True", "0"), (line.Groups["perk"].Value, line.Groups["linked"].Value, line.Groups["copies"].Value));
        Assert.True(long.Parse(line.Groups["after"].Value, CultureInfo.InvariantCulture) > long.Parse(line.Groups["before"].Value, CultureInfo.InvariantCulture), line.Value);

        // Mid-drag the copy stands over the empty part of the candidate list, where the picture after the drop shows
        // the bare list; after the drop the slot is filled in the perk colour.
        var (x, y) = (int.Parse(drag.Groups["x"].Value, CultureInfo.InvariantCulture), int.Parse(drag.Groups["y"].Value, CultureInfo.InvariantCulture));
        var half = YouthAcademyTemplate.TileSize * width / ScreenRegions.ReferenceWidth / 3;
        var changed = 0;
        for (var px = x - half; px < x + half; px++)
        {
            for (var py = y - half; py < y + half; py++)
            {
                var (a, b) = (Picture.PixelAt(dragged, px, py), Picture.PixelAt(landed, px, py));
                changed += Math.Abs(a.Item1 - b.Item1) + Math.Abs(a.Item2 - b.Item2) + Math.Abs(a.Item3 - b.Item3) > 30 ? 1 : 0;
            }
        }

        Assert.True(changed > half * half, $"the dragged copy covers only {changed} of {4 * half * half} pixels around the pointer");
        var area = ContentArea(width, height);
        var (_, rowLeft) = CandidateRows(area);
        Assert.True(Picture.Share(landed, rowLeft, area.Top, area.Right, (area.Top + area.Bottom) / 2, Blue) > 0.002, "no filled perk slot");
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"The perk's copy is dragged: copies (?<copies>\d+), perk (?<perk>\S+), tile pressed (?<pressed>\w*), at (?<x>\d+),(?<y>\d+) of the picture")]
    private static partial System.Text.RegularExpressions.Regex Dragged();

    [System.Text.RegularExpressions.GeneratedRegex(@"The perk landed on the slot: perk (?<perk>\S+), linked (?<linked>\w+), level \d+ to \d+, stay (?<before>\d+) to (?<after>\d+), copies (?<copies>\d+)")]
    private static partial System.Text.RegularExpressions.Regex Landed();

    // The academy layout's scale in the window and the left edge of its candidate rows, right of the perk column.
    private static (double Scale, int RowLeft) CandidateRows((int Left, int Right, int Top, int Bottom) area)
    {
        var scale = (area.Right - area.Left) / (double)YouthAcademyTemplate.Width;
        return (scale, (int)(area.Left + (YouthAcademyTemplate.Margin + YouthAcademyTemplate.PerkAreaWidth + 2 * YouthAcademyTemplate.Gap) * scale));
    }

    private static bool Blue((int R, int G, int B) p) => p.B > 180 && p.B > p.R + 100 && p.B > p.G + 40;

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
