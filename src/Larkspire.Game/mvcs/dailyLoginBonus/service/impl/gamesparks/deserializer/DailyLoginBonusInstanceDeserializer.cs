/*
 * Turns the backend's streak record into a DailyLoginBonusInstanceVO. The plain fields are read
 * here, while a drawn prize gets its type from DailyLoginBonusDeserializer.ReadType and its
 * content from the injected reward deserializer. It works in the reading direction only.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the streak state; "nextReward" {"type", "reward"} is the prize the backend drew for this login, which the
/// device shows and credits instead of drawing its own.
/// </summary>
public class DailyLoginBonusInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, DailyLoginBonusInstanceVO>
{
    private readonly IDeserializer<BackendData, RewardVO> rewardDeserializer;

    public DailyLoginBonusInstanceDeserializer(IDeserializer<BackendData, RewardVO> rewardDeserializer)
    {
        ArgumentNullException.ThrowIfNull(rewardDeserializer);
        this.rewardDeserializer = rewardDeserializer;
    }

    public DailyLoginBonusInstanceVO? Deserialize(BackendData? data)
    {
        // Null stands for "no record", which a caller can tell apart from a real record whose
        // streak is 0.
        if (data is null || data.Count == 0)
            return null;
        // A number missing from the data becomes 0, while a missing shortCode has no such
        // fallback.
        var instance = new DailyLoginBonusInstanceVO
        {
            streak = data.GetInt("streak") ?? 0,
            highestStreak = data.GetInt("highestStreak") ?? 0,
            lastMilestoneCollected = data.GetInt("lastMilestoneCollected") ?? 0,
            lastLoginDay = data.GetLong("lastLoginDay") ?? 0,
            lastRewardCollectedDay = data.GetLong("lastRewardCollectedDay") ?? 0,
            shortCode = data.GetString("shortCode"),
        };
        // Without "nextReward" this is skipped and no pot is created. A pot created here has a
        // reward that is not null, since an unreadable one becomes an empty RewardVO.
        if (data.GetData("nextReward") is { } next)
        {
            instance.nextReward = new DailyLoginBonusPotVO
            {
                type = DailyLoginBonusDeserializer.ReadType(next),
                reward = rewardDeserializer.Deserialize(next.GetData("reward")) ?? new RewardVO(),
            };
        }

        return instance;
    }

    public BackendData? Serialize(DailyLoginBonusInstanceVO? obj) => throw new NotImplementedException();
}
