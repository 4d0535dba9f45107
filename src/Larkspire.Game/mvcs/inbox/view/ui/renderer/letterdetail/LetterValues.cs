using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// What the letter body renderers read from a letter: its body key, the placeholders several of them fill from
/// the well-known entities, and its parameters read loosely in the invariant culture, as the backend writes them.
/// </summary>
public static class LetterValues
{
    public const string BODY_PREFIX = "letter_body_";

    public static string BodyKey(LetterType type) => BODY_PREFIX + StringUtil.CamelCaseToUnderScore(type.ToString());

    public static string ManagerName(LetterVO letter) => LetterUtil.GetEntityByKey<PlayerVO>(letter, EntityKeys.myPlayer)?.displayName ?? string.Empty;

    public static string MyClubName(LetterVO letter) => LetterUtil.GetEntityByKey<ClubVO>(letter, EntityKeys.myClub)?.name ?? string.Empty;

    public static string OtherClubName(LetterVO letter) => LetterUtil.GetEntityByKey<ClubVO>(letter, EntityKeys.otherClub)?.name ?? string.Empty;

    public static string FieldPlayerLastName(LetterVO letter) => LetterUtil.GetEntityByKey<FieldPlayerVO>(letter, EntityKeys.fieldPlayer)?.lastName ?? string.Empty;

    public static string FieldPlayerDetails(LetterVO letter) =>
        LetterUtil.GetEntityByKey<FieldPlayerVO>(letter, EntityKeys.fieldPlayer) is { } player ? FieldPlayerUtil.GetShortPlayerDetails(player) : string.Empty;

    /// <summary>The letter's first entity of a kind, in its map's order.</summary>
    public static LetterEntityVO? FirstEntity(LetterVO letter, EntityType type) =>
        letter.entities?.Values.FirstOrDefault(entity => entity?.entityType == type);

    /// <summary>The plain text of a parameter; none when absent.</summary>
    public static string? Text(LetterVO letter, string key) =>
        letter.keyValuePairs.TryGetValue(key, out var value) && value is not null ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public static long? Long(LetterVO letter, string key) =>
        Text(letter, key) is { } text && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && number is >= long.MinValue and <= long.MaxValue ? (long)number : null;

    public static int Int(LetterVO letter, string key, int fallback = 0) =>
        Text(letter, key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public static float Float(LetterVO letter, string key, float fallback = 0f) =>
        Text(letter, key) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : fallback;
}
