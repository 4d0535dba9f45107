/*
 * Plays whole sequences on the pitch of a PitchRig and checks where figures and ball are put,
 * which figure carries a name, and when things are hidden. Play fills the figures' states at once,
 * so placement is asserted without running a frame, while the timing tests advance the clock to
 * just before and just after a limit. Home goal and home keeper are at positive x, and the keeper
 * is the last entry of a team's array. The performing side's participants take its figures from
 * index 0 on. Tests that count ball notices swap a figure's state for TargetCounter, after Play
 * has assigned its own.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.livematch.model.SequenceActionType;
using static Larkspire.Game.Tests.mvcs.livematch_3.PitchRig;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The sequence playback on the pitch: placement, names, the time line and the two mends.</summary>
public sealed class LiveMatchPitchTests
{
    [Fact]
    public void The_pitch_has_eleven_figures_a_side_a_lit_lawn_a_ball_with_its_shadow_and_a_camera_that_follows_it()
    {
        using var rig = new PitchRig();

        Assert.Equal(11, rig.Pitch.homeTeamPlayers.Length);
        Assert.Equal(11, rig.Pitch.guestTeamPlayers.Length);
        Assert.All(rig.Pitch.homeTeamPlayers, figure => Assert.True(figure.isHomeTeam));
        Assert.All(rig.Pitch.guestTeamPlayers, figure => Assert.False(figure.isHomeTeam));
        // Before the first sequence the figures exist but are switched off, and their material
        // must offer the jersey colour property through which a team's colour is set.
        Assert.All(rig.Pitch.homeTeamPlayers.Concat(rig.Pitch.guestTeamPlayers), figure =>
        {
            Assert.NotNull(figure.nameRenderer);
            Assert.True(figure.spriteRenderer!.SharedMaterial!.HasProperty(LiveMatchFieldPlayer3DNew.JerseyColorProperty));
            Assert.False(figure.SceneObject.ActiveSelf);
        });
        Assert.False(rig.Ball.SceneObject.ActiveSelf);
        Assert.NotNull(rig.Ball.shadow);
        Assert.Same(rig.Ball.SceneObject, rig.Pitch.pitchCamera!.GetComponent<com.quorvane.larkspire.mvcs.livematch_3.view.components.BallFallowingCamera>()!.ball);
        // Inactive children are counted too, since the search is given true. The upper bound of 40
        // mesh renderers guards against a lawn built from a large number of separate pieces.
        Assert.Equal(2, rig.Pitch.GetComponentsInChildren<Light>(true).Length);
        Assert.InRange(rig.Pitch.GetComponentsInChildren<MeshRenderer>(true).Length, 1, 40);
    }

    [Fact]
    public void A_home_attack_turns_the_catalogue_round_but_negates_only_the_balls_x()
    {
        using var rig = new PitchRig();
        var start = new Vector2(0.2f, 0.3f);

        // The same start point is given to ball and participant, so any difference in the results
        // comes from how a home attack is turned.
        rig.Play(Instance(true, true, 4f, start, Participant(true, 0.2f, 0.3f, Action(wait, 2f))));

        Assert.Equal(new Vector3(-0.2f * rig.Size.X, 0f, 0.3f * rig.Size.Y), rig.Ball.Transform.LocalPosition);
        var figure = rig.Pitch.homeTeamPlayers[0];
        // The figure has both axes negated, (0.2, 0.3) becoming (-0.2, -0.3), whereas the ball
        // above keeps z at +0.3. Figures also stand 0.11 above the ground and the ball lies at 0.
        Assert.Equal(new Vector3(-0.2f * rig.Size.X, 0.11f, -0.3f * rig.Size.Y), figure.Transform.LocalPosition);
        Assert.IsType<LiveMatchFPWaitState>(figure.currentState);
        Assert.True(rig.Ball.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_the_ball_at_the_goal_line_every_home_field_player_outside_the_play_stands_at_the_clamp_and_the_keepers_on_their_lines()
    {
        using var rig = new PitchRig();

        rig.Play(Instance(false, true, 4f, new Vector2(0.5f, 0f), Participant(true, 0.1f, 0f, Action(wait, 2f))));

        var home = rig.Pitch.homeTeamPlayers;
        // Following a ball at 0.5 would put the field players on the goal line; they stop at 0.4
        // of the pitch length. The slice leaves out the keeper, whose base is the line itself at
        // 0.5. The guests perform, so none of the home figures belongs to the play.
        Assert.All(home[..^1], figure => Assert.Equal(0.4f * rig.Size.X, figure.basePosition.X));
        Assert.All(home[..^1], figure => Assert.IsType<LiveMatchFPDefaultState>(figure.currentState));
        Assert.Equal(new Vector3(0.5f * rig.Size.X, 0f, 0f), home[^1].basePosition);
        Assert.IsType<LiveMatchGoalKeeperState>(home[^1].currentState);
        Assert.Equal(new Vector3(-0.5f * rig.Size.X, 0f, 0f), rig.Pitch.guestTeamPlayers[^1].basePosition);
        // The guest side performs, so its participant is played by the first guest figure.
        Assert.IsType<LiveMatchFPWaitState>(rig.Pitch.guestTeamPlayers[0].currentState);
    }

    /// <summary>
    /// A label needs a figure of the performing side and the matching deed: a shooter gets the
    /// scorer's name, an assistant the assistant's. An empty name is not replaced by the other one,
    /// as the shooting row with no scorer but with "Hill" shows.
    /// </summary>
    public static TheoryData<bool, bool, string, string, bool, string> Names => new()
    {
        // home performs, home figure, scorer, assist, shoots (else assists), expected label
        { true, true, "Baker", "Hill", true, "Baker" },
        { true, false, "Baker", "Hill", true, "" },
        { false, false, "Baker", "Hill", true, "Baker" },
        { false, true, "Baker", "Hill", false, "" },
        { true, true, "", "Hill", true, "" },
        { true, true, "", "Hill", false, "Hill" },
        { true, true, "Baker", "", false, "" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Only_the_performing_sides_scorer_or_assistant_carries_a_name(bool homePerforms, bool homeFigure, string scorer, string assist, bool shoots, string expected)
    {
        // A pass counts as the assist only through its assist flag, so the helper sets it here.
        var participant = shoots ? Participant(true, 0f, 0f, Action(shootOnGoal, 1f)) : Participant(true, 0f, 0f, Action(pass, 1f, assist: true));
        var instance = Instance(homePerforms, true, 3f, Vector2.Zero, participant);
        instance.goalScorerName = scorer;
        instance.assistPlayerName = assist;

        Assert.Equal(expected, LiveMatchPitchNew.NameFor(instance, participant, homeFigure));
    }

    /// <summary>
    /// A failed play of 6 seconds is hidden after 2.3 more, at 8.3, and a successful one after 4
    /// more, at 10. The test looks 0.05 seconds before and after that moment.
    /// </summary>
    [Theory]
    [InlineData(false, 6f, 8.3f)]
    [InlineData(true, 6f, 10f)]
    public void The_pitch_and_ball_disappear_after_the_play_plus_its_ending(bool successful, float duration, float hiddenAfter)
    {
        using var rig = new PitchRig();
        rig.Play(Instance(false, successful, duration, Vector2.Zero, Participant(true, 0f, 0f, Action(wait, 1f))));

        rig.Run(hiddenAfter - 0.05f);
        Assert.True(rig.Ball.SceneObject.ActiveSelf);
        Assert.True(rig.Pitch.homeTeamPlayers[3].SceneObject.ActiveSelf);
        // The state is taken before the figures are hidden, since it is the ending, not the
        // hiding, that tells whether the team ran back to its formation.
        var formation = rig.Pitch.homeTeamPlayers[3].currentState;
        rig.Run(0.1f);

        Assert.False(rig.Ball.SceneObject.ActiveSelf);
        Assert.All(rig.Pitch.homeTeamPlayers.Concat(rig.Pitch.guestTeamPlayers), figure => Assert.False(figure.SceneObject.ActiveSelf));
        Assert.Equal(successful, formation is LiveMatchFPRunToFormationState);
    }

    [Fact]
    public void A_finished_sequence_stops_naming_the_balls_place_to_the_figures()
    {
        using var rig = new PitchRig();
        // Each failed play takes 1 + 2.3 = 3.3 seconds, so 3.4 lets it finish. Three rounds would
        // leave three notifiers running if the ending did not stop them.
        for (var i = 0; i < 3; i++)
        {
            rig.Play(Instance(false, false, 1f, Vector2.Zero, Participant(true, 0f, 0f, Action(wait, 1f))));
            rig.Run(3.4f);
        }

        var listener = new TargetCounter();
        rig.Pitch.homeTeamPlayers[2].currentState = listener;
        // Five seconds cover three intervals of 1.5, enough for a leftover notifier to show
        // itself.
        rig.Run(5f);

        Assert.Equal(0, listener.Targets);
    }

    [Fact]
    public void While_a_sequence_plays_the_strolling_figures_hear_of_the_ball_every_one_and_a_half_seconds()
    {
        using var rig = new PitchRig();
        rig.Play(Instance(false, false, 8f, Vector2.Zero, Participant(true, 0f, 0f, Action(wait, 8f))));
        rig.Run(0.1f);
        // The second sequence replaces one still playing. Its notices fall at 1.5 and 3 seconds,
        // and the next at 4.5 lies beyond the 4.4 run, so the count is 2; a surviving notifier of
        // the first sequence would add to it.
        rig.Play(Instance(false, false, 8f, Vector2.Zero, Participant(true, 0f, 0f, Action(wait, 8f))));
        var listener = new TargetCounter();
        rig.Pitch.homeTeamPlayers[2].currentState = listener;

        rig.Run(4.4f);

        Assert.Equal(2, listener.Targets);
    }

    [Fact]
    public void A_successful_sequence_sends_every_figure_to_its_formation_slot_on_its_own_half()
    {
        using var rig = new PitchRig();
        rig.Play(Instance(false, true, 1f, Vector2.Zero, Participant(true, 0f, 0f, Action(wait, 1f))));

        // The play ends at 1 second, and by 1.55 the figures have been sent to their slots but are
        // not yet hidden.
        rig.Run(1.55f);

        var slot = rig.Home.lineupPositions[5];
        var state = Assert.IsType<LiveMatchFPRunToFormationState>(rig.Pitch.homeTeamPlayers[5].currentState);
        // A slot with Y = 0 gives x = 3.5 + 0.5 = 4 at home and 0.5 - 3.5 = -3 for the guests, so
        // the two sides mirror each other about 0.5. The guest value is worked out from the home
        // lineup and thus needs both lineups to agree on slot 5.
        Assert.Equal(new Vector3(Math.Abs((3.5f * slot.Y) - 3.5f) + 0.5f, 0.11f, 1.5f * slot.X), state.targetPos);
        var guest = Assert.IsType<LiveMatchFPRunToFormationState>(rig.Pitch.guestTeamPlayers[5].currentState);
        Assert.Equal(0.5f - Math.Abs((3.5f * slot.Y) - 3.5f), guest.targetPos.X);
    }

    /// <summary>
    /// Counts how often the ball's place is named to a figure. Start and Finish do nothing, so the
    /// figure stays where it is while it listens.
    /// </summary>
    private sealed class TargetCounter : ILiveMatchFPState
    {
        public int Targets { get; private set; }

        public void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
        {
        }

        public void SetTarget(Vector3 p) => Targets++;

        public void Finish()
        {
        }
    }
}
