/*
 * Sets up a match sequence on the pitch, keeps its figures moving and clears it away afterwards.
 * PlaySequence resets and places the ball, enables the figures, spreads both sides around the ball
 * and then lets the participants take over the first figures. From there two routines run:
 * TargetSetter passes the ball's position to the figures' states at intervals, and finishSequence
 * waits out the sequence, sends the sides to their formation after a success, then stops that
 * setter and hides everything. The last figure in a side's array serves as its keeper.
 */
using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d;

/// <summary>
/// The 3D pitch that replays a sequence: the participants take the first figures of their sides, the others
/// spread between the ball and their own goal and stroll after it, the keepers guard their lines. The pitch
/// decides nothing about the match; between sequences it shows no figures and no ball.
/// </summary>
public class LiveMatchPitchNew : Behaviour
{
    public const float TargetInterval = 1.5f;
    public const float FinishDelay = 0.5f;
    public const float FormationRunTime = 3.5f;
    public const float FailureHold = 1.8f;

    public LiveMatchFieldPlayer3DNew[] homeTeamPlayers = [];
    public LiveMatchFieldPlayer3DNew[] guestTeamPlayers = [];
    public Vector2 pitchSize = new(11f, 7f);
    public LiveMatchBall3DNew? ball;

    /// <summary>The camera that follows the ball; it draws only while the live screen borrows the pitch.</summary>
    public Camera? pitchCamera;
    public float PLAYER_HIGHT = 0.11f;
    public float FORMATION_SLOT_LENGTH = 3.5f;
    public float FORMATION_SLOT_OFFSET_X = 0.5f;
    public float FORMATION_SLOT_HEIGHT_MULTIPLICATOR = 1.5f;

    // The target setter of the sequence that plays last; each one ends with its sequence.
    private Routine? targetSetter;
    private bool initialized;

    /// <summary>Whether a participant shoots on goal.</summary>
    public static bool ParticipantHasGoalState(LiveMatchSequenceParticipantInfoVO participant) =>
        participant.actionList.Any(action => action.actionType == SequenceActionType.shootOnGoal);

    /// <summary>Whether a participant plays the assist.</summary>
    public static bool ParticipantHasAssistAction(LiveMatchSequenceParticipantInfoVO participant) =>
        participant.actionList.Any(action => action.assistMade);

    /// <summary>The label of a participant's figure: the scorer or the assistant, and only on the performing side.</summary>
    public static string NameFor(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participant, bool homeFigure)
    {
        if (homeFigure != instance.homeTeamPerforms)
        {
            return string.Empty;
        }

        // The goal is tested before the assist, so a participant with both actions carries the
        // scorer's name.
        if (!string.IsNullOrEmpty(instance.goalScorerName) && ParticipantHasGoalState(participant))
        {
            return instance.goalScorerName;
        }

        if (!string.IsNullOrEmpty(instance.assistPlayerName) && ParticipantHasAssistAction(participant))
        {
            return instance.assistPlayerName;
        }

        return string.Empty;
    }

    /// <summary>The participants played by home figures and by guest figures, in list order.</summary>
    public static (List<LiveMatchSequenceParticipantInfoVO> Home, List<LiveMatchSequenceParticipantInfoVO> Guest) Split(LiveMatchSequenceInstanceVO instance)
    {
        var home = new List<LiveMatchSequenceParticipantInfoVO>();
        var guest = new List<LiveMatchSequenceParticipantInfoVO>();
        // The participant's flag is relative to the performing side: with the guests performing, a
        // participant flagged true goes to the guest figures and one flagged false to the home
        // figures. Without a sequence both lists stay empty.
        foreach (var participant in instance.sequence?.participantsList ?? [])
        {
            (participant.isHomeTeamPlayer == instance.homeTeamPerforms ? home : guest).Add(participant);
        }

        return (home, guest);
    }

    /// <summary>-1 when the home side performs: the catalogue's attack toward +x is then turned half round.</summary>
    public static float SideOf(LiveMatchSequenceInstanceVO instance) => instance.homeTeamPerforms ? -1f : 1f;

    public void InitAllPlayers()
    {
        foreach (var figure in homeTeamPlayers.Concat(guestTeamPlayers))
        {
            figure.Init(this);
        }
    }

