/*
 * Sends the load and collect requests for the daily gift and turns either reply into a DailyGiftVO
 * through the shared Read step. Both methods hand their callbacks and the default retry count to
 * the inherited SendAndRead.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.dailyGift.service.impl.gamesparks;

/// <summary>The daily gift over the backend; both replies carry the gift as "dailyGiftInstance".</summary>
public class GameSparksDailyGiftService : GameSparksBaseService, IDailyGiftService
{
    public const string INSTANCE_KEY = "dailyGiftInstance";

    public void LoadDailyGift(Action<DailyGiftVO> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getDailyGiftInstance(), Read, callback, errorCallback, DEFAULT_RETRY_COUNT);

    public void CollectDailyGift(Action<DailyGiftVO> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_collectDailyGift(), Read, callback, errorCallback, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Missing script data, a missing gift and an empty one all deserialize to null; the throw
    /// keeps null from being returned as a gift.
    /// </summary>
    private DailyGiftVO Read(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, DailyGiftVO>(response.ScriptData?.GetData(INSTANCE_KEY))
        ?? throw new InvalidDataException("The reply holds no daily gift.");
}
