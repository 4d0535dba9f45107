/*
 * Turns an untyped uploaded data object into a typed MatchResultUpload or a refusal reason.
 * TryParse guards its arguments and hands over to Check, which tests the top-level fields, then
 * walks the counted players while adding up totals, and compares those totals with the score and
 * the limits only after the last player. The first failed test ends the run, so a single reason
 * comes back even when several things are wrong. Nothing is kept between calls.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// Checks the "result" a client uploads before anything of it is stored: its shape, goals within the properties'
/// maximum, counted players from the two lineups only, no side with more scorers' goals than goals, and cards and
/// injuries within their maxima. Anything else is refused with the reason.
/// </summary>
public static class MatchResultParser
{
    /// <summary>
    /// Matched case-sensitively. A name added here is stored with the player's counts but joins no
    /// total until Check adds it up.
    /// </summary>
    private static readonly string[] EventNames = ["goal", "assist", "redCard", "injury"];
    private static readonly string[] Roles = ["HomeClub", "GuestClub", "NONE"];
    private const int MaxLineupSize = 11;

    /// <summary>
    /// A null result is refused with a reason, while null limits or lineups throw. On success the
    /// error is empty; on refusal the upload is null.
    /// </summary>
    public static bool TryParse(BackendData? result, MatchResultLimits limits, IReadOnlyCollection<string> homePlayers,
        IReadOnlyCollection<string> guestPlayers, out MatchResultUpload? upload, out string error)
    {
        ArgumentNullException.ThrowIfNull(limits);
        ArgumentNullException.ThrowIfNull(homePlayers);
        ArgumentNullException.ThrowIfNull(guestPlayers);
        upload = null;
        // The empty string is Check's sign of success, so each refusal it returns must carry text.
        error = Check(result, limits, homePlayers, guestPlayers, out var parsed);
        upload = error.Length == 0 ? parsed : null;
        return upload is not null;
    }

    private static string Check(BackendData? result, MatchResultLimits limits, IReadOnlyCollection<string> homePlayers,
        IReadOnlyCollection<string> guestPlayers, out MatchResultUpload? upload)
    {
        upload = null;
        if (result is null)
            return "no result";
        if (!TryGoals(result, "goalsHome", limits, out var goalsHome) || !TryGoals(result, "goalsGuest", limits, out var goalsGuest))
            return "goals out of bounds";
        if (result["palttform"] is not string platform)
            return "no platform";
        if (!IsStrength(result.GetData("homeStrength")) || !IsStrength(result.GetData("guestStrength")))
            return "invalid strength";
        // Optional field: an absent key, a null or a string passes, and the value is not carried
        // into the upload.
        if (result.ContainsKey("additionalDebugData") && result["additionalDebugData"] is not (null or string))
            return "invalid debug data";
        if (result.GetData("seasonGoal") is not { } seasonGoal || seasonGoal.GetData("homeClub") is null || seasonGoal.GetData("guestClub") is null)
            return "invalid season goal";
        if (result.GetData("fieldPlayers") is not { } players)
            return "no field players";

        var events = new Dictionary<string, IReadOnlyDictionary<string, int>>();
        int homeScored = 0, guestScored = 0, cards = 0, injuries = 0;
        foreach (var playerId in players.Keys)
        {
            // The home lineup is asked first, so an id found in both lineups counts for the home
            // side.
            var isHome = homePlayers.Contains(playerId);
            if (!isHome && !guestPlayers.Contains(playerId))
                return "player " + playerId + " is in neither lineup";
            // A player without events must be left out of the object, as an empty entry refuses
            // the whole result. An object with no players at all passes, with totals of 0.
            if (players.GetData(playerId)?.GetData("events") is not { } counted || counted.Count == 0)
                return "no events for player " + playerId;
            var counts = new Dictionary<string, int>();
            foreach (var name in counted.Keys)
            {
                // A count of 0 is refused too, so stored counts start at 1 and an event that did
                // not happen has no key.
                if (!EventNames.Contains(name) || !TryWhole(counted[name], out var count) || count <= 0)
                    return "invalid event " + name + " for player " + playerId;
                counts[name] = count;
            }

            var goals = counts.GetValueOrDefault("goal");
            if (isHome)
                homeScored += goals;
            else
                guestScored += goals;
            cards += counts.GetValueOrDefault("redCard");
            injuries += counts.GetValueOrDefault("injury");
            events[playerId] = counts;
        }

        // Only an excess is refused, since a goal may have no counted scorer: with 2 home goals,
        // scorers' totals of 0 to 2 pass and 3 does not.
        if (homeScored > goalsHome || guestScored > goalsGuest)
            return "more scorers' goals than goals";
        // Cards and injuries are summed over both sides together, and a total equal to the maximum
        // still passes.
        if (cards > limits.MaxCardCount)
            return "too many cards";
        if (injuries > limits.MaxInjuriesCount)
            return "too many injuries";
        upload = new MatchResultUpload { GoalsHome = goalsHome, GoalsGuest = goalsGuest, Platform = platform, PlayerEvents = events };
        return "";
    }

    private static bool TryGoals(BackendData result, string key, MatchResultLimits limits, out int goals)
    {
        goals = 0;
        if (!TryWhole(result[key], out var value) || value < 0 || value > limits.MaxGoalsCount)
            return false;
        goals = value;
        return true;
    }

    /// <summary>
    /// A lineup size of 0 or 11 passes, 12 does not. The two strengths need only be finite doubles;
    /// their size is not limited here.
    /// </summary>
    private static bool IsStrength(BackendData? strength) =>
        strength is not null
        && strength.GetData("clubId") is not null
        && strength["role"] is string role && Roles.Contains(role)
        && TryWhole(strength["lineupSize"], out var size) && size is >= 0 and <= MaxLineupSize
        && strength["lineupStrength"] is double lineupStrength && double.IsFinite(lineupStrength)
        && strength["matchStrength"] is double matchStrength && double.IsFinite(matchStrength);

    /// <summary>A whole number within 32 bits; uploaded numbers arrive as doubles and must not overflow a conversion.</summary>
    private static bool TryWhole(object? value, out int whole)
    {
        whole = 0;
        // The range test must come before the cast. 3.0 gives 3, while 3.5, 3000000000.0 and a
        // boxed int are refused.
        if (value is not double number || !double.IsFinite(number) || number != Math.Floor(number) || number < int.MinValue || number > int.MaxValue)
            return false;
        whole = (int)number;
        return true;
    }
}