    public void SetAllPlayersEnabled(bool enabled)
    {
        foreach (var figure in homeTeamPlayers.Concat(guestTeamPlayers))
        {
            // The object is activated before its sprite is reset, since the reset is skipped for
            // figures that are not active in the scene, such as when the pitch itself is inactive.
            figure.SceneObject.SetActive(enabled);
            figure.Enabled = enabled;
            if (figure.SceneObject.ActiveInHierarchy)
            {
                figure.ResetPlayerSprite();
            }
        }
    }

    public void PlaySequence(LiveMatchSequenceInstanceVO sequenceInstance, MatchStateLineupVO homeClubLineup, MatchStateLineupVO guestClubLineup)
    {
        // A sequence may be played before Start has run; doing the set-up now keeps Start from
        // hiding the figures in the middle of it.
        EnsureInitialized();
        var sequence = sequenceInstance.sequence;
        GameLog.Warning("Start Sequcene " + (sequenceInstance.successful ? "True" : "False") + " name:" + (string?)sequence?.id);
        var (home, guest) = Split(sequenceInstance);
        InitAllPlayers();
        var s = SideOf(sequenceInstance);
        if (ball is not null)
        {
            ball.Enabled = true;
            ball.Reset();
            var start = sequence?.ballStartPos ?? Vector2.Zero;
            // Start positions are shares of the pitch size: with the home side performing, an X of
            // 0.25 becomes -1 * 11 * 0.25 = -2.75.
            ball.Transform.LocalPosition = new Vector3(s * pitchSize.X * start.X, 0f, pitchSize.Y * start.Y);
            ball.SceneObject.SetActive(true);
        }

        // The figures have to be active before they get their states, because their movement
        // routines start only on active objects.
        SetAllPlayersEnabled(true);
        // Needs the ball in place, as the figures are spread around it, and must precede Place,
        // which overrides position and state of the participants' figures.
        PreparePlayersForSequence(homeClubLineup, guestClubLineup);
        Place(home, homeTeamPlayers, sequenceInstance, s, true);
        Place(guest, guestTeamPlayers, sequenceInstance, s, false);
        // On an inactive pitch the figures are set up but no routine is started.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StopRoutine(targetSetter);
        var setter = StartRoutine(TargetSetter());
        targetSetter = setter;
        // The setter is handed over so that this sequence's end stops its own setter and not that
        // of a later sequence.
        StartRoutine(finishSequence(sequence?.sequenceDuration ?? 0f, homeClubLineup, guestClubLineup, sequenceInstance.successful, setter));
    }

    public void PreparePlayersForSequence(MatchStateLineupVO homeClubLineup, MatchStateLineupVO guestClubLineup)
    {
        var ballPosition = ball?.Transform.LocalPosition ?? Vector3.Zero;
        // The ranges are shares of the pitch length. With the ball at the centre and a length of
        // 11, home figures stand from -1.1 to 4.4 and guests from -4.4 to 1.1, with the keepers at
        // 5.5 and -5.5.
        Spread(homeTeamPlayers, homeClubLineup, ballPosition, -0.1f, 0.4f, 0.5f);
        Spread(guestTeamPlayers, guestClubLineup, ballPosition, -0.4f, 0.1f, -0.5f);
    }

    /// <summary>Where figure j of a side runs after a goal: its formation slot, on its own half.</summary>
    public Vector3 FormationSlot(Vector2 slot, bool home)
    {
        // A slot Y of 0 gives a depth of 3.5, so x is 4 for home and -3 for guests; a Y of 1 gives
        // a depth of 0 and x = 0.5 for both.
        var depth = Math.Abs((FORMATION_SLOT_LENGTH * slot.Y) - FORMATION_SLOT_LENGTH);
        var x = home ? depth + FORMATION_SLOT_OFFSET_X : FORMATION_SLOT_OFFSET_X - depth;
        return new Vector3(x, PLAYER_HIGHT, FORMATION_SLOT_HEIGHT_MULTIPLICATOR * slot.X);
    }

    protected override void Start() => EnsureInitialized();

