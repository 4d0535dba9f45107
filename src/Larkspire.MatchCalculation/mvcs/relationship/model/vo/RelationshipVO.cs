using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.relationship.model.vo;

/// <summary>A friendship or enmity between two players of one club.</summary>
public class RelationshipVO : BaseVO
{
    public ClubVO? club;

    public FieldPlayerVO? firstPartner;

    public FieldPlayerVO? secondPartner;

    public RelationshipType relationshipType;

    public bool isInactive;
}
