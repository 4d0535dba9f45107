/*
 * Assigning a letter reads the morale change and both roles from its parameters and fills the
 * label in one go. The roles arrive as enum numbers, which Promise turns into localized names.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A promise of a role kept beyond or broken: the morale it moved, the role promised and the role given.</summary>
public class NegotiationPromiseLetterRenderer : AbstractLetterDetailRenderer
{
    public const string PROMISE_PREFIX = "property_fieldplayer_promise_";

    public UiLabel? label;
    public LetterVO? _data;

    public override LetterVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            // All three parameters are required; if one is missing, or the morale cannot be
            // converted, the label keeps the text it had. A missing player does not stop the text
            // and only leaves the name empty.
            if (value is null || !DictionaryUtil.TryConvertValue<int>(value.keyValuePairs, "moralIncrease", out var morale)
                || LetterValues.Text(value, "promisedRole") is not { } promised || LetterValues.Text(value, "actualRole") is not { } actual)
            {
                return;
            }

            var player = LetterUtil.GetEntityByKey<FieldPlayerVO>(value, EntityKeys.fieldPlayer);
            // The morale change is shown without its sign, so -5 and 5 both read as 5.
            NGUIUtils.LocalizeLabel(label, LetterValues.BodyKey(value.letterType), new Dictionary<string, string>
            {
                ["my_managername"] = LetterValues.ManagerName(value),
                ["fp_name"] = player is null ? string.Empty : player.firstName + " " + player.lastName,
                ["moraleChange"] = Math.Abs(morale).ToString(CultureInfo.CurrentCulture),
                ["promisedRole"] = Promise(promised),
                ["currentRole"] = Promise(actual),
            });
        }
    }

    private static string Promise(string number)
    {
        // Text that is not a whole number falls back to the enum's zero value. A number with no
        // named member turns into its digits, and if no text exists for that key the role is left
        // empty.
        var promise = int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? (FieldPlayerPromise)value : default;
        return Localization.Get(PROMISE_PREFIX + StringUtil.CamelCaseToUnderScore(promise.ToString())) ?? string.Empty;
    }
}
