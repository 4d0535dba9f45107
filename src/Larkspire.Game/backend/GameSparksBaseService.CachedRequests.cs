using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;
using ReplyRedactor = Larkspire.BackendClient.LogRedactor;

namespace com.quorvane.larkspire.backend;

/// <summary>
/// The read-through reply cache over the local data cache, and the loaders of configuration documents on top
/// of it. A valid cached reply is delivered at once, inside the call, without the backend; otherwise the
/// request is sent with the common policy and its reply is stored. Errors are never stored.
/// </summary>
public abstract partial class GameSparksBaseService
{
    public const string CACHE_KEY_PREFIX = "GSREQUEST_";
    public const long ONE_SECOND = 1000;
    public const long ONE_MINUTE = 60 * ONE_SECOND;
    public const long ONE_HOUR = 60 * ONE_MINUTE;
    public const long ONE_DAY = 24 * ONE_HOUR;
    public const long ONE_WEEK = 7 * ONE_DAY;

    private const int DebugLogLimit = 1500;

    /// <summary>The backend client's debug switch; the wiring of the backend client sets it.</summary>
    public static Func<bool> ClientDebugSetting { get; set; } = () => false;

    [Inject]
    public DeserializeService deserializer { get; set; } = null!;

    [Inject]
    public ICacheService CacheService { get; set; } = null!;

    /// <summary>Logs in debug builds only, long texts cut to their first 1,500 characters.</summary>
    public static void DebugLog(string message)
    {
        if (!ClientDebugSetting())
        {
            return;
        }

        GameLog.Message(message.Length >= DebugLogLimit ? message[..DebugLogLimit] + "..." : message);
    }

    /// <summary>
    /// Answers from the entry "GSREQUEST_" + <paramref name="key"/> when it is valid; otherwise sends the request
    /// and stores its reply with the expiry that <paramref name="successResponse"/> returns (none: until the cache
    /// version changes). On a hit the returned expiry is ignored: the entry keeps the one it was stored with.
    /// </summary>
    protected void LoadCachedRequest<IN, OUT>(string key, IN request, Func<BackendData, OUT> responseProvider,
        Func<OUT, long?> successResponse, Action<OUT>? errorResponse, int retryCount)
        where IN : BackendRequest<OUT>
        where OUT : BackendResponse
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(responseProvider);
        ArgumentNullException.ThrowIfNull(successResponse);
        var fullKey = CACHE_KEY_PREFIX + key;
        if (TryReadCachedReply(fullKey, out var cached, out var cachedText))
        {
            DebugLog("Found in cache: " + ReplyRedactor.Redact(request.ToJson()) + " => " + ReplyRedactor.Redact(cachedText));
            successResponse(responseProvider(cached));
            return;
        }

