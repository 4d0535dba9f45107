/*
 * Turns an assigned relationship into label text at once, without keeping it.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.relationship.view.ui.renderer;

/// <summary>The first partner's last name.</summary>
public class UIRelationshipFieldPlayerNameRenderer : LabelRenderer, IRenderer<RelationshipVO?>
{
    public RelationshipVO? Data
    {
        get => throw new NotImplementedException();
        // A null relationship, partner or name gives empty text, which clears the name shown
        // before.
        set => SetText(value?.firstPartner?.lastName ?? string.Empty);
    }
}
