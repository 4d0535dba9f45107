namespace com.quorvane.larkspire.mvcs.timer.service.api;

public interface ITimeService
{
    /// <summary>Asks for the backend's time in Unix milliseconds; later exactly one of the callbacks runs.</summary>
    void GetTime(Action<long> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
