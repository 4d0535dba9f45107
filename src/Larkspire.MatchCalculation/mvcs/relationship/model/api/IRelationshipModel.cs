using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.vo;

namespace com.quorvane.larkspire.mvcs.relationship.model.api;

/// <summary>The relationships between players; its further queries come with the relationship feature.</summary>
public interface IRelationshipModel : IModel<RelationshipVO>
{
    /// <summary>A loaded enmity of the player's club names him, active or not.</summary>
    bool FieldPlayerHasEnemies(FieldPlayerVO? fieldPlayer);

    /// <summary>The loaded relationships of the club that are not switched inactive.</summary>
    List<RelationshipVO> GetActiveByClubId(ObjectId? clubId);
}
