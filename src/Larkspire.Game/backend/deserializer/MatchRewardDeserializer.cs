/*
 * Turns the reward record of one match into a new MatchRewardVO. It looks nothing up in a model,
 * so reading the same data twice gives two separate objects. No data gives null, and only reading
 * is supported, since Serialize throws.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads the own club's rewards of a match as the backend reckons them.</summary>
public class MatchRewardDeserializer : BaseDeserializer, IDeserializer<BackendData, MatchRewardVO>
{
    public MatchRewardVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var reward = new MatchRewardVO();
        DeserializeValue(data.GetLong("ticketReward"), ref reward.ticketRewards);
        DeserializeValue(data.GetLong("betReward"), ref reward.betRewards);
        DeserializeValue(data.GetBoolean("isCollected"), ref reward.isCollected);
        // The stamp is the moment of this read; no time is taken from the data.
        reward.updateTimeStamp = GameTimer.Now;
        return reward;
    }

    public BackendData? Serialize(MatchRewardVO? obj) => throw new NotImplementedException();
}
