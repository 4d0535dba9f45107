/*
 * Supplies the text key and placeholders for a loss of strength, reading both values from the
 * letter itself and not from the player entity.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A player lost strength: his strength before and after, rounded down.</summary>
public class FieldPlayerLevelDownLetterRenderer : PlaceholderLetterRenderer
{
    public override string Key(LetterVO letter) => LetterValues.BodyKey(letter.letterType);

    /// <summary>
    /// Both strengths are floored separately, so a drop from 57.9 to 57.1 shows 57 twice, while
    /// 57.1 to 56.9 shows 57 and 56.
    /// </summary>
    public override Dictionary<string, string> Placeholders(LetterVO letter) => new()
    {
        ["my_managername"] = LetterValues.ManagerName(letter),
        ["my_clubname"] = LetterValues.MyClubName(letter),
        ["fieldplayer"] = LetterValues.FieldPlayerDetails(letter),
        ["oldstrength"] = MathF.Floor(LetterValues.Float(letter, "oldStrength")).ToString(CultureInfo.CurrentCulture),
        ["newstrength"] = MathF.Floor(LetterValues.Float(letter, "newStrength")).ToString(CultureInfo.CurrentCulture),
    };
}
