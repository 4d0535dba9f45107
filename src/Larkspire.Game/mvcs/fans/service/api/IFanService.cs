using com.quorvane.larkspire.mvcs.fans.model.vo;

namespace com.quorvane.larkspire.mvcs.fans.service.api;

/// <summary>The fan bonus and fan registration on the backend.</summary>
public interface IFanService
{
    void RegisterAsFan(string? benificiaryPlayerId, Action success, Action<IReadOnlyDictionary<string, object?>> failure);

    void LoadFanBonus(Action<FanBonusVO> success, Action<IReadOnlyDictionary<string, object?>> failure);

    /// <summary>A letter's fan bonus from a data object or a plain dictionary; none for anything else.</summary>
    FanBonusVO? DeserializeFanBonusFromObject(object? obj);
}