        Send(request, response =>
        {
            var expiresAt = successResponse(response);
            CacheService.Set(fullKey, response.JsonString, expiresAt);
        }, errorResponse, retryCount);
    }

    /// <summary>Keyed by the request's own text: the same request gives the same key on every run.</summary>
    protected void LoadCachedRequest<IN, OUT>(IN request, Func<BackendData, OUT> responseProvider,
        Func<OUT, long?> successResponse, Action<OUT>? errorResponse, int retryCount)
        where IN : BackendRequest<OUT>
        where OUT : BackendResponse
    {
        ArgumentNullException.ThrowIfNull(request);
        LoadCachedRequest(request.ToJson(), request, responseProvider, successResponse, errorResponse, retryCount);
    }

    /// <summary>Stores the reply without expiry.</summary>
    protected void LoadCachedRequest<IN, OUT>(IN request, Func<BackendData, OUT> responseProvider,
        Action<OUT> successResponse, Action<OUT>? errorResponse, int retryCount)
        where IN : BackendRequest<OUT>
        where OUT : BackendResponse
    {
        ArgumentNullException.ThrowIfNull(successResponse);
        LoadCachedRequest(request, responseProvider, response =>
        {
            successResponse(response);
            return (long?)null;
        }, errorResponse, retryCount);
    }

    /// <summary>Stores the reply until the fixed instant <paramref name="expiresAt"/>.</summary>
    protected void LoadCachedRequest<IN, OUT>(IN request, Func<BackendData, OUT> responseProvider, long expiresAt,
        Action<OUT> successResponse, Action<OUT>? errorResponse, int retryCount)
        where IN : BackendRequest<OUT>
        where OUT : BackendResponse
    {
        ArgumentNullException.ThrowIfNull(successResponse);
        LoadCachedRequest(request, responseProvider, response =>
        {
            successResponse(response);
            return (long?)expiresAt;
        }, errorResponse, retryCount);
    }

    protected void InvalidateCache(string key) => CacheService.Remove(CACHE_KEY_PREFIX + key);

    /// <summary>A configuration property, cached without expiry: fetched again only when the cache version changes.</summary>
    protected void LoadProperty(string shortCode, Action<GetPropertyResponse> successResponse,
        Action<GetPropertyResponse>? errorResponse, int retryCount) =>
        LoadCachedRequest(new GetPropertyRequest().SetPropertyShortCode(shortCode), data => new GetPropertyResponse(data),
            successResponse, errorResponse, retryCount);

    /// <summary>A configuration property set, cached without expiry.</summary>
    protected void LoadPropertySet(string shortCode, Action<GetPropertySetResponse> successResponse,
        Action<GetPropertySetResponse>? errorResponse, int retryCount) =>
        LoadCachedRequest(new GetPropertySetRequest().SetPropertySetShortCode(shortCode), data => new GetPropertySetResponse(data),
            successResponse, errorResponse, retryCount);

    /// <summary>The whole property document read as a <typeparamref name="T"/>.</summary>
    protected void LoadProperty<T>(string propertyShortCode, Action<T?> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadProperty(propertyShortCode,
            response => ReadThen(() => deserializer.Deserialize<BackendData, T>(response.Property), successCallback, errorCallback),
            response => ReportPropertyError(response, errorCallback), DEFAULT_RETRY_COUNT);
    }

    /// <summary>The object under <paramref name="field"/> of the property document read as a <typeparamref name="T"/>.</summary>
    protected void LoadProperty<T>(string propertyShortCode, string field, Action<T?> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadProperty(propertyShortCode,
            response => ReadThen(() => deserializer.Deserialize<BackendData, T>(response.Property?.GetData(field)), successCallback, errorCallback),
            response => ReportPropertyError(response, errorCallback), DEFAULT_RETRY_COUNT);
    }

    /// <summary>The list under <paramref name="field"/> of the property document read element by element.</summary>
    protected void LoadProperty<T>(string propertyShortCode, string field, Action<List<T>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadProperty(propertyShortCode,
            response => ReadThen(() => deserializer.DeserializeList<BackendData, T>(response.Property?.GetDataList(field)), successCallback, errorCallback),
            response => ReportPropertyError(response, errorCallback), DEFAULT_RETRY_COUNT);
    }

    /// <summary>The named-event reply over cached data; the response provider of cached named events.</summary>
    protected static LogEventResponse LogEventResponseProvider(BackendData data) => new(data);

    private static void ReportPropertyError(BackendResponse response, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        if (errorCallback is not null)
        {
            errorCallback(response.Errors?.BaseData ?? new Dictionary<string, object?>());
        }
    }

    // Only replies are stored, so the text is a JSON object; one that no longer parses is dropped and fetched again.
    private bool TryReadCachedReply(string fullKey, out BackendData cached, out string cachedText)
    {
        cached = null!;
        cachedText = "";
        if (!CacheService.TryGet(fullKey, out var text) || text is null)
        {
            return false;
        }

        if (BackendJson.TryParse(text, out var error) is not { } data)
        {
            GameLog.Warning("Dropping an unreadable cached reply: " + error);
            CacheService.Remove(fullKey);
            return false;
        }

        cached = data;
        cachedText = text;
        return true;
    }
}
