using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Engine;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The pitch demo's part: one scripted home attack with a long pass and a shot, shown with a team skill's banner.
/// </summary>
internal static class LiveMatchPitchDemo
{
    public const string TeamSkillId = "teamskill_counter_attack";

    /// <summary>Seconds from the attack's start during which the long pass is in the air.</summary>
    public const float PassStart = 1.6f;
    public const float PassFlight = 3.4f;

    /// <summary>Seconds into the attack at which a screenshot run ends: the long pass in the air, the banner up.</summary>
    public const float ShotMoment = 3f;

    /// <summary>Plays the attack; with <paramref name="quitMidAttack"/> the run ends at <see cref="ShotMoment"/>, whatever the frame rate.</summary>
    public static IEnumerator PlayAttack(LiveMatchStateView view, MatchSnapshotVO snapshot, ClubVO home, bool quitMidAttack)
    {
        for (var frame = 0; frame < 60 && !view.SceneObject.ActiveInHierarchy; frame++)
        {
            yield return null;
        }

        // The banners hide themselves when they first start, a frame after the screen shows.
        yield return null;
        yield return null;

        var state = new MatchStateVO(snapshot) { homeGoals = 2, guestGoals = 1 };
        state.homeLineup.lineupPositions = [.. Enumerable.Range(0, 11).Select(i => new Vector2((i % 4 * 0.6f) - 0.9f, i / 4 * 0.35f))];
        state.guestLineup.lineupPositions = state.homeLineup.lineupPositions;
        var attack = new MatchEventVO
        {
            eventType = MatchEventType.sequence, club = home, ingameTime = 45.4f, duration = 9_000,
            sequenceInstance = new LiveMatchSequenceInstanceVO
            {
                homeTeamPerforms = true, successful = true, goalScorerName = "Brandt", assistPlayerName = "Hale",
                buffTeamSkill = new TeamSkillVO { id = TeamSkillId },
                sequence = Attack(),
            },
        };
        view.ShowEvent(attack, state);
        if (quitMidAttack)
        {
            yield return new WaitSeconds(ShotMoment);
            Application.Quit();
        }
    }

    private static LiveMatchSequenceVO Attack() => new()
    {
        id = "DemoCounterAttack",
        sequenceDuration = 8f,
        ballStartPos = new Vector2(-0.1f, 0f),
        participantsList =
        [
            new LiveMatchSequenceParticipantInfoVO
            {
                isHomeTeamPlayer = true, startPostion = new Vector2(-0.12f, 0.05f),
                actionList =
                [
                    Act(SequenceActionType.recieveBall, 0f, 0f, 0f), Act(SequenceActionType.run, PassStart, 0.05f, 0.12f),
                    Act(SequenceActionType.pass, PassFlight, 0.36f, -0.2f, assist: true), Act(SequenceActionType.run, 2f, 0.15f, 0f),
                ],
            },
            new LiveMatchSequenceParticipantInfoVO
            {
                isHomeTeamPlayer = true, startPostion = new Vector2(0.1f, -0.3f),
                actionList =
                [
                    Act(SequenceActionType.run, 4.6f, 0.36f, -0.2f), Act(SequenceActionType.recieveBall, 0.6f, 0f, 0f),
                    Act(SequenceActionType.shootOnGoal, 0.9f, 0.5f, 0f),
                ],
            },
            new LiveMatchSequenceParticipantInfoVO
            {
                isHomeTeamPlayer = false, startPostion = new Vector2(0.3f, -0.1f),
                actionList = [Act(SequenceActionType.wait, 1f, 0f, 0f), Act(SequenceActionType.run, 3f, 0.38f, -0.15f)],
            },
        ],
    };

    private static LiveMatchSequenceActionVo Act(SequenceActionType type, float duration, float x, float y, bool assist = false) =>
        new() { actionType = type, duration = duration, targetPosition = new Vector2(x, y), assistMade = assist };
}
