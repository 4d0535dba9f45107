using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>
/// Chooses the scripted sequences of a calculation's attacks: the kind of play, an open-play sequence that fits the
/// side's tactics, and the team-skill buff and nerf. Every draw comes from the calculation's source in a fixed order,
/// and the lists keep the catalogue's order, so every device picks alike.
/// </summary>
public class SequenceInstanceFactory
{
    public const int OpenPlay = 0;
    public const int Corner = 1;
    public const int FreeKick = 2;
    public const int Penalty = 3;

    private const int OpenPlayRange = 100;
    private const float Percent = 100f;
    private const double CollectCandidatesFrom = 0.5;
    private const double ExactMatchBelow = 0.8;
    private const int MaxPartialMatches = 3;

    public readonly List<LiveMatchSequenceVO> goalSequences;
    public readonly List<LiveMatchSequenceVO> penaltySequences;
    public readonly List<LiveMatchSequenceVO> freeKickSequences;
    public readonly List<LiveMatchSequenceVO> cornerSequences;

    public float freeKickProbability;
    public float penaltyProbability;
    public float cornerProbability;

    private SeededRandom rnd;

    // Reused by every open-play pick; a side's tactics are read once and kept while the side stays the same.
    private readonly List<LiveMatchSequenceVO> candidates = [];
    private MatchSnapshotClubVO? tacticsSide;
    private ClubTacticsVO? sideTactics;

    public SequenceInstanceFactory(
        List<LiveMatchSequenceVO> allSequences, SeededRandom rnd, float freeKickProbability, float penaltyProbability, float cornerProbability)
    {
        goalSequences = [];
        penaltySequences = [];
        freeKickSequences = [];
        cornerSequences = [];
        this.rnd = rnd;
        ArgumentNullException.ThrowIfNull(allSequences);
        Presize(goalSequences, allSequences, MatchEventType.goal);
        Presize(penaltySequences, allSequences, MatchEventType.penalty);
        Presize(freeKickSequences, allSequences, MatchEventType.directFreeKick, MatchEventType.indirectFreeKick);
        Presize(cornerSequences, allSequences, MatchEventType.corner);
        Reset(allSequences, rnd, freeKickProbability, penaltyProbability, cornerProbability);
    }

    /// <summary>The factory as new for another calculation, its lists refilled in place (sized by the first catalogue).</summary>
    public void Reset(List<LiveMatchSequenceVO> allSequences, SeededRandom rnd, float freeKickProbability, float penaltyProbability, float cornerProbability)
    {
        ArgumentNullException.ThrowIfNull(allSequences);
        ArgumentNullException.ThrowIfNull(rnd);
        this.rnd = rnd;
        this.freeKickProbability = freeKickProbability;
        this.penaltyProbability = penaltyProbability;
        this.cornerProbability = cornerProbability;
        candidates.Clear();
        tacticsSide = null;
        sideTactics = null;
        goalSequences.Clear();
        penaltySequences.Clear();
        freeKickSequences.Clear();
        cornerSequences.Clear();
        foreach (var sequence in allSequences)
        {
            ListOf(sequence?.suitingEventType)?.Add(sequence!);
        }
    }

    /// <summary>The side's successful instances, then its unsuccessful ones.</summary>
    public List<LiveMatchSequenceInstanceVO> CreatePredefinedSequences(
        MatchSnapshotVO snapShot,
        MatchSnapshotClubVO clubSnapShot,
        MatchSnapshotClubVO opponentClubSnapshot,
        int numSuccessfulSequences,
        int numUnsuccessfulSequences,
        bool isHomeClub,
        StringBuilder? debugInfo)
    {
        var notes = debugInfo is null ? null : new DebugText();
        var sequences = CreateNotedSequences(snapShot, clubSnapShot, opponentClubSnapshot, numSuccessfulSequences, numUnsuccessfulSequences, isHomeClub, notes);
        debugInfo?.Append(notes?.ToString());
        return sequences;
    }

