using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.leaderboard.view.ui;
using com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The leaderboard screen offline, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class LeaderboardDemoSceneTests
{
    [Fact]
    public void TheLeagueTabShowsItsTwentyClubsWithTheOwnRowHighlightedAndThePanelItsOpponent()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        var scene = LeaderboardDemoScene.Build(host.Engine, null);
        host.RunFor(1f);

        var pages = scene.Screen!.GetComponentsInChildren<LeaderBoardView>(true);
        Assert.Equal(5, pages.Length);
        var league = Assert.Single(pages, page => page.SceneObject.ActiveSelf);
        Assert.Equal(LeaderBoardType.LEAGUE, league.GetComponent<LeaderBoardTypeSelector>()!.boardType);
        var list = league.GetComponentInChildren<UILeaderBoardEntryList>(true)!;
        var rows = list.ListElements.Select(row => (Entry: list.GetData(row)!, Highlight: row.GetComponent<LeaderBoardEntryHighlightRenderer>()!)).ToList();
        Assert.Equal(LeaderboardDemoScene.ClubCount, league.Data!.Count);
        // The recycling list makes rows for its window only, from the top of the board down to the own row.
        Assert.Equal(Enumerable.Range(1, LeaderboardDemoScene.OwnRank).Select(rank => (long?)rank), rows.Select(row => row.Entry.rank).Order());
        var own = Assert.Single(rows, row => row.Highlight.highLight!.ActiveSelf);
        Assert.Equal(LeaderboardDemoScene.OwnRank, own.Entry.rank);
        Assert.Equal("Harbour Town", scene.Screen.GetComponentInChildren<LeaderBoardNpcView>(true)!.clubName!.Text);
    }

    [XvfbFact]
    public void TheLeagueTabIsDrawnWithTheOwnRowHighlighted()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", LeaderboardDemoScene.SceneName, "--frames", "120", "--screenshot", folder["leaderboard.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var path = folder["leaderboard.png"];
        var (width, height, colours) = Picture.Read(path);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");

        // The rows fill the list's width from its left edge, the board's first row at the list's top; the own
        // seventh row, the last in view, is tinted and has no friendly button, the rows above it have theirs.
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(path, 60, 226));
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(path, 60, 561));
        Assert.NotEqual(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(path, 60, 628));
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(path, 810, 227));
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(path, 810, 562));
        Assert.NotEqual(Rgb(UiPalette.Primary), Picture.PixelAt(path, 810, 628));
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
