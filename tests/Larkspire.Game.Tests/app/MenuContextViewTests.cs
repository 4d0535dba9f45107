/*
 * Checks when a menu screen's view relaunches its context, asks for a tutorial and refreshes its
 * anchors. ScreenRun supplies the run, a screen with its view, and a probe that notes the frames
 * of anchor refreshes; the tests send tween messages or resize and pause the engine, then step
 * frames by hand. Several effects are put off by a fixed number of frames, so the point where a
 * test reads FrameCount or the journal is part of what it checks.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.app;

[Collection(RootRunCollection.Name)]
public sealed class MenuContextViewTests
{
    [Fact]
    public void A_new_screen_launches_its_context_once_however_its_tween_in_goes()
    {
        using var run = new ScreenRun();
        var screen = run.Screen(out _);

        screen.BroadcastMessage("OnTweenInStarted");
        // A relaunch comes one frame after the tween-in, so three frames are enough to expose an
        // unwanted second launch.
        run.Engine.RunFrames(3);

        Assert.Equal(1, run.Journal.Count("launch"));
    }

    [Fact]
    public void A_cached_screen_shown_again_launches_its_context_one_frame_after_its_tween_in_with_the_new_data()
    {
        using var run = new ScreenRun();
        var screen = run.Screen(out _);
        var reciever = screen.GetComponent<ContextDataReciever>()!;
        reciever.SetContextData("first request");
        run.Engine.Step();
        screen.SetActive(false);
        // The new data goes in while the screen is hidden, and the journal shows it delivered
        // after the second launch, not when it is set.
        reciever.SetContextData("second request");
        screen.SetActive(true);

        screen.BroadcastMessage("OnTweenInStarted");
        Assert.Equal(1, run.Journal.Count("launch"));
        run.Engine.Step();

        Assert.Equal(
            ["mediators", "models", "services", "signals", "commands", "launch", "data first request", "launch", "data second request"],
            run.Journal.Entries);
    }

    [Fact]
    public void A_screen_inactive_when_its_tween_in_starts_launches_one_frame_after_it_is_enabled()
    {
        using var run = new ScreenRun();
        var screen = run.Screen(out var view);
        screen.SetActive(false);

        // Called on the view itself, so the test does not rely on a broadcast reaching an inactive
        // object.
        view.OnTweenInStarted();
        run.Engine.RunFrames(3);
        Assert.Equal(1, run.Journal.Count("launch"));
        screen.SetActive(true);
        Assert.Equal(1, run.Journal.Count("launch"));
        run.Engine.Step();

        Assert.Equal(2, run.Journal.Count("launch"));
        run.Engine.RunFrames(2);
        Assert.Equal(2, run.Journal.Count("launch"));
    }

    [Fact]
    public void The_end_of_the_tween_in_asks_for_the_context_tutorial_under_the_context_class_name()
    {
        using var run = new ScreenRun();
        var names = new List<string>();
        var screen = run.Screen(out var view);
        view.Context!.injectionBinder.GetInstance<StartContextTutorialSignal>().AddListener(names.Add);

        screen.BroadcastMessage("OnTweenInFinished");

        Assert.Equal(["TestMenuContext"], names);
    }

    [Fact]
    public void The_end_of_the_tween_in_does_nothing_for_a_view_without_a_screen_context()
    {
        using var run = new ScreenRun();
        var names = new List<string>();
        var root = (SceneObject)Larkspire.Injection.Context.firstContext!.contextView;
        root.GetComponent<Larkspire.Injection.ContextView>()!.Context!.injectionBinder
            .GetInstance<StartContextTutorialSignal>().AddListener(names.Add);
        var plain = RootRun.View<MenuContextView>("plain");
        var scene = RootRun.View<MenuContextView>("scene");
        // This view is given a context of another kind by hand, so having some context is not
        // enough to ask for the tutorial.
        scene.Context = new SecondSceneContext(scene, run.Run.Journal);

        plain.SceneObject.BroadcastMessage("OnTweenInFinished");
        scene.SceneObject.BroadcastMessage("OnTweenInFinished");

        Assert.Empty(names);
        Assert.Empty(run.Run.Reports);
    }

    [Fact]
    public void A_resize_refreshes_the_anchors_at_the_end_of_the_fourth_frame_after_it_is_seen()
    {
        using var run = new ScreenRun();
        var probe = run.Probe();

        run.Engine.Resize(1000, 700);
        run.Engine.Step();
        // If the resize is seen in frame 10, frames 11 to 13 leave the probe empty and the refresh
        // comes in frame 14.
        var seen = run.Engine.FrameCount;
        run.Engine.RunFrames(3);
        Assert.Empty(probe.Frames);
        run.Engine.Step();

        Assert.Equal([seen + 4], probe.Frames);
        run.Engine.RunFrames(6);
        Assert.Single(probe.Frames);
    }

    [Fact]
    public void Two_resizes_two_frames_apart_refresh_the_anchors_twice()
    {
        using var run = new ScreenRun();
        var probe = run.Probe();

        run.Engine.Resize(1000, 700);
        run.Engine.Step();
        var first = run.Engine.FrameCount;
        run.Engine.Step();
        run.Engine.Resize(1100, 700);
        run.Engine.RunFrames(10);

        // With the first resize seen in frame 10, the second is seen in frame 12, so the refreshes
        // fall in 14 and 16; the later one does not cancel the earlier.
        Assert.Equal([first + 4, first + 6], probe.Frames);
    }

    [Fact]
    public void A_resume_refreshes_the_anchors_once_at_the_end_of_the_fourth_frame_after_the_first_frame_after_it()
    {
        using var run = new ScreenRun();
        var probe = run.Probe();
        run.Engine.SetPaused(true);
        run.Engine.Step();

        run.Engine.SetPaused(false);
        run.Engine.Step();
        var resumed = run.Engine.FrameCount;
        run.Engine.RunFrames(10);

        // One frame later than for a resize: if frame 10 is the first after the resume, the
        // refresh comes in frame 15, not 14.
        Assert.Equal([resumed + 5], probe.Frames);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_development_build_logs_the_turn(bool developmentBuild, int warnings)
    {
        using var run = new ScreenRun(developmentBuild);
        using var log = new LogCapture();
        run.Probe();

        run.Engine.Resize(1000, 700);
        run.Engine.Step();

        // Both sizes are wider than high, so the warning follows a change of size; the whole text
        // must match.
        Assert.Equal(warnings, log.At(GameLogLevel.Warning).Count(m => m == "Orientation has changed from 1280x720 to 1000x700"));
    }
}
