/*
 * Sends the load and claim requests for the login bonus and reads either reply with the same Read
 * method. The inherited SendAndRead receives the callbacks and the default retry count.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.gamesparks;

/// <summary>The streak state and the claim over the backend; both replies carry "dailyLoginBonusInstance".</summary>
public class GameSparksDailyLoginBonusService : GameSparksBaseService, IDailyLoginBonusService
{
    public const string INSTANCE_KEY = "dailyLoginBonusInstance";

    public void LoadDailyLoginBonusInstance(Action<DailyLoginBonusInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        SendAndRead(new LogEventRequest_getDailyLoginBonusInstance(), Read, callback, errorCallback, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// The reward travels with the claim in serialized form, so for a random item the request
    /// carries the item that was drawn.
    /// </summary>
    public void ApplyDailyLoginBonus(RewardVO reward, Action<DailyLoginBonusInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        SendAndRead(new LogEventRequest_applyDailyLoginReward().Set_reward(deserializer.Serialize<RewardVO, BackendData>(reward)),
            Read, callback, errorCallback, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Unlike a missing daily gift, a missing instance is no error here: null reaches the callback,
    /// whose parameter is nullable.
    /// </summary>
    private DailyLoginBonusInstanceVO? Read(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, DailyLoginBonusInstanceVO>(response.ScriptData?.GetData(INSTANCE_KEY));
}
