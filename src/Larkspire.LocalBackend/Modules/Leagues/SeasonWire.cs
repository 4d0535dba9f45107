using Larkspire.BackendClient;
using Larkspire.LocalBackend.Pushes;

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

    /// <summary>Tells every online client the season changed, with the whole record; one push per transaction carries the final one.</summary>
    public static void QueueUpdate(PushOutbox outbox, SeasonRecord season)
    {
        ArgumentNullException.ThrowIfNull(outbox);
        ArgumentNullException.ThrowIfNull(season);
        outbox.QueueScript(PushOutbox.Everyone, SeasonUpdated, Record(season), season.Id.Oid);
    }

    private static RequestData Window(SeasonWindowRecord window)
    {
        var data = new RequestData().AddNumber("startTime", window.StartTime).AddNumber("endTime", window.EndTime);
        if (window.Probability is { } probability)
            data.AddNumber("probability", probability);
        if (window.Currency1Treshold is { } money)
            data.AddNumber("currency1Treshold", money);
        if (window.Currency2Treshold is { } coins)
            data.AddNumber("currency2Treshold", coins);
        if (window.NpuOnly is { } npuOnly)
            data.AddBoolean("npuOnly", npuOnly);
        return data;
    }
}
