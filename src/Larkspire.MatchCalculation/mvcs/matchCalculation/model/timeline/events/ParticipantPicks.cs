using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>
/// The choices of a player for an event: weighted draws over a side's participants in list order, one draw
/// each, none without a candidate. Their weights and draws are part of the recorded calculation.
/// </summary>
internal static class ParticipantPicks
{
    private const int DefaultWeight = 100;
    private const int SubstituteScorerFactor = 3;
    private const int InjuryLevel = 23;
    private const int MaxParticipantsOnTheStack = 64;

    [ThreadStatic]
    private static List<MatchStateFieldPlayerVO>? reusedExcluded;

    public static MatchStateFieldPlayerVO? Goal(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, MatchPropertiesVO properties, SeededRandom rnd) =>
        Pick(side, excluded, properties, rnd, Kind.Goal);

    public static MatchStateFieldPlayerVO? Card(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, MatchPropertiesVO properties, SeededRandom rnd) =>
        Pick(side, excluded, properties, rnd, Kind.Card);

    public static MatchStateFieldPlayerVO? Injury(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, MatchPropertiesVO properties, SeededRandom rnd) =>
        Pick(side, excluded, properties, rnd, Kind.Injury);

    /// <summary>The first participant holding the role; no draw.</summary>
    public static MatchStateFieldPlayerVO? WithRole(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, FieldPlayerRole role)
    {
        foreach (var participant in side.participants)
        {
            if (!Contains(excluded, participant) && participant.role == role)
            {
                return participant;
            }
        }
        return null;
    }

    /// <summary>
    /// The excluded players of every pick: the injured, then the sent off. One list per thread, refilled on every call,
    /// for an event's picks within one application (a match makes a few dozen); no caller keeps it.
    /// </summary>
    public static List<MatchStateFieldPlayerVO> Excluded(MatchStateVO state)
    {
        var excluded = reusedExcluded ??= [];
        excluded.Clear();
        excluded.AddRange(state.injuredPlayers);
        excluded.AddRange(state.suspensions);
        return excluded;
    }

    /// <summary>The participant playing as <paramref name="fieldPlayer"/>, the first or the last of them.</summary>
    public static MatchStateFieldPlayerVO? Playing(MatchStateLineupVO side, FieldPlayerVO? fieldPlayer, bool last = false)
    {
        if (fieldPlayer is null)
        {
            return null;
        }
        var participants = side.participants;
        for (var n = 0; n < participants.Count; n++)
        {
            var participant = participants[last ? participants.Count - 1 - n : n];
            if (ReferenceEquals(participant.fieldPlayer, fieldPlayer))
            {
                return participant;
            }
        }
        return null;
    }


    // The draw of a weighted choice over the candidates in list order (one draw over the checked total, the first
    // whose running sum passes it), with each candidate's weight kept on the stack instead of in a list of pairs.
    private static MatchStateFieldPlayerVO? Pick(
        MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, MatchPropertiesVO properties, SeededRandom rnd, Kind kind)
    {
        var participants = side.participants;
        var count = participants.Count;
        Span<int> weights = count <= MaxParticipantsOnTheStack ? stackalloc int[count] : new int[count];
        Span<bool> candidate = count <= MaxParticipantsOnTheStack ? stackalloc bool[count] : new bool[count];
        var candidates = 0;
        for (var i = 0; i < count; i++)
        {
            candidate[i] = !Contains(excluded, participants[i]);
            if (candidate[i])
            {
                weights[i] = Weight(participants[i], properties, kind);
                candidates++;
            }
        }
        if (candidates == 0)
        {
            return null;
        }

        var r = rnd.Next(Total(weights, candidate));
        MatchStateFieldPlayerVO? result = null;
        var runningSum = 0;
        for (var i = 0; i < count; i++)
        {
            if (!candidate[i])
            {
                continue;
            }
            result = participants[i];
            runningSum = unchecked(runningSum + weights[i]);
            if (r < runningSum)
            {
                break;
            }
        }
        return result;
    }

    // An overflowing total is logged and counts as 0, as the shared weighted choice has it.
    private static int Total(Span<int> weights, Span<bool> candidate)
    {
        try
        {
            var total = 0;
            for (var i = 0; i < weights.Length; i++)
            {
                if (candidate[i])
                {
                    total = checked(total + weights[i]);
                }
            }
            return total;
        }
        catch (OverflowException e)
        {
            GameLog.Exception(e);
            return 0;
        }
    }

    private static int Weight(MatchStateFieldPlayerVO participant, MatchPropertiesVO properties, Kind kind) => kind switch
    {
        Kind.Goal => GoalWeight(participant, properties),
        Kind.Card => Weight(properties.cardProbality, participant.position),
        _ => InjuryWeight(participant, properties),
    };

    private static int GoalWeight(MatchStateFieldPlayerVO participant, MatchPropertiesVO properties)
    {
        var weight = properties.goalProbability![participant.position];
        return participant.introductionIngameTime > 0f && IsAttacking(participant.position) ? weight * SubstituteScorerFactor : weight;
    }

    private static int InjuryWeight(MatchStateFieldPlayerVO participant, MatchPropertiesVO properties)
    {
        var weight = Weight(properties.injuryProbality, participant.position);
        var freshnes = participant.fieldPlayer.freshnes;
        if (properties.matchCalculationLevel < InjuryLevel || !(freshnes < properties.injuryProbabilitiesLowFreshness))
        {
            return weight;
        }
        float lowFreshness = properties.injuryProbabilitiesLowFreshness;
        var boosted = ((lowFreshness - freshnes) * properties.injuryProbabilitiesLowFreshnessBoost + 1f) * weight;
        return (int)MathF.Round(boosted, MidpointRounding.ToEven);
    }

    private static int Weight(Dictionary<FieldPlayerPosition, int>? table, FieldPlayerPosition position) =>
        table is not null && table.TryGetValue(position, out var weight) ? weight : DefaultWeight;

    private static bool IsAttacking(FieldPlayerPosition position) =>
        position is FieldPlayerPosition.striker or FieldPlayerPosition.leftWing or FieldPlayerPosition.rightWing
            or FieldPlayerPosition.centerAttackingMidfielder;

    /// <summary>Whether the list holds this very participant.</summary>
    public static bool Contains(List<MatchStateFieldPlayerVO> players, MatchStateFieldPlayerVO participant)
    {
        foreach (var player in players)
        {
            if (ReferenceEquals(player, participant))
            {
                return true;
            }
        }
        return false;
    }

    private enum Kind
    {
        Goal,
        Card,
        Injury,
    }
}
