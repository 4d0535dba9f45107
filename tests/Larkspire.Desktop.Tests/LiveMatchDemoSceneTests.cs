using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;

namespace Larkspire.Desktop.Tests;

/// <summary>The live match screen fed a fixed match, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class LiveMatchDemoSceneTests
{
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
}
