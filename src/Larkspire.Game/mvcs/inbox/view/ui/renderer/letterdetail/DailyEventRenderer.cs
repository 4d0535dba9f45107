/*
 * Builds the text key and placeholders of a daily event letter. Setting Data fills the shared
 * parameters from the letter's entities and calls Show; BuildLetterBodyLocaKey adds the field and
 * effect values to the same dictionary while it composes the key, so it has to run before the
 * placeholders are read.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A daily event: its text by event, the sign of its effect and the field it changed.</summary>
public class DailyEventRenderer : AbstractMultiVariantsLetterDetailRenderer
{
    public const string KEY_NO_EFFECT_OR_FIELD_SPECIFIED = "none";
    public const string KEY_EFFECT_POSIVITE = "positive";
    public const string KEY_EFFECT_NEGATIVE = "negative";

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // Cleared ahead of the null check, so values of the previous letter do not survive
            // either way.
            parameters.Clear();
            if (value is null)
            {
                return;
            }

            foreach (var key in value.entities?.Keys ?? Enumerable.Empty<string>())
            {
                // The myPlayer entity is stored under a different placeholder name with the
                // manager's display name. Other entities keep their key and give short player
                // details, or an empty string when they are not field players.
                parameters[key == nameof(EntityKeys.myPlayer) ? "my_managername" : key] = key == nameof(EntityKeys.myPlayer)
                    ? LetterUtil.GetEntityByKey<PlayerVO>(value, EntityKeys.myPlayer)?.displayName ?? string.Empty
                    : value.entities![key]?.entity is FieldPlayerVO player ? FieldPlayerUtil.GetShortPlayerDetails(player) : string.Empty;
            }

            Show(value);
        }
    }

    public override string BuildLetterBodyLocaKey(LetterVO letterVO)
    {
        var eventType = LetterValues.Text(letterVO, "eventType") ?? string.Empty;
        // The cast cuts toward zero: "-2.7" becomes -2 and picks "negative", while "0.5" becomes 0
        // and picks "none". Missing or unparsable text also counts as 0.
        var effect = LetterValues.Text(letterVO, "effect") is { } text && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? (int)number : 0;
        var field = LetterValues.Text(letterVO, "field") ?? KEY_NO_EFFECT_OR_FIELD_SPECIFIED;
        parameters["field"] = field;
        parameters["effect"] = FormatEffectBasedOnField(effect, field);
        var sign = effect > 0 ? KEY_EFFECT_POSIVITE : effect < 0 ? KEY_EFFECT_NEGATIVE : KEY_NO_EFFECT_OR_FIELD_SPECIFIED;
        return "letter_body_daily_event_" + StringUtil.CamelCaseToUnderScore(eventType) + "_" + sign + "_" + StringUtil.CamelCaseToUnderScore(field);
    }

    public string FormatEffectBasedOnField(int myEffect, string myField) =>
        myField == "currency1" ? CurrencyFormatter.FormatRounded(myEffect) : myEffect.ToString(CultureInfo.CurrentCulture);
}
