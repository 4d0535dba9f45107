using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// The configuration property "seasonTemplate": how long a season runs and where its windows lie. Transfer windows
/// are wall-clock hours from the season's start; advert windows repeat on every day of the season at the same
/// local hours. Without "lengthDays" a season runs realTimeDayDuration ÷ game speed whole days, at least one.
/// </summary>
public sealed record SeasonTemplate(int? LengthDays, IReadOnlyList<SeasonTemplateWindow> TransferWindows, IReadOnlyList<SeasonTemplateWindow> AdWindows)
{
    public const string Property = "seasonTemplate";
    public const int LongestSeasonDays = 3650;

    public static SeasonTemplate Read(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        return new SeasonTemplate(
            document.GetInt("lengthDays"),
            (document.GetDataList("transferWindows") ?? []).Select(SeasonTemplateWindow.Read).ToList(),
            (document.GetDataList("adWindows") ?? []).Select(SeasonTemplateWindow.Read).ToList());
    }

    /// <summary>The whole days a season runs at this game speed.</summary>
    public int Days(SeasonSettings settings, double gameSpeed)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return LengthDays ?? (int)Math.Max(1, Math.Floor(settings.RealTimeDayDuration / gameSpeed));
    }

    /// <summary>
    /// What is wrong with the template, as (key, reason): kinds first, then windows that do not fit the season
    /// the "season" and "game" documents give it.
    /// </summary>
    public static (string Key, string Reason)? Problem(BackendData document, ConfigurationCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(catalogue);
        if (document["lengthDays"] is { } length && (length is not double days || days != Math.Floor(days) || days is < 1 or > LongestSeasonDays))
            return ("lengthDays", $"must be a whole number of days from 1 to {LongestSeasonDays}");
        foreach (var key in new[] { "transferWindows", "adWindows" })
        {
            if (document[key] is not IReadOnlyList<object?> windows)
                return (key, "must be a list");
            for (var index = 0; index < windows.Count; index++)
            {
                if (SeasonTemplateWindow.Problem(windows[index] as BackendData) is { } reason)
                    return ($"{key}.{index}", reason);
            }
        }
        if (catalogue.FindProperty(SeasonSettings.Property) is not { } season || SeasonSettings.Problem(season) is not null)
            return null;
        var template = Read(document);
        var hours = template.Days(SeasonSettings.Read(season), SeasonTasks.Speed(catalogue)) * 24;
        for (var index = 0; index < template.TransferWindows.Count; index++)
        {
            if (template.TransferWindows[index].ToHour > hours)
                return ($"transferWindows.{index}", $"ends after the season's last hour ({hours})");
        }
        for (var index = 0; index < template.AdWindows.Count; index++)
        {
            if (template.AdWindows[index].ToHour > 24)
                return ($"adWindows.{index}", "a daily window must end by hour 24");
        }
        return null;
    }

    /// <summary>The match slots a season of the "season", "seasonTemplate" and "game" documents holds; none while they are missing or wrong.</summary>
    public static int? SlotCount(ConfigurationCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        if (catalogue.FindProperty(SeasonSettings.Property) is not { } seasonDocument || SeasonSettings.Problem(seasonDocument) is not null
            || catalogue.FindProperty(Property) is not { } templateDocument)
            return null;
        var settings = SeasonSettings.Read(seasonDocument);
        var speed = SeasonTasks.Speed(catalogue);
        var days = Read(templateDocument).Days(settings, speed);
        return SeasonLayout.LayOut(settings.MatchHours, 0, days * SeasonSettings.DayMs, speed, TimeZoneInfo.Utc).Slots.Count;
    }

    /// <summary>The transfer and advert windows of a season starting at the wall-clock reading <paramref name="wallStart"/>, as instants of the zone.</summary>
    public (List<SeasonWindowRecord> Transfers, List<SeasonWindowRecord> Adverts) Windows(long wallStart, int days, TimeZoneInfo zone)
    {
        var transfers = TransferWindows.Select(window => window.At(wallStart, zone)).ToList();
        var adverts = new List<SeasonWindowRecord>();
        for (var day = 0; day < days; day++)
            adverts.AddRange(AdWindows.Select(window => window.AdvertAt(wallStart + day * SeasonSettings.DayMs, zone)));
        return (transfers, adverts);
    }
}
