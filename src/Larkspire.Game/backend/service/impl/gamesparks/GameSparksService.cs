/*
 * Tracks the backend connection and loads configuration and caching data through it. Start must
 * run first: it hooks authentication to analytics and uses WhenAvailable to delay the availability
 * signals until the backend has been reached once. WhenAvailable keeps a queue that a single
 * temporary handler empties, while a second, lasting handler sends the signals. The configuration
 * loaders share one private method that turns an unusable document into an error callback. Finish
 * removes the event handlers again.
 */
using System.Runtime.InteropServices;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>
/// The backend connection as the game sees it. Until the first availability it only queues; from then on
/// every change of availability becomes <see cref="ConnectionStatusChangedSignal"/>, and a return of the
/// backend also <see cref="ReconnectSignal"/>.
/// </summary>
public class GameSparksService : GameSparksBaseService, IBackendService
{
    /// <summary>
    /// Milliseconds, as it is assigned to MaxResponseTimeMs.
    /// </summary>
    public const int RUN_TASKS_TIMEOUT = 1000;
    /// <summary>
    /// Passed to the caller when the reply to runTasks carries no "interval".
    /// </summary>
    public const long DEFAULT_TASK_INTERVAL = 10000;
    /// <summary>
    /// Serves both as the key read from the caching reply and as the key of the error reported when
    /// it is absent.
    /// </summary>
    public const string LAST_PUBLISHED = "lastPublished";

    /// <summary>
    /// Callbacks waiting for availability, in the order they were added. Entries may be null and
    /// are skipped when the queue is run.
    /// </summary>
    private readonly List<Action?> availableCallbacks = [];
    /// <summary>
    /// True while OnAvailabilityChanged is attached. It keeps several waiting callbacks down to one
    /// subscription; a second one would call the handler twice for one change.
    /// </summary>
    private bool availabilityHandlerSubscribed;

    [Inject]
    public ReconnectSignal reconnectSignal { get; set; } = null!;

    [Inject]
    public ConnectionStatusChangedSignal connectionStatusChangedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IBackendClient Client { get; set; } = null!;

    [Inject(Optional = true)]
    public ClientSettings Settings { get; set; } = new();

    public bool Available => Client.Available;

    [PostConstruct]
    public void Start()
    {
        Client.UserAuthenticated += OnAuthenticated;
        // If the client is already available, OnFirstAvailability runs inside this call; otherwise
        // it is the first entry Start puts in the queue.
        WhenAvailable(OnFirstAvailability);
    }

    /// <summary>Ends the subscriptions of a service that is no longer used.</summary>
    public void Finish()
    {
        // Removing a handler that was not attached does nothing in C#, so this works both before
        // and after the first availability.
        Client.UserAuthenticated -= OnAuthenticated;
        Client.AvailabilityChanged -= OnAvailabilityChanged;
        Client.AvailabilityChanged -= AvailabilityListener;
        Client.CallbackFailed -= GameLog.Exception;
    }

    public void WhenAvailable(Action callback)
    {
        // When the backend is available the callback runs synchronously, before this method
        // returns; otherwise it runs later, from OnAvailabilityChanged. Callers must cope with
        // both orders.
        if (Available)
        {
            callback?.Invoke();
            return;
        }

        availableCallbacks.Add(callback);
        if (availabilityHandlerSubscribed)
        {
            return;
        }

        // Suppose three callbacks arrive while offline: the first attaches the handler, the other
        // two return above, and one change to true runs all three in order.
        availabilityHandlerSubscribed = true;
        Client.AvailabilityChanged += OnAvailabilityChanged;
    }

    public void Reconnect() => Client.Reconnect();

