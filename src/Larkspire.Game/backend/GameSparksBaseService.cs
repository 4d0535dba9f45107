using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.backend;

/// <summary>
/// The base of every backend service: sends requests with the game's one policy of maximum response time,
/// retries, server-time correction and error handling (see <see cref="GameSparksResponseHandler{REQUEST, RESPONSE}"/>).
/// </summary>
public abstract partial class GameSparksBaseService
{
    /// <summary>The maximum response time in milliseconds of every request sent here.</summary>
    public const int DEFAULT_TIMEOUT = 30000;

    public const int DEFAULT_RETRY_COUNT = 3;

    // A second send of these could scout, pay or bet twice, so a time-out is reported at once.
    private static readonly HashSet<string> EventsSentOnce = new(StringComparer.Ordinal)
    {
        "scoutFieldPlayer",
        "finishScoutingInstant",
        "setBet",
    };

    // Their callers try again on their own (a finish re-arms itself, the loop of other clubs' matches waits for its
    // next run), so a time-out reaches the caller at once: a retry dialog would hold that retry until a press.
    private static readonly HashSet<string> EventsRetriedByCaller = new(StringComparer.Ordinal)
    {
        "recieveMatchResult",
        "getMatchSnapShotToCalculate",
    };

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    /// <summary>The retry count of a request: none for the events sent once, three for every other.</summary>
    public static int RetryCountFor(BackendRequest request) =>
        request is LogEventRequest { EventKey: { } key } && EventsSentOnce.Contains(key) ? 0 : DEFAULT_RETRY_COUNT;

    /// <summary>True for the events whose callers retry on their own: a time-out goes to their error callback, with no dialog.</summary>
    public static bool IsRetriedByCaller(BackendRequest request) =>
        request is LogEventRequest { EventKey: { } key } && EventsRetriedByCaller.Contains(key);

    /// <summary>Sends with the retry count the request's event calls for.</summary>
    protected void Send<RESPONSE>(BackendRequest<RESPONSE> request, Action<RESPONSE>? responseHandler, Action<RESPONSE>? errorHandler)
        where RESPONSE : BackendResponse =>
        Send(request, responseHandler, errorHandler, RetryCountFor(request));

    protected void Send<RESPONSE>(BackendRequest<RESPONSE> request, Action<RESPONSE>? responseHandler, Action<RESPONSE>? errorHandler, int retryCount)
        where RESPONSE : BackendResponse
    {
        ArgumentNullException.ThrowIfNull(request);
        request.MaxResponseTimeMs = DEFAULT_TIMEOUT;
        var handler = new GameSparksResponseHandler<BackendRequest<RESPONSE>, RESPONSE>(request, responseHandler, errorHandler, retryCount);
        InjectionBinder.Inject(handler);
        handler.Send();
    }
}
