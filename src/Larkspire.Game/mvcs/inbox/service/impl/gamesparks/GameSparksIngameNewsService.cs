/*
 * Fetches the news list with one request and passes the parsed items to the caller.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;

/// <summary>Loads every in-game news article; a reply without a list holds none.</summary>
public class GameSparksIngameNewsService : GameSparksBaseService, IIngameNewsService
{
    public const string NEWS_KEY = "ingameNews";

    public void LoadIngameNews(Action<List<IngameNewsVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Checked before sending, so a missing callback fails at the caller and not when the reply
        // arrives; errorCallback may be null.
        ArgumentNullException.ThrowIfNull(callback);
        SendAndRead(new LogEventRequest_getIngameNews(),
            response => deserializer.DeserializeList<BackendData, IngameNewsVO>(response.ScriptData?.GetDataList(NEWS_KEY)),
            callback, errorCallback, DEFAULT_RETRY_COUNT);
    }
}
