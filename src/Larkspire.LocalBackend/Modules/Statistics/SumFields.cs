/*
 * Maps the wire names of a player's league sums to functions that read them from a
 * PlayerLeagueSums, so a caller holding a name from a request can get the matching value without a
 * switch of its own.
 */
namespace Larkspire.LocalBackend.Modules.Statistics;

/// <summary>The seventeen sums by their wire names: the only fields a statistics request may sort by.</summary>
public static class SumFields
{
    /// <summary>
    /// Whole is false for the rating, injury duration and strength entries; Value returns a double
    /// for whole sums too.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<PlayerLeagueSums, double> Value, bool Whole)> All =
    [
        ("marketValueFirst", sums => sums.MarketValueFirst, true),
        ("marketValueLast", sums => sums.MarketValueLast, true),
        ("matchSum", sums => sums.MatchSum, true),
        ("participationSum", sums => sums.ParticipationSum, true),
        ("moraleSum", sums => sums.MoraleSum, true),
        ("ratingSum", sums => sums.RatingSum, false),
        ("goalsSum", sums => sums.GoalsSum, true),
        ("assistsSum", sums => sums.AssistsSum, true),
        ("injuryDurationSum", sums => sums.InjuryDurationSum, false),
        ("redCardSum", sums => sums.RedCardSum, true),
        ("goalFreeMatchSum", sums => sums.GoalFreeMatchSum, true),
        ("wasInjuredSum", sums => sums.WasInjuredSum, true),
        ("wasSuspendedSum", sums => sums.WasSuspendedSum, true),
        ("marketValueSum", sums => sums.MarketValueSum, true),
        ("strengthSum", sums => sums.StrengthSum, false),
        ("strengthFirst", sums => sums.StrengthFirst, false),
        ("strengthLast", sums => sums.StrengthLast, false),
    ];

    /// <summary>
    /// An unknown name gives null, because FirstOrDefault then yields a default tuple whose Value
    /// is null. Case counts: "goalsSum" is found, "GoalsSum" is not.
    /// </summary>
    public static Func<PlayerLeagueSums, double>? Find(string name) =>
        All.FirstOrDefault(field => string.Equals(field.Name, name, StringComparison.Ordinal)).Value;
}
