using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Desktop.Title;

/// <summary>The first picture until the game's own screens show: a clear colour and one line of text.</summary>
public sealed class TitleCard : Behaviour
{
    public const string Text = "Larkspire \u2014 football club management";

    private static readonly Vector4 Background = new(0.07f, 0.22f, 0.16f, 1f);
    private static readonly Vector4 Ink = new(0.96f, 0.94f, 0.86f, 1f);
    private const int FontSize = 48;

    private RenderFont? font;

    /// <summary>The shipped font file to draw with.</summary>
    public string FontPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public bool ScreenshotRequested { get; private set; }

    /// <summary>Once this holds the card stops drawing for good; it still takes the screenshot.</summary>
    public Func<bool>? GoesWhen { get; set; }

    public bool Gone { get; private set; }

    protected override void OnDraw(IRenderer renderer)
    {
        Gone = Gone || GoesWhen?.Invoke() == true;
        if (!Gone)
        {
            font ??= renderer.LoadFont(FontPath, FontSize);
            renderer.Clear(Background);
            var size = renderer.MeasureText(font, Text, FontSize);
            var position = new Vector2((renderer.Width - size.X) / 2f, (renderer.Height - size.Y) / 2f);
            renderer.DrawText(font, Text, position, FontSize, Ink);
        }

        if (ScreenshotPath is not null && !ScreenshotRequested && Engine.Engine.Current.IsQuitRequested)
        {
            ScreenshotRequested = true;
            renderer.CaptureFrame(ScreenshotPath);
        }
    }
}
