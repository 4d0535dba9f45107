/*
 * Builds the league table demo and checks that its highlights and club logos match the table's
 * data. The headless tests get a settled scene from Demo, pair each list element with the data
 * behind it and compare the two. The drawing test runs the scene as a game in a 1280x720 window
 * instead and samples fixed pixels of the screenshot, so it depends on the demo's layout as well
 * as its data.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;
using com.quorvane.larkspire.ui;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The league table demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class LeagueTableDemoSceneTests
{
    [Fact]
    public void EveryClubHasARowWithItsMarkersAndTheOwnClubIsMarkedOnce()
    {
        using var host = Demo(out var scene);
        var rows = scene.List!.ListElements.Select(row => (Row: scene.List.GetData(row)!, Marker: row.GetComponentInChildren<LeagueStatisticHighlightRenderer>()!)).ToList();

        Assert.Equal(LeagueTableDemoScene.ClubCount, rows.Count);
        // The ranks are compared in list order, so a marker on a wrong row fails as surely as a
        // missing one.
        Assert.Equal([1, 2, 3], rows.Where(r => r.Marker.promotionHighLight!.ActiveSelf).Select(r => r.Row.rank));
        Assert.Equal([16, 17, 18], rows.Where(r => r.Marker.relegationHighLight!.ActiveSelf).Select(r => r.Row.rank));
        var own = Assert.Single(rows, r => r.Marker.myClubHighLight!.ActiveSelf);
        Assert.Same(scene.View!.myClub, own.Row.club);
    }

    [Fact]
    public void ComputerClubsShowALogoHashedFromTheirNameAndTheOthersTheirOwn()
    {
        using var host = Demo(out var scene);
        var logos = scene.List!.ListElements.Select(row => (Club: scene.List.GetData(row)!.club!, Logo: row.GetComponentInChildren<ClubLogoRenderer>()!.logo!)).ToList();

        var hashed = logos.Where(l => l.Club.logoName is null).ToList();
        // Assert.All passes on an empty list, so at least one club without a logo name must be
        // there for the next check to mean anything.
        Assert.NotEmpty(hashed);
        Assert.All(hashed, l =>
        {
            Assert.Equal(NpcClubLogoAtlas.Name, l.Logo.Atlas!.Name);
            // The remainder is taken by Count - 1, so the index runs from 0 to Count - 2 and the
            // atlas's last sprite is not expected for a hashed logo.
            Assert.Equal(NpcClubLogoAtlas.SpriteName((int)(ClubLogoRenderer.CalculateClubNameCharSum(l.Club.name) % (NpcClubLogoAtlas.Count - 1))), l.Logo.SpriteName);
        });
        Assert.All(logos.Where(l => l.Club.logoName is not null), l => Assert.Equal(l.Club.logoName, l.Logo.Atlas!.Name + "/" + l.Logo.SpriteName));
    }

    [XvfbFact]
    public void TheDemoDrawsTheMarkersLogosAndArrows()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", LeagueTableDemoScene.SceneName, "--frames", "30", "--screenshot", folder["league.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var path = folder["league.png"];
        var (width, height, colours) = Picture.Read(path);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The marker bars down the left edge: green at the top, blue for the own club (8th), red at the bottom.
        var (r, g, b) = Picture.PixelAt(path, 109, 146);
        // The margin of 60 rules out a grey without pinning the exact tint: (100,100,100) fails
        // because 100 is not above 160.
        Assert.True(g > r + 60 && g > b, $"promotion bar {r},{g},{b}");
        (r, g, b) = Picture.PixelAt(path, 109, 351);
        Assert.True(b > r + 60 && b > g, $"own-club bar {r},{g},{b}");
        (r, g, b) = Picture.PixelAt(path, 109, 644);
        Assert.True(r > g + 60 && r > b, $"relegation bar {r},{g},{b}");
        // Every row's logo cell draws a logo over the row.
        Assert.True(Picture.ShareUnlike(path, 222, 490, 254, 505, Picture.PixelAt(path, 260, 497)) > 0.3, "no logo drawn");
        // The arrow column of the 2nd (fell) row draws red pixels.
        Assert.True(Picture.ShareUnlike(path, 182, 166, 198, 184, Picture.PixelAt(path, 200, 175)) > 0.05, "no arrow drawn");
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The scene runs for one second first,
    /// so the rows are read after the list has filled.
    /// </summary>
    private static HeadlessEngine Demo(out LeagueTableDemoScene scene)
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        scene = LeagueTableDemoScene.Build(host.Engine, null);
        host.RunFor(1f);
        return host;
    }
}
