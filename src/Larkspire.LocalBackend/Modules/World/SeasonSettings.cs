using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.World;

/// <summary>The configuration property "season": the hours of the day with match slots, the real days of a game year and the tax rate.</summary>
public sealed record SeasonSettings(string StartDay, IReadOnlyList<int> MatchHours, int RealTimeDayDuration, int MatchDuration, double Taxes)
{
    public const string Property = "season";
    public const long DayMs = 86_400_000;

    public static SeasonSettings Read(BackendData document) => new(
        document.GetString("startDay") ?? "",
        document.GetIntList("matchSlots") ?? [],
        document.GetInt("realTimeDayDuration") ?? 0,
        document.GetInt("matchDuration") ?? 0,
        document.GetDouble("taxes") ?? 0);

    /// <summary>What is wrong with the document, as (key, reason), or null when the slot layout can work with it.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        if (document["matchSlots"] is not IReadOnlyList<object?> hours)
            return ("matchSlots", "must be a list");
        if (hours.Count < 2)
            return ("matchSlots", "must hold at least two hours");
        var previous = -1.0;
        foreach (var hour in hours)
        {
            if (hour is not double value || value != Math.Floor(value) || value is < 0 or > 23)
                return ("matchSlots", "must hold whole hours from 0 to 23");
            if (value <= previous)
                return ("matchSlots", "must be strictly ascending");
            previous = value;
        }
        var days = document.GetDouble("realTimeDayDuration") ?? 0;
        if (days is < 1 or > 3650 || days != Math.Floor(days))
            return ("realTimeDayDuration", "must be a whole number of days from 1 to 3650");
        if (document.GetDouble("taxes") is not (>= 0 and <= 1))
            return ("taxes", "must be a fraction from 0 to 1");
        if (document["matchDuration"] is not double)
            return ("matchDuration", "must be a number");
        if (document["startDay"] is not string)
            return ("startDay", "must be a text");
        return null;
    }
}
