/*
 * Turns the backend's data for one owned pack into the shared instance of that id and links it to
 * the shared pack definition. Repeated readings of an id update the same object, which matters
 * because the inventory removes packs by reference.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks.deserializer;

/// <summary>Reads an owned pack into the shared pack instance of its id.</summary>
public class BoosterPackInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, BoosterPackInstanceVO>
{
    private readonly IModel<BoosterPackInstanceVO> instanceModel;
    private readonly IModel<BoosterPackVO> packModel;

    public BoosterPackInstanceDeserializer(IModel<BoosterPackInstanceVO> instanceModel, IModel<BoosterPackVO> packModel)
    {
        ArgumentNullException.ThrowIfNull(instanceModel);
        ArgumentNullException.ThrowIfNull(packModel);
        this.instanceModel = instanceModel;
        this.packModel = packModel;
    }

    public BoosterPackInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // A missing and an empty id are both refused, since the id is what selects the shared
        // instance.
        if (data.GetString("id") is not { Length: > 0 } id)
        {
            GameLog.Warning("Skipped a pack instance without id");
            return null;
        }

        var instance = instanceModel.GetById(ObjectId.FromString(id))!;
        // Only the definition and the time stamp are set. Drops recorded when the pack was opened
        // stay on the instance.
        instance.boosterPack = packModel.GetById(ObjectId.FromString(data.GetString("packId")));
        instance.updateTimeStamp = GameTimer.Now;
        return instance;
    }

    /// <summary>
    /// Reading only; the inventory service writes a pack instance itself, field by field.
    /// </summary>
    public BackendData? Serialize(BoosterPackInstanceVO? obj) => throw new NotImplementedException();
}
