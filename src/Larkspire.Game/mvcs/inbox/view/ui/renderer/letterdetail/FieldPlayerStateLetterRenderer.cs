/*
 * Supplies the text key and placeholders for letters on a player's absence or return. One duration
 * text is worked out from either an end time or a match count and used for both suspension and
 * injury, so each localized text can name whichever placeholder it needs. The strength loss
 * affects the key as well as its own placeholder.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A player's red card, injury, recovery or end of suspension: how long it lasts and what it cost him.</summary>
public class FieldPlayerStateLetterRenderer : PlaceholderLetterRenderer
{
    public const string STRENGTH_SUFFIX = "_with_strength_decrease";
    public const string INJURY_TYPE_PREFIX = "fieldplayer_property_injury_type_";

    /// <summary>
    /// A delta of 0 or below keeps the plain key; 0.5 adds the suffix.
    /// </summary>
    public override string Key(LetterVO letter) =>
        LetterValues.BodyKey(letter.letterType) + (LetterValues.Float(letter, "strengthDelta") > 0f ? STRENGTH_SUFFIX : string.Empty);

    public override Dictionary<string, string> Placeholders(LetterVO letter)
    {
        // An endTime takes precedence and is shown as weekday and time. Otherwise the match count
        // is used as it comes, and with neither the duration is empty.
        var duration = LetterValues.Long(letter, "endTime") is { } end ? FormatInjuryDate(end) : LetterValues.Text(letter, "matchCount") ?? string.Empty;
        // Keeps the enum's default when the letter has a matchCount, lacks an injuryType or holds
        // a name that does not parse. The match is case-sensitive, so a name in different case
        // also ends at the default.
        var injury = default(InjuryType);
        if (LetterValues.Text(letter, "matchCount") is null && LetterValues.Text(letter, "injuryType") is { } name
            && Enum.TryParse<InjuryType>(name, ignoreCase: false, out var named))
        {
            injury = named;
        }

        return new Dictionary<string, string>
        {
            ["my_managername"] = LetterValues.ManagerName(letter),
            ["fieldplayer"] = LetterValues.FieldPlayerDetails(letter),
            ["bestposition"] = LetterValues.Text(letter, "bestPosition") is { } position
                ? Localization.Get("property_fieldplayer_position_" + StringUtil.CamelCaseToUnderScore(position)) ?? string.Empty : string.Empty,
            ["suspensionduration"] = duration,
            ["injuryduration"] = duration,
            ["injurytype"] = InjuryTexts.LocalizeInjuryType(injury),
            ["strength_delta"] = LetterValues.Float(letter, "strengthDelta").ToString(CultureInfo.CurrentCulture),
        };
    }

    /// <summary>The end of an injury or suspension as weekday and time, in the 24-hour clock for German.</summary>
    public string FormatInjuryDate(long timeStamp) => DurationFormatter.FormatDate(timeStamp, Localization.language == "German" ? "ddd H:mm" : "ddd h:mm tt");
}
