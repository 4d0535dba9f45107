/*
 * Turns one backend instance into the record that the instance model keeps for its id, so repeated
 * reads update the same object. The level, player and skin are named by id in the data and
 * resolved through their own models, which links the instance to shared records and not to copies.
 * Data without a usable id ends the read before any model is asked.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.building.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a building instance into its shared record. The skin is replaced on every read; the device's own
/// notification flag is never touched, so it survives a reload.
/// </summary>
public class BuildingInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, BuildingInstanceVO>
{
    private readonly IModel<BuildingInstanceVO> instanceModel;
    private readonly IModel<BuildingVO> buildingModel;
    private readonly IPlayerModel playerModel;
    private readonly IModel<BuildingSkinVO> skinModel;

    public BuildingInstanceDeserializer(IModel<BuildingInstanceVO> instanceModel, IModel<BuildingVO> buildingModel, IPlayerModel playerModel,
        IModel<BuildingSkinVO> skinModel)
    {
        // All four models are needed during a read, so a missing one fails at construction and not
        // at the first reply.
        ArgumentNullException.ThrowIfNull(instanceModel);
        ArgumentNullException.ThrowIfNull(buildingModel);
        ArgumentNullException.ThrowIfNull(playerModel);
        ArgumentNullException.ThrowIfNull(skinModel);
        this.instanceModel = instanceModel;
        this.buildingModel = buildingModel;
        this.playerModel = playerModel;
        this.skinModel = skinModel;
    }

    /// <summary>None for no data, and for data without an id: it names no instance to fill.</summary>
    public BuildingInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null || objectIdSerializer.Deserialize(data.GetData("_id")) is not { } id)
        {
            return null;
        }

        // Holders of this instance see every assignment below at once, since the record is filled
        // in place.
        var instance = instanceModel.GetById(id)!;
        // The device's game clock at reading time, not a value from the data.
        instance.updateTimeStamp = GameTimer.Now;
        DeserializeValue(data.GetLong("startTime"), ref instance.startTime);
        DeserializeValue(data.GetLong("endTime"), ref instance.endTime);
        DeserializeValue(data.GetBoolean("isRunning"), ref instance.isRunning);
        // A missing or empty skinId resets the skin to null, the level's own look. The building
        // and the player behave differently: without their ids they keep what an earlier read set.
        instance.currentSkin = data.GetString("skinId") is { Length: > 0 } skinId ? skinModel.GetById(skinId) : null;
        if (data.GetString("buildingId") is { Length: > 0 } buildingId)
        {
            // The level may be named before the catalogue has been read; the reference then points
            // to the record that BuildingListDeserializer fills later.
            instance.building = buildingModel.GetById(buildingId);
        }

        if (data.GetString("playerId") is { Length: > 0 } playerId)
        {
            instance.player = playerModel.GetById(playerId);
        }

        return instance;
    }

    public BackendData? Serialize(BuildingInstanceVO? obj) => throw new NotImplementedException();
}
