using System.Numerics;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// Places the game scene's screen host in the content area below the in-game header, scaled so a screen of the
/// reference layout fits it whole, and keeps an area rect the host's screens anchor to. A full-screen menu (the
/// running match, which hides the header) takes the whole virtual screen unscaled instead.
/// </summary>
public class ContentRegion : Behaviour
{
    public const string AreaName = "ContentArea";
    public const int BackdropDepth = -1000;

    private UiColorRect? area;
    private Vector2 fittedScreen;
    private bool fittedFullScreen;

    public bool FullScreen { get; private set; }

    /// <summary>The rect spanning the content area in the host's space.</summary>
    public UiRect Area => area ??= MakeArea();

    /// <summary>
    /// The side margin that keeps a paged screen to the reference width in an area wider than it, so the pages
    /// beside the centred one do not show at its edges.
    /// </summary>
    public int PagedMargin => FullScreen ? 0 : Math.Max(0, (((UiWidget)Area).Width - ScreenRegions.ReferenceWidth) / 2);

    /// <summary>Fits the host for the next screen, full screen or below the header, and lays the area out now.</summary>
    public void Fit(bool fullScreen)
    {
        FullScreen = fullScreen;
        Apply(force: true);
    }

    protected override void Update() => Apply(force: false);

    private void Apply(bool force)
    {
        if (UiRoot.Find(Transform) is not { } root)
        {
            return;
        }

        var screen = root.VirtualSize;
        if (!force && screen == fittedScreen && FullScreen == fittedFullScreen)
        {
            return;
        }

        (fittedScreen, fittedFullScreen) = (screen, FullScreen);
        var (centre, size) = FullScreen ? (Vector2.Zero, screen) : ScreenRegions.Content(screen);
        var scale = FullScreen ? 1f : ScreenRegions.ContentScale(screen);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalPosition = new Vector3(centre, 0f);
        var rect = (UiWidget)Area;
        // A full-screen menu may show a 3D scene behind it: no backdrop then.
        rect.Alpha = FullScreen ? 0f : 1f;
        rect.Transform.LocalPosition = Vector3.Zero;
        rect.SetDimensions((int)MathF.Round(size.X / scale), (int)MathF.Round(size.Y / scale));
        if (!force)
        {
            RefitScreens();
        }
    }

    // A resize moves the screens anchored to the area along with it.
    private void RefitScreens()
    {
        foreach (var child in Transform.Cast<Transform>().ToList())
        {
            if (child.SceneObject.GetComponent<UiRect>() is { } screen && screen != area)
            {
                screen.UpdateAnchors();
            }
        }
    }

    private UiColorRect MakeArea()
    {
        var holder = new SceneObject(AreaName);
        holder.Transform.SetParent(Transform, false);
        // The backdrop of the whole area, under every screen: the bands beside a screen narrower than the area
        // show the screens' own background colour.
        var rect = holder.AddComponent<UiColorRect>();
        rect.Color = UiPalette.Bg;
        rect.Depth = BackdropDepth;
        return rect;
    }
}
