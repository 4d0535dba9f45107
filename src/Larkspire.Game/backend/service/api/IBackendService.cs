namespace com.quorvane.larkspire.mvcs.common.service.api;

/// <summary>The application's view of the backend connection: availability, the task poll and the caching information.</summary>
public interface IBackendService
{
    bool Available { get; }

    /// <summary>Runs <paramref name="callback"/> at once while available, else at the next availability, in the order queued.</summary>
    void WhenAvailable(Action callback);

    void Reconnect();

    /// <summary>Calls back with the interval in milliseconds until the next poll; calls nothing without a session.</summary>
    void RunTasks(Action<long> callBack, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Calls back with the last publication time in Unix milliseconds and the device id the account last used.</summary>
    void LoadCachingInformation(Action<long, string?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void TrackDeviceIdChange(string lastStoredDeviceId, string UDID);
}
