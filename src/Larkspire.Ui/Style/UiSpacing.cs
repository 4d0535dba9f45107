/*
 * Gives layouts shared compile-time constants. The compiler copies their values into the code that
 * uses them, so other assemblies must be rebuilt after a change.
 */
namespace Larkspire.Ui;

/// <summary>Spacing, radii and standard sizes in UI units.</summary>
public static class UiSpacing
{
    public const int XS = 4;
    public const int S = 8;
    public const int M = 16;
    public const int L = 24;
    public const int XL = 40;
    public const int XXL = 64;

    /// <summary>
    /// Follows XL, so changing that step moves the side margins too.
    /// </summary>
    public const int SideMargin = XL;
    public const int RadiusSmall = 12;
    public const int RadiusLarge = 20;
    public const int HeaderHeight = 112;
    public const int PrimaryButtonHeight = 88;
    public const int SecondaryButtonHeight = 64;
    public const int MinTouchTarget = 64;
    public const int DialogWidth = 960;
    public const float ButtonTransition = 0.15f;
    public const float Fade = 0.25f;
}
