/*
 * Drives the pressure bar frame by frame and checks mostly what reaches its material, not only its
 * fields. Tests of the bar alone call SetTarget and SetBallOwner on it, while the widget tests
 * send match events through UIPressureBar and watch the bar react. Time comes from the pinned
 * clock, whose engine runs the frames, so chance times are given as milliseconds after
 * GameTimer.Now. Where random draws matter, the generator is seeded before the call that draws.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view3d.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The pressure bar's motion, forecast blend, arrows, freezing and its widget, at 60 frames a second on a set clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class PressureBarTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly PinnedGameClock clock = new();

    public void Dispose() => clock.Dispose();

    /// <summary>
    /// Builds a new scene and bar on every read, so a test must read it once and keep the result in
    /// a local.
    /// </summary>
    private LiveMatchPressureBar3D Bar
    {
        get
        {
            var parent = new SceneObject("Scene");
            PressureBarTemplate.Create(parent, Vector3.Zero, Vector3.One);
            return parent.GetComponentInChildren<LiveMatchPressureBar3D>()!;
        }
    }

    /// <summary>
    /// Reads the number the shader receives, which shows that a change in the bar's state has
    /// reached the material.
    /// </summary>
    private static float Value(LiveMatchPressureBar3D bar, string property) => bar.BarMaterial!.GetFloat(property);

    private void Frames(int count) => clock.Engine.RunFrames(count, Frame);

    [Fact]
    public void The_bar_is_invisible_at_creation_and_keeps_its_initial_opacity_for_showing()
    {
        var bar = Bar;

        Assert.Equal(0f, Value(bar, LiveMatchPressureBar3D.Alpha));
        Assert.Equal(0.5f, Value(bar, LiveMatchPressureBar3D.HomeAlphaArrow));
        Assert.Equal(0f, Value(bar, LiveMatchPressureBar3D.AwayAlphaArrow));
        // No frame runs between this call and the check, so the opacity has to return at once. The
        // material held 0 until now, so the 1 comes from a value kept elsewhere.
        bar.SetBarVisible(true);
        Assert.Equal(1f, Value(bar, LiveMatchPressureBar3D.Alpha));
    }

    // The first re-roll runs inside SetTarget: the target, then r and the noise, all from the engine's generator.
    [Theory]
    [InlineData(10_000L, 0f)]
    [InlineData(3_500L, 0.5f)]
    [InlineData(800L, 1f)]
    public void The_random_target_blends_toward_the_home_chance_over_its_last_six_seconds(long before, float w)
    {
        var bar = Bar;
        Rng.InitState(72);
        // The copy takes over the generator's state before SetTarget draws from it; the seed 1 is
        // overwritten. The draws below must keep the bar's order and number, or the expected
        // values drift apart.
        var replay = new EngineRandom(1) { State = Rng.State };

        bar.SetTarget(true, GameTimer.Now + before);

        var target = replay.Range(0.8f, 0.9f);
        var r = replay.Value;
        // The threshold rises with w: at w = 0 a draw above 0.5 picks the purely downward noise,
        // while at w = 0.5 it is already 1.
        var noise = r > Math.Max(0.5f, 2f * w) ? replay.Range(-0.4f, 0f) : replay.Range(-0.35f, 0.35f);
        Assert.Equal(target, bar.target);
        Assert.Equal(((1f - w) * 0.5f) + (w * target) + ((1f - w) * noise), bar.randomTarget, 5);
        // With w = 0 the noise spans -0.4 to 0.35, so the result lies between 0.1 and 0.85, inside
        // the bounds. With w = 1 both bounds collapse onto the target.
        Assert.InRange(bar.randomTarget, (w * target) + ((1f - w) * 0.1f), (w * target) + ((1f - w) * 0.9f));
        // The shown value is still in the middle because SetTarget only sets the aim; frames do
        // the moving.
        Assert.Equal(0.5f, Value(bar, LiveMatchPressureBar3D.PressureValue));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_forecast_without_a_chance_aims_at_the_middle_and_names_the_side_below_half(int seed)
    {
        var bar = Bar;
        Rng.InitState(seed);

        // Null means that no side is known to get the next chance. The bar then draws a target
        // around the middle and derives the side from it: 0.42 would set nextChanceIsHome to true,
        // 0.6 to false.
        bar.SetTarget(null, GameTimer.Now + 20_000);

        Assert.InRange(bar.target, 0.3f, 0.7f);
        Assert.Equal(bar.target < 0.5f, bar.nextChanceIsHome);
    }

    [Fact]
    public void The_value_moves_per_frame_at_most_three_thousandths_and_ends_on_the_random_target()
    {
        var bar = Bar;
        // Half a second before the chance w is 1, so the random target carries no noise and lies
        // between 0.8 and 0.9.
        bar.SetTarget(true, GameTimer.Now + 500);
        var target = bar.randomTarget;
        var last = Value(bar, LiveMatchPressureBar3D.PressureValue);

        // The longest way is 0.9 - 0.5 = 0.4, or 134 frames at 0.003 each, so 200 frames leave
        // room to arrive.
        for (var frame = 0; frame < 200; frame++)
        {
            Frames(1);
            var now = Value(bar, LiveMatchPressureBar3D.PressureValue);
            // The lower bound of 0 also forbids any step backwards; the extra millionth absorbs
            // float rounding.
            Assert.InRange(now - last, 0f, 0.003f + 1e-6f);
            last = now;
        }

        Assert.Equal(target, last, 2);
    }

    [Fact]
    public void A_reroll_from_high_to_just_above_half_hands_the_arrow_to_the_guest_fading_twenty_frames_each()
    {
        var bar = Bar;
        bar.SetTarget(true, GameTimer.Now + 500);
        Assert.True(bar.ballOwnerIsHomeClub);
        // Both fields are set after SetTarget, which would overwrite them with its own draws.
        // Starting the random target at 0.9 keeps the wait below from ending before a re-roll has
        // written 0.55.
        bar.target = 0.55f;
        bar.randomTarget = 0.9f;

        clock.Engine.RunUntil(() => Math.Abs(bar.randomTarget - 0.55f) < 1e-6f, 200, Frame);

        Assert.False(bar.ballOwnerIsHomeClub);
        // The aim is still above half here, so the arrow changed hands because of the drop from
        // 0.9 and not by crossing the middle.
        Assert.InRange(bar.randomTarget, 0.5f, 1f);
        Assert.Equal([LiveMatchPressureBar3D.Side.Home], bar.FadingSides);
        // Two fades of twenty frames need about 40, so 45 see both finished.
        Frames(45);
        Assert.Equal(0f, Value(bar, LiveMatchPressureBar3D.HomeAlphaArrow));
        Assert.Equal(0.5f, Value(bar, LiveMatchPressureBar3D.AwayAlphaArrow));
        Assert.Equal(Color.Black, bar.BarMaterial!.GetColor(LiveMatchPressureBar3D.ColorAway));
    }

    // Each fade takes its first step when it starts: twenty steps out, then twenty in, the second starting in the last frame of the first.
    [Fact]
    public void A_soft_owner_change_fades_the_old_arrow_out_and_then_the_new_one_in_twenty_frames_each()
    {
        var bar = Bar;
        bar.SetBallOwner(true, true);

        bar.SetBallOwner(false, false);
        // One step is 0.5 / 20 = 0.025. The first is taken inside the call, which leaves 0.475
        // before any frame has run; 18 frames later 19 steps are done and 0.025 remains.
        Assert.Equal(0.475f, Value(bar, LiveMatchPressureBar3D.HomeAlphaArrow), 5);
        Frames(18);
        Assert.Equal(0.025f, Value(bar, LiveMatchPressureBar3D.HomeAlphaArrow), 5);
        Assert.Equal([LiveMatchPressureBar3D.Side.Home], bar.FadingSides);
        Frames(1);
        Assert.Equal(0f, Value(bar, LiveMatchPressureBar3D.HomeAlphaArrow));
        Assert.Equal(0.025f, Value(bar, LiveMatchPressureBar3D.AwayAlphaArrow), 5);
        Assert.Equal([LiveMatchPressureBar3D.Side.Away], bar.FadingSides);
        // The new arrow already took its first step in the previous frame, so 19 more complete its
        // twenty.
        Frames(19);

        Assert.Equal(0.5f, Value(bar, LiveMatchPressureBar3D.AwayAlphaArrow));
        Assert.Empty(bar.FadingSides);
        // Naming the current owner again must not start a fade.
        bar.SetBallOwner(false, false);
        Assert.Empty(bar.FadingSides);
    }

    [Fact]
    public void A_chance_freezes_and_fades_the_bar_and_a_card_shows_it_again_still_frozen()
    {
        var (widget, bar) = Widget();
        widget.SetNextChance(true, GameTimer.Now + 8_000);
        widget.SetBarVisible(true);
        Frames(1);
        Assert.Equal(1f, Value(bar, LiveMatchPressureBar3D.Alpha));

        widget.Show(new MatchEventVO { eventType = MatchEventType.chance });
        Assert.True(bar.barFrozen);
        // Freezing also drops the pending re-roll, so nothing can set a new random target while
        // the chance plays.
        Assert.False(bar.HoldsReroll);
        clock.Engine.RunFor(3.7f, Frame);
        Assert.InRange(Value(bar, LiveMatchPressureBar3D.Alpha), 0f, 0.02f);
        var frozen = Value(bar, LiveMatchPressureBar3D.PressureValue);

        widget.Show(new MatchEventVO { eventType = MatchEventType.yellowCard });
        Frames(30);

        Assert.Equal(1f, Value(bar, LiveMatchPressureBar3D.Alpha));
        Assert.True(bar.barFrozen);
        Assert.Equal(frozen, Value(bar, LiveMatchPressureBar3D.PressureValue));
        var owner = bar.ballOwnerIsHomeClub!.Value;
        // Even an immediate owner change is ignored while the bar is frozen. The owner has a value
        // here because the forecast came before the freeze.
        bar.SetBallOwner(!owner, true);
        Assert.Equal(owner, bar.ballOwnerIsHomeClub);
    }

    [Fact]
    public void A_goal_fades_the_bar_back_in_after_its_wait_and_unfreezes_it_with_a_new_reroll()
    {
        var (widget, bar) = Widget();
        widget.SetNextChance(false, GameTimer.Now + 30_000);
        widget.SetBarVisible(true);
        Frames(1);
        widget.Show(new MatchEventVO { eventType = MatchEventType.chance });
        // Lets the chance's fade-out finish, so that the opacity measured after the goal comes
        // from the goal's own fade.
        clock.Engine.RunFor(4f, Frame);

        widget.Show(new MatchEventVO { eventType = MatchEventType.goal });
        clock.Engine.RunFor(3.2f, Frame);
        Assert.InRange(Value(bar, LiveMatchPressureBar3D.Alpha), 0f, 0.02f);
        // The new re-roll is already held while the bar is still invisible and frozen; barFrozen
        // clears only later. The checks fall 3.2, 3.8 and 4.4 seconds after the goal: hidden,
        // about half faded in, and shown.
        Assert.True(bar.HoldsReroll);
        clock.Engine.RunFor(0.6f, Frame);
        Assert.InRange(Value(bar, LiveMatchPressureBar3D.Alpha), 0.3f, 0.7f);
        Assert.True(bar.barFrozen);
        clock.Engine.RunFor(0.6f, Frame);

        Assert.False(bar.barFrozen);
        Assert.InRange(Value(bar, LiveMatchPressureBar3D.Alpha), 0.97f, 1f);
    }

    [Fact]
    public void While_frozen_a_forecast_stores_its_target_and_starts_no_reroll()
    {
        var bar = Bar;
        // This call alone freezes the bar, with no widget or match event involved.
        bar.FadeBarInOutDuringSequence(false, 0f, 1f);

        bar.SetTarget(true, GameTimer.Now + 9_000);

        Assert.False(bar.HoldsReroll);
        Assert.InRange(bar.target, 0.8f, 0.9f);
        // The stored target has moved to the home side, but the random target keeps its starting
        // 0.5, since only a re-roll would change it.
        Assert.Equal(0.5f, bar.randomTarget);
    }

    [Fact]
    public void A_goal_shown_before_the_bar_is_found_is_replayed_when_it_is_and_the_first_forecast_shows_the_bar()
    {
        var environment = new SceneObject("Environment").AddComponent<EnvironmentRenderer>();
        environment.Prefab = Templates.Build(() =>
        {
            var city = new SceneObject("City");
            PressureBarTemplate.Create(city, Vector3.Zero, Vector3.One);
            return city;
        });
        var holder = new SceneObject("Widget");
        // The holder stays inactive while the environment is set and the goal is shown, so the
        // event reaches the widget before it is active and has a bar.
        holder.SetActive(false);
        var widget = holder.AddComponent<UIPressureBar>();
        widget.environment = environment;
        widget.Show(new MatchEventVO { eventType = MatchEventType.goal });
        holder.SetActive(true);
        widget.SetNextChance(true, GameTimer.Now + 20_000);
        Assert.Null(widget.bar);

        Frames(1);

        var bar = Assert.IsType<LiveMatchPressureBar3D>(widget.bar);
        Assert.True(bar.barFrozen);
        Assert.Equal(1f, Value(bar, LiveMatchPressureBar3D.Alpha));
        Assert.True(bar.nextChanceIsHome);
        // No owner is set although the forecast names the home side, in line with the rule that a
        // frozen bar refuses owner changes. The replayed goal has frozen it.
        Assert.Null(bar.ballOwnerIsHomeClub);
    }

    [Fact]
    public void A_fade_of_no_speed_fails()
    {
        var bar = Bar;
        bar.fadeSpeed = 0f;
        bar.SetBallOwner(true, true);
        // Home already owns the arrow, so this forecast starts no arrow fade and does not throw.
        // The error must come from the soft change below, whose first step runs inside the call.
        bar.SetTarget(true, GameTimer.Now + 500);

        var error = Assert.Throws<InvalidOperationException>(() => bar.SetBallOwner(false, false));
        Assert.Equal("invalid speed", error.Message);
    }

    /// <summary>
    /// Hands the bar to the widget directly, so these tests need no environment and no frame for
    /// finding it.
    /// </summary>
    private static (UIPressureBar Widget, LiveMatchPressureBar3D Bar) Widget()
    {
        var parent = new SceneObject("Scene");
        PressureBarTemplate.Create(parent, Vector3.Zero, Vector3.One);
        var bar = parent.GetComponentInChildren<LiveMatchPressureBar3D>()!;
        var widget = new SceneObject("Widget").AddComponent<UIPressureBar>();
        widget.bar = bar;
        return (widget, bar);
    }
}
