/*
 * Reads each tier's strength bounds and then zips its three parallel lists into one array of
 * results. The lengths are compared before the array is built, so a mismatch fails the whole read
 * with a FormatException.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the predefined result tiers in wire order; no data or no tier gives none. Result i of a tier takes entry i
/// of its three lists, which must be as long as each other.
/// </summary>
public class MatchPredefinedResultPropertiesDeserializer : BaseDeserializer, IDeserializer<BackendData, List<MatchPredefinedResultTierVO>>
{
    public List<MatchPredefinedResultTierVO>? Deserialize(BackendData? data)
    {
        if (data?.GetDataList("tiers") is not { Count: > 0 } tiers)
        {
            return null;
        }

        var result = new List<MatchPredefinedResultTierVO>(tiers.Count);
        foreach (var element in tiers)
        {
            var tier = new MatchPredefinedResultTierVO();
            // A missing bound leaves the initial value of the new tier.
            DeserializeValue(element.GetFloat("minRelativeStrengthDelta"), ref tier.minRelativeStrengthDelta);
            DeserializeValue(element.GetFloat("maxRelativeStrengthDelta"), ref tier.maxRelativeStrengthDelta);
            // A missing list counts as empty. With all three missing the tier has no results; with
            // 3 odds, 3 strong and no weak goals the read fails, reporting 3 odds but 3 and 0 goal
            // entries.
            var odds = element.GetIntList("resultMatrixOdds") ?? [];
            var strong = element.GetIntList("strongTeamGoals") ?? [];
            var weak = element.GetIntList("weakTeamGoals") ?? [];
            // The loop below indexes all three lists by the number of odds, so it relies on this
            // check.
            if (strong.Count != odds.Count || weak.Count != odds.Count)
            {
                throw new FormatException("A result tier has " + odds.Count + " odds but " + strong.Count + " and " + weak.Count + " goal entries.");
            }

            tier.predefinedResultsMatrix = new MatchPredefinedResultVO[odds.Count];
            for (var i = 0; i < odds.Count; i++)
            {
                tier.predefinedResultsMatrix[i] = new MatchPredefinedResultVO
                {
                    chanceToSelect = odds[i], goalsStrongerTeam = strong[i], goalsWeakerTeam = weak[i],
                };
            }

            result.Add(tier);
        }

        return result;
    }

    public BackendData? Serialize(List<MatchPredefinedResultTierVO>? obj) => throw new NotImplementedException();
}
