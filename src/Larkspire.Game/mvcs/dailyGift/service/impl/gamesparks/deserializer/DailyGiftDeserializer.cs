using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.dailyGift.service.impl.gamesparks.deserializer;

/// <summary>Reads a daily gift; missing values stay 0, false or nothing, and empty data is no gift.</summary>
public class DailyGiftDeserializer : IDeserializer<BackendData, DailyGiftVO>
{
    public DailyGiftVO? Deserialize(BackendData? data)
    {
        if (data is null || data.Count == 0)
            return null;
        return new DailyGiftVO
        {
            rewardType = RewardType(data["rewardType"]),
            rewardAmount = data.GetLong("rewardAmount") ?? 0,
            collected = data.GetBoolean("collected") ?? false,
            rolledDay = data.GetInt("rolledDay") ?? 0,
        };
    }

    public BackendData? Serialize(DailyGiftVO? obj) => throw new NotImplementedException();

    // A number or a member name; anything else is nothing.
    private static DailyGiftRewardType RewardType(object? value) => value switch
    {
        string name when Enum.TryParse<DailyGiftRewardType>(name, out var parsed) && Enum.IsDefined(parsed) => parsed,
        double number when Enum.IsDefined((DailyGiftRewardType)(int)number) => (DailyGiftRewardType)(int)number,
        _ => DailyGiftRewardType.nothing,
    };
}
