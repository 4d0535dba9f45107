namespace com.quorvane.larkspire.mvcs.relationship.view.ui.renderer;

/// <summary>Which partner of a relationship a row's column shows.</summary>
public enum RelationshipPartner
{
    left = 0,
    right = 1,
}
