/*
 * Writes one name to the label on each assignment of Data and stores nothing.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.relationship.view.ui.renderer;

/// <summary>The second partner's last name.</summary>
public class UIRelationshipPartnerNameRenderer : LabelRenderer, IRenderer<RelationshipVO?>
{
    public RelationshipVO? Data
    {
        get => throw new NotImplementedException();
        // A null at any step of the chain ends as empty text.
        set => SetText(value?.secondPartner?.lastName ?? string.Empty);
    }
}
