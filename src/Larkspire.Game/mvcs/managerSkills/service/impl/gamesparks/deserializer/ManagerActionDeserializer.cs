/*
 * Deserialize finds the action in the injected model by the record's id and fills that same object
 * through ref fields, so the caller receives the instance the model's lookup gave. Null data gives
 * null; writing is not supported and throws.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

/// <summary>Reads an applied action into the model's record of its id; "playerId" comes as plain hex text.</summary>
public class ManagerActionDeserializer : BaseDeserializer, IDeserializer<BackendData, ManagerActionVO>
{
    private readonly IManagerActionModel model;

    public ManagerActionDeserializer(IManagerActionModel model) => this.model = model;

    public ManagerActionVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Read first because the model lookup needs it; a record whose id reads as null throws
        // here, before any action is touched.
        var id = objectIdSerializer.Deserialize(data.GetData("_id")) ?? throw new InvalidDataException("A manager action without an id");
        var action = model.GetById(id)!;
        DeserializeValue(ObjectId.FromString(data.GetString("playerId")), ref action.playerId);
        DeserializeValue(objectIdSerializer.Deserialize(data.GetData("seasonId")), ref action.seasonId);
        DeserializeEnum(data, "type", ref action.type, false);
        // Stamped after the fields, so an exception while reading them leaves the earlier stamp in
        // place.
        action.updateTimeStamp = GameTimer.Now;
        return action;
    }

    public BackendData? Serialize(ManagerActionVO? obj) => throw new NotImplementedException();
}
