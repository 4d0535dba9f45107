/*
 * Sends install attribution data and localization key counts to the backend as named event
 * requests. Both methods first copy their input into a RequestData and then pass the request to
 * the base service's Send with the default retry count. Only the localization call reports its
 * outcome to the caller.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl.gamesparks;

/// <summary>The backend's statistics over its named events.</summary>
public class GameSparksAnalyticsService : GameSparksBaseService, IBackendAnalyticsService
{
    public void TrackConversionData(Dictionary<string, object?>? data)
    {
        // Without data nothing is sent.
        if (data is null)
        {
            return;
        }

        // No callbacks are given, so the caller learns neither of success nor of failure.
        Send(new LogEventRequest_trackConversionData().Set_conversionData(ToData(data)), null, null, DEFAULT_RETRY_COUNT);
    }

    public void SendLocalizationUsage(IDictionary<string, int> usedKeys, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(usedKeys);
        // Copied now: the counting goes on while the request waits.
        var stats = new RequestData();
        foreach (var (key, count) in usedKeys)
        {
            stats.AddNumber(key, count);
        }

        // Either callback may be null; a failed response is turned into an error dictionary by
        // ErrorsOf first.
        Send(new LogEventRequest_updateLocalizationUsageStatistics().Set_stats(stats), _ => successCallback?.Invoke(),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    // The attribution data holds texts, numbers, flags and nested maps; anything else travels as its text.
    private static RequestData ToData(IDictionary<string, object?> map)
    {
        var data = new RequestData();
        foreach (var (key, value) in map)
        {
            // The switch is used for its calls, and its result is discarded. A null value is sent
            // as an explicit null rather than left out. Numbers travel as double, exact for whole
            // numbers up to 2^53. Nested maps recurse, while a list, for example, falls through to
            // the last case and becomes its text.
            _ = value switch
            {
                null => data.AddNull(key),
                string text => data.AddString(key, text),
                bool flag => data.AddBoolean(key, flag),
                int or long or float or double or decimal => data.AddNumber(key, Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture)),
                IDictionary<string, object?> nested => data.AddObject(key, ToData(nested)),
                BackendData nested => data.AddObject(key, nested),
                _ => data.AddString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)),
            };
        }

        return data;
    }
}
