using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.timer.service.api;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.timer.service.impl.gs;

/// <summary>
/// Asks the backend for its time and moves it forward by half the measured round trip. Sent straight through the
/// client: the reply's "serverTime" is not applied here, the caller sets the clock from the result.
/// </summary>
public class TimeService : ITimeService
{
    public const string TimeKey = "time";

    /// <summary>The error a reply without a readable time is reported with, so the caller never waits for ever.</summary>
    public static readonly IReadOnlyDictionary<string, object?> MissingTimeError =
        new Dictionary<string, object?> { ["error"] = "getServerTime reply without time" };

    [Inject]
    public IBackendClient Client { get; set; } = null!;

    public void GetTime(Action<long> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        var t0 = EngineTime.Time;
        Client.Send(new LogEventRequest_getServerTime(), response =>
        {
            if (response.HasErrors)
            {
                errorCallback(response.Errors!.BaseData);
                return;
            }

            if (response.ScriptData?.GetLong(TimeKey) is not { } time)
            {
                errorCallback(MissingTimeError);
                return;
            }

            var halfRoundTrip = (long)((EngineTime.Time - t0) * 0.5f * 1000f);
            callback(time + halfRoundTrip);
        });
    }
}
