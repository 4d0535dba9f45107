/*
 * Shared text styles that code puts on a label through UiTextStyle.ApplyTo, which writes size,
 * weight, line spacing and case together. Spacing is not given here because it follows from the
 * size: Body at 30 gets 6, Display at 56 gets 11.
 */
namespace Larkspire.Ui;

/// <summary>The type scale, in UI units at 1920 × 1080.</summary>
public static class UiTypeScale
{
    public static readonly UiTextStyle Display = new("Display", 56, UiFontStyle.Bold, true);
    public static readonly UiTextStyle H1 = new("H1", 44, UiFontStyle.Bold, true);
    public static readonly UiTextStyle H2 = new("H2", 36, UiFontStyle.Bold);
    public static readonly UiTextStyle Body = new("Body", 30, UiFontStyle.Normal);
    public static readonly UiTextStyle BodyStrong = new("BodyStrong", 30, UiFontStyle.Bold);
    public static readonly UiTextStyle Small = new("Small", 24, UiFontStyle.Normal);
    public static readonly UiTextStyle Caption = new("Caption", 20, UiFontStyle.Normal);
    public static readonly UiTextStyle Number = new("Number", 48, UiFontStyle.Bold);
    public static readonly UiTextStyle Button = new("Button", 32, UiFontStyle.Bold, true);
}
