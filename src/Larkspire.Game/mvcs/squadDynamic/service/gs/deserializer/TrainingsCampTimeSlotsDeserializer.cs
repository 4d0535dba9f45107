/*
 * Updates the training camp time slots held in the model from a backend document. Deserialize
 * finds the record by the own club's id, stamps it with the current game time and writes the match
 * days and opening hours into it, so holders of that record see the new values.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;

/// <summary>The camp window into the model's one record, kept under the own club's id; none without an own club.</summary>
public class TrainingsCampTimeSlotsDeserializer : BaseDeserializer, IDeserializer<BackendData, TrainingsCampTimeSlotsVO>
{
    private readonly IModel<TrainingsCampTimeSlotsVO> model;
    private readonly IClubModel clubModel;

    public TrainingsCampTimeSlotsDeserializer(IModel<TrainingsCampTimeSlotsVO> model, IClubModel clubModel)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(clubModel);
        this.model = model;
        this.clubModel = clubModel;
    }

    public TrainingsCampTimeSlotsVO? Deserialize(BackendData? data)
    {
        // The document names no club, so the key comes from the club model. If the lookup yields
        // no record, the read ends here with nothing written.
        if (data is null || model.GetById(clubModel.MyClub?.id) is not { } slots)
        {
            return null;
        }

        // Stamped for every document that reaches a record, even one that carries neither of the
        // two keys below.
        slots.updateTimeStamp = GameTimer.Now;
        DeserializeValue(data.GetIntList("matchDays"), ref slots.matchDays);
        DeserializeValue(data.GetFloat("openHoursInAdvance"), ref slots.openHoursInAdvance);
        return slots;
    }

    public BackendData? Serialize(TrainingsCampTimeSlotsVO? obj) => throw new NotImplementedException();
}
