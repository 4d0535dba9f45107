using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.relationship.view.ui;

/// <summary>The rows of the relationship list.</summary>
public class UIRelationshipList : UIList<RelationshipVO>
{
}
