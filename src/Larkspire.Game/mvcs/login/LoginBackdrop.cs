using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.stadium.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login;

/// <summary>
/// The login scene's backdrop that the state machine switches: the title's letters, the loading bars, a stadium
/// picture painted at start-up, the real-time stadium interior, the version label and a spinner.
/// </summary>
public static class LoginBackdrop
{
    public const string BackdropName = "Backdrop";
    public const string TitleName = "Title";
    public const string StaticStadiumName = "StaticStadium";
    public const string RealtimeStadiumName = "RealtimeStadium";
    public const string SpinnerName = "BackdropSpinner";
    public const string Title = "LARKSPIRE";

    /// <summary>The real-time stadium's texture against the layout's pixels: half is sharp enough behind the login.</summary>
    public const float StadiumRenderRatio = 0.5f;
    public const float StadiumOrbitRadius = 13.5f;
    public const float StadiumOrbitHeight = 7.5f;

    public const int PictureWidth = 480;
    public const int PictureHeight = 270;
    public const int LetterWidth = 92;

    public static readonly Color Grass = new(0.16f, 0.46f, 0.22f, 1f);
    public static readonly Color GrassStripe = new(0.19f, 0.52f, 0.25f, 1f);
    public static readonly Color Stand = new(0.2f, 0.25f, 0.34f, 1f);
    public static readonly Color Sky = new(0.05f, 0.09f, 0.16f, 1f);

    /// <summary>Builds the backdrop; the loading line and the version label are the login screens' own objects.</summary>
    public static LoginStateView Build(UiRoot uiRoot, UiAtlas atlas, SceneObject? loadingBar, SceneObject? versionLabel)
    {
        var backdrop = UiBuilder.Under(uiRoot.SceneObject, BackdropName).Add<UiPanel>(panel => panel.Depth = -10).Object;
        var view = backdrop.AddComponent<LoginStateView>();
        view.staticStadium = StaticStadium(backdrop, uiRoot);
        view.realtimeStadium = RealtimeStadium(backdrop, uiRoot);
        view.thisIsFootball = TitleLetters(backdrop);
        view.loadingBars = [loadingBar];
        view.versionLabel = versionLabel;
        view.spinner = Spinner(backdrop);
        // Switched again by the state the view wakes in; a second start of the same state would not run.
        view.state?.Start(view);
        return view;
    }

    private static SceneObject StaticStadium(SceneObject backdrop, UiRoot uiRoot) =>
        UiBuilder.Under(backdrop, StaticStadiumName)
            .Add<UiTexture>(texture =>
            {
                texture.MainTexture = new Texture2D(PaintStadium(), "LoginStadium");
                texture.Depth = 0;
                texture.SetAnchor(uiRoot.Transform, 0, 0, 0, 0);
            })
            .Object;

    /// <summary>A stadium seen from the stands: sky, the far stand, and a striped pitch with its lines.</summary>
    public static PixelImage PaintStadium()
    {
        var image = new PixelImage(PictureWidth, PictureHeight);
        var pitchTop = PictureHeight * 5 / 9;
        var standTop = PictureHeight * 3 / 9;
        for (var y = 0; y < PictureHeight; y++)
        {
            for (var x = 0; x < PictureWidth; x++)
            {
                // Rows count from the top of the picture.
                Color colour = y < standTop ? Color.Lerp(Sky, Stand, y / (float)standTop * 0.4f)
                    : y < pitchTop ? ((x / 6 + y / 6) % 2 == 0 ? Stand : Color.Lerp(Stand, Color.White, 0.12f))
                    : (x * 12 / PictureWidth) % 2 == 0 ? Grass : GrassStripe;
                if (y >= pitchTop && IsLine(x, y, pitchTop))
                {
                    colour = Color.Lerp(colour, Color.White, 0.8f);
                }

                image.SetPixel(x, PictureHeight - 1 - y, colour);
            }
        }

        return image;
    }

    private static bool IsLine(int x, int y, int pitchTop)
    {
        var centre = PictureWidth / 2;
        var middle = (pitchTop + PictureHeight) / 2;
        var radius = (PictureHeight - pitchTop) / 3;
        var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - middle) * (y - middle) * 4f);
        return y == pitchTop + 2 || y == PictureHeight - 3 || x == centre || MathF.Abs(distance - radius) < 1.2f;
    }

    /// <summary>
    /// The stadium interior drawn into a texture over the whole layout by its own stage, which the login scene's
    /// stage manager gives a layer; its view takes the club's colour and stadium level, and its camera turns slowly.
    /// </summary>
    private static SceneObject RealtimeStadium(SceneObject backdrop, UiRoot uiRoot)
    {
        var template = StadiumInsideTemplate.Build().SceneObject;
        var orbit = template.GetComponentInChildren<Camera>(true)!.SceneObject.AddComponent<StadiumCameraOrbit>();
        orbit.radius = StadiumOrbitRadius;
        orbit.height = StadiumOrbitHeight;
        var stadium = UiBuilder.Under(backdrop, RealtimeStadiumName)
            .Add<UiTexture>(texture =>
            {
                texture.Depth = 1;
                texture.SetAnchor(uiRoot.Transform, 0, 0, 0, 0);
            })
            .Add<EnvironmentRenderer>(renderer =>
            {
                renderer.Mode = BaseTileRenderer.UpdateMode.Always;
                renderer.TargetConfig.Ratio = StadiumRenderRatio;
                renderer.Prefab = template;
            })
            .Add<StadiumView>()
            .Object;
        stadium.SetActive(false);
        return stadium;
    }

    private static List<SceneObject?> TitleLetters(SceneObject backdrop)
    {
        var title = UiBuilder.Under(backdrop, TitleName).At(0f, 400f).Object;
        var letters = new List<SceneObject?>();
        for (var i = 0; i < Title.Length; i++)
        {
            var x = (i - (Title.Length - 1) / 2f) * LetterWidth;
            UiBuilder.Under(title, Title[i] + "_" + i).At(x, 0f).Add<UiLabel>(out var letter, label =>
            {
                UiTypeScale.Display.ApplyTo(label);
                label.Color = UiPalette.TextPrimary;
                label.Depth = 2;
                label.Alignment = UiAlignment.Center;
                label.SetDimensions(LetterWidth, UiTypeScale.Display.Size + UiTypeScale.Display.SpacingY);
                label.Text = Title[i].ToString();
            });
            letters.Add(letter.SceneObject);
        }

        return letters;
    }

    private static SceneObject Spinner(SceneObject backdrop)
    {
        var spinner = UiBuilder.Under(backdrop, SpinnerName).At(0f, -330f).Add<UiLabel>(label =>
        {
            UiTypeScale.H1.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Depth = 2;
            label.Alignment = UiAlignment.Center;
            label.SetDimensions(200, UiTypeScale.H1.Size + UiTypeScale.H1.SpacingY);
            label.Text = "\u2026";
        }).Add<SpinnerFeature>().Object;
        spinner.SetActive(false);
        return spinner;
    }
}
