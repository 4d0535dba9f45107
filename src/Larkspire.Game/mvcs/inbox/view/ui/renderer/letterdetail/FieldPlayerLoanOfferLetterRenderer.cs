/*
 * Composes the text key and placeholders for the letters around a loan. Placeholders passes each
 * optional value through the local Put, which adds an entry when the letter has text under that
 * key, and then adds the three names unconditionally. The map is handed to the base class, which
 * Data's setter forwards the letter to.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A loan offered, agreed, refused or over; the texts name only what the letter carries.</summary>
public class FieldPlayerLoanOfferLetterRenderer : PlaceholderLetterRenderer
{
    public override LetterVO? Data
    {
        get => null;
        set => base.Data = value;
    }

    /// <summary>
    /// The presence of oldStrength, not its value, selects the "_extended" text; it is also what
    /// fills the oldStrength placeholder.
    /// </summary>
    public override string Key(LetterVO letter) =>
        LetterValues.BodyKey(letter.letterType) + (LetterValues.Text(letter, "oldStrength") is null ? string.Empty : "_extended");

    public override Dictionary<string, string> Placeholders(LetterVO letter)
    {
        var map = new Dictionary<string, string>();
        // Takes the placeholder name, the letter's key and a conversion. When the letter has no
        // such text the conversion is not run and the placeholder stays out of the map.
        void Put(string name, string key, Func<string, string> text)
        {
            if (LetterValues.Text(letter, key) is { } value)
            {
                map[name] = text(value);
            }
        }

        string Localized(string key) => Localization.Get(key) ?? string.Empty;
        Put("league_step", "leagueStep", value => value);
        // The role arrives as a number and is turned into the enum name for the localization key.
        // Text that is no integer falls back to the value 0.
        Put("role_in_team", "roleInTeam", value => Localized("property_fieldplayer_promise_"
            + StringUtil.CamelCaseToUnderScore(((FieldPlayerPromise)(int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var role) ? role : 0)).ToString())));
        Put("trainings_level", "trainingCenterLevel", value => Localized("fp_loan_trainings_center_level_" + value));
        Put("trainer_expierence", "trainerQuality", value => Localized("fp_loan_trainer_experience_" + value));
        Put("result", "effectLevel", value => Localized("fp_loan_effect_level_result_" + value));
        // Put serves as the presence check here; the value is read again as a float and floored,
        // so 57.9 shows as 57.
        Put("oldStrength", "oldStrength", _ => MathF.Floor(LetterValues.Float(letter, "oldStrength")).ToString(CultureInfo.CurrentCulture));
        Put("newStrength", "newStrength", _ => MathF.Floor(LetterValues.Float(letter, "newStrength")).ToString(CultureInfo.CurrentCulture));
        Put("expGain", "expGain", value => value);
        map["my_managername"] = LetterValues.ManagerName(letter);
        map["fieldplayer"] = LetterValues.FieldPlayerDetails(letter);
        map["clubname"] = LetterValues.OtherClubName(letter);
        return map;
    }
}
