/*
 * Derives a commitment factor for each side from its tactic settings, uses it to draw the number
 * of injuries, and then inserts that many injuries at drawn minutes. From level 23 the count comes
 * from a weighted list whose entry for no injury is divided by the factor; below that, the factor
 * scales the bound of a single draw that yields one injury at most. Both counts are drawn before
 * any minute, home before guest, and all draws share one source, so their order is part of the
 * result.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>How many injuries each side gets and at which minutes; a hard commitment makes injuries likelier.</summary>
public class InjuryDistributor : AbstractMatchEventDistributor
{
    private const int WeightedInjuriesLevel = 23;
    private const int FirstMinute = 5;
    private const int LastMinuteExclusive = 89;
    /// <summary>
    /// The key under which a side's tactic settings hold its commitment.
    /// </summary>
    private static readonly ObjectId CommitmentSetting = ObjectId.FromString("commitment")!;

    private readonly SeededRandom rnd;

    public InjuryDistributor(SeededRandom rnd)
    {
        ArgumentNullException.ThrowIfNull(rnd);
        this.rnd = rnd;
    }

    public override void Distribute(TimeLine timeline, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(snapshot);
        var properties = Properties(snapshot);
        var weighted = properties.matchCalculationLevel >= WeightedInjuriesLevel;

        // The terms that stand when a commitment cannot be read: 0 gives the neutral factor 1,
        // while below level 23 the term 1 gives factor 2.
        var homeTerm = weighted ? 0f : 1f;
        var guestTerm = homeTerm;
        try
        {
            // Home is read first. If that fails, the guest is not read and both keep the starting
            // terms; if only the guest fails, the home term stays as read.
            homeTerm = CommitmentTerm(snapshot.clubHome, properties);
            guestTerm = CommitmentTerm(snapshot.clubGuest, properties);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            GameLog.Error("Cannot read the commitment of a side: " + e.Message);
        }
        // With a boost of 0.25, hard commitment gives 1.25, moderate 1 and anything else 0.75.
        var homeFactor = 1f + homeTerm;
        var guestFactor = 1f + guestTerm;

        int homeInjuries;
        int guestInjuries;
        if (weighted)
        {
            var homePairs = WithCommitment(properties.injuryProbabilitiesHome, homeFactor);
            var guestPairs = WithCommitment(properties.injuryProbabilitiesGuest, guestFactor);
            homeInjuries = RandomUtil.GetDistributed(homePairs!, rnd);
            guestInjuries = RandomUtil.GetDistributed(guestPairs!, rnd);
        }
        else
        {
            homeInjuries = Injuries(properties.homeInjuryProbabilty, homeFactor, properties.maxInjuriesCount);
            guestInjuries = Injuries(properties.guestInjuryProbabilty, guestFactor, properties.maxInjuriesCount);
        }

        Create(timeline, properties, HomeClub(snapshot), homeInjuries);
        Create(timeline, properties, GuestClub(snapshot), guestInjuries);
    }

    private static float CommitmentTerm(MatchSnapshotClubVO? side, MatchPropertiesVO properties)
    {
        // Missing settings are reported as an InvalidOperationException because Distribute catches
        // that type and goes on with the starting terms, as it does for a missing key.
        var settings = side?.tacticSettings?.settings ?? throw new InvalidOperationException("The side has no tactic settings.");
        return settings[CommitmentSetting].name switch
        {
            ClubTacticOptionName.Commitment_Hard => properties.commitmentBoost,
            ClubTacticOptionName.Commitment_Moderate => 0f,
            _ => -properties.commitmentBoost,
        };
    }

    // The weight of no injury shrinks with a higher factor; an absent list stays absent for the draw to refuse.
    private static List<KeyValuePair<int, int>>? WithCommitment(List<int>? weights, float factor)
    {
        if (weights is null)
        {
            return null;
        }
        var pairs = RandomUtil.ConvertListToKVPList(weights);
        float noInjury = pairs[0].Value;
        // Only the first weight changes, so the other counts gain or lose share against it. A
        // weight of 800 becomes 640 at factor 1.25 and 1067 at factor 0.75. Halves round to the
        // even number.
        pairs[0] = new KeyValuePair<int, int>(0, (int)MathF.Round(noInjury / factor, MidpointRounding.ToEven));
        return pairs;
    }

    /// <summary>
    /// A probability of 0.05 with factor 1.25 gives a bound of about 68.75, cut to 68; a draw above
    /// 50 is then one injury, if the allowance permits it.
    /// </summary>
    private int Injuries(float probability, float factor, int maxInjuriesCount) =>
        OneOccurrence(rnd, factor * ForTheEleven(probability), maxInjuriesCount);

    private void Create(TimeLine timeline, MatchPropertiesVO properties, ClubVO? club, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The minute is drawn before the event is constructed. Injuries may share a minute, as
            // no used minutes are kept here.
            timeline.Insert(new InjuryTimelineEvent(rnd, club, rnd.Next(FirstMinute, LastMinuteExclusive), properties));
        }
    }
}
