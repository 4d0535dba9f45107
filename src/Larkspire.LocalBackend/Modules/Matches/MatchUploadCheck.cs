using System.Globalization;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The checks of an uploaded result against what the backend owns: the frozen snapshot, the match's start and the
/// calculation properties. The backend does not run the calculation; it refuses what the calculation could not give.
/// </summary>
public static class MatchUploadCheck
{
    public const long EndTolerationMs = 30 * 60_000;
    public const int MaxCountedBenchPlayers = 3;
    private const string GoalLine = "event: goal,";

    /// <summary>The calculation's seed: the last eight digits of the start time.</summary>
    public static int Seed(long startTime)
    {
        var text = startTime.ToString(CultureInfo.InvariantCulture);
        return int.Parse(text.Length > 8 ? text[^8..] : text, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>The most goals a side can score: the tiers' largest entry, one more from a team skill, one extra goal.</summary>
    public static int MaxGoals(BackendData? tiers, bool hasTeamSkill)
    {
        var most = 0;
        foreach (var tier in tiers?.GetDataList("tiers") ?? [])
        {
            foreach (var key in (ReadOnlySpan<string>)["strongTeamGoals", "weakTeamGoals"])
                most = Math.Max(most, (tier.GetIntList(key) ?? []).DefaultIfEmpty(0).Max());
        }

        return most + (hasTeamSkill ? 1 : 0) + 1;
    }

    /// <summary>Why the calculation data cannot belong to this match, or empty when it may.</summary>
    public static string CalculationDataProblem(BackendData? data, MatchRecord match, int goals)
    {
        ArgumentNullException.ThrowIfNull(match);
        if (data is null)
            return "no calculation data";
        if (data.GetBoolean("faked") != false)
            return "a faked result";
        var numbers = data.GetString("randomNumbers")?.Split(',');
        if (numbers is not { Length: > 0 } || !int.TryParse(numbers[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            || seed != Seed(match.StartTime))
            return "the random numbers do not start with the match's seed";
        if (data["events"] is not IReadOnlyList<object?> lines || lines.Any(line => line is not string))
            return "no event lines";
        if (lines.Count(line => ((string)line!).Contains(GoalLine, StringComparison.Ordinal)) != goals)
            return "the goal lines do not match the score";
        return "";
    }

    /// <summary>Why the end time cannot be this match's, or empty.</summary>
    public static string EndTimeProblem(MatchRecord match, long endTime, long defaultDurationMs, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(match);
        var earliest = match.StartTime + defaultDurationMs;
        if (endTime < earliest || endTime > earliest + EndTolerationMs)
            return "the end time is out of range";
        if (match.Type == MatchKind.Friendly && endTime > nowMs)
            return "a friendly cannot end after now";
        return "";
    }

    /// <summary>Why the counted players cannot have played, or empty: from the frozen places, at most three from a bench.</summary>
    public static string BenchProblem(MatchResultUpload upload, MatchSnapshotRecord snapshot)
    {
        ArgumentNullException.ThrowIfNull(upload);
        ArgumentNullException.ThrowIfNull(snapshot);
        foreach (var side in (ReadOnlySpan<MatchSnapshotSideRecord>)[snapshot.Home, snapshot.Guest])
        {
            if (upload.PlayerEvents.Keys.Count(id => side.Lineup.Bench.Contains(id)) > MaxCountedBenchPlayers)
                return "more than three bench players counted for a club";
        }

        return "";
    }
}
