using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The check of the tutorial's result tiers: over the strength ratio, never below 1, the tiers run from 1 upward
/// without gaps, the last open-ended (a negative maximum), each with parallel lists of positive odds.
/// </summary>
public static class TutorialTiers
{
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var tiers = document.GetDataList("tiers") ?? [];
        var from = 1.0;
        for (var index = 0; index < tiers.Count; index++)
        {
            var tier = tiers[index];
            var key = "tiers." + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (tier.GetDouble("minRelativeStrengthDelta") is not { } min || Math.Abs(min - from) > 1e-9)
                return (key + ".minRelativeStrengthDelta", "must continue the previous tier, from 1");
            var max = tier.GetDouble("maxRelativeStrengthDelta");
            var last = index == tiers.Count - 1;
            if (last ? max is not < 0 : max is not { } upper || upper <= min)
                return (key + ".maxRelativeStrengthDelta", last ? "the last tier must be open-ended (negative)" : "must lie above the minimum");
            var odds = tier.GetIntList("resultMatrixOdds") ?? [];
            if (odds.Count == 0 || odds.Any(odd => odd <= 0))
                return (key + ".resultMatrixOdds", "must hold positive odds");
            if ((tier.GetIntList("strongTeamGoals")?.Count ?? -1) != odds.Count || (tier.GetIntList("weakTeamGoals")?.Count ?? -1) != odds.Count)
                return (key, "the goal lists must be as long as the odds");
            from = max ?? from;
        }

        return null;
    }
}
