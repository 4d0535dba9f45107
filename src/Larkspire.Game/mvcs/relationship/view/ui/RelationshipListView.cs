using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.relationship.model.vo;

namespace com.quorvane.larkspire.mvcs.relationship.view.ui;

/// <summary>The list of the own club's relationships between players.</summary>
public class RelationshipListView : ListView<RelationshipVO>
{
}