    /// <summary>
    /// Hides figures and ball until the first sequence. It runs once, from Start or PlaySequence,
    /// whichever comes first.
    /// </summary>
    private void EnsureInitialized()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        InitAllPlayers();
        SetAllPlayersEnabled(false);
        ball?.SceneObject.SetActive(false);
    }

    private void Spread(LiveMatchFieldPlayer3DNew[] figures, MatchStateLineupVO lineup, Vector3 ballPosition, float behind, float ahead, float goalSide)
    {
        var x = pitchSize.X;
        var y = pitchSize.Y;
        for (var i = 0; i < figures.Length; i++)
        {
            var figure = figures[i];
            // The keeper starts on its goal line and skips the club colours, so its jersey tint is
            // left as it was.
            if (i == figures.Length - 1)
            {
                figure.SetStartPos(new Vector3(goalSide * x, 0f, 0f));
                figure.ChangeState(new LiveMatchGoalKeeperState());
                continue;
            }

            // Home defends +x, so its figures stand mostly between the ball and +x, the guests' toward -x.
            var px = Math.Clamp(Rng.Range(ballPosition.X + (behind * x), ballPosition.X + (ahead * x)), -0.4f * x, 0.4f * x);
            // Within 0.4 of the pitch width of the ball, cut off at the side lines: with a width
            // of 7 and the ball at z = 2, the range -0.8 to 4.8 ends at 3.5.
            var pz = Math.Clamp(Rng.Range(ballPosition.Z - (0.4f * y), ballPosition.Z + (0.4f * y)), -0.5f * y, 0.5f * y);
            figure.SetClubColors(lineup.club);
            figure.SetStartPos(new Vector3(px, 0f, pz));
            figure.ChangeState(new LiveMatchFPDefaultState());
        }
    }

    private void Place(List<LiveMatchSequenceParticipantInfoVO> participants, LiveMatchFieldPlayer3DNew[] figures, LiveMatchSequenceInstanceVO instance, float s, bool home)
    {
        // Participants beyond the number of figures are left out; figures beyond the participants
        // keep the state that Spread gave them.
        for (var i = 0; i < participants.Count && i < figures.Length; i++)
        {
            var participant = participants[i];
            var figure = figures[i];
            figure.SetParticipantInfo(participant);
            figure.SetPlayerName(NameFor(instance, participant, home));
            // Replaces the raw position set by SetParticipantInfo. With s = -1, a start of (-0.2,
            // 0.3) on an 11 by 7 pitch lands at x = 2.2, z = -2.1.
            figure.SetStartPos(new Vector3(pitchSize.X * s * participant.startPostion.X, PLAYER_HIGHT, pitchSize.Y * s * participant.startPostion.Y));
            figure.ChangeState(new LiveMatchFPSequenceStartState(instance, participant));
        }
    }

    private IEnumerator TargetSetter()
    {
        // Has no end of its own; it runs until finishSequence or the next PlaySequence stops it.
        // Figures without a state are passed over.
        while (true)
        {
            var position = ball?.Transform.LocalPosition ?? Vector3.Zero;
            foreach (var figure in homeTeamPlayers.Concat(guestTeamPlayers))
            {
                figure.currentState?.SetTarget(position);
            }

            yield return new WaitSeconds(TargetInterval);
        }
    }

    private IEnumerator finishSequence(float time, MatchStateLineupVO homeClubLineup, MatchStateLineupVO guestClubLineup, bool seqSuccess, Routine setter)
    {
        // A sequence of 6 s is cleared away after 6 + 0.5 + 3.5 = 10 s when it succeeds and after
        // 6 + 0.5 + 1.8 = 8.3 s when it fails.
        yield return new WaitSeconds(time + FinishDelay);
        if (seqSuccess)
        {
            RunToFormation(homeTeamPlayers, homeClubLineup, true);
            RunToFormation(guestTeamPlayers, guestClubLineup, false);
            yield return new WaitSeconds(FormationRunTime);
        }
        else
        {
            yield return new WaitSeconds(FailureHold);
        }

        StopRoutine(setter);
        // Forgets the setter only if it is still the current one, so a newer sequence keeps its
        // reference.
        if (targetSetter == setter)
        {
            targetSetter = null;
        }

        SetAllPlayersEnabled(false);
        if (ball is not null)
        {
            ball.SceneObject.SetActive(false);
            ball.Enabled = false;
        }
    }

    private void RunToFormation(LiveMatchFieldPlayer3DNew[] figures, MatchStateLineupVO lineup, bool home)
    {
        for (var j = 0; j < figures.Length; j++)
        {
            // Figures and slots are matched by index; a figure without a slot uses (0, 0), which
            // for home is x = 4, z = 0.
            var slot = j < lineup.lineupPositions.Length ? lineup.lineupPositions[j] : Vector2.Zero;
            figures[j].ChangeState(new LiveMatchFPRunToFormationState(FormationSlot(slot, home)));
        }
    }
}
