/*
 * Passes one partner of the assigned relationship on to a portrait renderer and keeps the
 * relationship for reading back.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.relationship.view.ui.renderer;

/// <summary>The portrait of the partner on its side of the row.</summary>
public class UIRelationshipPortraitRenderer : Behaviour, IRenderer<RelationshipVO?>
{
    /// <summary>
    /// Read only when Data is set, so a later change shows at the next assignment.
    /// </summary>
    public RelationshipPartner partner;
    public FieldPlayerPortraitRenderer? portraitRenderer;

    private RelationshipVO? _relationship;

    public RelationshipVO? Data
    {
        get => _relationship;
        set
        {
            _relationship = value;
            if (Exists(portraitRenderer))
            {
                // A null relationship passes null on to the portrait.
                portraitRenderer.Data = partner == RelationshipPartner.left ? value?.firstPartner : value?.secondPartner;
            }
        }
    }
}
