/*
 * Turns a side's attack sequences and their drawn minutes into timeline events, and holds the
 * random source and sequence factory for the goal distributors built on it. A subclass supplies
 * Distribute, draws minutes and sequences there, and then calls InsertTimelineEvents once per
 * side. The minute list and the sequence list are paired by index, so a subclass has to extend
 * both together.
 */
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>What both goal distributors share: the source, the sequence factory and turning sequences into events.</summary>
public abstract class AbstractGoalDistributor : AbstractMatchEventDistributor
{
    /// <summary>
    /// Two samples a minute over 90 minutes. RelativeGoalDistributor sizes its pooled arrays with
    /// it and divides the strength sums by it, so the averages hold only while both use this
    /// number.
    /// </summary>
    public const uint NUM_SAMPLES = 180;
    /// <summary>
    /// In minutes. At two samples a minute the drawing of minutes clears 8 samples on either side
    /// of a drawn one, the strength sampling half as many, 4.
    /// </summary>
    public const float ingameSpaceBeteenEvents = 4.0f;

    private const float LastMinute = 89f;
    private const float FullTime = 90f;
    private const float FirstMinute = 1f;

    protected readonly SeededRandom rnd;
    protected readonly SequenceInstanceFactory sequenceFactory;

    protected AbstractGoalDistributor(SeededRandom rnd, SequenceInstanceFactory sequenceFactory)
    {
        ArgumentNullException.ThrowIfNull(rnd);
        ArgumentNullException.ThrowIfNull(sequenceFactory);
        this.rnd = rnd;
        this.sequenceFactory = sequenceFactory;
    }

    /// <summary>
    /// Per sequence, by minute: the chance, the sequence, then assist and goal or a miss-kick. Minute 0 is played at
    /// minute 1 and full time at 89. Draws nothing.
    /// </summary>
    public void InsertTimelineEvents(
        TimeLine timeline,
        List<float> sequenceIngameTimeDistribution,
        List<LiveMatchSequenceInstanceVO> sequenceInstances,
        MatchSnapshotClubVO clubSnapshot,
        bool isHomeClub,
        MatchPropertiesVO matchCalculationProperties)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(sequenceIngameTimeDistribution);
        ArgumentNullException.ThrowIfNull(sequenceInstances);
        ArgumentNullException.ThrowIfNull(clubSnapshot);
        var club = clubSnapshot.club;
        // Stops at the shorter list, so a minute without a sequence, or a sequence without a
        // minute, yields no events.
        for (var i = 0; i < sequenceIngameTimeDistribution.Count && i < sequenceInstances.Count; i++)
        {
            var drawn = sequenceIngameTimeDistribution[i];
            // Examples: 0 and 0.5 become 1, 90 becomes 89, and 89.5 stays as it is because it is
            // below full time.
            var minute = Math.Max(drawn >= FullTime ? LastMinute : drawn, FirstMinute);
            var instance = sequenceInstances[i];
            var sequenceEvent = new SequenceTimelineEvent(instance, rnd, matchCalculationProperties, club, minute);
            // An instance without a sequence counts as a goal attack, and a goal attack is
            // announced as a plain chance.
            var type = instance.sequence?.suitingEventType ?? MatchEventType.goal;
            var chanceType = type == MatchEventType.goal ? MatchEventType.chance : type;

            // The order of these inserts is the order of play: Insert puts an event behind those
            // of the same minute, so the sequence is applied before the assist and goal that refer
            // to it.
            timeline.Insert(new ChanceTimelineEvent(minute, club, chanceType));
            timeline.Insert(sequenceEvent);
            if (instance.successful)
            {
                timeline.Insert(new AssistTimelineEvent(sequenceEvent, club, minute));
                timeline.Insert(new GoalTimelineEvent(sequenceEvent, rnd, club, minute));
            }
            else
            {
                timeline.Insert(new MisskickTimeLineEvent(minute, club));
            }
        }
    }

    protected static MatchSnapshotClubVO HomeSide(MatchSnapshotVO snapshot) =>
        snapshot.clubHome ?? throw new ArgumentException("The snapshot has no home side.", nameof(snapshot));

    protected static MatchSnapshotClubVO GuestSide(MatchSnapshotVO snapshot) =>
        snapshot.clubGuest ?? throw new ArgumentException("The snapshot has no guest side.", nameof(snapshot));
}
