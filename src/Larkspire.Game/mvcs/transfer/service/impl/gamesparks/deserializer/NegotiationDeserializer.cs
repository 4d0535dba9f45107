using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a negotiation into the model's record of its id, with its player; the terms and states come with the
/// negotiation feature.
/// </summary>
public class NegotiationDeserializer : BaseDeserializer, IDeserializer<BackendData, NegotiationVO>
{
    private readonly IModel<NegotiationVO> negotiationModel;
    private readonly IFieldPlayerModel fieldPlayerModel;

    public NegotiationDeserializer(IModel<NegotiationVO> negotiationModel, IFieldPlayerModel fieldPlayerModel)
    {
        this.negotiationModel = negotiationModel;
        this.fieldPlayerModel = fieldPlayerModel;
    }

    public NegotiationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var id = objectIdSerializer.Deserialize(data.GetData("_id")) ?? throw new InvalidDataException("A negotiation without an id");
        var negotiation = negotiationModel.GetById(id)!;
        if (objectIdSerializer.Deserialize(data.GetData("fieldPlayerId")) is { } playerId)
        {
            negotiation.fieldPlayer = fieldPlayerModel.GetById(playerId);
        }

        negotiation.updateTimeStamp = GameTimer.Now;
        return negotiation;
    }

    public BackendData? Serialize(NegotiationVO? obj) => throw new NotImplementedException();
}
