/*
 * Writes a number of seasons to the inherited label, choosing between two localised templates.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transfer.view.ui.renderer;

/// <summary>Shows a contract length in seasons, singular only for one season.</summary>
public class SeasonCountRenderer : LabelRenderer, IRenderer<object?>
{
    public const string SingularKey = "property_fieldplayer_contract_duration_template";
    public const string PluralKey = "property_fieldplayer_contract_duration_plural_template";

    public object? Data
    {
        get => throw new NotImplementedException();
        set => SetText(Text(Convert.ToInt32(value ?? 0, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Only 1 takes the singular key; 0 and 2 both take the plural. The number is formatted
    /// independently of culture, but the finished text is upper-cased by the current culture's
    /// rules.
    /// </summary>
    public static string Text(int seasons) =>
        Localization.Format(seasons == 1 ? SingularKey : PluralKey, seasons.ToString(CultureInfo.InvariantCulture)).ToUpper(CultureInfo.CurrentCulture);
}
