/*
 * Checks the match figures, the ball and the camera at three levels. Static helpers such as
 * DirectionOf, SpriteName, FlightPoint, FindReceiver and SpeedFor are called with bare numbers.
 * Tests of the loose ball get it ready through Loose and then step the engine. The others hand a
 * sequence to the rig's Play, advance the clock, and read the figures' current states and the
 * ball. A test that puts the ball somewhere itself must do so after Play, because Play moves the
 * ball to the sequence's start.
 */
using System.Numerics;
using Assets.Scripts.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.components;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.livematch.model.SequenceActionType;
using static Larkspire.Game.Tests.mvcs.livematch_3.PitchRig;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The figures, their states, the ball's flights and the camera, on a pitch at 60 frames a second.</summary>
public sealed class LiveMatchFigureTests
{
    /// <summary>
    /// Left and right share the 270 sheet and differ only by mirroring, while the diagonals have
    /// angles of their own: (1, 1) gives 315 and (1, -1) gives 225. A figure that does not move,
    /// (0, 0), falls back to 270 unmirrored.
    /// </summary>
    public static TheoryData<float, float, int, bool> Directions => new()
    {
        { 1f, 0f, 270, false },
        { -1f, 0f, 270, true },
        { 0f, 1f, 360, true },
        { 0f, -1f, 180, true },
        { 0f, 0f, 270, false },
        { 1f, 1f, 315, false },
        { 1f, -1f, 225, false },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_figure_is_drawn_from_the_direction_it_moves(float x, float z, int direction, bool mirrored)
    {
        // The step is scaled to 0.01 units, about what a figure covers in a frame, so a dead zone
        // that swallowed such small moves would fail here.
        Assert.Equal((direction, mirrored), LiveMatchFieldPlayer3DNew.DirectionOf(new Vector3(x * 0.01f, 0f, z * 0.01f)));
    }

    /// <summary>
    /// Speed picks the walk or run sheet and the path picks the frame. A run at path 0.19 shows
    /// frame 10 and at 0.38 is back at frame 1, so the cycle wraps. The tackling flag overrides a
    /// speed that would otherwise give a run.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, "Walk2700001.png")]
    [InlineData(0.02f, 0.19f, false, "Run2700010.png")]
    [InlineData(0.02f, 0.38f, false, "Run2700001.png")]
    [InlineData(0.005f, 0.3f, false, "Walk2700001.png")]
    [InlineData(0.02f, 0.58f, true, "Tackle2700030.png")]
    public void The_frame_follows_the_path_covered(float speed, float path, bool tackling, string expected)
    {
        Assert.Equal(expected, LiveMatchFieldPlayer3DNew.SpriteName(270, speed, path, tackling));
    }

    /// <summary>
    /// The flat flight follows 1 - (1 - share)², so half the time covers 0.75 of the way. The
    /// higher ones move evenly, peak at half time and are back at height 0 when the share reaches
    /// 1.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Flights => new()
    {
        // length, height of the flight, share of the time, expected share of the way, expected height
        { 0.5f, 0.05f, 0.5f, 0.75f, 0.05f },
        { 5f, 0.5f, 0.5f, 0.5f, 0.5f },
        { 5f, 0.5f, 1f, 1f, 0f },
        { 6f, 0.4f, 0.5f, 0.5f, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_flight_eases_out_when_flat_and_arcs_over_its_time(float length, float height, float share, float way, float y)
    {
        var point = LiveMatchBall3DNew.FlightPoint(Vector3.Zero, new Vector3(length, 0f, 0f), height, share);

        Assert.Equal(way * length, point.X, 4);
        Assert.Equal(y, point.Y, 4);
    }

    /// <summary>
    /// Thirty frames are half of the one-second pass. The short pass has eased to 0.75 * 0.5 =
    /// 0.375, and the long one is evenly at 0.5 * 5 = 2.5, each at the top of its arc.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.375f, 0.05f)]
    [InlineData(5f, 2.5f, 0.5f)]
    public void A_pass_on_the_engine_clock_is_where_its_arc_says_after_half_its_time(float length, float x, float height)
    {
        using var rig = new PitchRig();
        var (ball, receiver) = Loose(rig);

        Assert.True(ball.PassToPlayer(receiver, new Vector3(length, 0f, 0f), 1f));
        rig.Engine.RunFrames(30, Frame);

        Assert.Equal(new Vector3(x, height, 0f), ball.Transform.LocalPosition, new VectorTolerance(1e-4f));
        // The receiver holds the reference as soon as the pass starts; recievedBall stays false
        // while the ball is still on its way, so the two must not be read as the same thing.
        Assert.Same(ball, receiver.ball);
        Assert.False(receiver.recievedBall);
    }

    [Theory]
    [InlineData(-5f, 0.55f)]
    [InlineData(5f, 0.25f)]
    public void The_ball_grows_toward_the_camera_and_its_shadow_follows_at_a_smaller_scale(float z, float scale)
    {
        using var rig = new PitchRig();
        var (ball, _) = Loose(rig);
        ball.Transform.LocalPosition = new Vector3(1f, 0f, z);

        // Scale and shadow are worked out in the frame update, not when the position is set, so
        // one step has to pass before they can be read.
        rig.Engine.Step(Frame);

        Assert.Equal(scale, ball.Transform.LocalScale.X, 4);
        Assert.Equal(new Vector3(1.02f, 0f, z), ball.shadow!.Transform.LocalPosition);
        Assert.Equal(scale / 1.8f, ball.shadow.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_shot_stops_one_frame_short_plays_the_goal_sound_with_one_vibration_and_refuses_a_later_pass()
    {
        using var rig = new PitchRig();
        // The ball finds its sounds through an object of this name, so the object has to exist
        // before the shot ends. The clip lasts 3 seconds, longer than the 1.5 run below, and so is
        // still playing when it is checked.
        var sounds = new SceneObject(LiveMatchBall3DNew.EffectsObjectName).AddComponent<UIGoalSounds>();
        sounds.goalSound = AudioClip.Tone("Goal", 440f, 3f);
        sounds.success = true;
        var (ball, receiver) = Loose(rig);
        ball.ShotToGoal(new Vector3(6f, 0f, 0f), 1f);

        // The pass is tried while the shot is in the air and must leave its target alone, which
        // the last assertion confirms.
        Assert.False(ball.PassToPlayer(receiver, new Vector3(1f, 0f, 1f), 1f));
        rig.Run(1.5f);

        Assert.True(com.quorvane.larkspire.util.SoundManager.Instance!.IsPlaying(sounds.goalSound));
        Assert.Equal(1, rig.Engine.VibrationCount);
        Assert.True(ball.reachedTarget);
        // An even flight of 6 units in 60 frames covers 0.1 a frame, so a ball one frame short
        // rests near 5.9: past 5.8, yet not on the target, although reachedTarget is set.
        Assert.True(ball.Transform.LocalPosition.X is > 5.8f and < 6f);
        Assert.Equal(new Vector3(6f, 0f, 0f), ball.target);
    }

    [Fact]
    public void A_participant_passes_at_the_end_of_its_wait_and_runs_on_at_once_while_the_ball_flies()
    {
        using var rig = new PitchRig();
        // The wait ends at 1 second, so the checks at 0.95 and 1.05 seconds lie on either side of
        // the pass. The receiver's reception ends at 2 seconds, late enough to take it.
        var passer = Participant(true, 0f, 0f, Action(recieveBall, 0f), Action(wait, 1f), Action(pass, 0.8f, 0.2f, 0f), Action(run, 2f, 0.3f, 0.2f));
        var receiver = Participant(true, 0.2f, 0.1f, Action(wait, 1.5f), Action(recieveBall, 0.5f));
        rig.Play(Instance(false, true, 4f, Vector2.Zero, passer, receiver));
        // The guest side performs: the catalogue's performing participants are played by the guest figures.
        var passing = rig.Pitch.guestTeamPlayers[0];
        var taking = rig.Pitch.guestTeamPlayers[1];

        rig.Run(0.95f);
        Assert.IsType<LiveMatchFPWaitState>(passing.currentState);
        Assert.Same(rig.Ball, passing.ball);
        rig.Run(0.1f);

        Assert.IsType<LiveMatchFPRunState>(passing.currentState);
        Assert.Null(passing.ball);
        Assert.Same(rig.Ball, taking.ball);
        Assert.False(rig.Ball.reachedTarget);
        // The target comes from the pass action's own point (0.2, 0), not from the receiver's
        // place at (0.2, 0.1), hence z is 0.
        Assert.Equal(new Vector3(0.2f * rig.Size.X, 0.11f, 0f), rig.Ball.target);
    }

    [Fact]
    public void The_earliest_reception_ending_after_the_pass_starts_takes_it_and_one_ending_as_it_starts_does_not()
    {
        // Receptions end at 1000 ms for early, 2000 for late, and 1500 for both soon and tie. A
        // pass at 1000 rules out early, whose end is not later than the start, and the equal ends
        // of soon and tie go to the one listed first. At 1500 only late remains, and at 2000
        // nobody.
        var early = Participant(true, 0f, 0f, Action(wait, 0.5f), Action(recieveBall, 0.5f));
        var late = Participant(true, 0f, 0f, Action(wait, 1f), Action(recieveBall, 1f));
        var soon = Participant(true, 0f, 0f, Action(wait, 1f), Action(recieveBall, 0.5f));
        var tie = Participant(true, 0f, 0f, Action(recieveBall, 1.5f));
        var sequence = Instance(false, true, 3f, Vector2.Zero, early, late, soon, tie).sequence!;

        Assert.Same(soon, LiveMatchFPPassState.FindReceiver(sequence, 1000));
        Assert.Same(late, LiveMatchFPPassState.FindReceiver(sequence, 1500));
        Assert.Null(LiveMatchFPPassState.FindReceiver(sequence, 2000));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_nobody_else_receives_leaves_the_ball_with_the_passer_who_goes_on(bool toItself)
    {
        using var rig = new PitchRig();
        // The passer's own reception ends 2 seconds in, after the pass starts, so by time alone it
        // would qualify; it must still not count as a receiver.
        var actions = toItself
            ? new[] { Action(recieveBall, 0f), Action(pass, 0.5f, 0.2f, 0f), Action(run, 1f, 0.1f, 0.1f), Action(recieveBall, 0.5f) }
            : new[] { Action(recieveBall, 0f), Action(pass, 0.5f, 0.2f, 0f), Action(run, 1f, 0.1f, 0.1f) };
        rig.Play(Instance(false, true, 3f, Vector2.Zero, Participant(true, 0f, 0f, actions)));
        var figure = rig.Pitch.guestTeamPlayers[0];

        // No frame has run since Play. The reception of length 0 and the pass without a taker are
        // both finished within the call, and the figure is already in its run.
        Assert.IsType<LiveMatchFPRunState>(figure.currentState);
        Assert.Same(rig.Ball, figure.ball);
        Assert.True(figure.recievedBall);
        Assert.Null(rig.Ball.target);
    }

    [Fact]
    public void A_failed_home_shot_leaves_on_the_tenth_strike_frame_for_a_point_beside_the_far_goal()
    {
        using var rig = new PitchRig();
        rig.Play(Instance(true, false, 3f, Vector2.Zero, Participant(true, 0f, 0f, Action(shootOnGoal, 0.8f, 0.5f, 0f))));
        var shooter = rig.Pitch.homeTeamPlayers[0];

        // Nine frames must leave the ball without a goal target and the tenth must set it, so the
        // strike is tied to the frame count and not to the 0.8 second length of the action.
        rig.Engine.RunFrames(9, Frame);
        Assert.False(rig.Ball.hasGoalTarget);
        rig.Engine.Step(Frame);

        Assert.True(rig.Ball.hasGoalTarget);
        // A home attack goes toward negative x, and 0.54 lies just behind the goal line at 0.5.
        // The absolute z accepts a miss on either side of the goal.
        Assert.Equal(-0.54f * rig.Size.X, rig.Ball.target!.Value.X, 4);
        Assert.Equal(0.25f * rig.Size.Y, Math.Abs(rig.Ball.target.Value.Z), 4);
        Assert.Null(shooter.ball);
        Assert.IsType<LiveMatchFPShotState>(shooter.currentState);
    }

    [Fact]
    public void A_figure_without_a_sprite_display_never_shoots()
    {
        using var rig = new PitchRig();
        var shooter = rig.Pitch.guestTeamPlayers[0];
        // The shot is let go by the strike animation. Without a renderer that moment does not
        // come, and the ball stays with the shooter even after the action's 0.8 seconds are over.
        shooter.spriteRenderer = null;
        rig.Play(Instance(false, true, 3f, Vector2.Zero, Participant(true, 0f, 0f, Action(shootOnGoal, 0.8f, 0.5f, 0f))));

        rig.Run(1f);

        Assert.False(rig.Ball.hasGoalTarget);
        Assert.Same(rig.Ball, shooter.ball);
    }

    /// <summary>
    /// The speed is the distance, capped at 3.5, divided by 4.3. A slot 1 away is reached in 4.3
    /// seconds, and one 10 away is approached no faster than a slot at 3.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 3.5f / 4.3f)]
    [InlineData(1f, 1f / 4.3f)]
    public void The_run_back_to_the_formation_is_never_faster_than_a_far_slot_asks(float distance, float speed)
    {
        Assert.Equal(speed, LiveMatchFPRunToFormationState.SpeedFor(distance));
    }

    /// <summary>
    /// The home keeper's line is at x = 5.5. With the ball at -1 he comes out by the full 0.75 to
    /// 4.75, and with the ball on his line he stays there.
    /// </summary>
    [Theory]
    [InlineData(-1f, 4.75f)]
    [InlineData(5.5f, 5.5f)]
    public void A_keeper_leaves_its_line_by_at_most_three_quarters_toward_a_far_ball(float ballX, float keeperX)
    {
        using var rig = new PitchRig();
        rig.Play(Instance(false, false, 8f, Vector2.Zero, Participant(true, 0f, 0f, Action(wait, 8f))));
        rig.Ball.Transform.LocalPosition = new Vector3(ballX, 0f, 0f);

        // Four seconds give the keeper time to walk out, and the 8 second sequence keeps him in
        // his keeper state meanwhile.
        rig.Run(4f);

        Assert.InRange(rig.Pitch.homeTeamPlayers[^1].Transform.LocalPosition.X, keeperX - 0.06f, keeperX + 0.06f);
    }

    [Fact]
    public void The_camera_slides_to_minus_half_the_balls_x_and_back_when_no_ball_shows()
    {
        using var rig = new PitchRig();
        var camera = rig.Pitch.pitchCamera!.SceneObject;
        rig.Ball.SceneObject.SetActive(true);
        rig.Ball.Transform.LocalPosition = new Vector3(4f, 0f, 0f);

        // The slide is gradual, so each direction gets 8 seconds to settle to two decimals: a ball
        // at 4 brings the camera to -2.
        rig.Run(8f);
        Assert.Equal(-2f, camera.Transform.LocalPosition.X, 2);
        rig.Ball.SceneObject.SetActive(false);
        rig.Run(8f);

        Assert.Equal(0f, camera.Transform.LocalPosition.X, 2);
        Assert.NotNull(camera.GetComponent<BallFallowingCamera>());
    }

    // The pitch's ball shown without a sequence, and a figure to pass to.
    private static (LiveMatchBall3DNew Ball, LiveMatchFieldPlayer3DNew Receiver) Loose(PitchRig rig)
    {
        rig.Ball.SceneObject.SetActive(true);
        rig.Ball.Enabled = true;
        rig.Ball.Transform.LocalPosition = Vector3.Zero;
        var receiver = rig.Pitch.homeTeamPlayers[4];
        receiver.SceneObject.SetActive(true);
        return (rig.Ball, receiver);
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code, so
        /// a constant is the one answer that cannot break the contract.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
