namespace com.quorvane.larkspire.mvcs.analytics;

/// <summary>
/// Where the install-attribution data arrives. A request waits until the data or a failure is reported;
/// the desktop's attribution stand-in reports none, so there a request simply stays open.
/// </summary>
public static class AppsFlyerTrackerCallbacks
{
    private static readonly object Gate = new();
    private static Dictionary<string, object?>? parsedConversionData;
    private static Action<Dictionary<string, object?>>? ConversionDataLoadedCallback;
    private static Action<string>? ConversionDataLoadErrorCallback;

    public static void LoadConversionData(Action<Dictionary<string, object?>> loadedCallback, Action<string> errorCallback)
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

    /// <summary>The plug-in reports the install data; a waiting request gets it.</summary>
    public static void OnConversionDataLoaded(Dictionary<string, object?> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Action<Dictionary<string, object?>>? loaded;
        lock (Gate)
        {
            parsedConversionData = data;
            loaded = ConversionDataLoadedCallback;
            ConversionDataLoadedCallback = null;
            ConversionDataLoadErrorCallback = null;
        }

        loaded?.Invoke(data);
    }

    /// <summary>The plug-in reports a failure; a waiting request gets its text.</summary>
    public static void OnConversionDataFailed(string error)
    {
        Action<string>? failed;
        lock (Gate)
        {
            failed = ConversionDataLoadErrorCallback;
            ConversionDataLoadedCallback = null;
            ConversionDataLoadErrorCallback = null;
        }

        failed?.Invoke(error);
    }
}
