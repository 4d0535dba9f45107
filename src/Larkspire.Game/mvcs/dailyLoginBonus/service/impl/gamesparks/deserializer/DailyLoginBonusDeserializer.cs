/*
 * Turns one table row and its pot entries into value objects. Deserialize reads the row's own
 * values and calls ReadEntry for each pot entry, which settles the type first, because the type
 * decides which fields hold the prize and which default weight applies. The reward itself is read
 * by the injected deserializer.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.gamesparks.deserializer;

/// <summary>Reads one row of the bonus table with its pot; an unknown pot type by number makes the table unreadable.</summary>
public class DailyLoginBonusDeserializer : BaseDeserializer, IDeserializer<BackendData, DailyLoginBonusVO>
{
    public const string UNKNOWN_TYPE = "Unknown reward type: ";
    /// <summary>
    /// Weight of a full Reward entry that names no probability; the other types get 0 in that case.
    /// </summary>
    public const int DEFAULT_REWARD_WEIGHT = 100;

    private readonly IDeserializer<BackendData, RewardVO> rewardDeserializer;

    public DailyLoginBonusDeserializer(IDeserializer<BackendData, RewardVO> rewardDeserializer)
    {
        ArgumentNullException.ThrowIfNull(rewardDeserializer);
        this.rewardDeserializer = rewardDeserializer;
    }

    public DailyLoginBonusVO? Deserialize(BackendData? data)
    {
        if (data is null)
            return null;
        var row = new DailyLoginBonusVO
        {
            minDays = data.GetInt("minDays") ?? 0,
            isMilestone = data.GetBoolean("isMilestone") ?? false,
        };
        foreach (var entry in data.GetDataList("pot") ?? [])
            row.pot.Add(ReadEntry(entry));
        return row;
    }

    public BackendData? Serialize(DailyLoginBonusVO? obj) => throw new NotImplementedException();

    private DailyLoginBonusPotVO ReadEntry(BackendData data)
    {
        var entry = new DailyLoginBonusPotVO { type = ReadType(data) };
        switch (entry.type)
        {
            case DailyLoginBonusPotRewardType.Currency2:
                entry.reward.currency2 = data.GetInt("amount") ?? 0;
                break;
            // Only the list's name is known at this point; the item is drawn from that list when
            // the prize is calculated.
            case DailyLoginBonusPotRewardType.RandomItem:
                entry.possibleRewardItem = data.GetString("itemReward");
                break;
            case DailyLoginBonusPotRewardType.Reward:
                entry.reward = rewardDeserializer.Deserialize(data.GetData("reward")) ?? new RewardVO();
                break;
        }

        // An explicit probability wins, even 0. Without one, a Reward entry weighs 100 and a
        // Currency2 or RandomItem entry 0.
        entry.Probability = data.GetInt("probability") ?? (entry.type == DailyLoginBonusPotRewardType.Reward ? DEFAULT_REWARD_WEIGHT : 0);
        return entry;
    }

    /// <summary>A type as a number or a name; an absent type or an unknown name counts as coins.</summary>
    public static DailyLoginBonusPotRewardType ReadType(BackendData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // A number must match a defined member, otherwise the exception leaves Deserialize and no
        // row is returned.
        if (data.GetInt("type") is { } number)
        {
            return Enum.IsDefined((DailyLoginBonusPotRewardType)number)
                ? (DailyLoginBonusPotRewardType)number
                : throw new ArgumentOutOfRangeException(nameof(data), number, UNKNOWN_TYPE + number);
        }

        // Names are case-sensitive, so "RandomItem" matches but "randomItem" falls back to
        // Currency2. Enum.TryParse also accepts digits in a string, so the int.TryParse test keeps
        // such text from being taken as a name.
        return Enum.TryParse<DailyLoginBonusPotRewardType>(data.GetString("type"), false, out var named) && Enum.IsDefined(named)
            && !int.TryParse(data.GetString("type"), out _)
            ? named
            : DailyLoginBonusPotRewardType.Currency2;
    }
}
