namespace com.quorvane.larkspire.mvcs.analytics.service.api;

/// <summary>The backend's side of analytics: the install attribution data and the localisation key counts.</summary>
public interface IBackendAnalyticsService
{
    /// <summary>Hands the install attribution data on, without callbacks; none is ignored.</summary>
    void TrackConversionData(Dictionary<string, object?>? data);

    /// <summary>Sends the counts of the localisation keys looked up, copied at the call.</summary>
    void SendLocalizationUsage(IDictionary<string, int> usedKeys, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
