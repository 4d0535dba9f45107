/*
 * Builds a localization key from the relationship's type and shows the text found for it, or empty
 * text for no relationship.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.relationship.view.ui.renderer;

/// <summary>The kind of the relationship in a word.</summary>
public class UIRelationshipTypeRenderer : LabelRenderer, IRenderer<RelationshipVO?>
{
    public const string KeyPrefix = "relationship_short_";

    public RelationshipVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is null)
            {
                SetText(string.Empty);
                return;
            }

            var key = KeyPrefix + value.relationshipType;
            // A key without a text is shown itself, so a missing entry appears as the prefix plus
            // the type.
            SetText(Localization.Get(key) ?? key);
        }
    }
}
