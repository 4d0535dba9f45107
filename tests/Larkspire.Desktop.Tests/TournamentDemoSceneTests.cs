/*
 * Checks the tournament demo scene in two ways. One test builds it headless with the knock-out
 * stage on and reads teams, legs and tabs straight from the component tree. The two window tests
 * go through Shot, which runs the game, takes a screenshot and checks its size and number of
 * colours. The class belongs to the "window" collection, whose tests don't run in parallel.
 */
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.view;
using com.quorvane.larkspire.mvcs.tournament.view.ui;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;

namespace Larkspire.Desktop.Tests;

/// <summary>The tournament screen offline, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class TournamentDemoSceneTests
{
    [Fact]
    public void TheGroupPageListsTheOwnGroupAndTheFirstRoundItsEightPairings()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        var scene = TournamentDemoScene.Build(host.Engine, null, knockOut: true);
        // One second of frames passes before the lists and labels are read.
        host.RunFor(1f);

        var table = scene.Screen!.GetComponentInChildren<GroupRankingListView>(true)!;
        Assert.Equal(4, table.Data!.Count);
        Assert.Contains(table.Data, row => row.club!.name == TournamentDemoScene.OwnName);
        Assert.Equal(4, table.GetComponentInChildren<UITournamentStatisticList>(true)!.ListElements.Count);
        var round = scene.Screen.GetComponentsInChildren<KoMatchesView>(true).Single(page => page.phase == TournamentPhase.final16);
        Assert.All(round.groups, leg => Assert.NotEqual("", leg!.leftTeamName!.Text));
        // The first four return legs are played, the last four not.
        Assert.Equal(4, round.groups.Count(leg => leg!.returnLeg!.Text == "-:-"));
        var selector = scene.Screen.GetComponentInChildren<SelectTournamentSubViewOnToggle>(true)!;
        // Comparing the whole list of switched-on toggles also proves that no second tab is on.
        Assert.Equal([nameof(TournamentPhase.final16)], selector.toggles.Where(t => t.Value).Select(t => t.SceneObject.Name));
    }

    [XvfbFact]
    public void TheGroupPageIsDrawn() => Shot(TournamentDemoScene.SceneName, "group");

    [XvfbFact]
    public void TheFirstKnockOutPageIsDrawn() => Shot(TournamentDemoScene.KnockOutSceneName, "final16");

    private static void Shot(string sceneName, string page)
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", sceneName, "--frames", "60", "--screenshot", folder[page + ".png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var path = folder[page + ".png"];
        var (width, height, colours) = Picture.Read(path);

        Assert.Equal((1280, 720), (width, height));
        // A picture of plain background passes the size check, so the colour count is what catches
        // a screen without text or shapes.
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
    }
}
