using System.Globalization;
using System.Text.Json;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.analytics;

/// <summary>
/// Where the install attribution SDK reports the install's conversion data, as JSON text. A request made before the
/// data arrived waits for it; the data is kept for the rest of the run and later requests are answered at once.
/// </summary>
public static class AppsFlyerTrackerCallbacks
{
    /// <summary>The scene object name the SDK reports to.</summary>
    public const string ObjectName = "AppsFlyerTrackerCallbacks";

    private static readonly object Gate = new();
    private static Dictionary<string, object?>? parsedConversionData;
    private static Action<Dictionary<string, object?>?>? ConversionDataLoadedCallback;
    private static Action<string>? ConversionDataLoadErrorCallback;

    public static void LoadConversionData(Action<Dictionary<string, object?>?> loadedCallback, Action<string> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(loadedCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        Dictionary<string, object?>? data;
        lock (Gate)
        {
            data = parsedConversionData;
            if (data is null)
            {
                ConversionDataLoadedCallback = loadedCallback;
                ConversionDataLoadErrorCallback = errorCallback;
                return;
            }
        }

        loadedCallback(data);
    }

    /// <summary>The SDK reports the conversion data; text that is no JSON gives none, which a waiting request still gets.</summary>
    public static void onConversionDataSuccess(string? conversionData)
    {
#if DEBUG
        GameLog.Message("AppsFlyerTrackerCallbacks:: got conversion data = " + conversionData);
#endif
        Action<Dictionary<string, object?>?>? loaded;
        Action<string>? failed;
        lock (Gate)
        {
            loaded = ConversionDataLoadedCallback;
            failed = ConversionDataLoadErrorCallback;
        }

        try
        {
            var parsed = Parse(conversionData);
            lock (Gate)
            {
                parsedConversionData = parsed;
            }

            if (loaded is not null)
            {
                Clear();
                loaded(parsed);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            GameLog.Exception(exception);
            if (failed is not null)
            {
                Clear();
                failed(exception.Message);
            }
        }
    }

    /// <summary>The SDK reports that it has no conversion data; a waiting request gets the error text.</summary>
    public static void onConversionDataFail(string? error)
    {
#if DEBUG
        GameLog.Message("AppsFlyerTrackerCallbacks:: got conversion data error = " + error);
#endif
        Action<string>? failed;
        lock (Gate)
        {
            failed = ConversionDataLoadErrorCallback;
            ConversionDataLoadedCallback = null;
            ConversionDataLoadErrorCallback = null;
        }

        failed?.Invoke(error ?? "");
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            parsedConversionData = null;
            ConversionDataLoadedCallback = null;
            ConversionDataLoadErrorCallback = null;
        }
    }

    private static void Clear()
    {
        lock (Gate)
        {
            ConversionDataLoadedCallback = null;
            ConversionDataLoadErrorCallback = null;
        }
    }

    // JSON that is an object gives its entries; a JSON value of another kind is an error; text that is no JSON gives none.
    private static Dictionary<string, object?>? Parse(string? text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text ?? "");
        }
        catch (JsonException)
        {
            return null;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidOperationException("The conversion data is no JSON object: " + document.RootElement.ValueKind);
            }

            return (Dictionary<string, object?>)ValueOf(document.RootElement)!;
        }
    }

    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().ToDictionary(p => p.Name, p => ValueOf(p.Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(ValueOf).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
