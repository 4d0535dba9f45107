/*
 * Reads one tier of the training property into the tier model's record. The id is made from the
 * name, so reading the same name again updates the same tier. TrainingDeserializer later finds
 * these records by tierId, not by name.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.playerTraining.service.gs.deserializer;

/// <summary>Reads a training tier into the record of its name, which is its identity.</summary>
public class TrainingsTierDeserializer : BaseDeserializer, IDeserializer<BackendData, TrainingsTierVO>
{
    private readonly IModel<TrainingsTierVO> tierModel;

    public TrainingsTierDeserializer(IModel<TrainingsTierVO> tierModel)
    {
        ArgumentNullException.ThrowIfNull(tierModel);
        this.tierModel = tierModel;
    }

    public TrainingsTierVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // The pattern rejects a null and an empty name alike, since the id below is made from it.
        if (data.GetString("name") is not { Length: > 0 } name)
        {
            throw new InvalidDataException("A training tier without a name");
        }

        // Equal names give equal ids, so a reload fills the object that trainings already refer
        // to.
        var tier = tierModel.GetById(ObjectId.FromString(name))!;
        tier.name = name;
        tier.updateTimeStamp = GameTimer.Now;
        // The number by which a training names its tier for a position.
        DeserializeValue(data.GetInt("tierId"), ref tier.tierId);
        DeserializeValue(data.GetInt("from"), ref tier.from);
        DeserializeValue(data.GetInt("to"), ref tier.to);
        DeserializeValue(data.GetInt("factor"), ref tier.factor);
        return tier;
    }

    public BackendData? Serialize(TrainingsTierVO? obj) => throw new NotImplementedException();
}
