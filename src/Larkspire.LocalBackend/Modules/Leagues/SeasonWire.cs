using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>The one writer of the season record in the client's keys; every key is written, because the client's reader clears what is absent.</summary>
public static class SeasonWire
{
    public const string SeasonUpdated = "seasonUpdated";

    public static RequestData Record(SeasonRecord season)
    {
        ArgumentNullException.ThrowIfNull(season);
        return new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", season.Id.Oid))
            .AddNumber("UTCStartTime", season.UtcStartTime)
            .AddNumber("UTCEndTime", season.UtcEndTime)
            .AddNumber("startTime", season.StartTime)
            .AddNumber("endTime", season.EndTime)
            .AddBoolean("isStarted", season.IsStarted)
            .AddBoolean("isFinished", season.IsFinished)
            .AddNumber("taxes", season.Taxes)
            .AddObjectList("transferWindows", season.TransferWindows.Select(Window))
            .AddObjectList("adSlots", season.AdSlots.Select(Window))
            .AddNumberList("matchSlots", season.MatchSlots)
            .AddString("timeZoneId", season.TimeZoneId);
    }

    private static RequestData Window(SeasonWindowRecord window) =>
        new RequestData().AddNumber("startTime", window.StartTime).AddNumber("endTime", window.EndTime);
}
