/*
 * Sends the fan registration and the fan bonus request to the backend and turns bonus data into a
 * FanBonusVO. RegisterAsFan drops the reply's content and reports only success, while LoadFanBonus
 * reads the whole script data as the bonus.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.fans.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.impl.gs;

/// <summary>The backend side of the fans: the fan bonus and the registration as another manager's fan.</summary>
public class GameSparksFanService : GameSparksBaseService, IFanService
{
    public void RegisterAsFan(string? benificiaryPlayerId, Action success, Action<IReadOnlyDictionary<string, object?>> failure)
    {
        ArgumentNullException.ThrowIfNull(success);
        Send(new LogEventRequest_registerFan().Set_benificiaryPlayerId(benificiaryPlayerId), _ => success(),
            response => failure?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadFanBonus(Action<FanBonusVO> success, Action<IReadOnlyDictionary<string, object?>> failure) =>
        SendAndRead(new LogEventRequest_getFanBonus(), response => deserializer.Deserialize<BackendData, FanBonusVO>(response.ScriptData)!,
            success, failure, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Brings each accepted shape to BackendData and then uses the same conversion as LoadFanBonus,
    /// without a request. An OrderedDictionary also matches IDictionary, so its arm stands first
    /// and avoids the copy that other dictionaries need. Null and other types give null.
    /// </summary>
    public FanBonusVO? DeserializeFanBonusFromObject(object? obj) => obj switch
    {
        BackendData data => deserializer.Deserialize<BackendData, FanBonusVO>(data),
        OrderedDictionary<string, object?> map => deserializer.Deserialize<BackendData, FanBonusVO>(new BackendData(map)),
        IDictionary<string, object?> map => deserializer.Deserialize<BackendData, FanBonusVO>(new BackendData(new OrderedDictionary<string, object?>(map))),
        _ => null,
    };
}
