/*
 * Merges a backend negotiation record into the object the negotiation model holds, so whoever
 * already has that object sees the new values. Deserialize finds the target first, then resolves
 * player and clubs through their models, hands the four sets of terms to the injected
 * deserializers, and ends with state and abort reason. Those last two have their own methods
 * because a number out of range must not stop the reading. Nothing is written back to the backend.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a negotiation into the model's live object of its id. References and terms are set on every reading, so
/// an absent one clears its field; numbers and flags change only when sent. A record without an id gives an
/// object the model never holds.
/// </summary>
public class NegotiationDeserializer : BaseDeserializer, IDeserializer<BackendData, NegotiationVO>
{
    /// <summary>
    /// Serves both fieldPlayerOffer and fieldPlayerClaims, which have the same shape on the wire.
    /// </summary>
    private readonly IDeserializer<BackendData, FieldPlayerContractTermsVO> contractTermsDeserializer;
    private readonly IDeserializer<BackendData, ClubContractTermsVO> clubContractTermsDeserializer;
    /// <summary>
    /// Supplies the object to be updated, while the player and club models only supply references
    /// to put into it.
    /// </summary>
    private readonly INegotiationModel negotiationModel;
    private readonly IFieldPlayerModel fieldPlayerModel;
    private readonly IClubModel clubModel;

    public NegotiationDeserializer(IDeserializer<BackendData, FieldPlayerContractTermsVO> contractTermsDeserializer,
        IDeserializer<BackendData, ClubContractTermsVO> clubContractTermsDeserializer, INegotiationModel negotiationModel,
        IFieldPlayerModel fieldPlayerModel, IClubModel clubModel)
    {
        this.contractTermsDeserializer = contractTermsDeserializer;
        this.clubContractTermsDeserializer = clubContractTermsDeserializer;
        this.negotiationModel = negotiationModel;
        this.fieldPlayerModel = fieldPlayerModel;
        this.clubModel = clubModel;
    }

    /// <summary>
    /// Null data gives null and touches no model. Otherwise the fields are written one by one into
    /// the live object, not into a copy.
    /// </summary>
    public NegotiationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var id = objectIdSerializer.Deserialize(data.GetData("_id"));
        // The result for a known id is used without a null check, so this relies on the model to
        // answer a non-null id with an object.
        var negotiation = id is null ? new NegotiationVO() : negotiationModel.GetById(id)!;
        // Marks the time of this reading by the game's clock; the backend's own time of change
        // goes to lastModified below.
        negotiation.updateTimeStamp = GameTimer.Now;
        negotiation.fieldPlayer = fieldPlayerModel.GetById(objectIdSerializer.Deserialize(data.GetData("fieldPlayerId")));
        negotiation.initiatorId = data.GetString("initiatorId");
        negotiation.ownerId = data.GetString("ownerId");
        negotiation.initiatorClubId = objectIdSerializer.Deserialize(data.GetData("initiatorClubId"));
        negotiation.ownerClubId = objectIdSerializer.Deserialize(data.GetData("ownerClubId"));
        // The clubs are looked up by the ids assigned just above, so these two lines have to stay
        // after them.
        negotiation.initiatorClub = clubModel.GetById(negotiation.initiatorClubId);
        negotiation.ownerClub = clubModel.GetById(negotiation.ownerClubId);
        // A missing "clubOffer" comes back from the terms deserializer as null, so an offer from
        // an earlier reading does not linger.
        negotiation.clubOffer = clubContractTermsDeserializer.Deserialize(data.GetData("clubOffer"));
        negotiation.clubClaims = clubContractTermsDeserializer.Deserialize(data.GetData("clubClaims"));
        negotiation.fieldPlayerOffer = contractTermsDeserializer.Deserialize(data.GetData("fieldPlayerOffer"));
        negotiation.fieldPlayerClaims = contractTermsDeserializer.Deserialize(data.GetData("fieldPlayerClaims"));
        // From here on values are passed by ref, so one that was not sent leaves the live object's
        // value alone. A patience level of 0.5 stays 0.5 when the next record omits it.
        DeserializeValue(data.GetFloat("patienceLevel"), ref negotiation.patienceLevel);
        DeserializeValue(data.GetFloat("lastPatienceLevel"), ref negotiation.lastPatienceLevel);
        DeserializeValue(data.GetBoolean("timedOut"), ref negotiation.timedOut);
        // The wire key and the field differ in name here; the key belongs to the backend.
        DeserializeValue(data.GetBoolean("isDirectTransfer"), ref negotiation.isDirectNegotiation);
        DeserializeValue(data.GetBoolean("transferCompleted"), ref negotiation.transferCompleted);
        DeserializeValue(data.GetLong("lastModified"), ref negotiation.lastModified);
        DeserializeValue(data.GetBoolean("willBeRejected"), ref negotiation.willBeRejected);
        DeserializeValue(data.GetInt("managerPoints"), ref negotiation.managerPoints);
        ReadState(data, negotiation);
        ReadAbortReason(data, negotiation);
        return negotiation;
    }

    public BackendData? Serialize(NegotiationVO? obj) => throw new NotImplementedException();

    // A number too large for the enumeration cannot be read; the negotiation is then taken as ended.
    private static void ReadState(BackendData data, NegotiationVO negotiation)
    {
        try
        {
            DeserializeEnum(data, "state", ref negotiation.state);
        }
        catch (OverflowException)
        {
            // Ending the negotiation replaces whatever state the live object had before, so an
            // older state is not kept as if it were current.
            negotiation.state = NegotiationState.finished;
        }
    }

    /// <summary>
    /// Reads the key "abortedBy" into abortReason. Without the key the reason of an earlier reading
    /// stays.
    /// </summary>
    private static void ReadAbortReason(BackendData data, NegotiationVO negotiation)
    {
        if (!data.ContainsKey("abortedBy"))
        {
            return;
        }

        try
        {
            DeserializeEnum(data, "abortedBy", ref negotiation.abortReason);
        }
        catch (OverflowException)
        {
            // An unreadable number resets the reason to none, even if an earlier reading had set
            // one. The state is not touched here.
            negotiation.abortReason = NegotiationAbortReason.none;
        }
    }
}
