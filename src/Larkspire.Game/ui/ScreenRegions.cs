using System.Numerics;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The regions every screen of the game scene is laid out in, for a virtual screen of the UI root: the in-game
/// header's strip along the top, and the content area below it, into which a screen of the 1920x1080 reference
/// layout is fitted whole.
/// </summary>
public static class ScreenRegions
{
    public const int HeaderHeight = UiSpacing.HeaderHeight;
    public const int ReferenceWidth = UiRoot.DefaultReferenceWidth;
    public const int ReferenceHeight = UiRoot.DefaultReferenceHeight;

    /// <summary>The header's strip: centre and size in the root's space, whose origin is the screen's centre.</summary>
    public static (Vector2 Centre, Vector2 Size) Header(Vector2 screen) =>
        (new Vector2(0f, (screen.Y - HeaderHeight) / 2f), new Vector2(screen.X, HeaderHeight));

    /// <summary>The area below the header: centre and size in the root's space.</summary>
    public static (Vector2 Centre, Vector2 Size) Content(Vector2 screen) =>
        (new Vector2(0f, -HeaderHeight / 2f), new Vector2(screen.X, Math.Max(0f, screen.Y - HeaderHeight)));

    /// <summary>
    /// How much a screen of the reference layout shrinks to fit the content area whole: 1 where the area is as
    /// large (the taller virtual screens of 4:3), less at 16:9 and wider.
    /// </summary>
    public static float ContentScale(Vector2 screen)
    {
        var area = Content(screen).Size;
        return Math.Min(1f, Math.Min(area.X / ReferenceWidth, area.Y / ReferenceHeight));
    }
}
