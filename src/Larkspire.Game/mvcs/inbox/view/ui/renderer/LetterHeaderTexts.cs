using System.Globalization;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;

/// <summary>The date text and the headline key of a letter, alike in the list's rows and the detail's header.</summary>
public static class LetterHeaderTexts
{
    public const string TODAY = "inbox_daterenderer_today";
    public const string YESTERDAY = "inbox_daterenderer_yesterday";
    public const string HEADLINE_PREFIX = "letter_headline_";
    public const string LETTER_TYPE_INDEX = "letterTypeIndex";

    /// <summary>
    /// Today or yesterday in capitals for the last two local days, else the local month and day with a long month
    /// cut to three letters when the day comes first. Both sides are local times, so late letters keep their day
    /// in every zone; a letter sent exactly at midnight belongs to the day before.
    /// </summary>
    public static string DateText(long sendDate)
    {
        var sent = DeviceTime.ToLocal(sendDate);
        var today = DeviceTime.LocalNow.Date;
        if (sent > today)
        {
            return Upper(TODAY);
        }

        if (sent > today.AddDays(-1))
        {
            return Upper(YESTERDAY);
        }

        var text = DurationFormatter.FormatDate(sendDate, "m");
        var parts = text.Split(' ');
        return parts.Length >= 2 && parts[1].Length >= 3 ? parts[0] + " " + parts[1][..3] : text;
    }

    public static string HeadlineKey(LetterVO letter)
    {
        var word = StringUtil.CamelCaseToUnderScore(letter.letterType.ToString());
        return letter.letterType switch
        {
            LetterType.FieldplayerConsiderContractExtensionDefault or LetterType.FieldplayerConsiderContractExtensionMoral
                or LetterType.FieldplayerConsiderContractExtensionParticipation or LetterType.FieldplayerConsiderContractExtensionMoralParticipation
                => HEADLINE_PREFIX + word + "_" + TypeIndex(letter).ToString(CultureInfo.InvariantCulture),
            LetterType.TransferCompletedForOwner => HEADLINE_PREFIX + word + "_new",
            _ => HEADLINE_PREFIX + word,
        };
    }

    /// <summary>The decimal integer under "letterTypeIndex"; 0 when it is absent or not one.</summary>
    public static int TypeIndex(LetterVO letter) =>
        letter.keyValuePairs is { } pairs && pairs.TryGetValue(LETTER_TYPE_INDEX, out var value) && value is not null
            && int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : 0;

    private static string Upper(string key) => (Localization.Get(key) ?? key).ToUpper(CultureInfo.CurrentCulture);
}
