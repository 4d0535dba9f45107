/*
 * Turns a range choice into the text of a label. The Data setter picks the number format by the
 * range's type, plain for int and CurrencyFormatter for long, and hands both bounds to Show. Show
 * writes a localized text when both are open and otherwise the literal text made by Text.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui.renderer;

/// <summary>A range choice of the search: "30+", "-20", "50-69", or the property's "any" text when both bounds are open.</summary>
public class RangeRenderer : LabelRenderer, IRenderer<object?>
{
    public const string KeyPrefix = "property_fieldPlayer_";
    public const string AllSuffix = "_all";

    /// <summary>
    /// Has to be set before an open range arrives, since it completes the key: "age" gives
    /// "property_fieldPlayer_age_all".
    /// </summary>
    public string propertyName = "";

    public object? Data
    {
        get => throw new NotImplementedException();
        set
        {
            switch (value)
            {
                case RangeVO<int> range:
                    Show(range.min, range.max, v => v.ToString(CultureInfo.CurrentCulture));
                    break;
                case RangeVO<long> range:
                    Show(range.min, range.max, CurrencyFormatter.FormatRounded);
                    break;
                // Null lands here as well and throws, so an input without a choice must not set
                // Data.
                default:
                    throw new NotImplementedException("A range renderer shows no " + (value?.GetType().Name ?? "none"));
            }
        }
    }

    /// <summary>
    /// Bounds of 18 and 20 give "18-20". Two open bounds give an empty string, a case Show handles
    /// before it calls this.
    /// </summary>
    public static string Text<T>(T? min, T? max, Func<T, string> format)
        where T : struct =>
        (min, max) switch
        {
            ({ } low, null) => format(low) + "+",
            (null, { } high) => "-" + format(high),
            ({ } low, { } high) => format(low) + "-" + format(high),
            _ => string.Empty,
        };

    private void Show<T>(T? min, T? max, Func<T, string> format)
        where T : struct
    {
        if (min is null && max is null)
        {
            NGUIUtils.LocalizeLabel(label, KeyPrefix + propertyName + AllSuffix);
            return;
        }

        // The same label may have shown the localized text for the choice before, so literal text
        // is set through UnLocalizeLabel.
        NGUIUtils.UnLocalizeLabel(label, Text(min, max, format));
    }
}
