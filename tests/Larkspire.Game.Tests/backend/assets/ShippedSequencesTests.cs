/*
 * Reads the shipped sequences.json through the game's own deserializer and checks that the
 * catalogue covers the choices a match can make and that each sequence can be played. Names hands
 * each sequence id to the theories, which fetch the sequence again with Sequence. Passes and
 * Receiver work out from the action durations who takes each pass, and the tests on assists and
 * receivers build on that.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.assets;

/// <summary>The shipped sequence catalogue: what the calculation chooses from and what the pitch can play.</summary>
public sealed class ShippedSequencesTests
{
    private const int MaxFiguresPerSide = 11;

    /// <summary>
    /// Loaded at first use and shared by all tests, which must therefore only read it. Lazy also
    /// keeps an exception from loading, so a broken file fails each use in the same way.
    /// </summary>
    private static readonly Lazy<List<LiveMatchSequenceVO>> Shipped = new(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "propertySets", "sequences.json");
        return new LiveMatchSequenceDeserializer().Deserialize(BackendJson.Parse(File.ReadAllText(path)))!;
    });

    public static TheoryData<string> Names => [.. Shipped.Value.Select(s => s.id!.ToString())];

    /// <summary>
    /// Single throws on a duplicate id as well as on an unknown one.
    /// </summary>
    private static LiveMatchSequenceVO Sequence(string name) => Shipped.Value.Single(s => s.id!.ToString() == name);

    [Fact]
    public void Every_side_passing_and_offence_combination_has_two_open_play_goals_and_every_set_piece_two_sequences()
    {
        var sides = new[] { ClubTacticOptionName.SideTactics_Left, ClubTacticOptionName.SideTactics_Center, ClubTacticOptionName.SideTactics_Right };
        var passing = new[] { ClubTacticOptionName.PassingTactics_DefaultPass, ClubTacticOptionName.PassingTactics_ShortPass, ClubTacticOptionName.PassingTactics_LongPass };
        var offence = new[] { ClubTacticOptionName.OffenseTactics_DefaultOffense, ClubTacticOptionName.OffenseTactics_BallPossesion, ClubTacticOptionName.OffenseTactics_PowerPlay };
        var goals = Shipped.Value.Where(s => s.suitingEventType == MatchEventType.goal).ToList();

        foreach (var side in sides)
        {
            foreach (var pass in passing)
            {
                foreach (var offense in offence)
                {
                    // A sequence has one value for each tactic and counts for one combination
                    // only, so the 27 combinations need at least 54 goal sequences.
                    var count = goals.Count(s => s.sideTactic == side && s.passingTactic == pass && s.offenseTactic == offense);
                    Assert.True(count >= 2, $"{side}, {pass}, {offense}: {count}");
                }
            }
        }
        foreach (var type in new[] { MatchEventType.corner, MatchEventType.directFreeKick, MatchEventType.indirectFreeKick, MatchEventType.penalty })
        {
            // Set pieces are counted by event type alone, whatever their tactics.
            Assert.True(Shipped.Value.Count(s => s.suitingEventType == type) >= 2, type.ToString());
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sequence_plays_on_the_pitch_toward_plus_x_with_at_most_eleven_figures_a_side(string name)
    {
        var sequence = Sequence(name);
        // Gathers each figure's start, each action's target and the ball's start, so one check
        // covers them all.
        var points = sequence.participantsList.SelectMany(p => p.actionList.Select(a => a.targetPosition).Prepend(p.startPostion)).Append(sequence.ballStartPos);

        // Coordinates are fractions measured from the pitch's centre, so each axis runs from -0.5
        // to 0.5.
        Assert.All(points, point => Assert.True(Math.Abs(point.X) <= 0.5f && Math.Abs(point.Y) <= 0.5f, $"{point} is off the pitch"));
        // The pitch mirrors only the ball's x for the other side, so its start lies on the middle line across.
        Assert.Equal(0f, sequence.ballStartPos.Y);
        Assert.All(sequence.participantsList, p => Assert.NotEmpty(p.actionList));
        // The performing side needs at least one figure, the other side may have none. This also
        // makes sure that Max below has an element to work on.
        Assert.InRange(sequence.participantsList.Count(p => p.isHomeTeamPlayer), 1, MaxFiguresPerSide);
        Assert.InRange(sequence.participantsList.Count(p => !p.isHomeTeamPlayer), 0, MaxFiguresPerSide);
        // A figure's actions run one after another, so its time is their sum: actions of 1.5 and 2
        // seconds need a sequence of at least 3.5.
        Assert.True(sequence.sequenceDuration >= sequence.participantsList.Max(p => p.actionList.Sum(a => a.duration)), "the play is shorter than its longest action list");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_move_takes_time_so_the_figure_is_never_asked_for_an_unbounded_speed(string name)
    {
        // Only actions that move the figure are checked, since speed is distance over duration;
        // other actions may have a duration of zero.
        var moves = Sequence(name).participantsList.SelectMany(p => p.actionList)
            .Where(a => a.actionType is SequenceActionType.walk or SequenceActionType.run or SequenceActionType.tackle);

        Assert.All(moves, move => Assert.True(move.duration > 0f, $"a {move.actionType} of duration {move.duration}"));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_scorer_of_the_performing_side_ends_with_a_shot_toward_the_goal_and_only_the_pass_to_him_is_an_assist(string name)
    {
        var sequence = Sequence(name);

        var scorer = Assert.Single(sequence.participantsList, p => p.actionList.Any(a => a.actionType == SequenceActionType.shootOnGoal));
        Assert.True(scorer.isHomeTeamPlayer);
        // With the next check, this makes the shot both the scorer's last action and his only one.
        Assert.Equal(SequenceActionType.shootOnGoal, scorer.actionList[^1].actionType);
        Assert.Single(scorer.actionList, a => a.actionType == SequenceActionType.shootOnGoal);
        // The goal line lies at x = 0.5, so the shot must end in the last tenth of the pitch's
        // length.
        Assert.True(scorer.actionList[^1].targetPosition.X > 0.4f);

        var passes = Passes(sequence).ToList();
        var assists = passes.Where(p => p.Action.assistMade).ToList();
        // Ordered as Passes yields them: figure by figure, and by time only within one passer.
        var toScorer = passes.Where(p => ReferenceEquals(p.Receiver, scorer)).ToList();
        // With no pass to the scorer there must be no assist at all; otherwise exactly the last
        // entry of toScorer carries the mark.
        Assert.Equal(toScorer.Count == 0 ? [] : [toScorer[^1].Action], assists.Select(p => p.Action));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_pass_is_taken_by_another_figure_of_the_performing_side_whose_reception_ends_after_the_pass_starts(string name)
    {
        foreach (var (passer, _, receiver) in Passes(Sequence(name)))
        {
            // Null means that no reception in the sequence ends after the pass starts.
            Assert.NotNull(receiver);
            Assert.NotSame(passer, receiver);
            Assert.True(passer.isHomeTeamPlayer && receiver.isHomeTeamPlayer, "a pass between the sides");
        }
    }

    // The pitch's own rule: the receiver holds the earliest-ending reception that ends after the pass starts,
    // with every action counted in whole milliseconds.
    private static IEnumerable<(LiveMatchSequenceParticipantInfoVO Passer, LiveMatchSequenceActionVo Action, LiveMatchSequenceParticipantInfoVO? Receiver)> Passes(
        LiveMatchSequenceVO sequence)
    {
        foreach (var passer in sequence.participantsList)
        {
            // Milliseconds from the sequence's start to the current action. It grows only after
            // the action is handled, so a pass that follows a run of 0.5 seconds starts at 500.
            long start = 0;
            foreach (var action in passer.actionList)
            {
                if (action.actionType == SequenceActionType.pass)
                {
                    yield return (passer, action, Receiver(sequence, start));
                }
                start += Milliseconds(action);
            }
        }
    }

    /// <summary>
    /// For a pass starting at 500 and receptions ending at 400, 900 and 1200, the figure with 900
    /// is chosen. A reception ending exactly at the start does not count, and on a tie the figure
    /// listed first stays. The passer is not excluded here; a test checks that.
    /// </summary>
    private static LiveMatchSequenceParticipantInfoVO? Receiver(LiveMatchSequenceVO sequence, long passStart)
    {
        var best = long.MaxValue;
        LiveMatchSequenceParticipantInfoVO? receiver = null;
        foreach (var participant in sequence.participantsList)
        {
            long end = 0;
            foreach (var action in participant.actionList)
            {
                // Added before the comparison, because a reception is judged by its end and not by
                // its start.
                end += Milliseconds(action);
                if (action.actionType == SequenceActionType.recieveBall && passStart < end && end < best)
                {
                    best = end;
                    receiver = participant;
                }
            }
        }
        return receiver;
    }

    private static long Milliseconds(LiveMatchSequenceActionVo action)
    {
        float milliseconds = action.duration * 1000f;
        // The cast drops the fraction of each action before summing: two actions of 0.0015 seconds
        // count as 1 + 1 = 2 milliseconds, not 3.
        return (long)milliseconds;
    }

    [Fact]
    public void Positions_are_read_as_fractions_of_the_pitch()
    {
        // One target exactly at the middle of the goal line is enough to show the scale; positions
        // read in another unit would not give 0.5.
        Assert.Contains(Shipped.Value, s => s.participantsList.Any(p => p.actionList.Any(a => a.targetPosition == new Vector2(0.5f, 0f))));
    }
}
