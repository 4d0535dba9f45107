/*
 * Tells friendship from enmity; none is a RelationshipVO's value until set.
 */
namespace com.quorvane.larkspire.mvcs.relationship.model.vo;

public enum RelationshipType
{
    none = 0,
    amity = 1,
    enmity = 2,
}
