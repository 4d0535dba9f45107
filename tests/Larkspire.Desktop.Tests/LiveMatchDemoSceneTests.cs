using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;

namespace Larkspire.Desktop.Tests;

/// <summary>The live match screen fed a fixed match, headless and in a window on a virtual display.</summary>
[Collection("window")]
public sealed class LiveMatchDemoSceneTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(LiveMatchDemoScene.SceneName, "PrePostMatch")]
    [InlineData(LiveMatchDemoScene.RunningSceneName, "LiveMatch")]
    [InlineData(LiveMatchDemoScene.FinishedSceneName, "PrePostMatch")]
    public void EachPhaseShowsItsPart(string sceneName, string shown)
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        LiveMatchDemoScene.Build(host.Engine, null, sceneName);
        host.RunFor(1f);

        var state = EngineObject.FindObjectOfType<MatchStateView>()!;
        Assert.Equal(shown, state.prePostMatchView!.ActiveSelf ? "PrePostMatch" : state.LiveMatchView!.ActiveSelf ? "LiveMatch" : "none");
        var header = EngineObject.FindObjectOfType<MatchHeaderView>(true)!;
        var live = EngineObject.FindObjectOfType<LiveMatchHeaderView>(true)!;
        switch (sceneName)
        {
            case LiveMatchDemoScene.RunningSceneName:
                Assert.Equal(("2:1", "45."), (live.result!.Text, live.ingameTime!.Text));
                break;
            case LiveMatchDemoScene.FinishedSceneName:
                Assert.Equal("WON", header.label!.Text);
                Assert.Equal("2:1", EngineObject.FindObjectOfType<MatchCountDownView>()!.label!.Text);
                break;
            default:
                Assert.InRange(int.Parse(EngineObject.FindObjectOfType<MatchCountDownView>()!.label!.Text, System.Globalization.CultureInfo.InvariantCulture), 70, 75);
                break;
        }
    }

    [XvfbFact]
    public void BeforeKickOffTheCountDownRanksAndTheFirstPageAreDrawn()
    {
        var picture = Shot(LiveMatchDemoScene.SceneName);

        // The two clubs' logos, names and ranks over the count-down in whole seconds, the lineups' page under them.
        Assert.True(Colours(picture, 610, 670, 127) > 3, "no count-down");
        Assert.True(Colours(picture, 200, 330, 172) > 3, "no home rank");
        Assert.True(Colours(picture, 950, 1080, 172) > 3, "no guest rank");
        Assert.NotEqual(Picture.PixelAt(picture, 60, 450), Picture.PixelAt(picture, 640, 450));
    }

    [XvfbFact]
    public void WhileItRunsTheLogosScoreAndMinuteAreDrawn()
    {
        var picture = Shot(LiveMatchDemoScene.RunningSceneName);

        // The live header: both logos beside the score, the minute under it.
        Assert.True(Colours(picture, 600, 680, 93) > 3, "no score");
        Assert.True(Colours(picture, 610, 670, 147) > 3, "no minute");
        Assert.True(Colours(picture, 380, 460, 107) > 3, "no home logo");
        Assert.True(Colours(picture, 820, 900, 107) > 3, "no guest logo");
    }

    [XvfbFact]
    public void AfterTheWhistleTheHeadlineEventsAndBarsAreDrawn()
    {
        var picture = Shot(LiveMatchDemoScene.FinishedSceneName);

        // The headline under the score, four bars a side with their fill from the left, each side's events below.
        Assert.True(Colours(picture, 590, 690, 193) > 3, "no headline");
        foreach (var y in new[] { 279, 326, 372, 419 })
        {
            Assert.NotEqual(Picture.PixelAt(picture, 180, y), Picture.PixelAt(picture, 510, y));
            Assert.NotEqual(Picture.PixelAt(picture, 820, y), Picture.PixelAt(picture, 1150, y));
        }

        Assert.True(Colours(picture, 130, 300, 501) > 3, "no home event");
        Assert.True(Colours(picture, 770, 940, 501) > 3, "no guest event");
    }

    [XvfbFact]
    public void ThePressConferenceShowsBothStrongestPlayersWithTheirFigures()
    {
        // The scene takes its picture once both avatars stand; the frames only bound the run.
        var picture = Shot(LiveMatchDemoScene.PressSceneName, 900);

        // Each side's avatar on its own stage, and its strength and morale beside it.
        Assert.True(Colours(picture, 340, 460, 450) > 3, "no home avatar");
        Assert.True(Colours(picture, 820, 940, 450) > 3, "no guest avatar");
        Assert.True(Colours(picture, 550, 600, 446) > 3, "no home strength");
        Assert.True(Colours(picture, 680, 730, 526) > 3, "no guest morale");
    }

    [XvfbFact]
    public void TheStrengthPageIsHalfFilledAndTheHighlightLeansToTheStrongerSide()
    {
        var picture = Shot(LiveMatchDemoScene.StrengthSceneName, 90);

        // The lineup bar has filled, the tactics bar has not and shows no number; the home side leads the totals.
        Assert.NotEqual(Picture.PixelAt(picture, 400, 359), Picture.PixelAt(picture, 575, 359));
        Assert.Equal(Picture.PixelAt(picture, 400, 559), Picture.PixelAt(picture, 575, 559));
        Assert.True(Colours(picture, 600, 630, 559) > 1, "no question mark on the tactics bar");
        Assert.True(Colours(picture, 140, 330, 620) > 1, "the highlight is not left of the centre");
        Assert.True(Colours(picture, 140, 330, 489) > 1, "no home lineup");
    }

    [XvfbFact]
    public void TheTipPageShowsTheOwnTipWithItsButtonsAndTheOpponentsTip()
    {
        var picture = Shot(LiveMatchDemoScene.BetsSceneName, 90);

        Assert.True(Colours(picture, 280, 320, 393) > 3, "no plus button");
        Assert.True(Colours(picture, 285, 315, 446) > 1, "no own home goals");
        Assert.True(Colours(picture, 965, 995, 446) > 1, "no opponent's guest goals");
        Assert.True(Colours(picture, 290, 456, 546) > 3, "no comment");
        Assert.True(Colours(picture, 260, 480, 616) > 3, "no mark-as-important button");
        Assert.True(Colours(picture, 820, 1000, 616) <= 2, "the opponent's page offers a button");
    }

    [XvfbFact]
    public void TheRewardsOfAWonLeagueMatchShowFourQuarters() => Rewards(LiveMatchDemoScene.RewardsSceneName, tips: true);

    [XvfbFact]
    public void TheRewardsOfAFriendlyShowTwoHalves() => Rewards(LiveMatchDemoScene.FriendlyRewardsSceneName, tips: false);

    // The ticket revenue, the tip and its winnings (league matches only) and the collect button side by side.
    private void Rewards(string sceneName, bool tips)
    {
        var picture = Shot(sceneName, 90);

        Assert.True(Colours(picture, 200, 560, 688) > 3, "no ticket revenue");
        Assert.Equal(tips, Colours(picture, 480, 540, 688) > 3);
        Assert.Equal(tips, Colours(picture, 740, 800, 688) > 3);
        Assert.True(Colours(picture, 840, 1160, 680) > 3, "no collect button");
    }

    private static int Colours(string picture, int fromX, int toX, int y) =>
        Enumerable.Range(fromX, toX - fromX).Select(x => Picture.PixelAt(picture, x, y)).Distinct().Count();

    // The scene in a 1280x720 window: the 1920x1080 layout at two thirds.
    private string Shot(string sceneName, int frames = 90)
    {
        Xvfb.RunGame("--scene", sceneName, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", folder["live.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["live.png"];
        Assert.True(Picture.Read(picture).Colours > 30);
        return picture;
    }
}
