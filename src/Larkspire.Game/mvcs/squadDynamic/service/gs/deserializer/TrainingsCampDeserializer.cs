using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;

/// <summary>
/// One camp of the catalogue into the model's record of its text id, so a reload fills the cards already shown.
/// Absent keys keep the held values; a camp without an id reads as none.
/// </summary>
public class TrainingsCampDeserializer : BaseDeserializer, IDeserializer<BackendData, TrainingsCampVO>
{
    private readonly IModel<TrainingsCampVO> model;

    public TrainingsCampDeserializer(IModel<TrainingsCampVO> model)
    {
        ArgumentNullException.ThrowIfNull(model);
        this.model = model;
    }

    public TrainingsCampVO? Deserialize(BackendData? data)
    {
        if (data is null || model.GetById(ObjectId.FromString(data.GetString("id"))) is not { } camp)
        {
            return null;
        }

        camp.updateTimeStamp = GameTimer.Now;
        DeserializeValue(data.GetInt("freshnes"), ref camp.freshnes);
        DeserializeValue(data.GetInt("moral"), ref camp.moral);
        DeserializeValue(data.GetInt("form"), ref camp.form);
        DeserializeValue(data.GetInt("stars"), ref camp.stars);
        DeserializeValue(data.GetString("id"), ref camp.trainingsCampId);
        DeserializeValue(data.GetLong("currency1"), ref camp.currency1);
        DeserializeValue(data.GetLong("currency2"), ref camp.currency2);
        return camp;
    }

    public BackendData? Serialize(TrainingsCampVO? obj) => throw new NotImplementedException();
}
