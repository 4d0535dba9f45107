/*
 * Runs the animation helpers of the game on a headless host, stepping time by hand and comparing
 * poses, flags and callback counts after chosen frames. Each test builds its own host and scene
 * objects, starts one component and then advances it, so the number of steps taken before an
 * assertion is part of what is checked. Expected numbers follow from the frame length in Step and
 * the durations set in the test. VectorTolerance compares poses where rounding or full turns would
 * defeat exact equality.
 */
using System.Numerics;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.city;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so this class does not
/// overlap StartupSceneHelperTests, which names the same collection.
/// </summary>
[Collection(nameof(PeripheryStaticsCollection))]
public sealed class ScriptedAnimationTests
{
    /// <summary>
    /// Seconds per frame. Expected values depend on it: changing it shifts the positions per frame
    /// as well as the frame on which an animation ends.
    /// </summary>
    private const float Step = 0.1f;

    /// <summary>
    /// The speed is distance over duration, 10 / 0.35, so a 0.1 s frame moves 2.857. After three
    /// frames 0.3 s have passed and x is 8.571; the fourth reaches 0.4 s, beyond the duration, so
    /// it only ends the animation. The pack therefore stops short of 10 instead of snapping to the
    /// target.
    /// </summary>
    [Fact]
    public void A_drop_moves_every_frame_below_its_duration_and_ends_with_its_callback_without_moving()
    {
        using var host = EngineAt.Millis(0);
        var target = new SceneObject("Drop target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        target.AddComponent<ScriptedAnimationStaticEndposition>();
        var pack = new SceneObject("Pack").AddComponent<ScriptedAnimationDown>();
        pack.duration = 0.35f;
        var ended = 0;
        pack.callback = () => ended++;
        host.Step(Step);
        pack.StartAnim();

        var xs = new List<float>();
        for (var frame = 0; frame < 5; frame++)
        {
            host.Step(Step);
            xs.Add(pack.Transform.Position.X);
        }

        // The fifth frame repeats the position and the callback count stays at one, which shows
        // that the finished animation does not run on.
        Assert.Equal([2.857f, 5.714f, 8.571f, 8.571f, 8.571f], xs.Select(x => MathF.Round(x, 3)));
        Assert.Equal(1, ended);
        Assert.False(pack.started);
    }

    /// <summary>
    /// The depth changes by move.Z / duration, here -2 / 0.4 = -5 per second, so one frame gives
    /// -0.5 and four give -2. With the pointer in the middle of the screen and the camera at x = 0,
    /// x has to stay 0.
    /// </summary>
    [Fact]
    public void A_lift_follows_the_pointer_and_changes_depth_at_a_constant_speed()
    {
        using var host = EngineAt.Millis(0);
        var camera = new SceneObject("Perspective").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // A second, orthographic camera gives the component a wrong candidate; StartAnim has to
        // settle on the perspective one.
        var orthographic = new SceneObject("UI").AddComponent<Camera>();
        orthographic.Orthographic = true;
        var pack = new SceneObject("Pack").AddComponent<ScriptedAnimationUp>();
        pack.move = new Vector3(0f, 0f, -2f);
        pack.duration = 0.4f;
        host.Step(Step);
        host.MovePointer(host.Engine.ScreenWidth / 2f, host.Engine.ScreenHeight / 2f);
        pack.StartAnim();
        Assert.Same(camera, pack.perspectiveCamera);

        host.Step(Step);
        Assert.Equal(-0.5f, pack.Transform.Position.Z, 3);
        Assert.Equal(0f, pack.Transform.Position.X, 3);
        host.RunFrames(3, Step);
        Assert.Equal(-2f, pack.Transform.Position.Z, 3);
        Assert.False(pack.started);
    }

    /// <summary>
    /// The clip lasts two frames and the exit transition leaves the state after one full play, so
    /// 300 frames bring many entries into the state machine. That is enough for all five ids to
    /// turn up.
    /// </summary>
    [Fact]
    public void The_random_idle_sets_its_integer_to_one_of_its_ids_on_every_entry()
    {
        using var host = EngineAt.Millis(0);
        var controller = new AnimatorController("Idle");
        // The initial -1 is not a valid id. Its absence from the seen values shows that the
        // integer is set before the first sample is read.
        controller.AddParameter("IdleID", AnimatorControllerParameterType.Int, -1f);
        var idle = controller.AddState("Idle", new AnimationClip("Breathe", 0.2f, isLooping: false));
        idle.AddExitTransition().AfterExitTime(1f);
        var behaviour = new RandomAniBehaviour();
        controller.Behaviours.Add(behaviour);
        var animator = new SceneObject("Keeper").AddComponent<Animator>();
        animator.Controller = controller;

        var seen = new HashSet<int>();
        for (var frame = 0; frame < 300; frame++)
        {
            host.Step(Step);
            seen.Add(animator.GetInteger("IdleID"));
        }

        Assert.Equal([0, 1, 2, 3, 4], seen.Order());
        // With no ids to choose from, entering falls back to 0 instead of failing on an empty
        // array.
        behaviour.m_stateIDArray = [];
        behaviour.OnStateMachineEnter(animator, controller.PathHash);
        Assert.Equal(0, animator.GetInteger("IdleID"));
    }

    [Fact]
    public void Showing_an_object_restarts_every_tween_below_it_inactive_ones_included()
    {
        using var host = EngineAt.Millis(0);
        var panel = new SceneObject("Reward");
        var starter = panel.AddComponent<AnimationStarter>();
        var inner = new SceneObject("Star");
        inner.Transform.SetParent(panel.Transform, false);
        var tween = inner.AddComponent<TweenScale>();
        tween.From = Vector3.One;
        tween.To = new Vector3(2f, 2f, 2f);
        tween.Duration = 0.2f;
        // Ten frames are a full second against a tween of 0.2 s, so the tween has finished before
        // the panel is hidden.
        host.RunFrames(10, Step);
        Assert.Equal(2f, inner.Transform.LocalScale.X, 3);

        panel.SetActive(false);
        panel.SetActive(true);

        // Checked without another step, because a frame would already move the factor away from 0.
        Assert.True(tween.Enabled);
        Assert.Equal(UiTweenDirection.Forward, tween.Direction);
        Assert.Equal(0f, tween.Factor, 3);
        Assert.NotNull(starter);
    }

    /// <summary>
    /// The flight takes one second, ten frames. After five the rig is halfway between the origin
    /// and (70, 30, 50), at (35, 15, 25); the callback comes on the eleventh frame, once the window
    /// has passed.
    /// </summary>
    [Fact]
    public void A_flight_that_is_not_exact_ends_above_and_behind_its_target_looking_down_and_calls_back_after_its_window()
    {
        using var host = EngineAt.Millis(0);
        host.Engine.SystemInformation = host.Engine.SystemInformation with { SupportsGyroscope = true };
        var rig = new SceneObject("City camera").AddComponent<UICameraFlight>();
        var gyro = rig.SceneObject.AddComponent<GyroSync>();
        rig.gyroSync = gyro;
        var target = new SceneObject("Stadium target");
        target.Transform.Position = new Vector3(100f, 0f, 50f);
        target.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        var arrived = new List<int>();
        host.Step(Step);

        rig.MoveTo(target.Transform, false, () => arrived.Add(host.FrameCount), true);
        Assert.False(gyro.Enabled);
        host.RunFrames(5, Step);
        Assert.Equal(new Vector3(35f, 15f, 25f), rig.Transform.Position, new VectorTolerance(0.01f));
        // Five frames have run since MoveTo, so this recovers the frame count at which the flight
        // was started.
        var flightStart = host.FrameCount - 5;
        host.RunFrames(6, Step);

        // Behind along the target's own backward axis (its forward is +x), 30 up, pitched down 45 degrees.
        Assert.Equal(new Vector3(70f, 30f, 50f), rig.Transform.Position, new VectorTolerance(0.001f));
        Assert.Equal(new Vector3(45f, 90f, 0f), rig.Transform.EulerAngles, new VectorTolerance(0.01f));
        Assert.Equal([flightStart + 11], arrived);
        // The target is released on arrival, so a finished flight holds no reference to it.
        Assert.Null(rig.targetPosition);
    }

    [Fact]
    public void Back_home_takes_the_pose_of_the_first_flight_switches_the_sway_on_and_a_new_flight_drops_the_old_callback()
    {
        using var host = EngineAt.Millis(0);
        host.Engine.SystemInformation = host.Engine.SystemInformation with { SupportsGyroscope = true };
        var rig = new SceneObject("City camera").AddComponent<UICameraFlight>();
        var gyro = rig.SceneObject.AddComponent<GyroSync>();
        rig.gyroSync = gyro;
        var target = new SceneObject("Shop target");
        target.Transform.Position = new Vector3(0f, 5f, 20f);
        var calls = new List<string>();

        // No flight has stored a home pose yet, so this call neither moves the rig nor runs its
        // callback; "early back" is missing from the final list.
        rig.MoveBack(() => calls.Add("early back"));
        host.RunFrames(20, Step);
        Assert.Equal(Vector3.Zero, rig.Transform.Position);

        rig.MoveTo(target.Transform, true, () => calls.Add("out"), false);
        host.RunFrames(3, Step);
        // Starts three frames into the first flight. The first callback is dropped, and the home
        // pose stays the one from before the first flight, not this position in mid-air; otherwise
        // MoveBack would not end at zero.
        rig.MoveTo(target.Transform, true, () => calls.Add("out again"), false);
        host.RunFrames(12, Step);
        rig.MoveBack(() => calls.Add("back"));
        Assert.True(gyro.Enabled);
        host.RunFrames(10, Step);

        Assert.Equal(["out again", "back"], calls);
        Assert.Equal(Vector3.Zero, rig.Transform.Position, new VectorTolerance(0.001f));
    }

    [Fact]
    public void The_scene_events_reach_their_callbacks_and_signals()
    {
        using var host = EngineAt.Millis(0);
        var rig = new SceneObject("City camera").AddComponent<UICameraFlight>();
        var calls = new List<string>();
        rig.transitionStartCallback = () => calls.Add("start callback");
        rig.transitionEndCallback = () => calls.Add("end callback");
        rig.fadeInStartedSignal.AddListener(() => calls.Add("fade signal"));
        rig.introCompleteSignal.AddListener(() => calls.Add("intro signal"));

        // Each event method is called directly. The expected list also fixes the order inside
        // OnFadeInStart: the callback runs before the signal.
        rig.OnIntroFinished();
        rig.OnFadeInStart();
        rig.OnFadeInEnd();

        Assert.Equal(["intro signal", "start callback", "fade signal", "end callback"], calls);
    }

    /// <summary>
    /// Treats vectors as equal when they lie within the tolerance either as they are or after whole
    /// turns are removed, so angles of 360 and 0 match. The raw comparison is needed too: 359.999
    /// and 360.001 are close, but wrap to 359.999 and 0.001.
    /// </summary>
    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(Wrap(a), Wrap(b)) <= tolerance || Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a constant is the simple way to
        /// give equal values equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;

        /// <summary>
        /// The remainder keeps the sign of its input: -90 stays -90 and does not become 270.
        /// </summary>
        private static Vector3 Wrap(Vector3 v) => new(v.X % 360f, v.Y % 360f, v.Z % 360f);
    }
}
