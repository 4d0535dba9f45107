using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;

namespace com.quorvane.larkspire.mvcs.relationship.model.impl;

public class RelationshipModel : BaseModel<RelationshipVO>, IRelationshipModel
{
    public bool FieldPlayerHasEnemies(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer?.id is not { } playerId || fieldPlayer.club?.id is not { } clubId)
        {
            return false;
        }

        return GetAll().Exists(relationship => relationship.relationshipType == RelationshipType.enmity
            && clubId.Equals(relationship.club?.id)
            && (playerId.Equals(relationship.firstPartner?.id) || playerId.Equals(relationship.secondPartner?.id)));
    }

    public List<RelationshipVO> GetActiveByClubId(ObjectId? clubId) =>
        clubId is null ? [] : GetAll().FindAll(relationship => !relationship.isInactive && clubId.Equals(relationship.club?.id));
}
