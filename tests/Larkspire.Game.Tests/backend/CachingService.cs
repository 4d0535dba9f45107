/*
 * Makes the inherited cached loads callable from tests by forwarding to them, with the default
 * retry count where a load takes one. The event loads differ in who sets the expiry: the success
 * function's result, a fixed time, or nobody for an entry that stays. The service works only after
 * its binder, cache and deserializer have been set, as its creator does.
 */
using com.quorvane.larkspire.backend;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend;

/// <summary>A backend service that opens the cached-request operations to the tests.</summary>
internal sealed class CachingService : GameSparksBaseService
{
    public void LoadEvent(LogEventRequest request, Func<LogEventResponse, long?> onSuccess, Action<LogEventResponse>? onError = null) =>
        LoadCachedRequest(request, LogEventResponseProvider, onSuccess, onError, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// The wrapper returns null so that the reply is stored; a 0 would keep it out of the cache.
    /// </summary>
    public void LoadEvent(string key, LogEventRequest request, Action<LogEventResponse> onSuccess) =>
        LoadCachedRequest(key, request, LogEventResponseProvider, response =>
        {
            onSuccess(response);
            return null;
        }, null, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// The expiry is a point in time on the cache's clock, in milliseconds, and not a duration.
    /// </summary>
    public void LoadEventUntil(LogEventRequest request, long expiresAt, Action<LogEventResponse> onSuccess) =>
        LoadCachedRequest(request, LogEventResponseProvider, expiresAt, onSuccess, null, DEFAULT_RETRY_COUNT);

    public void LoadEventForGood(LogEventRequest request, Action<LogEventResponse> onSuccess) =>
        LoadCachedRequest(request, LogEventResponseProvider, onSuccess, null, DEFAULT_RETRY_COUNT);

    public void Invalidate(string key) => InvalidateCache(key);

    public void Property(string shortCode, Action<GetPropertyResponse> onSuccess, Action<GetPropertyResponse>? onError) =>
        LoadProperty(shortCode, onSuccess, onError, DEFAULT_RETRY_COUNT);

    public void PropertySet(string shortCode, Action<GetPropertySetResponse> onSuccess) =>
        LoadPropertySet(shortCode, onSuccess, null, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Leaving out the retry count and taking an error dictionary selects the typed overload.
    /// </summary>
    public void PropertyAs<T>(string shortCode, Action<T?> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) =>
        LoadProperty(shortCode, onSuccess, onError);

    public void PropertyFieldAs<T>(string shortCode, string field, Action<T?> onSuccess) =>
        LoadProperty(shortCode, field, onSuccess, null);

    /// <summary>
    /// Same arguments as the single-object load above; only the callback's List parameter selects
    /// the list overload.
    /// </summary>
    public void PropertyListAs<T>(string shortCode, string field, Action<List<T>> onSuccess) =>
        LoadProperty(shortCode, field, onSuccess, null);
}
