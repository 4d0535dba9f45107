/*
 * Turns a letter's sender into one localized line on the label. Render picks a key by entity type,
 * and Named adds the name for clubs and field players. Upper then sets the text in capitals,
 * unless the label already shows that key with the same parameters. Setting Data is the only way
 * in, as its getter throws.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;

/// <summary>Who sent a letter, in capitals: the system, a club or its staff by name, a field player, or the sender's kind.</summary>
public class SenderRenderer : Behaviour, IRenderer<LetterEntityVO?>
{
    public const string NOT_SELECTED = "letter_not_selected";
    public const string SYSTEM = "letter_sendertype_system";
    public const string CLUB = "letter_sendertype_club";
    public const string FIELD_PLAYER = "letter_sendertype_fieldplayer";

    public UiLabel? label;

    public LetterEntityVO? Data
    {
        get => throw new NotImplementedException();
        set => Render(value);
    }

    private void Render(LetterEntityVO? entity)
    {
        // Named and Upper use the label without checking it again, so they rely on this test
        // having passed.
        if (!Exists(label))
        {
            return;
        }

        if (entity is null)
        {
            Upper(NOT_SELECTED);
            return;
        }

        label.SceneObject.SetActive(true);
        switch (entity.entityType)
        {
            case EntityType.System:
                Upper(SYSTEM);
                break;
            case EntityType.Club:
                // The name sent with the entity wins; an empty one falls back to the attached
                // club. An entity of another type casts to null, which leaves no name.
                var club = NonEmpty(entity.entityName) ?? (entity.entity as ClubVO)?.name;
                // Subtype None uses the plain club key; any other appends an underscore and its
                // converted name, so each such subtype needs its own localized text.
                var key = entity.entitySubType == EntitySubType.None ? CLUB : CLUB + "_" + StringUtil.CamelCaseToUnderScore(entity.entitySubType.ToString());
                Named(key, club);
                break;
            case EntityType.FieldPlayer:
                var player = NonEmpty(entity.entityName) ?? (entity.entity as FieldPlayerVO)?.name;
                Named(FIELD_PLAYER, player);
                break;
            default:
                // Other types have no key here, so the enum name itself is shown in capitals,
                // unlocalized.
                NGUIUtils.UnLocalizeLabel(label, entity.entityType.ToString().ToUpperInvariant());
                break;
        }
    }

    private void Named(string key, string? name)
    {
        // Without a name the line is blanked, rather than showing a text whose name is missing or
        // the previous row's sender.
        if (string.IsNullOrEmpty(name))
        {
            NGUIUtils.UnLocalizeLabel(label, string.Empty);
            return;
        }

        Upper(key, name);
    }

    // The same line again is left as it is: every list change redraws every row.
    private void Upper(string key, params object?[] parameters)
    {
        var shown = label!.GetComponent<UIExtendedLocalize>();
        // The parameters count as well as the key: two clubs share a key but differ in name, so
        // the label must be set again.
        if (shown is { useUpperCase: true } && shown.Key == key && (shown.parameters ?? []).SequenceEqual(parameters))
        {
            return;
        }

        NGUIUtils.LocalizeLabel(label, key, parameters)?.UseUpperCase();
    }

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
