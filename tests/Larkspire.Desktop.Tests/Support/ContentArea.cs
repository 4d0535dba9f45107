using System.Numerics;
using com.quorvane.larkspire.ui;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>
/// Where a point of a menu screen's 1920x1080 layout lands in a 1280x720 window, now that the screen is fitted
/// into the content area below the header. Points are given as they would lie in the window without the header.
/// </summary>
internal static class ContentArea
{
    private const float PixelsPerUnit = 720f / 1080f;
    private static readonly Vector2 Screen = new(ScreenRegions.ReferenceWidth, ScreenRegions.ReferenceHeight);
    private static readonly float Scale = ScreenRegions.ContentScale(Screen);
    private static readonly Vector2 Centre = ScreenRegions.Content(Screen).Centre;

    public static int X(double x) => (int)Math.Round(((Centre.X + (Scale * ((x / PixelsPerUnit) - (Screen.X / 2f)))) + (Screen.X / 2f)) * PixelsPerUnit);

    public static int Y(double y) => (int)Math.Round(((Screen.Y / 2f) - (Centre.Y + (Scale * ((Screen.Y / 2f) - (y / PixelsPerUnit))))) * PixelsPerUnit);

    /// <summary>The layout's x of a window pixel's column, for measures taken in the window.</summary>
    public static double FromX(int x) => ((((x / PixelsPerUnit) - (Screen.X / 2f) - Centre.X) / Scale) + (Screen.X / 2f)) * PixelsPerUnit;

    /// <summary>The pixel at the layout's point.</summary>
    public static (int, int, int) PixelAt(string path, double x, double y) => Picture.PixelAt(path, X(x), Y(y));
}
