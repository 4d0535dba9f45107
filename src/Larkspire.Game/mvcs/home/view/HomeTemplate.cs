using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The home screen's template in its least form: a horizontally paged, centring scroll view whose first page is
/// "home". The home screen's own pages and tiles come with the home screen.
/// </summary>
public static class HomeTemplate
{
    public const string Path = "Prefabs/Menus/Home";
    public const string HomePage = "home";
    public const int PageWidth = 1200;
    public const int PageHeight = 700;

    public static void Register() => UiTemplates.Register(Path, Build);

    public static SceneObject Build()
    {
        var screen = new SceneObject("Home");
        screen.AddComponent<UiColorRect>().SetDimensions(PageWidth, PageHeight);
        var clip = new SceneObject("Pages");
        clip.Transform.SetParent(screen.Transform, false);
        var panel = clip.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, PageWidth, PageHeight);
        clip.AddComponent<UiScrollView>().Movement = UiScrollMovement.Horizontal;
        var grid = new SceneObject("Grid");
        grid.Transform.SetParent(clip.Transform, false);
        grid.AddComponent<UiCenterOnChild>();
        var page = new SceneObject(HomePage);
        page.Transform.SetParent(grid.Transform, false);
        page.AddComponent<UiColorRect>().SetDimensions(PageWidth, PageHeight);
        return screen;
    }
}
