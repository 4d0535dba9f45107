using System.Globalization;
using Larkspire.Engine;
using Larkspire.Ui;

/// <summary>A signed boost: "+3" in the positive colour, "-2" in the negative colour, nothing for 0 (the last tint stays).</summary>
public class UIStrengthBoost : Behaviour
{
    public Color positiveColor = UiPalette.Positive;
    public Color negativeColor = UiPalette.Negative;
    public UiLabel? label;

    public void SetValue(int strengthBoost)
    {
        if (label == null)
        {
            return;
        }

        if (strengthBoost == 0)
        {
            label.Text = string.Empty;
            return;
        }

        label.Color = strengthBoost > 0 ? positiveColor : negativeColor;
        label.Text = (strengthBoost > 0 ? "+" : string.Empty) + strengthBoost.ToString(CultureInfo.CurrentCulture);
    }
}
