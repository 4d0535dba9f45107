/*
 * Copies the amounts, time and consumed state of a letter's reward from backend data into the
 * reward model's record. The id picks the record, so it is read before any other value. Null data
 * gives null, while data without a usable id is an error.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.playerTraining.service.gs.deserializer;

/// <summary>Reads a letter's reward into the record of its id.</summary>
public class LetterRewardDeserializer : BaseDeserializer, IDeserializer<BackendData, LetterRewardVO>
{
    private readonly IModel<LetterRewardVO> rewardModel;

    public LetterRewardDeserializer(IModel<LetterRewardVO> rewardModel)
    {
        ArgumentNullException.ThrowIfNull(rewardModel);
        this.rewardModel = rewardModel;
    }

    public LetterRewardVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var reward = rewardModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id")))
            ?? throw new InvalidDataException("A letter reward without an id");
        // The fields go by ref, so the values land in the shared record itself and whoever holds
        // that reward sees them.
        DeserializeValue(data.GetInt("currency1"), ref reward.currency1);
        DeserializeValue(data.GetInt("currency2"), ref reward.currency2);
        DeserializeValue(data.GetLong("timeStamp"), ref reward.timeStamp);
        DeserializeValue(data.GetBoolean("isConsumed"), ref reward.isConsumed);
        return reward;
    }

    /// <summary>
    /// Rewards are only read here; writing one throws for any argument.
    /// </summary>
    public BackendData? Serialize(LetterRewardVO? obj) => throw new NotImplementedException();
}
