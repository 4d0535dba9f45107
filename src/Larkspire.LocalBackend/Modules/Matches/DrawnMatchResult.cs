using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The result the backend sets itself for a match no device calculated: one entry of the predefined result tiers,
/// the tier chosen by the sides' strength ratio (the frozen lineups' strengths, the home side's raised by its home
/// boost, compared as the calculation compares them) and the entry drawn by the tier's odds with a draw that depends
/// only on the match.
/// </summary>
public static class DrawnMatchResult
{
    /// <summary>The ratio a side without strength gives, as in the calculation.</summary>
    public const double NoStrengthRatio = 10;

    /// <summary>The stronger side's strength over the weaker's; 1 for equal sides, <see cref="NoStrengthRatio"/> when either has none.</summary>
    public static double StrengthRatio(double home, double guest)
    {
        if (home <= 0 || guest <= 0)
            return NoStrengthRatio;
        return Math.Max(home, guest) / Math.Min(home, guest);
    }

    /// <summary>A frozen side's strength: its lineup sum raised by its home boost (a fraction, or a percentage above 1).</summary>
    public static double Strength(MatchSnapshotSideRecord side)
    {
        ArgumentNullException.ThrowIfNull(side);
        var bonus = side.HomeBoost > 1 ? side.HomeBoost / 100 : side.HomeBoost;
        return LineupSum(side) * (1 + bonus);
    }

    /// <summary>The sum of the placed players' strengths of one frozen side.</summary>
    public static double LineupSum(MatchSnapshotSideRecord side)
    {
        ArgumentNullException.ThrowIfNull(side);
        var placed = side.Lineup.Slots.OfType<string>().ToHashSet(StringComparer.Ordinal);
        return side.FieldPlayers.Where(player => placed.Contains(player.Id.Oid)).Sum(player => player.Strength);
    }

    /// <summary>The goals of a frozen match: home and guest by their strengths.</summary>
    public static (int Home, int Guest) Draw(BackendData? tiers, MatchSnapshotRecord snapshot, string matchId, long startTime)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        return Draw(tiers, Strength(snapshot.Home), Strength(snapshot.Guest), matchId, startTime);
    }

    /// <summary>The goals of home and guest; the home side takes the stronger side's goals when both are equal.</summary>
    public static (int Home, int Guest) Draw(BackendData? tiers, double homeStrength, double guestStrength, string matchId, long startTime)
    {
        ArgumentNullException.ThrowIfNull(matchId);
        var ratio = StrengthRatio(homeStrength, guestStrength);
        var tier = Tier(tiers, ratio);
        if (tier is null)
            return (0, 0);
        var odds = tier.GetIntList("resultMatrixOdds") ?? [];
        var strong = tier.GetIntList("strongTeamGoals") ?? [];
        var weak = tier.GetIntList("weakTeamGoals") ?? [];
        var count = Math.Min(odds.Count, Math.Min(strong.Count, weak.Count));
        var total = odds.Take(count).Sum(odd => (long)Math.Max(0, odd));
        if (total <= 0)
            return (0, 0);
        var pick = (long)(StableHash(matchId + ":" + startTime.ToString(System.Globalization.CultureInfo.InvariantCulture)) % (ulong)total);
        var entry = 0;
        for (; entry < count - 1; entry++)
        {
            pick -= Math.Max(0, odds[entry]);
            if (pick < 0)
                break;
        }

        return homeStrength >= guestStrength ? (strong[entry], weak[entry]) : (weak[entry], strong[entry]);
    }

    // The tier whose range holds the ratio; a maximum of -1 is open-ended, and a ratio past every tier takes the last.
    private static BackendData? Tier(BackendData? tiers, double ratio)
    {
        var list = tiers?.GetDataList("tiers") ?? [];
        foreach (var tier in list)
        {
            var min = tier.GetDouble("minRelativeStrengthDelta") ?? 0;
            var max = tier.GetDouble("maxRelativeStrengthDelta") ?? -1;
            if (ratio >= min && (max < 0 || ratio < max))
                return tier;
        }

        return list.Count > 0 ? list[^1] : null;
    }

    // FNV-1a: the same draw on every host and run.
    private static ulong StableHash(string text)
    {
        var hash = 14695981039346656037ul;
        foreach (var c in text)
            hash = (hash ^ c) * 1099511628211ul;
        return hash;
    }
}