    /// <summary>The same instances, the influences noted in the goal step's debug text, which is written when it is read.</summary>
    public List<LiveMatchSequenceInstanceVO> CreateNotedSequences(
        MatchSnapshotVO snapShot,
        MatchSnapshotClubVO clubSnapShot,
        MatchSnapshotClubVO opponentClubSnapshot,
        int numSuccessfulSequences,
        int numUnsuccessfulSequences,
        bool isHomeClub,
        DebugText? debugInfo)
    {
        ArgumentNullException.ThrowIfNull(clubSnapShot);
        ArgumentNullException.ThrowIfNull(opponentClubSnapshot);
        if (goalSequences.Count == 0)
        {
            return [];
        }

        CheckSequenceAvailability();
        var goalInfluence = GetTeamSkillInfluencedGoals(clubSnapShot.lineup);
        var opponentGoalInfluence = GetTeamSkillInfluencedGoals(opponentClubSnapshot.lineup);
        debugInfo?.AppendInfluences(goalInfluence, opponentGoalInfluence, isHomeClub);

        var buffed = -1;
        if (goalInfluence >= 1)
        {
            // The team skill adds a goal where the tiers gave none.
            numSuccessfulSequences = Math.Max(numSuccessfulSequences, 1);
            buffed = rnd.Next(0, numSuccessfulSequences);
        }

        // One list for both, the misses behind the goals, with room for a nerfed miss and a later extra goal.
        var sequences = new List<LiveMatchSequenceInstanceVO>(Math.Max(0, numSuccessfulSequences) + Math.Max(0, numUnsuccessfulSequences) + 2);
        for (var i = 0; i < numSuccessfulSequences; i++)
        {
            var instance = CreatePredefinedSequence(snapShot, clubSnapShot, opponentClubSnapshot, isHomeClub, true);
            if (i == buffed)
            {
                instance.buffTeamSkill = clubSnapShot.lineup?.teamSkill;
            }
            sequences.Add(instance);
        }

        var firstMiss = sequences.Count;
        for (var i = 0; i < numUnsuccessfulSequences; i++)
        {
            sequences.Add(CreatePredefinedSequence(snapShot, clubSnapShot, opponentClubSnapshot, isHomeClub, false));
        }

        if (opponentGoalInfluence < 0)
        {
            var nerfSkill = opponentClubSnapshot.lineup?.teamSkill;
            var misses = sequences.Count - firstMiss;
            if (misses == 0)
            {
                var instance = CreatePredefinedSequence(snapShot, clubSnapShot, opponentClubSnapshot, isHomeClub, false);
                instance.nerfTeamSkill = nerfSkill;
                sequences.Add(instance);
            }
            else
            {
                // The last miss is never the nerfed one; with a single miss the draw is Next(0).
                sequences[firstMiss + rnd.Next(misses - 1)].nerfTeamSkill = nerfSkill;
            }
        }

        return sequences;
    }

    /// <summary>One instance for the side <paramref name="clubSnapShot"/>; the match and the opponent are not read.</summary>
    public LiveMatchSequenceInstanceVO CreatePredefinedSequence(
        MatchSnapshotVO? matchSnapShot, MatchSnapshotClubVO clubSnapShot, MatchSnapshotClubVO? opponentClubSnapshot, bool isHomeClub, bool isSuccessful)
    {
        ArgumentNullException.ThrowIfNull(clubSnapShot);
        float sum = cornerProbability + freeKickProbability;
        sum += penaltyProbability;
        float scaled = sum * Percent;
        var kind = PickNextSequenceType((int)scaled + OpenPlayRange);
        var sequence = kind switch
        {
            OpenPlay => GetSequenceWithTactics(TacticsOf(clubSnapShot), rnd),
            Corner => PickFrom(cornerSequences, "corner"),
            FreeKick => PickFrom(freeKickSequences, "free kick"),
            Penalty => PickFrom(penaltySequences, "penalty"),
            _ => throw new InvalidOperationException("Unknown kind of play " + kind.ToString(CultureInfo.InvariantCulture)),
        };
        return new LiveMatchSequenceInstanceVO
        {
            homeTeamPerforms = isHomeClub,
            sequence = sequence,
            successful = isSuccessful,
        };
    }

    /// <summary>A kind whose list is empty is switched off for the rest of this factory's life.</summary>
    public void CheckSequenceAvailability()
    {
        if (cornerSequences.Count == 0)
        {
            cornerProbability = 0f;
        }
        if (freeKickSequences.Count == 0)
        {
            freeKickProbability = 0f;
        }
        if (penaltySequences.Count == 0)
        {
            penaltyProbability = 0f;
        }
    }

    /// <summary>The goals a valid team skill adds (or, negative, takes from the opponent); draws only for a valid skill.</summary>
    public int GetTeamSkillInfluencedGoals(LineupVO? lineup)
    {
        var teamSkill = lineup?.teamSkill;
        if (teamSkill is null || string.IsNullOrEmpty(teamSkill.id?.ToString())
            || !TeamSkillUtil.CheckValidityOfTeamSkill(lineup, teamSkill, null))
        {
            return 0;
        }
        return rnd.NextDouble() <= teamSkill.probability ? teamSkill.goalInfluence : 0;
    }

