namespace Larkspire.Ui;

/// <summary>One step of the type scale: size in UI units, weight and case.</summary>
public sealed record UiTextStyle(string Name, int Size, UiFontStyle Weight, bool Uppercase = false)
{
    /// <summary>Line spacing is a fifth of the size.</summary>
    public int SpacingY => (int)MathF.Round(Size * 0.2f);

    /// <summary>Applies the style to a label.</summary>
    public void ApplyTo(UiLabel label)
    {
        label.FontSize = Size;
        label.FontStyle = Weight;
        label.SpacingY = SpacingY;
        label.Modifier = Uppercase ? UiTextModifier.ToUppercase : UiTextModifier.None;
    }
}
