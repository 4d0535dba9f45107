/*
 * Checks the pitch demo scene of LiveMatchDemoScene in two ways. The headless test builds the
 * scene in its own engine, runs it for three seconds and reads the state of the live objects. The
 * windowed test starts the game on the same scene name and has only the saved picture to go by, so
 * it measures what share of a region has a given colour. Picture, data and cache of that run all
 * lie in the test's own temporary folder.
 */
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;

namespace Larkspire.Desktop.Tests;

/// <summary>The live screen over the 3D pitch while an attack plays, headless and in a window on a virtual display.</summary>
[Collection("window")]
public sealed class LiveMatchPitchDemoTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Three_seconds_into_the_attack_the_long_pass_flies_the_figures_play_and_the_team_skill_banner_is_up()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        LiveMatchDemoScene.Build(host.Engine, null, LiveMatchDemoScene.PitchSceneName);
        host.RunFor(3f);

        var pitch = EngineObject.FindObjectOfType<UIMatchSequenceHandler>()!.pitch!;
        Assert.True(pitch.ball!.SceneObject.ActiveInHierarchy);
        // A target that is set but not yet reached is what makes the pass still in flight, so
        // these checks depend on the three seconds run above.
        Assert.NotNull(pitch.ball.target);
        Assert.False(pitch.ball.reachedTarget);
        Assert.All(pitch.homeTeamPlayers.Concat(pitch.guestTeamPlayers), figure => Assert.True(figure.SceneObject.ActiveInHierarchy));
        Assert.True(pitch.pitchCamera!.Enabled);
        // Single also fails when a second effect is active, so exactly one banner may be up.
        var banner = EngineObject.FindObjectsOfType<UIMatchEventEffect>().Single(effect => effect.SceneObject.ActiveInHierarchy);
        Assert.Equal("TEAM SKILL", banner.title!.Text);
        var receiver = pitch.homeTeamPlayers[1];
        Assert.Same(pitch.ball, receiver.ball);
        Assert.Equal("Brandt", receiver.nameRenderer!.Text);
        Assert.True(receiver.nameRenderer.SceneObject.ActiveInHierarchy);
    }

    [XvfbFact]
    public void The_screenshot_shows_the_lawn_the_figures_the_ball_in_flight_and_the_banner()
    {
        Xvfb.RunGame("--scene", LiveMatchDemoScene.PitchSceneName, "--frames", "900", "--screenshot", folder["pitch.png"], "--data-dir", folder["data"],
            "--cache-dir", folder["cache"]);
        var picture = folder["pitch.png"];

        Assert.True(Picture.Read(picture).Colours > 200);
        // The lawn fills the lower screen, the figures' shirts and skin stand out on it, the banner holds its text.
        Assert.True(Picture.Share(picture, 100, 300, 1180, 500, p => p.G > p.R + 30 && p.G > p.B + 30) > 0.8, "no lawn");
        // The region is 1080 x 200 = 216,000 pixels, so a share of 0.002 asks for more than 432
        // pixels with more red than green.
        Assert.True(Picture.Share(picture, 100, 300, 1180, 500, p => p.R > p.G) > 0.002, "no figures");
        Assert.True(Picture.Share(picture, 100, 300, 1180, 500, p => p.R > 225 && p.G > 225 && p.B > 225) > 0.0005, "no chalk or ball");
        Assert.True(Picture.Share(picture, 300, 540, 980, 630, p => p.R > 200 && p.G > 200 && p.B > 200) > 0.01, "no banner text");
    }
}
