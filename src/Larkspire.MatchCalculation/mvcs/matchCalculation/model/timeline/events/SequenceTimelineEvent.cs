/*
 * Chooses who scores and who assists in a pitch sequence, and serves as the shared source for the
 * goal and assist events that refer to it. ApplyForMatchState picks by the kind of event the
 * sequence suits, either by role or by weighted draw, leaving out injured and suspended players.
 * The picks hold for later states until Invalidate clears them, so the sequence must be applied
 * before its goal or assist is reported.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>A scripted pitch sequence; on its first application it chooses its scorer and assistant.</summary>
public class SequenceTimelineEvent : AbstractTimelineEvent
{
    // 0.65 in single precision, compared with the double draw.
    private const double AssistByPlaymakerThreshold = 0.65f;

    /// <summary>
    /// The chosen names are written into this object, which the records of both the sequence and
    /// its goal carry.
    /// </summary>
    public LiveMatchSequenceInstanceVO sequenceInstance;
    /// <summary>
    /// A participant of the state in which the pick was made; later states do not look him up
    /// again.
    /// </summary>
    public MatchStateFieldPlayerVO? goalScorer;
    public MatchStateFieldPlayerVO? assist;
    public SeededRandom rnd;
    public MatchPropertiesVO matchCalculationProperties;

    public SequenceTimelineEvent(
        LiveMatchSequenceInstanceVO sequenceInstance, SeededRandom rnd, MatchPropertiesVO matchCalculationProperties, ClubVO? club, float ingameTime)
        : base(club, ingameTime)
    {
        ArgumentNullException.ThrowIfNull(sequenceInstance);
        ArgumentNullException.ThrowIfNull(rnd);
        ArgumentNullException.ThrowIfNull(matchCalculationProperties);
        this.sequenceInstance = sequenceInstance;
        this.rnd = rnd;
        this.matchCalculationProperties = matchCalculationProperties;
    }

    /// <summary>
    /// The cast applies before the multiplication, so fractions are dropped: 2.7 gives 2 * 1000 +
    /// 1000 = 3000, and a missing sequence gives 1000.
    /// </summary>
    public override long GetRealTimeDuration() => (long)(sequenceInstance.sequence?.sequenceDuration ?? 0f) * 1000 + 1000;

    public MatchStateFieldPlayerVO? GetGoalScorrer()
    {
        RequireApplied("cannot get goal scorer before event has been applied");
        return goalScorer;
    }

    public MatchStateFieldPlayerVO? GetAssist()
    {
        RequireApplied("cannot get assist before event has been applied");
        return assist;
    }

    public override void ApplyForMatchState(MatchStateVO state)
    {
        // Apply guards against repeating one state, this guards across states: the flag is set
        // after the first application, so a second state causes no new draws.
        if (isApplied)
        {
            return;
        }

        var side = GetLineup(state);
        // The same list serves all picks below, so a scorer added to it by ScorerPick is also
        // barred from the assist. The scorer therefore has to be picked first.
        var excluded = ParticipantPicks.Excluded(state);
        switch (sequenceInstance.sequence?.suitingEventType)
        {
            case MatchEventType.goal:
            case MatchEventType.chance:
                goalScorer = ScorerPick(side, excluded);
                // A draw of 0.7 looks for the playmaker, one of 0.4 does not.
                if (rnd.NextDouble() > AssistByPlaymakerThreshold)
                {
                    assist = ParticipantPicks.WithRole(side, excluded, FieldPlayerRole.PlayMaker);
                }
                // Falls back to a weighted draw when no playmaker was sought, or when none is
                // available, for instance because he is the scorer.
                assist ??= GoalPick(side, excluded);
                break;
            case MatchEventType.penalty:
                // The role holder is taken without a draw; the weighted pick runs only if he is
                // missing or excluded. A penalty sets no assist.
                goalScorer = ParticipantPicks.WithRole(side, excluded, FieldPlayerRole.PenaltyKick) ?? GoalPick(side, excluded);
                break;
            case MatchEventType.directFreeKick:
                goalScorer = ParticipantPicks.WithRole(side, excluded, FieldPlayerRole.FreeKick) ?? GoalPick(side, excluded);
                break;
            case MatchEventType.indirectFreeKick:
                goalScorer = ScorerPick(side, excluded);
                assist = ParticipantPicks.WithRole(side, excluded, FieldPlayerRole.FreeKick) ?? GoalPick(side, excluded);
                break;
            case MatchEventType.corner:
                goalScorer = ScorerPick(side, excluded);
                assist = ParticipantPicks.WithRole(side, excluded, FieldPlayerRole.CornerKick) ?? GoalPick(side, excluded);
                break;
        }

        // Any other event type passes the switch without a pick, and a pick without candidates
        // gives null, so both names are optional.
        if (goalScorer is not null)
        {
            sequenceInstance.goalScorerName = goalScorer.fieldPlayer.lastName;
        }
        if (assist is not null)
        {
            sequenceInstance.assistPlayerName = assist.fieldPlayer.lastName;
        }
    }

    public override bool Invalidate(FieldPlayerVO? invalidFieldPlayer)
    {
        // Both picks go, whoever is substituted; the base call clears isApplied, which lets the
        // next application choose afresh.
        goalScorer = null;
        assist = null;
        return base.Invalidate(invalidFieldPlayer);
    }

    public override MatchEventVO? ToEvent()
    {
        // The record names no club, unlike that of the goal.
        var record = Record(MatchEventType.sequence, null);
        record.sequenceInstance = sequenceInstance;
        return record;
    }

    private MatchStateFieldPlayerVO? GoalPick(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded) =>
        ParticipantPicks.Goal(side, excluded, matchCalculationProperties, rnd);

    // The scorer cannot assist himself.
    private MatchStateFieldPlayerVO? ScorerPick(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded)
    {
        var scorer = GoalPick(side, excluded);
        if (scorer is not null)
        {
            excluded.Add(scorer);
        }
        return scorer;
    }
}
