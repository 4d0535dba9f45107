/*
 * Assigning a letter picks two players by its type, then fills the label with their names and the
 * localized kind of bond. Letters of other types, or without a relationshipType, leave the label
 * as it was.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A bond between two players made or broken; a broken one names the player who stayed first.</summary>
public class RelationshipLetterRenderer : AbstractLetterDetailRenderer
{
    public UiLabel? label;
    public LetterVO? _data;

    public override LetterVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null || !TryGetFieldPlayerEntities(value, out var first, out var second) || LetterValues.Text(value, "relationshipType") is not { } type)
            {
                return;
            }

            // The relationship type is appended to its key exactly as the letter gives it, with no
            // case conversion, so the texts must use the same spelling.
            NGUIUtils.LocalizeLabel(label, LetterValues.BodyKey(value.letterType), new Dictionary<string, string>
            {
                ["my_managername"] = LetterValues.ManagerName(value),
                ["fp1_name"] = FullName(first),
                ["fp2_name"] = FullName(second),
                ["relationshipType"] = Localization.Get("relationship_" + type) ?? string.Empty,
            });
        }
    }

    /// <summary>
    /// The result tells only whether the letter type is one of the two known ones. It can be true
    /// while either player is null, because the entity is missing from the letter, so callers must
    /// still handle null.
    /// </summary>
    public bool TryGetFieldPlayerEntities(LetterVO letter, out FieldPlayerVO? first, out FieldPlayerVO? second)
    {
        (EntityKeys First, EntityKeys Second)? keys = letter.letterType switch
        {
            LetterType.RelationshipCreated => (EntityKeys.fieldPlayer1, EntityKeys.fieldPlayer2),
            LetterType.RelationshipDropped => (EntityKeys.stayedFieldPlayer, EntityKeys.leftFieldPlayer),
            _ => null,
        };
        first = keys is { } pair ? LetterUtil.GetEntityByKey<FieldPlayerVO>(letter, pair.First) : null;
        second = keys is { } both ? LetterUtil.GetEntityByKey<FieldPlayerVO>(letter, both.Second) : null;
        return keys is not null;
    }

    /// <summary>
    /// A missing player gives an empty name, so the rest of the sentence is still shown.
    /// </summary>
    private static string FullName(FieldPlayerVO? player) => player is null ? string.Empty : player.firstName + " " + player.lastName;
}
