using com.quorvane.larkspire.mvcs.common.model.vo;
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

    public static MatchStateFieldPlayerVO? Goal(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, MatchPropertiesVO properties, SeededRandom rnd) =>
        Pick(side, excluded, rnd, participant =>
        {
            var weight = properties.goalProbability![participant.position];
            return participant.introductionIngameTime > 0f && IsAttacking(participant.position) ? weight * SubstituteScorerFactor : weight;
        });

    public static MatchStateFieldPlayerVO? Card(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, MatchPropertiesVO properties, SeededRandom rnd) =>
        Pick(side, excluded, rnd, participant => Weight(properties.cardProbality, participant.position));

    public static MatchStateFieldPlayerVO? Injury(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, MatchPropertiesVO properties, SeededRandom rnd) =>
        Pick(side, excluded, rnd, participant =>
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
        });

    /// <summary>The first participant holding the role; no draw.</summary>
    public static MatchStateFieldPlayerVO? WithRole(MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, FieldPlayerRole role) =>
        side.participants.FirstOrDefault(participant => !IsExcluded(excluded, participant) && participant.role == role);

    /// <summary>The excluded players of every pick: the injured, then the sent off.</summary>
    public static List<MatchStateFieldPlayerVO> Excluded(MatchStateVO state) => [.. state.injuredPlayers, .. state.suspensions];

    private static MatchStateFieldPlayerVO? Pick(
        MatchStateLineupVO side, List<MatchStateFieldPlayerVO> excluded, SeededRandom rnd, Func<MatchStateFieldPlayerVO, int> weight)
    {
        var candidates = side.participants
            .Where(participant => !IsExcluded(excluded, participant))
            .Select(participant => new KeyValuePair<MatchStateFieldPlayerVO, int>(participant, weight(participant)))
            .ToList();
        return candidates.Count == 0 ? null : RandomUtil.GetDistributed(candidates, rnd);
    }

    private static int Weight(Dictionary<FieldPlayerPosition, int>? table, FieldPlayerPosition position) =>
        table is not null && table.TryGetValue(position, out var weight) ? weight : DefaultWeight;

    private static bool IsAttacking(FieldPlayerPosition position) =>
        position is FieldPlayerPosition.striker or FieldPlayerPosition.leftWing or FieldPlayerPosition.rightWing
            or FieldPlayerPosition.centerAttackingMidfielder;

    private static bool IsExcluded(List<MatchStateFieldPlayerVO> excluded, MatchStateFieldPlayerVO participant) =>
        excluded.Any(player => ReferenceEquals(player, participant));
}
