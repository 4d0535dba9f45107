/*
 * Builds a localisation key from a prefix, the value's name and an optional suffix, then writes
 * the upper-cased translation to the inherited label.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transfer.view.ui.renderer;

/// <summary>Shows a value, typically an enumeration member, by the localisation key its name forms.</summary>
public class ToLocalizedStringRenderer : LabelRenderer, IRenderer<object?>
{
    public const string ShortSuffix = "_short";

    /// <summary>Set by the screen template.</summary>
    public string localozationPrefix = "";

    public bool useShort;

    public virtual object? Data
    {
        get => throw new NotImplementedException();
        set => SetText(Text(value));
    }

    /// <summary>
    /// A null value contributes an empty name, leaving the prefix and, with useShort, the suffix.
    /// </summary>
    public string KeyOf(object? value) =>
        localozationPrefix + StringUtil.CamelCaseToUnderScore(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "") + (useShort ? ShortSuffix : "");

    public string Text(object? value)
    {
        var key = KeyOf(value);
        // A key without a translation is shown itself, upper-cased, so the cell is not left blank.
        return (Localization.Get(key) ?? key).ToUpper(CultureInfo.CurrentCulture);
    }
}
