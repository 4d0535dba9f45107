/*
 * Validates the targets a device sends with a new season goal. Check reads the keys that Keys
 * lists for the kind, then compares each value with what the catalogue entry, the club and its
 * league allow, and returns the list to store or throws a refusal. Fixed settings go through
 * Setting and Same, ranks through RankAllowed and building levels through BuildingAllowed. Adding
 * a kind means extending both Keys and the switch in Check, as well as the judging code in
 * SeasonGoalResults.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.SeasonGoals;

/// <summary>
/// The targets a goal of each kind may carry, worked out on the backend from the catalogue entry and the club as the
/// device's factories work them out; a goal whose targets differ is refused.
/// </summary>
public static class SeasonGoalTargets
{
    /// <summary>
    /// Applies when the entry sets no maxBuildingDuration. It is compared with summed level
    /// durations, so it must be in their unit.
    /// </summary>
    public const long DefaultMaxBuildingDuration = 1_036_800_000L;

    /// <summary>
    /// "neutral" is absent here, so it is accepted only when an entry lists it.
    /// </summary>
    private static readonly string[] DefaultTactics = ["offensive", "defensive"];
    private static readonly string[] Tactics = ["offensive", "neutral", "defensive"];

    /// <summary>The kinds and their keys in record order.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Keys = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["AverageSquadAgeSeasonGoalVO"] = ["averageSquadAgeOffset", "minMatches", "minAverageSquadAge", "maxAverageSquadAge", "maxSeasonProgress"],
        ["LeagueRankSeasonGoalVO"] = ["leagueRank"],
        ["MaxAgeMatchParticipationsSeasonGoalVO"] = ["minParticipations", "maxAge"],
        ["PlayMatchesWithFormationSeasonGoalVO"] = ["minMatches", "formationType"],
        ["RaiseT22StrengthSeasonGoalVO"] = ["targetT22Strength", "targetMatchCount", "maxSeasonProgress", "maxT22Strength"],
        ["UpgradeBuildingSeasonGoalVO"] = ["buildingType", "requiredDisplayLevel"],
    };

    /// <summary>The goal's targets read from the sent goal and checked against what the entry and the club allow.</summary>
    /// <exception cref="RequestRefusal">A target is missing or not one the kind's rule gives.</exception>
    public static List<SeasonGoalTarget> Check(RequestContext context, BackendData entry, BackendData goal, ClubRecord club, IReadOnlyList<ClubRecord> leagueClubs)
    {
        // The entry's type must be a key of Keys, or the lookup below throws. The catalogue check
        // in SeasonGoalsModule requires this of each entry.
        var type = entry.GetString("type")!;
        var conditions = entry.GetData("selectableCondition");
        var settings = entry.GetData("configuration");
        var targets = new List<SeasonGoalTarget>();
        foreach (var key in Keys[type])
        {
            // Text takes precedence when both readings succeed, so a stored target holds either a
            // text or a number. A key with neither is refused by its own name.
            var text = goal.GetString(key);
            var number = goal.GetDouble(key);
            if (text is null && number is null)
                throw Refused(key);
            targets.Add(new SeasonGoalTarget { Key = key, Number = text is null ? number : null, Text = text });
        }

        // The last arm handles the building kind, the one key of Keys not named above it. A
        // numeric target sent as text has a null Number and fails its comparison.
        var valid = type switch
        {
            "AverageSquadAgeSeasonGoalVO" => Same(targets, "averageSquadAgeOffset", Setting(settings, "averageSquadAgeOffset", 1.0))
                && Same(targets, "minMatches", Setting(settings, "minMatches", 13))
                && Same(targets, "minAverageSquadAge", Float(conditions?.GetData("averageSquadAgeNotBetween")?.GetDouble("min") ?? 0))
                && Same(targets, "maxAverageSquadAge", Float(conditions?.GetData("averageSquadAgeNotBetween")?.GetDouble("max") ?? 0))
                && Same(targets, "maxSeasonProgress", conditions?.GetDouble("maxSeasonProgress") ?? 0),
            "LeagueRankSeasonGoalVO" => RankAllowed(Number(targets, "leagueRank"), club, leagueClubs),
            "MaxAgeMatchParticipationsSeasonGoalVO" => Same(targets, "minParticipations", Setting(settings, "minParticipations", 13))
                && Same(targets, "maxAge", Setting(settings, "maxAge", 24)),
            "PlayMatchesWithFormationSeasonGoalVO" => Same(targets, "minMatches", Setting(settings, "minMatches", 13))
                && AvailableTactics(settings).Contains(Text(targets, "formationType")),
            "RaiseT22StrengthSeasonGoalVO" => Same(targets, "targetT22Strength", Float(Setting(settings, "targetT22Strength", 1110.0)))
                && Same(targets, "targetMatchCount", Setting(settings, "targetMatchCount", 10))
                && Same(targets, "maxSeasonProgress", conditions?.GetDouble("maxSeasonProgress") ?? 0)
                && Same(targets, "maxT22Strength", Float(conditions?.GetDouble("maxT22Strength") ?? 0)),
            _ => BuildingAllowed(context, club, Text(targets, "buildingType"), Number(targets, "requiredDisplayLevel"),
                (long)Setting(settings, "maxBuildingDuration", DefaultMaxBuildingDuration)),
        };
        // A wrong value is refused as "goal" as a whole, without saying which target differed.
        return valid ? targets : throw Refused("goal");
    }

    /// <summary>Any rank the factory's rule gives the club at a place among the clubs of its strength.</summary>
    public static bool RankAllowed(double? rank, ClubRecord club, IReadOnlyList<ClubRecord> leagueClubs)
    {
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(leagueClubs);
        // Places count from 0. Clubs of equal strength have no fixed order among themselves, so
        // each place they could take is allowed. With 3 stronger clubs and 1 equal, places 3 and 4
        // permit ranks 5 and 6. The clamp keeps ranks within 2 to 11: the strongest club gets 2,
        // not 1. A null rank matches nothing.
        var stronger = leagueClubs.Count(other => other.Strength > club.Strength);
        var equal = leagueClubs.Count(other => other.Strength == club.Strength && other.Id != club.Id);
        return Enumerable.Range(stronger, equal + 1).Any(place => Math.Max(Math.Min(place + 2, 11), 2) == rank);
    }

    private static bool BuildingAllowed(RequestContext context, ClubRecord club, string? type, double? level, long maxDuration)
    {
        var catalogue = BuildingCatalogue.From(context.Configuration);
        // The parse is case-sensitive and fails on null, which refuses the goal.
        if (!Enum.TryParse<BuildingSlot>(type, false, out var slot))
            return false;
        // The manager must already own a building in that slot; the goal cannot ask for a first
        // one.
        var owned = context.Transaction.FindByOwner(BuildingsModule.Instances, club.PlayerId)
            .Any(document => catalogue.Level(document.Record.BuildingId)?.Type == slot);
        return owned && level == RequiredDisplayLevel(catalogue, slot, maxDuration);
    }

    /// <summary>The first level whose summed build time from the slot's lowest passes the duration; the highest when all fit.</summary>
    public static int RequiredDisplayLevel(BuildingCatalogue catalogue, BuildingSlot slot, long maxDuration)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        if (maxDuration < 0)
            return 0;
        var displayLevel = 0;
        var sum = 0L;
        // Durations 400, 500 and 300 against a limit of 800 stop at the second level, where the
        // sum is 900. A limit of 2000 is never passed, so the third is returned. A sum equal to
        // the limit continues, and a slot without levels gives 0.
        for (var level = catalogue.Lowest(slot); level is not null; level = catalogue.Next(level))
        {
            displayLevel = level.DisplayLevel;
            sum += level.Duration;
            if (sum > maxDuration)
                break;
        }

        return displayLevel;
    }

    private static IReadOnlyList<string> AvailableTactics(BackendData? settings)
    {
        // Names outside Tactics are dropped, and if nothing usable remains the defaults apply.
        var configured = settings?.GetStringList("availableTactics")?.Where(Tactics.Contains).ToList() ?? [];
        return configured.Count == 0 ? DefaultTactics : configured;
    }

    // The device holds these targets in single precision.
    private static double Float(double value) => (float)value;

    /// <summary>
    /// The fallback serves only an absent key; a key that is present without a readable number
    /// gives 0.
    /// </summary>
    private static double Setting(BackendData? settings, string key, double fallback) =>
        settings is not null && settings.ContainsKey(key) ? settings.GetDouble(key) ?? 0 : fallback;

    /// <summary>
    /// The tolerance absorbs rounding between single and double precision: for an expected 13,
    /// 13.0005 passes and 13.002 does not.
    /// </summary>
    private static bool Same(List<SeasonGoalTarget> targets, string key, double expected) => Number(targets, key) is { } value && Math.Abs(value - expected) < 1e-3;

    /// <summary>
    /// Single throws unless the key occurs exactly once, so callers may ask only for keys that Keys
    /// lists for the kind.
    /// </summary>
    private static double? Number(List<SeasonGoalTarget> targets, string key) => targets.Single(target => target.Key == key).Number;

    private static string? Text(List<SeasonGoalTarget> targets, string key) => targets.Single(target => target.Key == key).Text;

    private static RequestRefusal Refused(string key) => new(BackendErrors.InvalidAttribute(key));
}
