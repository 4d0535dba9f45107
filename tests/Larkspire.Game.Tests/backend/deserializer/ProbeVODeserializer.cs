/*
 * Reads a probe object by looking up its id in the model and filling the instance found there, so
 * the caller gets the model's own object and no new one is made here.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.deserializer;

/// <summary>A reader shaped as the features' are: it fills the live object the model holds for the id.</summary>
internal sealed class ProbeVODeserializer : BaseDeserializer, IDeserializer<BackendData, ProbeVO>
{
    private readonly IModel<ProbeVO> model;

    public ProbeVODeserializer(IModel<ProbeVO> model)
    {
        this.model = model;
    }

    public ProbeVO? Deserialize(BackendData? data)
    {
        // Null data or a lookup without a result ends the read before any field is touched.
        if (data is null || model.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } vo)
        {
            return null;
        }

        DeserializeValue(data, "name", ref vo.name);
        // A constant keeps the stamp independent of any clock.
        vo.updateTimeStamp = 1f;
        return vo;
    }

    public BackendData? Serialize(ProbeVO? obj) => throw new NotImplementedException();
}
