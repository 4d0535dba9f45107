/*
 * Answers questions about relationships by filtering the full list of the base model. The queries
 * build on each other: first by club, then by activity or by player, with the enemy check on top.
 * A null id gives an empty list, false or null instead of an error.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;

namespace com.quorvane.larkspire.mvcs.relationship.model.impl;

/// <summary>The relationships by id. A placeholder made by an id lookup is not loaded and joins no query.</summary>
public class RelationshipModel : BaseModel<RelationshipVO>, IRelationshipModel
{
    public bool FieldPlayerHasEnemies(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer?.id is not { } playerId || fieldPlayer.club?.id is not { } clubId)
        {
            return false;
        }

        // The query by player and club does not look at isInactive, so an inactive enmity counts
        // as well.
        return GetByFieldPlayerIdAndClubId(playerId, clubId).Exists(relationship => relationship.relationshipType == RelationshipType.enmity);
    }

    public List<RelationshipVO> GetActiveByClubId(ObjectId? clubId) => GetByClubId(clubId).FindAll(relationship => !relationship.isInactive);

    public List<RelationshipVO> GetByClubId(ObjectId? clubId) =>
        clubId is null ? [] : GetAll().FindAll(relationship => clubId.Equals(relationship.club?.id));

    public List<RelationshipVO> GetByFieldPlayerIdAndClubId(ObjectId? fieldPlayerId, ObjectId? clubId) =>
        fieldPlayerId is null ? [] : GetByClubId(clubId).FindAll(relationship => IsPartner(relationship.firstPartner, fieldPlayerId) || IsPartner(relationship.secondPartner, fieldPlayerId));

    /// <summary>
    /// For a relationship between A and B, the id of A gives B and the id of B gives A; an id that
    /// is neither gives null. A null relationship throws.
    /// </summary>
    public FieldPlayerVO? GetPartner(RelationshipVO relationship, ObjectId? fieldPlayerId)
    {
        ArgumentNullException.ThrowIfNull(relationship);
        if (fieldPlayerId is null)
        {
            return null;
        }

        if (IsPartner(relationship.firstPartner, fieldPlayerId))
        {
            return relationship.secondPartner;
        }

        return IsPartner(relationship.secondPartner, fieldPlayerId) ? relationship.firstPartner : null;
    }

    /// <summary>
    /// Equals is called on the known id, so a missing partner, or one without an id, is no match
    /// rather than a failure.
    /// </summary>
    private static bool IsPartner(FieldPlayerVO? partner, ObjectId fieldPlayerId) => fieldPlayerId.Equals(partner?.id);
}