    /// <summary>Open play below 101, then corner, free kick and penalty by the truncated thresholds.</summary>
    public int PickNextSequenceType(int maxProb)
    {
        var draw = rnd.Next(maxProb);
        if (draw <= OpenPlayRange)
        {
            return OpenPlay;
        }
        float corner = cornerProbability * Percent;
        float cornerAndFreeKick = cornerProbability + freeKickProbability;
        cornerAndFreeKick *= Percent;
        if (draw <= (int)corner + OpenPlayRange)
        {
            return Corner;
        }
        return draw <= (int)cornerAndFreeKick + OpenPlayRange ? FreeKick : Penalty;
    }

    /// <summary>
    /// From half the draws on, a fitting sequence of the shuffled list: mostly an exact match of side, passing and
    /// offence, else a partial one of side and offence. The shuffle stays for later picks.
    /// </summary>
    public LiveMatchSequenceVO GetSequenceWithTactics(ClubTacticsVO tactics, SeededRandom rnd)
    {
        ArgumentNullException.ThrowIfNull(tactics);
        ArgumentNullException.ThrowIfNull(rnd);
        candidates.Clear();
        var exact = 0;
        var partial = 0;
        if (rnd.NextDouble() >= CollectCandidatesFrom)
        {
            Shuffle(goalSequences, rnd);
            foreach (var sequence in goalSequences)
            {
                if (sequence.sideTactic == tactics.sideTactic && sequence.passingTactic == tactics.passTactic
                    && sequence.offenseTactic == tactics.offenseTactic)
                {
                    candidates.Add(sequence);
                    exact++;
                }
            }
            foreach (var sequence in goalSequences)
            {
                if (partial >= MaxPartialMatches)
                {
                    break;
                }
                if (sequence.sideTactic == tactics.sideTactic && sequence.offenseTactic == tactics.offenseTactic
                    && !candidates.Contains(sequence))
                {
                    candidates.Add(sequence);
                    partial++;
                }
            }
        }

        if (candidates.Count == 0)
        {
            return PickFrom(goalSequences, "open play");
        }
        if (exact == 0)
        {
            return candidates[rnd.Next(0, candidates.Count - 1)];
        }

        int index;
        if (rnd.NextDouble() < ExactMatchBelow)
        {
            index = rnd.Next(exact);
        }
        else
        {
            // Without partial matches this would be -1; the draw is still made and the first exact match taken.
            index = Math.Max(0, partial + rnd.Next(partial) - 1);
        }
        return candidates[index % candidates.Count];
    }

    // The shared shuffle's steps on the list's own storage.
    private static void Shuffle(List<LiveMatchSequenceVO> sequences, SeededRandom rnd)
    {
        var items = CollectionsMarshal.AsSpan(sequences);
        for (var n = items.Length; n > 1; n--)
        {
            var j = rnd.Next(n);
            (items[n - 1], items[j]) = (items[j], items[n - 1]);
        }
    }

    // The tactic settings do not change during a calculation.
    private ClubTacticsVO TacticsOf(MatchSnapshotClubVO side)
    {
        if (!ReferenceEquals(side, tacticsSide) || sideTactics is null)
        {
            sideTactics = LiveMatchUtil.GetClubTactics(side);
            tacticsSide = side;
        }
        return sideTactics;
    }

    private LiveMatchSequenceVO PickFrom(List<LiveMatchSequenceVO> sequences, string kind)
    {
        if (sequences.Count == 0)
        {
            throw new InvalidOperationException("The catalogue holds no " + kind + " sequence.");
        }
        return sequences[rnd.Next(sequences.Count)];
    }

    private static void Presize(List<LiveMatchSequenceVO> list, List<LiveMatchSequenceVO> sequences, MatchEventType type, MatchEventType? alsoType = null)
    {
        list.Capacity = Math.Max(list.Capacity, CountOf(sequences, type, alsoType));
    }

    private static int CountOf(List<LiveMatchSequenceVO> sequences, MatchEventType type, MatchEventType? alsoType = null)
    {
        var count = 0;
        foreach (var sequence in sequences)
        {
            if (sequence?.suitingEventType is { } suiting && (suiting == type || suiting == alsoType))
            {
                count++;
            }
        }
        return count;
    }

    private List<LiveMatchSequenceVO>? ListOf(MatchEventType? type) => type switch
    {
        MatchEventType.goal => goalSequences,
        MatchEventType.penalty => penaltySequences,
        MatchEventType.directFreeKick or MatchEventType.indirectFreeKick => freeKickSequences,
        MatchEventType.corner => cornerSequences,
        _ => null,
    };
}
