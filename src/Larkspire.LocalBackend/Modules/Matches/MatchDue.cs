using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The "match due" job every match gets when it is made: at the lineup lock it freezes the match's snapshot, and
/// when no result is accepted by the end plus <see cref="GraceMs"/> the backend sets one itself, so a season never
/// waits for a device that does not come. An upload held until the end is settled by a stage of its own.
/// </summary>
public static class MatchDue
{
    public const string Kind = "matchDue";
    public const long GraceMs = 600_000;
    public const string LockStage = "lock";
    public const string ResultStage = "result";
    public const string SettleStage = "settle";

    /// <summary>Arms the job of a match just stored, in the same transaction.</summary>
    public static void Schedule(WorldWork work, MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        // A host without the match calculation (a world of tables only) can build no snapshot and set no result.
        if (!work.Jobs.Runs(Kind))
            return;
        work.Jobs.Schedule(work.Transaction, Kind, MatchSnapshots.LockTime(work.Configuration, match), null, Payload(match.Id, LockStage));
    }

    /// <summary>The match's end when no device reports one: kick-off plus the calculation's match duration.</summary>
    public static long End(ConfigurationCatalogue configuration, MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(match);
        var duration = configuration.FindProperty(MatchCalculationModule.PropertiesShortCode)?.GetLong("defaultMatchDuration") ?? 0;
        return match.StartTime + Math.Max(0, duration);
    }

    /// <summary>When the backend sets the result of a match that has none.</summary>
    public static long ResultDueAt(ConfigurationCatalogue configuration, MatchRecord match) => End(configuration, match) + GraceMs;

    internal static string Payload(string matchId, string stage) =>
        new RequestData().AddString("matchId", matchId).AddString("stage", stage).ToJson();
}
