/*
 * Turns backend data into a relationship by updating the record that the relationship model
 * returns for its id, rather than building a new one. The club and both partners are looked up by
 * id in their own models, so the relationship refers to the records those models hand out.
 * Conversion goes one way: Serialize throws.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.relationship.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a relationship into the model's record of its id, with the shared club and player records; a type that
/// names no kind, and an absent flag, keep what the record held.
/// </summary>
public class RelationshipDeserializer : BaseDeserializer, IDeserializer<BackendData, RelationshipVO>
{
    private readonly IRelationshipModel relationshipModel;
    private readonly IClubModel clubModel;
    private readonly IFieldPlayerModel fieldPlayerModel;

    public RelationshipDeserializer(IRelationshipModel relationshipModel, IClubModel clubModel, IFieldPlayerModel fieldPlayerModel)
    {
        this.relationshipModel = relationshipModel;
        this.clubModel = clubModel;
        this.fieldPlayerModel = fieldPlayerModel;
    }

    public RelationshipVO? Deserialize(BackendData? data)
    {
        // Without data, or when the model returns no record for the id, the result is null and no
        // field has been written.
        if (data is null || relationshipModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } relationship)
        {
            return null;
        }

        relationship.updateTimeStamp = GameTimer.Now;
        // Club and partners are replaced on every read by whatever the lookup returns, unlike the
        // type and the flag below, which can keep their old value.
        relationship.club = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubId")));
        relationship.firstPartner = fieldPlayerModel.GetById(objectIdSerializer.Deserialize(data.GetData("fp1")));
        relationship.secondPartner = fieldPlayerModel.GetById(objectIdSerializer.Deserialize(data.GetData("fp2")));
        ReadType(data, relationship);
        // Passed by ref, so isInactive has to stay a field; a property could not be passed this
        // way.
        DeserializeValue(data.GetBoolean("isInactive"), ref relationship.isInactive);
        return relationship;
    }

    public BackendData? Serialize(RelationshipVO? obj) => throw new NotImplementedException();

    private static void ReadType(BackendData data, RelationshipVO relationship)
    {
        // Parsing works on a copy that starts with the held type, so a value outside the enum
        // never reaches the record, and an untouched copy just writes the same type back.
        var type = relationship.relationshipType;
        DeserializeEnum(data, "type", ref type, false);
        if (Enum.IsDefined(type))
        {
            relationship.relationshipType = type;
        }
    }
}
