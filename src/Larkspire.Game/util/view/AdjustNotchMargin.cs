using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view;

/// <summary>Keeps its rectangle clear of a screen cut-out on the left and the right.</summary>
public class AdjustNotchMargin : Behaviour
{
    private static UiRoot? uiRoot;
    private static MenuContentView? menuContentView;

    public bool useSideMarginFromMenuContentView = true;

    /// <summary>The width in UI root pixels that a cut-out takes on each side; the whole window is safe on the desktop.</summary>
    public static int GetMargin(UiRoot root) => GetMargin(root.PixelSizeAdjustment, Screen.Width, Screen.SafeArea.Width);

    internal static int GetMargin(float pixelSizeAdjustment, float screenWidth, float safeAreaWidth)
    {
        var difference = pixelSizeAdjustment * screenWidth - pixelSizeAdjustment * safeAreaWidth;
        return (int)difference / 2;
    }

    protected override void OnCreate()
    {
        if (!EngineObject.Exists(uiRoot))
        {
            uiRoot = UiRoot.All.FirstOrDefault();
        }

        if (!EngineObject.Exists(menuContentView))
        {
            menuContentView = FindObjectOfType<MenuContentView>(true);
        }

        var fromHost = useSideMarginFromMenuContentView && EngineObject.Exists(menuContentView) ? menuContentView.sideMargin : 0;
        var margin = Math.Max(fromHost, EngineObject.Exists(uiRoot) ? GetMargin(uiRoot) : 0);
        if (GetComponent<UiRect>() is { } rect)
        {
            rect.LeftAnchor.Absolute = margin;
            rect.RightAnchor.Absolute = -margin;
        }
    }
}
