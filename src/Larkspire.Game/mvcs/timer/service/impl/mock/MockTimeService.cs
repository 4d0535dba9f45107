using com.quorvane.larkspire.mvcs.timer.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.timer.service.impl.mock;

/// <summary>Offline time: the real time since the app started, so the mock game clock counts from about 0.</summary>
public class MockTimeService : ITimeService
{
    public void GetTime(Action<long> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback((long)(EngineTime.RealtimeSinceStartup * 1000f));
    }
}
