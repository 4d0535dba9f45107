using System.Globalization;
using System.Text.RegularExpressions;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.rumors.view;

/// <summary>
/// Turns a rumour into text: its parameters that name a position or a building are translated first, then they
/// fill the text of a key. A text may hold more placeholders than the rumour brings; those stay empty, and a text
/// that is no valid format shows as it stands, so one odd rumour never stops the toast or the tile.
/// </summary>
public static partial class RumorText
{
    public const string PositionPrefix = "property_fieldplayer_position_";
    public const string PositionSuffix = "_short";
    public const string BuildingPrefix = "property_building_type_";
    public const string QuoteKey = "roumor_headine_placeholder";

    public static List<string> GetTranslatedLocaPlaceHolders(RumorVO rumor)
    {
        ArgumentNullException.ThrowIfNull(rumor);
        return rumor.parameters?.Select(Translate).ToList() ?? [];
    }

    public static string Translate(string? parameter)
    {
        var text = parameter ?? string.Empty;
        var position = PositionPrefix + StringUtil.CamelCaseToUnderScore(text) + PositionSuffix;
        if (Localization.Exists(position))
        {
            return Localization.Get(position) ?? text;
        }

        var building = BuildingPrefix + text.ToLowerInvariant();
        return Localization.Exists(building) ? Localization.Get(building) ?? text : text;
    }

    /// <summary>The key's text filled with the values; placeholders beyond them are empty.</summary>
    public static string Format(string key, IReadOnlyList<string> values)
    {
        var text = Localization.Get(key) ?? key;
        var highest = Placeholder().Matches(text).Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).DefaultIfEmpty(-1).Max();
        var args = new object[Math.Max(highest + 1, values.Count)];
        for (var i = 0; i < args.Length; i++)
        {
            args[i] = i < values.Count ? values[i] : string.Empty;
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>The quotation marks put around a rumour's text.</summary>
    public static string Quote => Localization.Get(QuoteKey) ?? string.Empty;

    // Capped at four digits: a larger index is no placeholder a text of ours holds, and must not size the array.
    [GeneratedRegex(@"\{(\d{1,4})[,:}]")]
    private static partial Regex Placeholder();
}
