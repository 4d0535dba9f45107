/*
 * Plays one seeded goal distribution from start to end and compares its results with recorded
 * values. The constructor prepares line-ups, strengths, probabilities, result tiers and one early
 * card, and Factory supplies the sequence catalogue. Distributor, factory and card share one
 * DrawLog, so their draws form a single ordered list. A draw added, dropped or moved anywhere in
 * the calculation shifts the ones after it and shows up in that list. The second test repeats the
 * run under another culture to check the debug text.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using static Larkspire.Game.Tests.mvcs.matchCalculation.Sequences;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>One seeded match with a small catalogue of its own: its goal distribution must never change.</summary>
public sealed class GoalDistributionFixtureTests
{
    /// <summary>
    /// The recorded draws, and with them events and goals, hold for this seed only.
    /// </summary>
    private const int Seed = 20261227;

    private readonly MatchFixture match = new();
    private readonly DrawLog rnd = new(Seed);
    private readonly TimeLine timeline = new();

    /// <summary>
    /// The properties must be complete before Factory is called, because it reads three
    /// probabilities from them.
    /// </summary>
    public GoalDistributionFixtureTests()
    {
        PlayLeftShortPowerPlay(match.Snapshot.clubHome!);
        PlayLeftShortPowerPlay(match.Snapshot.clubGuest!);
        // One strength per line-up slot, so the line-up may have at most three. Each guest is 8
        // weaker than his counterpart, which makes home the stronger side.
        var strengths = new[] { 72f, 64f, 58f };
        for (var i = 0; i < match.HomeLineup.slots.Length; i++)
        {
            Anonymous(match.HomePlayer(i), strengths[i]);
            Anonymous(match.GuestPlayer(i), strengths[i] - 8f);
        }
        match.Snapshot.clubHome!.homeBoost = 5f;
        match.HomeLineup.teamSkill = Skill(1, 0.6f);
        var properties = match.Properties;
        properties.matchCalculationLevel = 24;
        properties.minSequencesTotal = 6;
        properties.maxSequencesTotal = 9;
        properties.cornerProbability = 0.2f;
        properties.freeKickProbability = 0.1f;
        properties.penaltyProbability = 0.05f;
        // The first test reaches a strength ratio of about 1.18 and so uses the second tier, whose
        // upper limit of -1 does not shut it out. Its chances add up to 6, hence the recorded
        // Next(6)=0, which falls to the first result: two goals for the stronger side, none for
        // the weaker.
        match.Snapshot.matchPredefinedResultProperties =
        [
            new MatchPredefinedResultTierVO { minRelativeStrengthDelta = 1f, maxRelativeStrengthDelta = 1.1f, predefinedResultsMatrix = [Result(1, 1, 1)] },
            new MatchPredefinedResultTierVO { minRelativeStrengthDelta = 1.1f, maxRelativeStrengthDelta = -1f, predefinedResultsMatrix = [Result(3, 2, 0), Result(2, 2, 1), Result(1, 3, 1)] },
        ];
        // Already on the timeline before the goals are distributed, the card must still stand at
        // minute 30 among the new events.
        timeline.Insert(new CardTimelineEvent(CardTypes.yellow, rnd, match.Guest, 30, properties));
    }

    private static void Anonymous(FieldPlayerVO player, float strength)
    {
        player.isAnonymous = true;
        player.strength = strength;
    }

    private static MatchPredefinedResultVO Result(int chance, int stronger, int weaker) =>
        new() { chanceToSelect = chance, goalsStrongerTeam = stronger, goalsWeakerTeam = weaker };

    /// <summary>
    /// Uses the same rnd as the distributor, so the choice of sequences appears in the log between
    /// the distributor's own draws. The entries "partial" and "other" differ from the rest in
    /// passing and side, and neither turns up in the expected events.
    /// </summary>
    private SequenceInstanceFactory Factory() => new(
        [Goal("exact"), Of("corner", MatchEventType.corner), Goal("partial", passing: ClubTacticOptionName.PassingTactics_LongPass),
         Goal("other", side: ClubTacticOptionName.SideTactics_Right), Of("penalty", MatchEventType.penalty), Goal("exact2")],
        rnd, match.Properties.freeKickProbability, match.Properties.penaltyProbability, match.Properties.cornerProbability);

    // Kind, minute, side and, for a sequence, its catalogue id and buff.
    private string Describe(AbstractTimelineEvent tlEvent)
    {
        // Both spellings of the suffix occur in the event types, so both are cut:
        // MisskickTimeLineEvent becomes "Misskick", CardTimelineEvent becomes "Card".
        var kind = tlEvent.GetType().Name.Replace("TimelineEvent", "").Replace("TimeLineEvent", "");
        var text = $"{kind} {tlEvent.GetIngameTime().ToString("0.###", CultureInfo.InvariantCulture)} {(ReferenceEquals(tlEvent.club, match.Home) ? "H" : "G")}";
        if (tlEvent is SequenceTimelineEvent sequence)
        {
            text += " " + sequence.sequenceInstance.sequence!.id!.ToString() + (sequence.sequenceInstance.buffTeamSkill is null ? "" : "+buff");
        }
        return text;
    }

    [Fact]
    public void The_seeded_fixture_yields_its_one_goal_distribution()
    {
        new RelativeGoalDistributor(rnd, Factory()).Distribute(timeline, match.Snapshot);

        var events = timeline.Select(Describe);
        // Compared before the events, so that a change in the calculation shows up at the first
        // draw that differs.
        Assert.Equal(
        [
            "Next(200)=121", "Next(3)=0", "Next(6)=0", "Next(6,9)=6",
            "NextDouble=0.266683849164603", "Next(0,2)=0", "Next(125)=45", "NextDouble=0.00997039257081709",
            "Next(4)=0", "Next(125)=121", "Next(1)=0", "Next(125)=7",
            "NextDouble=0.587473348056652", "Next(4)=2", "Next(3)=2", "Next(2)=1",
            "NextDouble=0.404044338224476", "Next(2)=0", "Next(125)=114", "Next(1)=0",
            "Next(125)=119", "Next(1)=0", "NextDouble=0.870857011001025", "Next(125)=24",
            "NextDouble=0.707954690655672", "Next(4)=2", "Next(3)=0", "Next(2)=0",
            "NextDouble=0.75913212716539", "Next(2)=1", "Next(125)=26", "NextDouble=0.869545929073145",
            "Next(4)=1", "Next(3)=1", "Next(2)=1", "NextDouble=0.15557398514616",
            "Next(2)=0", "Next(0,2702)=1706", "Next(0,2448)=354", "Next(0,2177)=52",
            "Next(0,1969)=640", "Next(0,1706)=947", "Next(0,1730)=445", "Next(0,1560)=1217",
        ], rnd.Draws);
        // Each chance is followed at the same minute by its sequence and then either by an assist
        // and a goal or by a misskick. Of seven chances, five for home and two for guest, those at
        // 11.5 and 56 bring the two home goals that the chosen result demands.
        Assert.Equal(
        [
            "Chance 2 H", "Sequence 2 H exact", "Misskick 2 H",
            "Chance 11.5 H", "Sequence 11.5 H penalty", "Assist 11.5 H",
            "Goal 11.5 H", "Chance 26 G", "Sequence 26 G exact2",
            "Misskick 26 G", "Card 30 G", "Chance 36.5 H",
            "Sequence 36.5 H corner", "Misskick 36.5 H", "Chance 56 H",
            "Sequence 56 H exact+buff", "Assist 56 H", "Goal 56 H",
            "Chance 64 H", "Sequence 64 H corner", "Misskick 64 H",
            "Chance 73 G", "Sequence 73 G exact", "Misskick 73 G",
        ], events);
        // The numbers can be followed by hand: usedDelta is the quotient of the boosted averages,
        // 155.46 / 131.48 = 1.182. The influence of 1.25 then multiplies home's average and
        // divides guest's (× 0.8), giving 194.33 and 105.18.
        Assert.Equal(
            "homeStrengthSum: 23218.6, guestStrengthSum: 20487, avgStrHome: 128.992222222222"
            + ", avgStrGuest: 113.816666666667, avgStrHomeBoosted: 155.461424506141"
            + ", avgStrGuestBoosted: 131.481013854345, usedDelta: 1.18238687053602, influence: 1.25"
            + ", homeStrengthModifier: 1.25, guestStrengthModifier: 0.8, avgStrHomeInf: 194.326780632676"
            + ", avgStrGuestInf: 105.184811083476, weakerTeamGoals: 0, strongerTeamGoals: 2"
            + ", numHomeSuccessfulSequences: 2, numGuestSuccessfulSequences: 0, goalInfluence: 1"
            + ", opponentGoalInfluence: 0, isHomeClub: True, goalInfluence: 0, opponentGoalInfluence: 0"
            + ", isHomeClub: False, homeSequences: 5, guestSequences: 2, homeSequencesAfterCheck: 5"
            + ", guestSequencesAfterCheck: 2",
            timeline.debugDataToSaveInResult.ToString());
        // The snapshot holds 1 here, not the 1.182 that the debug text calls usedDelta.
        Assert.Equal(1, match.Snapshot.usedRelativeStrengthDelta);
    }

    [Fact]
    public void The_debug_text_is_written_alike_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a number formatted with the current culture
        // would read 23218,6.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            new RelativeGoalDistributor(rnd, Factory()).Distribute(timeline, match.Snapshot);
        }
        finally
        {
            // Restored even if the distribution throws, or later code on this thread would run
            // under the German culture.
            CultureInfo.CurrentCulture = before;
        }

        // The seed and setup are those of the first test, so the text must begin with the same
        // numbers.
        Assert.StartsWith("homeStrengthSum: 23218.6, guestStrengthSum: 20487, avgStrHome: 128.992222222222", timeline.debugDataToSaveInResult.ToString());
        Assert.Contains("isHomeClub: True", timeline.debugDataToSaveInResult.ToString());
    }
}
