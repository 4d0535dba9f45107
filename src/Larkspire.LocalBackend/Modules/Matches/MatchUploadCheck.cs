using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The check of an uploaded result against the backend's own calculation of the match: the same snapshot and seed
/// give the same score, counted events, event lines and recorded draws on every device, so anything else is refused.
/// </summary>
public static class MatchUploadCheck
{
    /// <summary>How long before the calculated end an upload still counts as at the end: device clocks run a little apart.</summary>
    public const long ClockSkewMs = 60_000;

    private const string PlayerMark = "fp: ";
    private static readonly string[] PlayerEnds = [", skill: ", " >>"];

    /// <summary>What differs between the upload and the calculation, or empty when they agree.</summary>
    public static string Difference(MatchResultUpload upload, BackendData? calculationData, MatchResultUpload calculated, MatchRecalculationResult run)
    {
        ArgumentNullException.ThrowIfNull(upload);
        ArgumentNullException.ThrowIfNull(calculated);
        ArgumentNullException.ThrowIfNull(run);
        if (calculationData is null)
            return "no calculation data";
        if (calculationData.GetBoolean("faked") != false)
            return "a faked result";
        if ((upload.GoalsHome, upload.GoalsGuest) != (calculated.GoalsHome, calculated.GoalsGuest))
            return $"the score {upload.GoalsHome}:{upload.GoalsGuest} against {calculated.GoalsHome}:{calculated.GoalsGuest}";
        if (!SameEvents(upload.PlayerEvents, calculated.PlayerEvents))
            return "the players' counted events";
        if (calculationData["events"] is not IReadOnlyList<object?> lines || lines.Any(line => line is not string)
            || !lines.Select(line => WithoutPlayerName((string)line!)).SequenceEqual(run.EventLines.Select(WithoutPlayerName), StringComparer.Ordinal))
            return "the event lines";
        if (calculationData.GetString("randomNumbers") != run.RandomNumbers)
            return "the recorded draws";
        return "";
    }

    private static bool SameEvents(IReadOnlyDictionary<string, IReadOnlyDictionary<string, int>> left, IReadOnlyDictionary<string, IReadOnlyDictionary<string, int>> right) =>
        left.Count == right.Count && left.All(entry => right.TryGetValue(entry.Key, out var counts)
            && counts.Count == entry.Value.Count && entry.Value.All(count => counts.GetValueOrDefault(count.Key) == count.Value));

    // A line names its player as the device shows him; a placeholder player's name is in the device's language.
    private static string WithoutPlayerName(string line)
    {
        var start = line.IndexOf(PlayerMark, StringComparison.Ordinal);
        if (start < 0)
            return line;
        start += PlayerMark.Length;
        var end = PlayerEnds.Select(mark => line.IndexOf(mark, start, StringComparison.Ordinal)).Where(index => index >= 0).DefaultIfEmpty(line.Length).Min();
        return line[..start] + line[end..];
    }
}
