using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// One window of the season template, from <see cref="FromHour"/> to <see cref="ToHour"/> on the wall clock, with
/// the offer-advert conditions an advert window carries (a transfer window ignores them).
/// </summary>
public sealed record SeasonTemplateWindow(int FromHour, int ToHour, int Probability, int Currency1Treshold, int Currency2Treshold, bool NpuOnly)
{
    private const long HourMs = 3_600_000;

    public static SeasonTemplateWindow Read(BackendData window)
    {
        ArgumentNullException.ThrowIfNull(window);
        return new SeasonTemplateWindow(
            window.GetInt("fromHour") ?? 0,
            window.GetInt("toHour") ?? 0,
            window.GetInt("probability") ?? 1,
            window.GetInt("currency1Treshold") ?? 5_000_000,
            window.GetInt("currency2Treshold") ?? 100,
            window.GetBoolean("npuOnly") ?? false);
    }

    /// <summary>Why the window cannot be read, or null.</summary>
    public static string? Problem(BackendData? window)
    {
        if (window is null)
            return "must be an object";
        foreach (var key in new[] { "fromHour", "toHour" })
        {
            if (window[key] is not double value || value != Math.Floor(value) || value < 0)
                return $"\"{key}\" must be a whole number of hours, 0 or more";
        }
        if (window.GetDouble("toHour") <= window.GetDouble("fromHour"))
            return "must end after it starts";
        foreach (var key in new[] { "probability", "currency1Treshold", "currency2Treshold" })
        {
            if (window[key] is { } value && (value is not double number || number != Math.Floor(number) || number is < 0 or > int.MaxValue))
                return $"\"{key}\" must be a whole number, 0 or more";
        }
        if (window["npuOnly"] is { } flag && flag is not bool)
            return "\"npuOnly\" must be true or false";
        return null;
    }

    /// <summary>The window in a season (or day) starting at the wall-clock reading <paramref name="wallStart"/>.</summary>
    public SeasonWindowRecord At(long wallStart, TimeZoneInfo zone) => new(
        SeasonLayout.Instant(wallStart + FromHour * HourMs, zone),
        SeasonLayout.Instant(wallStart + ToHour * HourMs, zone));

    /// <summary>The same as an advert window, with its conditions.</summary>
    public SeasonWindowRecord AdvertAt(long wallStart, TimeZoneInfo zone) => At(wallStart, zone) with
    {
        Probability = Probability,
        Currency1Treshold = Currency1Treshold,
        Currency2Treshold = Currency2Treshold,
        NpuOnly = NpuOnly,
    };
}
