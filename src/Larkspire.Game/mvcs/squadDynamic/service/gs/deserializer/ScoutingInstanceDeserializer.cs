/*
 * Reads one scouting run from a backend document and links it to its player. The document carries
 * just the player's id, so Deserialize copies the run's own values and then asks the field player
 * model for the player.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;

/// <summary>A scouting run, always into a new record; its player is the field player model's record of that id.</summary>
public class ScoutingInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, FieldPlayerScoutingInstanceVO>
{
    private readonly IFieldPlayerModel fieldPlayerModel;

    public ScoutingInstanceDeserializer(IFieldPlayerModel fieldPlayerModel)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayerModel);
        this.fieldPlayerModel = fieldPlayerModel;
    }

    public FieldPlayerScoutingInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // The id is set in the initializer, while the values below are passed by ref to
        // DeserializeValue, which needs the finished instance and plain fields to write to.
        var instance = new FieldPlayerScoutingInstanceVO { id = objectIdSerializer.Deserialize(data.GetData("_id")) };
        DeserializeValue(data.GetLong("finishTimeStamp"), ref instance.finishTimeStamp);
        DeserializeValue(data.GetInt("level"), ref instance.level);
        DeserializeValue(data.GetInt("finishInstantCost"), ref instance.finishInstantCost);
        // The player is looked up and not built here, so the run shares the model's object, and
        // changes to that player show through the run too.
        instance.fieldPlayer = fieldPlayerModel.GetById(objectIdSerializer.Deserialize(data.GetData("fieldPlayerId")));
        return instance;
    }

    public BackendData? Serialize(FieldPlayerScoutingInstanceVO? obj) => throw new NotImplementedException();
}
