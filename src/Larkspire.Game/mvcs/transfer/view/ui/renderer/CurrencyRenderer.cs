/*
 * Turns the option handed to Data into a 64-bit amount, formats it and writes it to the inherited
 * label.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transfer.view.ui.renderer;

/// <summary>Shows an amount of an offer selector in millions.</summary>
public class CurrencyRenderer : LabelRenderer, IRenderer<object?>
{
    public readonly CurrencyFormatter formatter = new();

    public object? Data
    {
        get => throw new NotImplementedException();
        // Null counts as 0, and Convert accepts any boxed number, so the options may be int or
        // long.
        set => SetText(formatter.Format(Convert.ToInt64(value ?? 0L, CultureInfo.InvariantCulture)));
    }
}
