/*
 * Holds the UI's colours as read-only fields, set once when the type is initialised. Hex turns a
 * packed number into the channels of all of them except Dim, which is given as floats.
 */
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>The one palette every screen uses.</summary>
public static class UiPalette
{
    public static readonly Color Bg = Hex(0x0E1A2B);
    public static readonly Color Surface = Hex(0x16263D);
    public static readonly Color SurfaceRaised = Hex(0x1E3350);
    public static readonly Color RowAlt = Hex(0x1A2D47);
    public static readonly Color Stroke = Hex(0x2C4566);
    public static readonly Color HeaderBg = Hex(0x0B1524, 0.92f);
    public static readonly Color Primary = Hex(0x2FBF71);
    public static readonly Color PrimaryHover = Hex(0x3AD483);
    public static readonly Color PrimaryPressed = Hex(0x249A5A);
    public static readonly Color Accent = Hex(0x3A8DFF);
    public static readonly Color Gold = Hex(0xF2C230);
    public static readonly Color Countdown = Hex(0xEAED08);
    public static readonly Color Positive = Hex(0x30C26A);
    public static readonly Color Negative = Hex(0xE5484D);
    public static readonly Color Warning = Hex(0xF59E0B);
    public static readonly Color TextPrimary = Hex(0xF4F7FB);
    public static readonly Color TextSecondary = Hex(0xA9B8CC);
    public static readonly Color TextDisabled = Hex(0x5F7089);
    public static readonly Color TextOnPrimary = Hex(0x0B1420);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// Takes red from bits 16 to 23, green from 8 to 15 and blue from 0 to 7, so 0x2FBF71 gives 47,
    /// 191 and 113 over 255. Higher bits are ignored; opacity comes only from alpha.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
