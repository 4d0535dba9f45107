/*
 * Pins how sequences are chosen for a match: the kind of play, the sequence that suits a club's
 * tactics, and the goals or misses that team skills add or mark. The generator is scripted, so
 * each test lists the answers in the order the factory asks for them and then often compares the
 * logged calls. A change in the number, order or bounds of draws therefore fails here even if the
 * chosen sequence stays the same. Many scripts repeat one pattern per sequence: kind of play, a
 * value below 0.5 that skips the shuffle, and the index of the pick.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using static Larkspire.Game.Tests.mvcs.matchCalculation.Sequences;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class SequenceInstanceFactoryTests
{
    private static readonly ClubTacticsVO LeftShortPowerPlay = new()
    {
        sideTactic = ClubTacticOptionName.SideTactics_Left,
        passTactic = ClubTacticOptionName.PassingTactics_ShortPass,
        offenseTactic = ClubTacticOptionName.OffenseTactics_PowerPlay,
    };

    // Exact, no match, partial, exact.
    private static readonly LiveMatchSequenceVO Exact0 = Goal("e0");
    /// <summary>
    /// Another side tactic alone makes a sequence no match at all, whereas another passing tactic,
    /// as in the next field, still leaves a partial match.
    /// </summary>
    private static readonly LiveMatchSequenceVO Other = Goal("o1", side: ClubTacticOptionName.SideTactics_Right);
    private static readonly LiveMatchSequenceVO Partial = Goal("p2", passing: ClubTacticOptionName.PassingTactics_LongPass);
    private static readonly LiveMatchSequenceVO Exact3 = Goal("e3");

    private readonly MatchFixture match = new();

    /// <summary>
    /// Both clubs play the tactics that the exact sequences are made for, so sequences created for
    /// either club can find an exact match.
    /// </summary>
    public SequenceInstanceFactoryTests()
    {
        PlayLeftShortPowerPlay(match.Snapshot.clubHome!);
        PlayLeftShortPowerPlay(match.Snapshot.clubGuest!);
    }

    /// <summary>
    /// With all three set piece probabilities at zero, the kind draw has a bound of 100 and always
    /// means open play.
    /// </summary>
    private static SequenceInstanceFactory Factory(DrawScript rnd, params LiveMatchSequenceVO[] catalogue) =>
        new([.. catalogue], rnd, 0f, 0f, 0f);

    [Fact]
    public void The_lists_keep_catalogue_order_and_an_empty_kind_is_switched_off_for_the_factorys_life()
    {
        var direct = Of("d", MatchEventType.directFreeKick);
        var indirect = Of("i", MatchEventType.indirectFreeKick);
        var penalty = Of("p", MatchEventType.penalty);
        var factory = new SequenceInstanceFactory([Exact3, indirect, Of("x", MatchEventType.chance), Exact0, direct, penalty], new DrawScript(), 0.1f, 0.05f, 0.2f);

        Assert.Equal([Exact3, Exact0], factory.goalSequences);
        // Direct and indirect free kicks share one list in the order of the catalogue.
        Assert.Equal([indirect, direct], factory.freeKickSequences);
        Assert.Equal([penalty], factory.penaltySequences);
        Assert.Empty(factory.cornerSequences);

        // The catalogue has no corner, so the call sets the corner probability itself from 0.2 to
        // 0 and leaves the other two alone.
        factory.CheckSequenceAvailability();

        Assert.Equal((0f, 0.1f, 0.05f), (factory.cornerProbability, factory.freeKickProbability, factory.penaltyProbability));
    }

    /// <summary>
    /// The probabilities 0.2 for corners, 0.1 for free kicks and 0.05 for penalties add 20, 10 and
    /// 5 to the 100 of open play, hence the bound 135. Each upper limit is inclusive: 100 is still
    /// open play, 120 a corner and 130 a free kick. Penalties get the four values 131 to 134.
    /// </summary>
    [Theory]
    [InlineData(0, SequenceInstanceFactory.OpenPlay)]
    [InlineData(100, SequenceInstanceFactory.OpenPlay)]
    [InlineData(101, SequenceInstanceFactory.Corner)]
    [InlineData(120, SequenceInstanceFactory.Corner)]
    [InlineData(121, SequenceInstanceFactory.FreeKick)]
    [InlineData(130, SequenceInstanceFactory.FreeKick)]
    [InlineData(131, SequenceInstanceFactory.Penalty)]
    [InlineData(134, SequenceInstanceFactory.Penalty)]
    public void The_kind_of_play_comes_from_the_truncated_thresholds(int draw, int kind)
    {
        var corner = Of("c", MatchEventType.corner);
        var freeKick = Of("f", MatchEventType.directFreeKick);
        var penalty = Of("p", MatchEventType.penalty);
        var rnd = new DrawScript(draw, 0.1, 0);
        var factory = new SequenceInstanceFactory([Exact0, corner, freeKick, penalty], rnd, 0.1f, 0.05f, 0.2f);

        var instance = factory.CreatePredefinedSequence(match.Snapshot, match.Snapshot.clubHome!, null, true, false);

        Assert.Equal($"Next(135)={draw}", rnd.Draws[0]);
        // The kind constants serve as indexes here, so the array has to follow their order: open
        // play, corner, free kick, penalty.
        Assert.Same(new[] { Exact0, corner, freeKick, penalty }[kind], instance.sequence);
        Assert.Equal((true, false), (instance.homeTeamPerforms, instance.successful));
    }

    /// <summary>
    /// A first draw of 0.49 ignores tactics altogether: index 1 of the full list is taken although
    /// that sequence does not match.
    /// </summary>
    [Fact]
    public void Below_half_the_catalogue_is_not_shuffled_and_the_pick_is_uniform_over_all_goal_sequences()
    {
        var rnd = new DrawScript(0.49, 1);
        var factory = Factory(rnd, Exact0, Other, Partial, Exact3);

        Assert.Same(Other, factory.GetSequenceWithTactics(LeftShortPowerPlay, rnd));
        Assert.Equal(["NextDouble=0.49", "Next(4)=1"], rnd.Draws);
        Assert.Equal([Exact0, Other, Partial, Exact3], factory.goalSequences);
    }

    /// <summary>
    /// The first draw of 0.5 turns matching on and shuffles the four sequences with three draws. A
    /// second draw of 0.79 picks among the two exact matches, where answer 1 is e3. From 0.8 on the
    /// bound is 1, the number of partial matches, and answer 0 gives e0.
    /// </summary>
    [Theory]
    [InlineData(0.79, 1, "Next(2)=1", "e3")]
    [InlineData(0.8, 0, "Next(1)=0", "e0")]
    public void Two_exact_and_one_partial_match_give_an_exact_one(double second, int answer, string lastDraw, string expected)
    {
        // The shuffle's answers swap every position with itself.
        var rnd = new DrawScript(0.5, 3, 2, 1, second, answer);
        var factory = Factory(rnd, Exact0, Other, Partial, Exact3);

        Assert.Equal(expected, factory.GetSequenceWithTactics(LeftShortPowerPlay, rnd).id!.ToString());
        Assert.Equal(["NextDouble=0.5", "Next(4)=3", "Next(3)=2", "Next(2)=1", "NextDouble=" + second, lastDraw], rnd.Draws);
    }

    [Fact]
    public void Exact_matches_without_a_partial_one_take_the_first_exact_match_on_a_high_second_draw()
    {
        var rnd = new DrawScript(0.7, 2, 1, 0.95, 0);
        var factory = Factory(rnd, Exact0, Other, Exact3);

        Assert.Same(Exact0, factory.GetSequenceWithTactics(LeftShortPowerPlay, rnd));
        // No partial match exists, so the bound is 0 and the only possible answer is 0, the first
        // exact match.
        Assert.Equal("Next(0)=0", rnd.Draws[^1]);
    }

    /// <summary>
    /// The shuffle runs from the end: answer 0 swaps the last with the first, giving e3, o1, e0,
    /// and the next 0 swaps the second with the first, giving o1, e3, e0. The factory's own list is
    /// reordered, so index 0 of the exact matches is now e3.
    /// </summary>
    [Fact]
    public void The_shuffle_stays_for_later_picks_and_exact_matches_follow_the_new_order()
    {
        var rnd = new DrawScript(0.6, 0, 0, 0.1, 0);
        var factory = Factory(rnd, Exact0, Other, Exact3);

        Assert.Same(Exact3, factory.GetSequenceWithTactics(LeftShortPowerPlay, rnd));
        Assert.Equal([Other, Exact3, Exact0], factory.goalSequences);
    }

    /// <summary>
    /// The first four answers after 0.5 keep the order. Candidates are the first three of the five,
    /// and the exclusive bound 2 leaves only indexes 0 and 1 to pick. Without an exact match no
    /// second NextDouble is drawn.
    /// </summary>
    [Fact]
    public void Without_an_exact_match_the_last_of_at_most_three_partial_candidates_is_never_taken()
    {
        var partials = Enumerable.Range(0, 5).Select(i => Goal("p" + i, passing: ClubTacticOptionName.PassingTactics_LongPass)).ToArray();
        var rnd = new DrawScript(0.5, 4, 3, 2, 1, 1);
        var factory = Factory(rnd, partials);

        Assert.Same(partials[1], factory.GetSequenceWithTactics(LeftShortPowerPlay, rnd));
        Assert.Equal("Next(0,2)=1", rnd.Draws[^1]);
    }

    /// <summary>
    /// No goals and no misses are asked for, so the single goal comes from the skill's influence of
    /// 1. The first draw decides whether the skill takes effect, and the last three create the
    /// sequence.
    /// </summary>
    [Fact]
    public void A_valid_team_skill_that_takes_effect_gives_a_side_without_goals_one_buffed_goal()
    {
        var skill = Skill(1);
        match.HomeLineup.teamSkill = skill;
        var rnd = new DrawScript(1.0, 0, 0, 0.1, 0);
        var debug = new StringBuilder();

        var instances = Factory(rnd, Exact0).CreatePredefinedSequences(match.Snapshot, match.Snapshot.clubHome!, match.Snapshot.clubGuest!, 0, 0, true, debug);

        var goal = Assert.Single(instances);
        Assert.True(goal.successful);
        Assert.Same(skill, goal.buffTeamSkill);
        Assert.Equal(["NextDouble=1", "Next(0,1)=0", "Next(100)=0", "NextDouble=0.1", "Next(1)=0"], rnd.Draws);
        Assert.Equal(", goalInfluence: 1, opponentGoalInfluence: 0, isHomeClub: True", debug.ToString());
    }

    public static TheoryData<string> SkillsThatDrawNothing => ["none", "no id", "not carried"];

    /// <summary>
    /// The two invalid skills have an influence of 1 and a probability of 1, so they would add a
    /// goal if validity were not checked first. The script is empty because the answer must come
    /// without a draw.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkillsThatDrawNothing))]
    public void Only_a_valid_team_skill_draws(string kind)
    {
        match.HomeLineup.teamSkill = kind switch
        {
            "none" => null,
            "no id" => new TeamSkillVO { requiredSkills = [], goalInfluence = 1, probability = 1f },
            _ => new TeamSkillVO { id = "s", requiredSkills = ["item"], goalInfluence = 1, probability = 1f },
        };
        var rnd = new DrawScript();

        Assert.Equal(0, Factory(rnd, Exact0).GetTeamSkillInfluencedGoals(match.HomeLineup));
        Assert.Empty(rnd.Draws);
    }

    /// <summary>
    /// The script holds 0.5 for the skill's chance, three answers per miss, and the index to mark.
    /// Three misses give a bound of 2, so index 2 stays out of reach. A single miss gives a bound
    /// of 0 and is marked itself.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "Next(2)=1", 1)]
    [InlineData(1, 0, "Next(0)=0", 0)]
    public void An_opponent_nerf_marks_a_miss_but_never_the_last(int misses, int answer, string draw, int nerfed)
    {
        var skill = Skill(-1);
        match.GuestLineup.teamSkill = skill;
        var script = new List<double> { 0.5 };
        for (var i = 0; i < misses; i++)
        {
            script.AddRange([0, 0.1, 0]);
        }
        script.Add(answer);
        var rnd = new DrawScript([.. script]);

        var instances = Factory(rnd, Exact0).CreatePredefinedSequences(match.Snapshot, match.Snapshot.clubHome!, match.Snapshot.clubGuest!, 0, misses, true, null);

        Assert.Equal(draw, rnd.Draws[^1]);
        Assert.Equal(Enumerable.Range(0, misses).Select(i => i == nerfed), instances.Select(i => i.nerfTeamSkill == skill));
    }

    /// <summary>
    /// An influence of -2 still adds just one miss, and the goal asked for stays a goal. The seven
    /// answers are one for the skill and three for each sequence; the added miss is marked without
    /// a further draw.
    /// </summary>
    [Fact]
    public void A_nerf_without_a_miss_adds_one_nerfed_miss()
    {
        var skill = Skill(-2);
        match.GuestLineup.teamSkill = skill;
        var rnd = new DrawScript(0.5, 0, 0.1, 0, 0, 0.1, 0);

        var instances = Factory(rnd, Exact0).CreatePredefinedSequences(match.Snapshot, match.Snapshot.clubHome!, match.Snapshot.clubGuest!, 1, 0, true, null);

        Assert.Equal([(true, (TeamSkillVO?)null), (false, skill)], instances.Select(i => (i.successful, i.nerfTeamSkill)));
    }

    /// <summary>
    /// Two goals and two misses are asked for, yet the factory returns before it draws or writes
    /// debug text, since open play has nothing to choose from.
    /// </summary>
    [Fact]
    public void A_catalogue_without_goal_sequences_gives_no_sequences_and_draws_nothing()
    {
        var rnd = new DrawScript();
        var debug = new StringBuilder();

        var instances = Factory(rnd, Of("c", MatchEventType.corner)).CreatePredefinedSequences(
            match.Snapshot, match.Snapshot.clubHome!, match.Snapshot.clubGuest!, 2, 2, true, debug);

        Assert.Empty(instances);
        Assert.Empty(rnd.Draws);
        Assert.Equal("", debug.ToString());
    }
}
