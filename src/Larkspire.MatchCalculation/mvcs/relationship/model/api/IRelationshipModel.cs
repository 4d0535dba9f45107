using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.vo;

namespace com.quorvane.larkspire.mvcs.relationship.model.api;

/// <summary>The relationships between players; only loaded records take part in a query, in the store's order.</summary>
public interface IRelationshipModel : IModel<RelationshipVO>
{
    /// <summary>A loaded enmity of the player's club names him, active or not.</summary>
    bool FieldPlayerHasEnemies(FieldPlayerVO? fieldPlayer);

    /// <summary>The loaded relationships of the club that are not switched inactive.</summary>
    List<RelationshipVO> GetActiveByClubId(ObjectId? clubId);

    /// <summary>The loaded relationships of the club, active or not.</summary>
    List<RelationshipVO> GetByClubId(ObjectId? clubId);

    /// <summary>The loaded relationships of the club that name the player as either partner, of any kind.</summary>
    List<RelationshipVO> GetByFieldPlayerIdAndClubId(ObjectId? fieldPlayerId, ObjectId? clubId);

    /// <summary>The other partner of the player; none when he is neither.</summary>
    FieldPlayerVO? GetPartner(RelationshipVO relationship, ObjectId? fieldPlayerId);
}
