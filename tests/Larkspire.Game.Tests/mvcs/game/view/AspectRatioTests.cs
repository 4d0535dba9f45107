/*
 * Covers how the game's views adapt to the screen's aspect ratio, and the developer toggles that
 * live beside them. The root tests check whether the UI fits its height or its width, at start and
 * after a resize. The lerp tests place an object or blend a camera between values given for 4:3,
 * 16:9 and 2:1, using the Lerp helper to set everything up before the component wakes. Each test
 * creates and disposes its own engine or scene.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view;

public sealed class AspectRatioTests
{
    /// <summary>
    /// The three places differ by axis: X moves only between 4:3 and 16:9, Y only between 16:9 and
    /// 2:1. A wrong segment therefore shows in the wrong coordinate.
    /// </summary>
    private static readonly Vector3 Narrow = new(0f, 0f, 0f);
    private static readonly Vector3 Wide = new(8f, 0f, 0f);
    private static readonly Vector3 Widest = new(8f, 4f, 0f);

    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(1.7777778f, false)]
    [InlineData(1.8f, true)]
    [InlineData(1.3333334f, false)]
    public void The_root_fits_its_height_from_aspect_1_8_and_its_width_below(float aspect, bool fitHeight)
    {
        using var scene = new UiScene();
        var camera = UiScene.Child(scene.Root.SceneObject, "Aspect").AddComponent<Camera>();
        // The aspect is set before the adjuster is added, because the decision is expected without
        // running a frame.
        camera.Aspect = aspect;

        var adjuster = scene.Root.SceneObject.AddComponent<AspectRatioAdjuster>();

        Assert.Equal(camera, adjuster.cam);
        // The two flags must be opposites. The limit is inclusive: 1.8 fits the height, while 16:9
        // at about 1.778 still fits the width.
        Assert.Equal((fitHeight, !fitHeight), (scene.Root.FitHeight, scene.Root.FitWidth));
    }

    [Theory]
    [InlineData(1440, 1080, false)]
    [InlineData(2160, 1080, true)]
    public void The_login_scenes_root_follows_the_rule(int width, int height, bool fitHeight)
    {
        // Here the aspect comes from the window: 1440 by 1080 gives 1.33 and 2160 by 1080 gives 2.
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = width, WindowHeight = height, LogToConsole = false });

        var root = LoginScene.BuildContent("Login").GetComponentInChildren<UiRoot>()!;

        Assert.Equal((fitHeight, !fitHeight), (root.FitHeight, root.FitWidth));
    }

    [Fact]
    public void On_the_desktop_the_rule_runs_again_once_a_resize_has_been_still_for_a_quarter_second()
    {
        using var scene = new UiScene();
        UiScene.Child(scene.Root.SceneObject, "Aspect").AddComponent<Camera>();
        scene.Root.SceneObject.AddComponent<AspectRatioAdjuster>();
        // The starting window is below the limit, so a later switch to fitting the height must
        // come from the resize.
        Assert.True(scene.Root.FitWidth);

        scene.Host.Resize(2000, 1000);
        scene.Frames(3);
        // A second resize three frames after the first restarts the wait.
        scene.Host.Resize(2200, 1000);
        scene.Frames(6);
        // Nine frames have passed since the first resize but six since the second, so a wait
        // counted from the first would already have ended.
        Assert.True(scene.Root.FitWidth, "decided while the window was still being dragged");

        // Now nine frames have passed since the last resize, which is long enough for the rule to
        // run.
        scene.Frames(3);
        Assert.True(scene.Root.FitHeight);
    }

    [Theory]
    [InlineData(1.7777778f, 8f, 0f)]
    [InlineData(1.3333334f, 0f, 0f)]
    [InlineData(1.2f, 0f, 0f)]
    [InlineData(2.2f, 8f, 4f)]
    [InlineData(2.0f, 8f, 4f)]
    [InlineData(1.5f, 3f, 0f)]
    [InlineData(1.8888889f, 8f, 2f)]
    public void An_object_sits_between_its_places_by_the_aspect(float aspect, float x, float y)
    {
        using var host = EngineAt.Millis(0);
        var mover = Lerp<AspectRatioGameObjectLerp>(aspect);

        // Aspect 1.5 lies 0.375 of the way from 4:3 to 16:9, so X is 8 × 0.375 = 3. Aspect 1.889
        // lies halfway from 16:9 to 2:1, so Y is 2. Below 4:3 and above 2:1 the end places hold.
        Assert.Equal(x, mover.Transform.LocalPosition.X, 4);
        Assert.Equal(y, mover.Transform.LocalPosition.Y, 4);
        // The recorded places run from the widest aspect to the narrowest.
        Assert.Equal([Widest, Wide, Narrow], mover.config.Values);
    }

    [Fact]
    public void Without_a_camera_the_object_stays_and_no_places_are_recorded()
    {
        using var host = EngineAt.Millis(0);
        var holder = new SceneObject("Alone");
        // Inactive while it is set up, so the component first wakes with its place already given
        // and still finds no camera.
        holder.SetActive(false);
        holder.Transform.LocalPosition = new Vector3(5f, 5f, 5f);
        var mover = holder.AddComponent<AspectRatioGameObjectLerp>();
        mover.pos16to9 = Wide;

        holder.SetActive(true);

        Assert.Equal(new Vector3(5f, 5f, 5f), holder.Transform.LocalPosition);
        Assert.Empty(mover.config);
    }

    /// <summary>
    /// A field of view of 1 or 0.5 counts as not set, so in the last two cases the camera keeps its
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(40f, 60f, 0.5f, 50f)]
    [InlineData(1f, 60f, 0.5f, 30f)]
    [InlineData(40f, 0.5f, 0.5f, 30f)]
    public void The_camera_blend_changes_the_field_of_view_only_when_both_are_set(float fov16to9, float fov4to3, float ratio, float expected)
    {
        using var host = EngineAt.Millis(0);
        var lerp = Lerp<AspectRatioCameraLerp>(1.7777778f, l =>
        {
            l.fov16to9 = fov16to9;
            l.fov4to3 = fov4to3;
        });
        // Set after the helper has woken the component, so whatever waking did to the field of
        // view is overwritten and 30 is the known start.
        lerp.cam!.FieldOfView = 30f;
        Assert.Equal(30f, lerp.cam.FieldOfView);

        lerp.ApplyRatio(ratio);

        // A ratio of 0.5 between 60 for 4:3 and 40 for 16:9 gives 50.
        Assert.Equal(expected, lerp.cam.FieldOfView, 3);
        // The place follows the ratio in all three cases, even where the field of view stays: half
        // of 8 is 4.
        Assert.Equal(4f, lerp.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(2.0f, -209, 212)]
    [InlineData(2.1666667f, -209, 212)]
    [InlineData(1.95f, 0, 0)]
    public void The_live_match_panel_widens_on_screens_of_aspect_two_once(float aspect, int left, int right)
    {
        using var scene = new UiScene();
        var camera = UiScene.Child(scene.Root.SceneObject, "Match camera").AddComponent<Camera>();
        camera.Aspect = aspect;
        var panel = scene.Add<UiPanel>("Events");
        // All offsets start at zero, so the values read later are exactly what the adjuster set.
        panel.SetAnchor(scene.Root.Transform, 0, 0, 0, 0);
        var adjuster = panel.SceneObject.AddComponent<LiveMatchAspectAdjuster>();
        scene.Frame();

        adjuster.AdjustAspectRatio();

        // From aspect 2 the left edge moves out by 209 and the right by 212, the same at 2.17 as
        // at 2. At 1.95 nothing moves and the flag stays false.
        Assert.Equal((left, right), (panel.LeftAnchor.Absolute, panel.RightAnchor.Absolute));
        Assert.Equal(left != 0, adjuster.isReanchored);
    }

    [Fact]
    public void The_developer_toggles_switch_the_camera_object_and_the_frame_rate_display()
    {
        using var host = EngineAt.Millis(0);
        var camera = new SceneObject("Character camera").AddComponent<Camera>();
        var toggle = new SceneObject("Toggle").AddComponent<CharCameraToggle>();
        toggle.cam = camera;

        toggle.OnClick();
        Assert.False(camera.SceneObject.ActiveSelf);
        toggle.OnClick();
        Assert.True(camera.SceneObject.ActiveSelf);

        // The display removes itself outside preview builds, so the setting must be on before the
        // component is added.
        BackendSettings.ClientPreviewSetting = static () => true;
        try
        {
            var holder = new SceneObject("Developer");
            var display = holder.AddComponent<FPSDisplay>();
            var fps = UiScene.Child(holder, "FPS button").AddComponent<UIFPSToggle>();
            fps.OnClick();
            Assert.False(display.Enabled);
            fps.OnClick();
            Assert.True(display.Enabled);
        }
        finally
        {
            // The setting is static and would otherwise carry over into other tests, such as the
            // one below that needs it off.
            BackendSettings.ClientPreviewSetting = static () => false;
        }
    }

    [Fact]
    public void Outside_preview_builds_the_frame_rate_display_removes_itself()
    {
        using var host = EngineAt.Millis(0);
        var holder = new SceneObject("Developer");
        holder.AddComponent<FPSDisplay>();
        // The removal is looked for after a frame has run, not straight after adding the
        // component.
        host.Step();

        Assert.Null(holder.GetComponent<FPSDisplay>());
    }

    // A lerp component on an object that holds its camera, made inactive so the places are set before it wakes.
    private static T Lerp<T>(float aspect, Action<T>? setUp = null)
        where T : AspectRatioGameObjectLerp, new()
    {
        var holder = new SceneObject("Placed");
        holder.SetActive(false);
        UiScene.Child(holder, "Camera").AddComponent<Camera>().Aspect = aspect;
        var lerp = holder.AddComponent<T>();
        lerp.pos4to3 = Narrow;
        lerp.pos16to9 = Wide;
        lerp.pos2to1 = Widest;
        // Runs before activation, so values set by the caller are present when the component
        // wakes.
        setUp?.Invoke(lerp);
        holder.SetActive(true);
        return lerp;
    }
}
