/*
 * Builds one panel that carries a splash component, then hangs four drawn children under it:
 * background, line, circle and title. Build is the entry point and returns the splash component to
 * its caller; the private helper fills in what the three sprites share. Nothing is stored here, so
 * each call makes a new splash.
 */
using System.Numerics;
using com.quorvane.larkspire.util.view.ui.com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login;

/// <summary>
/// The login scene's start-up splash, drawn from shapes and type: the pitch's half-way line and centre circle behind
/// the game's name, over the whole screen and above every login screen, swallowing touches until it goes.
/// </summary>
public static class LoginSplash
{
    public const string Name = "Splash";
    public const int PanelDepth = 1000;

    private const int CircleSize = 520;
    private const int LineThickness = 8;

    public static UISplashScreen Build(UiRoot uiRoot, UiAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(uiRoot);
        UiBuilder.Under(uiRoot.SceneObject, Name)
            .Add<UiPanel>(out var panel, p =>
            {
                p.Depth = PanelDepth;
                p.SetAnchor(uiRoot.Transform, 0, 0, 0, 0);
            })
            .Add<UISplashScreen>(out var splash);
        Sprite(panel.SceneObject, "Background", atlas, UiStyleAtlas.White, UiPalette.Bg, 0, background =>
        {
            background.SetAnchor(panel.Transform, 0, 0, 0, 0);
            // The collider catches the touches, and resizing it with the sprite keeps it covering
            // the stretched background.
            background.AutoResizeBoxCollider = true;
            background.SceneObject.AddComponent<BoxCollider>();
        });
        Sprite(panel.SceneObject, "HalfwayLine", atlas, UiStyleAtlas.White, UiPalette.Stroke, 1, line =>
        {
            line.SetAnchor(panel.Transform, 0, 0, 0, 0);
            line.LeftAnchor.Set(0.5f, -LineThickness / 2);
            line.RightAnchor.Set(0.5f, LineThickness / 2);
        });
        Sprite(panel.SceneObject, "CentreCircle", atlas, UiStyleAtlas.Ring, UiPalette.Stroke, 2, circle => circle.SetDimensions(CircleSize, CircleSize));
        UiBuilder.Under(panel.SceneObject, "Title").Add<UiLabel>(out _, title =>
        {
            // The style goes first so that the values set below have the last word.
            UiTypeScale.Display.ApplyTo(title);
            title.FontSize = 120;
            title.Depth = 4;
            title.Color = UiPalette.TextPrimary;
            title.Alignment = UiAlignment.Center;
            title.Overflow = UiOverflow.ShrinkContent;
            title.SetDimensions(1400, 160);
            title.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
            title.Text = Application.ProductName;
        });
        return splash;
    }

    private static void Sprite(SceneObject parent, string name, UiAtlas atlas, string sprite, Color colour, int depth, Action<UiSprite> setUp) =>
        UiBuilder.Under(parent, name).Add<UiSprite>(out _, s =>
        {
            s.Atlas = atlas;
            s.SpriteName = sprite;
            s.Color = colour;
            s.Depth = depth;
            setUp(s);
        });
}
