using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop;

/// <summary>
/// Tells the player in the window why the game cannot start and where the fault lies, until the window is closed,
/// the close button is pressed, the run's frame limit is reached or the process is told to end; the frame it quits in may be saved as a picture.
/// </summary>
public sealed class StartFaultScreen : Behaviour
{
    public const string Title = "Larkspire cannot start";
    public const string CloseCaption = "Close";

    private const int Padding = UiSpacing.XL;
    private const int CardWidth = UiSpacing.DialogWidth;
    private const int ContentWidth = CardWidth - 2 * Padding;
    private const int ButtonWidth = 280;

    private string? screenshotPath;

    /// <summary>Runs the window's frames over the message, until <paramref name="stop"/> too; returns at once in a run without a window.</summary>
    public static void Show(Engine.Engine engine, IReadOnlyList<string> lines, int? frameLimit, string? screenshotPath, Func<bool> stop)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(stop);
        if (engine.Mode != EngineMode.Window)
        {
            return;
        }

        var root = DemoRoot(engine);
        var screen = root.SceneObject.AddComponent<StartFaultScreen>();
        screen.screenshotPath = screenshotPath is null ? null : Path.GetFullPath(screenshotPath);
        screen.Build(root, UiStyleAtlas.Build(), lines, engine.Quit);
        var frames = 0;
        while (!engine.HasQuit)
        {
            if (++frames == frameLimit || stop())
            {
                engine.Quit();
            }

            engine.RunFrame();
        }
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (screenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(screenshotPath);
            screenshotPath = null;
        }
    }

    private void Build(UiRoot root, UiAtlas atlas, IReadOnlyList<string> lines, Action close)
    {
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);
        var card = Child(root.SceneObject, "Card").AddComponent<UiPanel>();
        card.Depth = 1;

        var titleHeight = UiTypeScale.H2.Size + UiTypeScale.H2.SpacingY;
        var body = Label(card.SceneObject, "Text", string.Join("\n", lines), UiTypeScale.Body, Vector2.Zero, ContentWidth, UiPalette.TextPrimary);
        // The texts name paths and system messages, so markup in them is shown as it stands.
        body.SupportMarkup = false;
        body.Overflow = UiOverflow.ResizeHeight;
        var bodyHeight = Math.Max((int)MathF.Ceiling(body.PrintedSize.Y), UiTypeScale.Body.Size);
        var height = Padding + titleHeight + UiSpacing.M + bodyHeight + UiSpacing.L + UiSpacing.SecondaryButtonHeight + Padding;
        var top = height / 2f - Padding;
        Sprite(card.SceneObject, "Frame", atlas, UiStyleAtlas.Rounded20, CardWidth, height, Vector2.Zero, 0, UiPalette.Surface);
        Label(card.SceneObject, "Title", Title, UiTypeScale.H2, new Vector2(-ContentWidth / 2f, top), ContentWidth, UiPalette.TextPrimary);
        body.Transform.LocalPosition = new Vector3(-ContentWidth / 2f, top - titleHeight - UiSpacing.M, 0f);
        Button(card.SceneObject, atlas, "Close", CloseCaption, new Vector2(0f, -height / 2f + Padding + UiSpacing.SecondaryButtonHeight / 2f), ButtonWidth, close);
    }
}
