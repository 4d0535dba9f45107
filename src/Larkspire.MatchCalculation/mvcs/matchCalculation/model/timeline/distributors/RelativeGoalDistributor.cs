/*
 * Distribute runs the whole goal step: it samples both sides' strength over the events already on
 * the timeline, boosts the averages, and draws goals, attacks and their minutes before inserting
 * the events. Cards and injuries therefore have to be placed before it runs, or they do not affect
 * the strengths. The two sample arrays link the steps: sampling fills them, and each drawing of
 * minutes blanks parts of them, so later drawings see what earlier ones left. Buffers belong to
 * the thread, and the order of the random draws is part of the result.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>
/// The goal engine of a real match: samples both sides' strength over the match, turns the boosted difference into
/// a result from the backend's tiers, chooses the attacks and places them where a side is stronger. Every draw comes
/// from the calculation's source in a fixed order; the run is described in the timeline's debug text.
/// </summary>
public class RelativeGoalDistributor : AbstractGoalDistributor
{
    /// <summary>
    /// From this level on, a club whose pressure period ends after kick-off has its strength
    /// multiplied by the pressure factor.
    /// </summary>
    private const int PressureLevel = 25;
    private const int AliasMethodLevel = 24;
    /// <summary>
    /// Stands in for the ratio when a boosted strength is not above zero, which avoids a division
    /// by zero.
    /// </summary>
    private const double DeltaWithoutStrength = 10;
    private const float IngameMinutes = 90f;
    /// <summary>
    /// With 180 samples, this and the next constant mark the indices 7 to 177, where a sample gets
    /// a weight even if the side's strength there is 0.
    /// </summary>
    private const int FirstMinutesWithoutWeight = 3;
    private const int LastMinuteWithWeight = 89;
    /// <summary>
    /// Keeps minutes possible in which the side has no lead, or a lead below 10.
    /// </summary>
    private const int MinimumWeight = 10;
    /// <summary>
    /// Three buffers of doubles are taken at this limit, about 6 KB of stack together; longer
    /// sample arrays use the heap.
    /// </summary>
    private const int MaxSamplesOnTheStack = 256;

    // The buffers of a calculation serve every later one on the same thread, cleared before each use.
    [ThreadStatic]
    private static int[]? weights;

    /// <summary>
    /// Created on a thread's first use, because an initializer on a thread-static field would run
    /// for one thread only.
    /// </summary>
    [ThreadStatic]
    private static ushort[]? pooledHomeSamples;

    [ThreadStatic]
    private static ushort[]? pooledGuestSamples;

    [ThreadStatic]
    private static LineupTerms? pooledHomeTerms;

    [ThreadStatic]
    private static LineupTerms? pooledGuestTerms;

    // The sampling's own state, reset for every sampling: the cards and injuries applied to it keep the field player
    // they chose, never his record in the state, and forget the state once the samples are taken.
    [ThreadStatic]
    private static MatchStateVO? pooledState;

    public RelativeGoalDistributor(SeededRandom rnd, SequenceInstanceFactory sequenceFactory) : base(rnd, sequenceFactory)
    {
    }

    public override void Distribute(TimeLine timeline, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(snapshot);
        var properties = Properties(snapshot);
        var home = HomeSide(snapshot);
        var guest = GuestSide(snapshot);
        // The text belongs to the timeline. Clearing it first keeps a repeated run from appending
        // to the notes of the last one.
        var debug = timeline.debugDataToSaveInResult;
        debug.Clear();

        var homeSamples = Cleared(ref pooledHomeSamples);
        var guestSamples = Cleared(ref pooledGuestSamples);
        // This applies the placed events to a state of its own, so the players they choose are
        // drawn here, ahead of the draws for goals and attacks.
        SampleStrengthDistribution(timeline, snapshot, homeSamples, guestSamples, out var homeSum, out var guestSum);
        debug.Append("homeStrengthSum: {0}, guestStrengthSum: {1}", homeSum, guestSum);

        // Dividing by the constant is right because Cleared creates both arrays with exactly that
        // length.
        var homeAverage = homeSum / NUM_SAMPLES;
        var guestAverage = guestSum / NUM_SAMPLES;
        debug.Append(", avgStrHome: {0}, avgStrGuest: {1}", homeAverage, guestAverage);

        var homeBoosted = ClubStrengthUtil.ApplyMatchBoostsNew(properties, home, guest, homeAverage);
        var guestBoosted = ClubStrengthUtil.ApplyMatchBoostsNew(properties, guest, home, guestAverage);
        debug.Append(", avgStrHomeBoosted: {0}, avgStrGuestBoosted: {1}", homeBoosted, guestBoosted);

        // The stronger side is divided by the weaker one, so the ratio is at least 1 whoever
        // leads: 1200 against 1000 gives 1.2, and so does 1000 against 1200.
        var delta = homeBoosted > 0 && guestBoosted > 0
            ? (homeBoosted > guestBoosted ? homeBoosted / guestBoosted : guestBoosted / homeBoosted)
            : DeltaWithoutStrength;
        debug.Append(", usedDelta: {0}", delta);

        var influence = SpreadInfluence(snapshot, delta);
        debug.Append(", influence: {0}", influence);

        // Widens the gap between the sides. With influence 1.25, strengths of 1200 and 1000 become
        // 1500 and 800. On a tie both sides get the reciprocal, so they remain equal.
        var homeModifier = homeBoosted > guestBoosted ? influence : 1 / influence;
        var guestModifier = homeBoosted < guestBoosted ? influence : 1 / influence;
        debug.Append(", homeStrengthModifier: {0}, guestStrengthModifier: {1}", homeModifier, guestModifier);
        var homeInfluenced = homeBoosted * homeModifier;
        var guestInfluenced = guestBoosted * guestModifier;
        debug.Append(", avgStrHomeInf: {0}, avgStrGuestInf: {1}", homeInfluenced, guestInfluenced);

        GetGoalsForRelativeStrengthDelta(snapshot, delta, out var strongerGoals, out var weakerGoals);
        debug.Append(", weakerTeamGoals: {0}, strongerTeamGoals: {1}", weakerGoals, strongerGoals);

        // On equal strengths the home side takes the goals meant for the stronger team, since the
        // home test includes equality and the guest test does not.
        var homeSuccessful = homeInfluenced >= guestInfluenced ? strongerGoals : weakerGoals;
        var guestSuccessful = homeInfluenced < guestInfluenced ? strongerGoals : weakerGoals;
        debug.Append(", numHomeSuccessfulSequences: {0}, numGuestSuccessfulSequences: {1}", homeSuccessful, guestSuccessful);

        var goals = strongerGoals + weakerGoals;
        // Both bounds are raised where needed so that the range is never empty and the total
        // exceeds the goals. With 3 goals, a minimum of 2 and a maximum of 4, lo becomes 4 and hi
        // 5.
        var lo = properties.minSequencesTotal <= goals ? goals + 1 : properties.minSequencesTotal;
        var hi = properties.maxSequencesTotal <= lo ? lo + 1 : properties.maxSequencesTotal;
        var total = rnd.Next(lo, hi);

        float offenseBoosts = (home.lineup?.formation?.offenseBoost ?? 0f) + (guest.lineup?.formation?.offenseBoost ?? 0f);
        // The formations of both sides add to one term for the whole match, which is then shared
        // out by strength. Halves round to the even number, so 2.5 gives 2.
        var formationTerm = (int)MathF.Round(offenseBoosts, MidpointRounding.ToEven);

        var homeUnsuccessful = 0;
        var guestUnsuccessful = 0;
        // Without any strength the shares would be 0 divided by 0, so both sides are left with no
        // unsuccessful attacks.
        if (homeInfluenced + guestInfluenced > 0)
        {
            double attacks = total - goals + formationTerm;
            // Both shares round up, so together they can exceed the attacks by one. With a total
            // of 9, 3 goals and a formation term of 1 there are 7 attacks; strengths of 1500 and
            // 800 give 4.57 and 2.43, hence 5 and 3.
            homeUnsuccessful = (int)Math.Ceiling(homeInfluenced / (homeInfluenced + guestInfluenced) * attacks);
            guestUnsuccessful = (int)Math.Ceiling(guestInfluenced / (homeInfluenced + guestInfluenced) * attacks);
        }

        var homeSequences = sequenceFactory.CreateNotedSequences(snapshot, home, guest, homeSuccessful, homeUnsuccessful, true, debug);
        var guestSequences = sequenceFactory.CreateNotedSequences(snapshot, guest, home, guestSuccessful, guestUnsuccessful, false, debug);
        debug.Append(", homeSequences: {0}, guestSequences: {1}", homeSequences.Count, guestSequences.Count);

        // Home draws first and blanks the surroundings of its minutes in both arrays, so the
        // guest's weights are built from what is left. Swapping the calls would change both sides'
        // minutes.
        var homeMinutes = DistributeSequencesOverIngameTime(homeSequences.Count, homeSamples, guestSamples, "HOME");
        var guestMinutes = DistributeSequencesOverIngameTime(guestSequences.Count, guestSamples, homeSamples, "GUEST");

        // Has to come after both sides' minutes and before the insertion: an extra goal is
        // appended to a side's sequences and minutes alike, which keeps them paired. The strengths
        // are compared here in single precision.
        CheckIfStrongerTeamNeedsExtraGoals(snapshot, (float)homeInfluenced, (float)guestInfluenced,
            homeSequences, guestSequences, homeSamples, guestSamples, homeMinutes, guestMinutes);
        debug.Append(", homeSequencesAfterCheck: {0}, guestSequencesAfterCheck: {1}", homeSequences.Count, guestSequences.Count);

        // Home goes in first, so at an equal minute the guest's events come behind the home
        // side's.
        InsertTimelineEvents(timeline, homeMinutes, homeSequences, home, true, properties);
        InsertTimelineEvents(timeline, guestMinutes, guestSequences, guest, false, properties);
    }

    /// <summary>
    /// Both sides' strength at every half minute, the placed cards and injuries applied as their minutes pass (this is
    /// where they choose their players). Around a sample where one was applied both arrays are cleared.
    /// </summary>
    public void SampleStrengthDistribution(
        TimeLine timeline, MatchSnapshotVO snapshot, ushort[] homeSamples, ushort[] guestSamples, out double homeStrengthSum, out double guestStrengthSum)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(homeSamples);
        ArgumentNullException.ThrowIfNull(guestSamples);
        // Both arrays are filled and cleared by the same index.
        if (homeSamples.Length != guestSamples.Length)
        {
            throw new ArgumentException("invalid agurmantes homeSamples and guestSamples must have the same length");
        }
        homeStrengthSum = 0;
        guestStrengthSum = 0;

        var properties = Properties(snapshot);
        var level = properties.matchCalculationLevel;
        var startTime = Match(snapshot).startTime;
        var home = HomeSide(snapshot);
        var guest = GuestSide(snapshot);
        // An unknown end of the pressure period counts as 0. A period ending exactly at kick-off
        // no longer counts.
        var homePressed = level >= PressureLevel && (home.club?.clubUnderPressureUntil ?? 0) > startTime;
        var guestPressed = level >= PressureLevel && (guest.club?.clubUnderPressureUntil ?? 0) > startTime;

        var state = pooledState is null ? pooledState = new MatchStateVO(snapshot) : pooledState.Reset(snapshot);
        var homeTerms = (pooledHomeTerms ??= new LineupTerms()).For(home.preparation, level);
        var guestTerms = (pooledGuestTerms ??= new LineupTerms()).For(guest.preparation, level);
        // For has to precede Read, because Read uses the preparation and level that For stores.
        homeTerms.Read(state.homeLineup);
        guestTerms.Read(state.guestLineup);
        var length = homeSamples.Length;
        float samplesPerMinute = (float)length / IngameMinutes;
        // With 180 samples this is 2 * 4 * 0.5 = 4 samples, or two minutes.
        var halfWindow = (int)(samplesPerMinute * ingameSpaceBeteenEvents * 0.5f);
        Span<double> minutes = length <= MaxSamplesOnTheStack ? stackalloc double[length] : new double[length];
        Span<double> homeStrengths = length <= MaxSamplesOnTheStack ? stackalloc double[length] : new double[length];
        Span<double> guestStrengths = length <= MaxSamplesOnTheStack ? stackalloc double[length] : new double[length];
        for (var i = 0; i < length; i++)
        {
            // With 180 samples the minutes run from 0 to 89.5 in steps of a half, so an event
            // later than 89.5 is not applied here.
            minutes[i] = (double)i / length * IngameMinutes;
        }
        var cursor = 0;
        try
        {
            var start = 0;
            while (start < length)
            {
                var applied = false;
                // Relies on the timeline being in minute order, since it stops at the first event
                // that is not yet due. Several events due at one sample are applied together.
                while (cursor < timeline.Count && timeline[cursor].GetIngameTime() <= minutes[start])
                {
                    timeline[cursor].Apply(state);
                    cursor++;
                    applied = true;
                }
                // An applied event may have changed either line-up, so both are read again.
                // Without an event, only a side whose terms follow the clock needs it.
                if (applied || homeTerms.FollowTheClock)
                {
                    homeTerms.Read(state.homeLineup);
                }
                if (applied || guestTerms.FollowTheClock)
                {
                    guestTerms.Read(state.guestLineup);
                }

                // The samples before the next event's minute share these terms, unless a side follows the clock.
                var end = start + 1;
                if (!homeTerms.FollowTheClock && !guestTerms.FollowTheClock)
                {
                    // With no event left the batch runs to the end. Otherwise it stops before the
                    // first sample that reaches the next event: if that event is at minute 30 and
                    // none came before, the first batch covers the samples 0 to 59.
                    var next = cursor < timeline.Count ? timeline[cursor].GetIngameTime() : double.PositiveInfinity;
                    while (end < length && !(next <= minutes[end]))
                    {
                        end++;
                    }
                }
                homeTerms.SumsAt(minutes[start..end], homeStrengths[start..end]);
                guestTerms.SumsAt(minutes[start..end], guestStrengths[start..end]);

                for (var i = start; i < end; i++)
                {
                    var homeStrength = homeStrengths[i];
                    var guestStrength = guestStrengths[i];
                    if (homePressed)
                    {
                        homeStrength *= properties.pressureActionFactor;
                    }
                    if (guestPressed)
                    {
                        guestStrength *= properties.pressureActionFactor;
                    }
                    // The sums take the full double value of each sample, including those whose
                    // array entry is cleared, so clearing does not lower the average.
                    homeStrengthSum += homeStrength;
                    guestStrengthSum += guestStrength;

                    // Only the first sample of a batch can follow an applied event, because a
                    // batch ends before the next event is due.
                    if (applied && i == start)
                    {
                        // The window is clipped to the array: around sample 2 it begins at 0.
                        for (var j = Math.Max(0, i - halfWindow); j < Math.Min(length, i + halfWindow + 1); j++)
                        {
                            homeSamples[j] = 0;
                            guestSamples[j] = 0;
                        }
                    }
                    else
                    {
                        // The fraction is cut off and only the low 16 bits are kept, so 812.9 is
                        // stored as 812, and 70000 would be stored as 4464.
                        homeSamples[i] = unchecked((ushort)(long)homeStrength);
                        guestSamples[i] = unchecked((ushort)(long)guestStrength);
                    }
                }
                start = end;
            }
        }
        finally
        {
            // Also when an event failed, so that the timeline may be sampled again.
            for (var i = 0; i < cursor; i++)
            {
                // The pooled state is reset for the next sampling, so no event that was applied
                // here may stay bound to it.
                timeline[i].ForgetState(state);
            }
        }
    }

    /// <summary>The participants' strengths summed in double precision, in participant order.</summary>
    public static double CalculateLineupStrength(
        MatchStateLineupVO lineup, ClubPreparationInstanceVO? clubPreparationInstance, double matchProgress, int calculationLevel)
    {
        // A missing preparation is passed on to the strength calculation, and a line-up without
        // participants sums to 0.
        ArgumentNullException.ThrowIfNull(lineup);
        double sum = 0;
        foreach (var participant in lineup.participants)
        {
            sum += FieldPlayerStrengthUtil.CalculateCurrentStrength(participant, clubPreparationInstance, matchProgress, calculationLevel);
        }
        return sum;
    }

    public static double SpreadInfluence(MatchSnapshotVO snapshot, double relativeStrengthDelta)
    {
        var properties = Properties(snapshot);
        // The thresholds are tested from the top, and a delta equal to one belongs to the higher
        // band. With thresholds 1.5 and 1.25, a delta of 1.25 gives the low influence and 1.2 the
        // balanced one.
        if (relativeStrengthDelta >= properties.lowStrengthDeltaTrashold)
        {
            return properties.strengthDeltaInfluence;
        }
        return relativeStrengthDelta >= properties.balancedStrengthDeltaTrashold
            ? properties.strengthDeltaInfluenceLow
            : properties.strengthDeltaInfluenceBalanced;
    }

    /// <summary>
    /// The float bound is widened to double before comparing. This matters at the edges: a bound of
    /// 1.1f widens to slightly more than 1.1, so a delta of 1.1 lies below it here but equals it in
    /// the single-precision overload.
    /// </summary>
    public void GetGoalsForRelativeStrengthDelta(
        MatchSnapshotVO snapshot, double relativeStrengthDelta, out int numStrongerTeamGoals, out int numWeakerTeamGoals) =>
        GoalsFromTiers(snapshot, bound => relativeStrengthDelta.CompareTo((double)bound), out numStrongerTeamGoals, out numWeakerTeamGoals);

    /// <summary>The same rule with the delta compared in single precision.</summary>
    public void GetGoalsForRelativeStrengthDelta(
        MatchSnapshotVO snapshot, float relativeStrengthDelta, out int numStrongerTeamGoals, out int numWeakerTeamGoals) =>
        GoalsFromTiers(snapshot, bound => relativeStrengthDelta.CompareTo(bound), out numStrongerTeamGoals, out numWeakerTeamGoals);

    /// <summary>By the alias method from level 24 (one or two draws), by a cumulative scan below (one draw).</summary>
    public MatchPredefinedResultVO? GetMatchResultEntry(MatchPredefinedResultVO[]? resultMatrix, MatchPropertiesVO calculationProperties)
    {
        ArgumentNullException.ThrowIfNull(calculationProperties);
        // An absent or empty matrix draws nothing from the source.
        if (resultMatrix is null || resultMatrix.Length == 0)
        {
            return null;
        }
        // The two methods can use a different number of draws, so the level also shifts every draw
        // that follows, beginning with the total number of sequences.
        if (calculationProperties.matchCalculationLevel >= AliasMethodLevel)
        {
            return new NonUniformDistributor<MatchPredefinedResultVO>(resultMatrix, rnd).Next();
        }
        return RandomUtil.GetDistributed(resultMatrix.Select(entry => new KeyValuePair<MatchPredefinedResultVO, int>(entry, entry.chanceToSelect)).ToList(), rnd);
    }

    /// <summary>
    /// One minute per sequence, drawn by the side's lead over the opponent at every half minute; each drawn minute
    /// clears four minutes on either side in both sides' samples, keeping later sequences away from it.
    /// </summary>
    public List<float> DistributeSequencesOverIngameTime(int numSequences, ushort[] samples, ushort[] opponentSamples, string prefix)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentNullException.ThrowIfNull(opponentSamples);
        var minutes = new List<float>(Math.Max(numSequences, 0));
        // No sequences means no draws and untouched samples.
        if (numSequences < 1)
        {
            return minutes;
        }

        var length = samples.Length;
        float samplesPerMinute = (float)length / IngameMinutes;
        if (weights is null || weights.Length != length)
        {
            weights = new int[length];
        }
        // The loop below skips samples that get no weight, so values from the last call have to be
        // removed first.
        Array.Clear(weights);
        var total = 0;
        for (var i = 0; i < length; i++)
        {
            int own = samples[i];
            int opponent = opponentSamples[i];
            // Own 900 against 870 weighs 30; 900 against 895, or 800 against 900, weighs 10. At
            // the edges a sample with own strength 0 weighs nothing. Samples blanked by an earlier
            // call count as no lead, so between the edges they still weigh 10.
            if (own != 0 || (samplesPerMinute * FirstMinutesWithoutWeight < i && i < samplesPerMinute * LastMinuteWithWeight))
            {
                weights[i] = own > opponent ? Math.Max(own - opponent, MinimumWeight) : MinimumWeight;
            }
            total += weights[i];
        }

        // With 180 samples this is 8, so each draw clears up to 17 samples.
        var halfWindow = (int)(samplesPerMinute * ingameSpaceBeteenEvents);
        for (var n = 0; n < numSequences; n++)
        {
            int drawn;
            // The weights can run out when many sequences are wanted, with 180 samples after
            // eleven draws at the earliest. From then on every sample is equally likely.
            if (total < 1)
            {
                GameLog.Warning("Warning: Distributed sequence for 0 strength team " + prefix);
                drawn = rnd.Next(0, length);
            }
            else
            {
                var r = rnd.Next(0, total);
                var running = 0;
                drawn = 0;
                // Ends one past the sample whose weight brings the sum up to r. With weights 10,
                // 10, 10 and r = 25 the sums are 10, 20 and 30, so drawn is 3; r = 0 gives 0. The
                // result can equal the length, which is minute 90 and is played at 89 by
                // InsertTimelineEvents.
                while (running < r && drawn < length)
                {
                    running += weights[drawn];
                    drawn++;
                }
            }

            for (var j = Math.Max(0, drawn - halfWindow); j < Math.Min(length, drawn + halfWindow + 1); j++)
            {
                // Subtracting before clearing keeps total equal to the sum of the remaining
                // weights, which the next draw relies on.
                total -= weights[j];
                weights[j] = 0;
                samples[j] = 0;
                opponentSamples[j] = 0;
            }
            // Index 61 at two samples a minute is minute 30.5. The list stays in drawing order;
            // the timeline sorts the events when they are inserted.
            minutes.Add(drawn / samplesPerMinute);
        }
        return minutes;
    }

    /// <summary>One more goal for the stronger side (the guest on a tie) when the result is a forbidden draw or excluded.</summary>
    public void CheckIfStrongerTeamNeedsExtraGoals(
        MatchSnapshotVO snapshot,
        float avgStrengthHome,
        float avgStrengthGuest,
        List<LiveMatchSequenceInstanceVO> homeSequences,
        List<LiveMatchSequenceInstanceVO> guestSequences,
        ushort[] homeSamples,
        ushort[] guestSamples,
        List<float> homeSequenceIngameTimeDistribution,
        List<float> guestSequenceIngameTimeDistribution)
    {
        ArgumentNullException.ThrowIfNull(homeSequenceIngameTimeDistribution);
        ArgumentNullException.ThrowIfNull(guestSequenceIngameTimeDistribution);
        // Tested once, as a single extra goal already turns a draw or the excluded score into
        // another result.
        if (!NeedToAddNewGoalToStrongerTeam(snapshot, homeSequences, guestSequences))
        {
            return;
        }
        var home = HomeSide(snapshot);
        var guest = GuestSide(snapshot);
        if (avgStrengthHome > avgStrengthGuest)
        {
            // The minute is drawn before the sequence is created, and both are appended so that
            // their indices still match.
            homeSequenceIngameTimeDistribution.AddRange(DistributeSequencesOverIngameTime(1, homeSamples, guestSamples, "HOME"));
            homeSequences.Add(sequenceFactory.CreatePredefinedSequence(snapshot, home, guest, true, true));
        }
        else
        {
            guestSequenceIngameTimeDistribution.AddRange(DistributeSequencesOverIngameTime(1, guestSamples, homeSamples, "GUEST"));
            guestSequences.Add(sequenceFactory.CreatePredefinedSequence(snapshot, guest, home, false, true));
        }
    }

    public static bool NeedToAddNewGoalToStrongerTeam(
        MatchSnapshotVO snapShot, List<LiveMatchSequenceInstanceVO> homeSeqList, List<LiveMatchSequenceInstanceVO> guestSeqList)
    {
        ArgumentNullException.ThrowIfNull(snapShot);
        var homeGoals = GetGoalsBySequences(homeSeqList);
        var guestGoals = GetGoalsBySequences(guestSeqList);
        // An excluded result takes precedence: when one is set, drawPossible is not consulted. If
        // 2:1 is excluded, 2:1 needs another goal and 1:1 does not.
        if (snapShot.excludeResult is { } excluded)
        {
            return homeGoals == excluded.home && guestGoals == excluded.guest;
        }
        return !snapShot.drawPossible && homeGoals == guestGoals;
    }

    public static int GetGoalsBySequences(List<LiveMatchSequenceInstanceVO> sequences)
    {
        ArgumentNullException.ThrowIfNull(sequences);
        // InsertTimelineEvents places one goal event per successful sequence, so this count is the
        // score the timeline is given.
        return sequences.Count(sequence => sequence.successful);
    }

    private static ushort[] Cleared(ref ushort[]? pooled)
    {
        // The reference lets the new array be stored in the thread's field. The caller gets that
        // same array, so it is valid only until the next calculation on the thread.
        pooled ??= new ushort[NUM_SAMPLES];
        Array.Clear(pooled);
        return pooled;
    }

    // compareWith(bound) orders the delta against a tier bound, in the precision of the caller.
    private void GoalsFromTiers(MatchSnapshotVO snapshot, Func<float, int> compareWith, out int stronger, out int weaker)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        // The score stays 0:0 when there are no tiers, or when no matching tier yields an entry.
        stronger = 0;
        weaker = 0;
        if (snapshot.matchPredefinedResultProperties is not { } tiers)
        {
            return;
        }
        var properties = Properties(snapshot);
        for (var i = 0; i < tiers.Count; i++)
        {
            var tier = tiers[i];
            if (tier is null || compareWith(tier.minRelativeStrengthDelta) < 0)
            {
                continue;
            }
            // The lower bound belongs to the tier and the upper one does not; a negative upper
            // bound leaves the tier open. With tiers from 1 to 1.25 and from 1.25 to -1, a delta
            // of 1.25 falls into the second.
            if (compareWith(tier.maxRelativeStrengthDelta) < 0 || tier.maxRelativeStrengthDelta < 0)
            {
                // Notes the index of the matching tier in the snapshot, not the delta itself. It
                // is set before the entry is drawn, so a tier with an empty matrix is noted too,
                // and the search goes on.
                snapshot.usedRelativeStrengthDelta = i;
                if (GetMatchResultEntry(tier.predefinedResultsMatrix, properties) is { } entry)
                {
                    stronger = entry.goalsStrongerTeam;
                    weaker = entry.goalsWeakerTeam;
                    return;
                }
            }
        }
    }

    /// <summary>Diagnostics: the prefix, then the samples separated by blanks.</summary>
    public static void PrintSamples(string prefix, ushort[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        GameLog.Message(prefix + ": " + string.Join(" ", samples.Select(sample => sample.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>Diagnostics: a copy with new slot records around the same players and formation slots; no bench.</summary>
    public static LineupVO DeepCloneLineup(LineupVO lineup)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        // Empty slots stay empty at their index. The club, team skill and formation are shared
        // with the given line-up.
        return new LineupVO
        {
            club = lineup.club,
            teamSkill = lineup.teamSkill,
            formation = lineup.formation,
            slots = [.. lineup.slots.Select(slot => slot is null ? null : new LineupSlotVO { fieldPlayer = slot.fieldPlayer, formationSlot = slot.formationSlot })],
            playerId = lineup.playerId,
            id = lineup.id,
        };
    }

    /// <summary>
    /// A side's players with their strength terms, read again only when an event was applied: the samples then cost a
    /// few multiplications a player, summed in participant order as <see cref="CalculateLineupStrength"/> sums them.
    /// </summary>
    private sealed class LineupTerms
    {
        private const int PlayersOnThePitch = 11;

        /// <summary>
        /// The three arrays run in parallel: one index is one participant. They are kept between
        /// calculations and only ever grow.
        /// </summary>
        private double[] baseStrengths = new double[PlayersOnThePitch];
        private double[] tiredStrengths = new double[PlayersOnThePitch];
        private double[] introductions = new double[PlayersOnThePitch];
        /// <summary>
        /// The number of valid entries. Those behind it may come from an earlier read, so SumsAt
        /// cuts the arrays to this length.
        /// </summary>
        private int count;
        private ClubPreparationInstanceVO? preparation;
        private int level;

        /// <summary>
        /// True when the terms themselves change with the match clock. The sampling then reads them
        /// again for every sample and works in batches of one.
        /// </summary>
        public bool FollowTheClock { get; private set; }

        /// <summary>Ready for a side of another calculation; the terms are read anew by <see cref="Read"/>.</summary>
        public LineupTerms For(ClubPreparationInstanceVO? sidePreparation, int calculationLevel)
        {
            preparation = sidePreparation;
            level = calculationLevel;
            // Drops the previous side's players, so nothing of them is summed before the next
            // Read.
            count = 0;
            FollowTheClock = FieldPlayerStrengthUtil.TermsFollowTheClock(sidePreparation, calculationLevel);
            return this;
        }

        public void Read(MatchStateLineupVO lineup)
        {
            // All three arrays are replaced together to keep their lengths equal. Old contents
            // need no copying, as the loop below fills them anew.
            if (baseStrengths.Length < lineup.participants.Count)
            {
                baseStrengths = new double[lineup.participants.Count];
                tiredStrengths = new double[baseStrengths.Length];
                introductions = new double[baseStrengths.Length];
            }
            count = 0;
            foreach (var participant in lineup.participants)
            {
                // Participants without strength terms are left out, so count can be lower than the
                // number of participants while their order is kept.
                if (FieldPlayerStrengthUtil.TryGetStrengthTerms(participant, preparation, level, out var a, out var k))
                {
                    baseStrengths[count] = a;
                    // The product is formed once per read instead of once per sample.
                    tiredStrengths[count] = a * k;
                    introductions[count] = participant.introductionIngameTime;
                    count++;
                }
            }
        }

        /// <summary>The side's sums at the minutes, in participant order.</summary>
        public void SumsAt(ReadOnlySpan<double> minutes, Span<double> sums) =>
            FieldPlayerStrengthUtil.SumStrengthsAt(
                baseStrengths.AsSpan(0, count), tiredStrengths.AsSpan(0, count), introductions.AsSpan(0, count), minutes, sums, level);
    }
}