    public void LoadGameConfiguration(Action<GameConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadConfiguration("game", successCallback, errorCallback);

    public void LoadFPLoanConfiguration(Action<FPLoanConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadConfiguration("FPLoanProperties", successCallback, errorCallback);

    public void LoadRelationshipConfiguration(Action<RelationshipConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadConfiguration("Relationships", successCallback, errorCallback);

    /// <summary>
    /// Brings its own deserializer, because that one needs the analytics service; the registry is
    /// not consulted for this type.
    /// </summary>
    public void LoadAnalyticsConfiguration(Action<AnalyticsConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadConfiguration("analyticsConfiguration", new AnalyticsConfigurationDeserializer(analyticsService).Deserialize, successCallback, errorCallback);

    public void LoadNpcConfiguration(Action<NpcConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadConfiguration("npcConfiguration", new NpcConfigurationDeserializer().Deserialize, successCallback, errorCallback);

    public void LoadDailyLoginBonusConfiguration(Action<DailyLoginBonusConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadConfiguration("DailyLoginBonus2", successCallback, errorCallback);

    public void RunTasks(Action<long> callBack, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Without an authenticated player nothing is sent and neither callback runs, so a caller
        // must not wait for an answer.
        if (!Client.Authenticated)
        {
            return;
        }

        var request = new LogEventRequest_runTasks { MaxResponseTimeMs = RUN_TASKS_TIMEOUT };
        // Goes straight to the client instead of through the inherited Send, so no retry count is
        // given and the reply is judged here. An interval of 5000 in the reply is passed on as
        // 5000; a missing one becomes 10000.
        Client.Send(request, response =>
        {
            if (response.HasErrors)
            {
                errorCallback?.Invoke(response.Errors!.BaseData);
                return;
            }

            callBack?.Invoke(response.ScriptData?.GetLong("interval") ?? DEFAULT_TASK_INTERVAL);
        });
    }

    public void LoadCachingInformation(Action<long, string?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var request = new LogEventRequest_getCachingInformation().Set_deviceId(SystemInfoUtil.deviceUniqueIdentifier);
        Send(request, response =>
        {
            // Without a publication time the cache version is unknown: fail, and keep the cache as it is.
            if (response.ScriptData?.GetLong(LAST_PUBLISHED) is not { } lastPublished)
            {
                var errors = new Dictionary<string, object?> { [LAST_PUBLISHED] = "MISSING" };
                // Logged only when no one is there to receive the error; with a callback,
                // reporting is left to the caller.
                if (errorCallback is null)
                {
                    ErrorHandler.LogError(errors, "Cannot load caching information");
                }

                errorCallback?.Invoke(errors);
                return;
            }

            // The publication time is certain at this point, but the last device id may be null,
            // so the callback has to allow for that.
            successCallback?.Invoke(lastPublished, response.ScriptData.GetString("lastDeviceId"));
        }, response => errorCallback?.Invoke(response.Errors?.BaseData ?? new Dictionary<string, object?>()), DEFAULT_RETRY_COUNT);
    }

    public void TrackDeviceIdChange(string lastStoredDeviceId, string UDID)
    {
        var data = new RequestData()
            .AddString("oldDeviceId", lastStoredDeviceId)
            .AddString("currentDeviceId", UDID)
            .AddString("os", RuntimeInformation.OSDescription)
            .AddString("appVersion", Settings.AppVersion);
        // Nothing is reported back to the caller: success has no handler and a failure is only
        // logged.
        Send(new LogEventRequest_logDeviceIdChange().Set_data(data), null,
            response => ErrorHandler.LogError(response.Errors?.BaseData, "Could not track device ID change"), DEFAULT_RETRY_COUNT);
    }

    /// <summary>A property read by its value object's deserializer in the registry.</summary>
    private void LoadConfiguration<T>(string shortCode, Action<T> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        where T : class =>
        LoadConfiguration(shortCode, document => deserializer.Deserialize<BackendData, T>(document), successCallback, errorCallback);

    /// <summary>
    /// A property read by <paramref name="read"/>. A document that is missing from the reply, or that cannot be read,
    /// fails the caller rather than handing it nothing.
    /// </summary>
    private void LoadConfiguration<T>(string shortCode, Func<BackendData, T?> read, Action<T> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
        where T : class
    {
        // Both callbacks are used after the reply arrives, so a null fails here, before the
        // request, rather than inside the client's callback.
        ArgumentNullException.ThrowIfNull(successCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        LoadProperty(shortCode, response =>
        {
            // The error dictionary tells the cases apart: "property" = "MISSING" for no document,
            // "deserializer" = "MISSING" for an ArgumentException while reading, and "property" =
            // "INVALID" for a wrong shape or a null result. A failed request passes on the
            // backend's own errors.
            if (response.Property is not { } document)
            {
                errorCallback(new Dictionary<string, object?> { ["property"] = "MISSING" });
                return;
            }

            T? value;
            try
            {
                // Only the reading is inside the try. An exception thrown by successCallback is
                // therefore not mistaken for an unreadable document, and does not trigger
                // errorCallback after success.
                value = read(document);
            }
            catch (ArgumentException exception)
            {
                // Subclasses such as ArgumentNullException and ArgumentOutOfRangeException land
                // here too, and are reported under "deserializer".
                GameLog.Error($"Cannot read the property {shortCode}: {exception.Message}");
                errorCallback(new Dictionary<string, object?> { ["deserializer"] = "MISSING" });
                return;
            }
            catch (Exception exception) when (exception is InvalidCastException or FormatException or InvalidOperationException or OverflowException)
            {
                // A document of the wrong shape would otherwise end inside the client's callback, and the login step would wait for ever.
                GameLog.Error($"Cannot read the property {shortCode}: {exception.Message}");
                errorCallback(new Dictionary<string, object?> { ["property"] = "INVALID" });
                return;
            }

            if (value is null)
            {
                errorCallback(new Dictionary<string, object?> { ["property"] = "INVALID" });
                return;
            }

            successCallback(value);
        }, response => errorCallback(response.Errors?.BaseData ?? new Dictionary<string, object?>()), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Covers every authentication the client announces, including any that did not start in this
    /// class.
    /// </summary>
    private void OnAuthenticated(string userId) => analyticsService.SetUserId(userId);

    private void OnFirstAvailability()
    {
        // A failure to attach the error log is itself logged, so that the availability listener
        // below is still attached and the signals work.
        try
        {
            Client.CallbackFailed += GameLog.Exception;
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
        }

        // Attached only now, so changes before the first availability send no signal. When this
        // runs from the queue, an ordinary C# event does not call a handler added during the raise
        // in progress, so the first availability stays silent as well.
        Client.AvailabilityChanged += AvailabilityListener;
    }

    private void AvailabilityListener(bool available)
    {
        // The status goes out before the reconnect, so its listeners know the new state first.
        // Losing and regaining the backend gives status false, then status true, then one
        // reconnect.
        connectionStatusChangedSignal.Dispatch(available);
        if (available)
        {
            reconnectSignal.Dispatch();
        }
    }

    private void OnAvailabilityChanged(bool available)
    {
        // Going offline leaves the queue and the subscription in place, to wait for the next true.
        if (!available)
        {
            return;
        }

        // The handler, the flag and the list are reset before any callback runs. A callback that
        // calls WhenAvailable while the backend is gone again can then queue itself and subscribe
        // anew, and iterating over the copy keeps that addition from breaking the loop.
        Client.AvailabilityChanged -= OnAvailabilityChanged;
        availabilityHandlerSubscribed = false;
        var queued = availableCallbacks.ToList();
        availableCallbacks.Clear();
        foreach (var callback in queued)
        {
            callback?.Invoke();
        }
    }
}
