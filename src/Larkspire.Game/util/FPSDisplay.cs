using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>Draws the frame rate in the top-left corner while enabled; outside preview builds it removes itself when created.</summary>
public class FPSDisplay : Behaviour
{
    private const int FontSize = 20;
    private const float Smoothing = 0.1f;
    private static readonly Vector4 Ink = new(1f, 1f, 0.4f, 1f);

    private RenderFont? font;
    private float smoothedDelta;

    /// <summary>Frames a second, smoothed over the last frames; 0 before the first frame.</summary>
    public float FramesPerSecond => smoothedDelta > 0f ? 1f / smoothedDelta : 0f;

    protected override void OnCreate()
    {
        if (!BackendSettings.IsPreviewBuild)
        {
            Destroy(this);
        }
    }

    protected override void Update()
    {
        var delta = EngineTime.UnscaledDeltaTime;
        smoothedDelta = smoothedDelta <= 0f ? delta : smoothedDelta + (delta - smoothedDelta) * Smoothing;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        font ??= renderer.LoadFont(UiFont.Default.Path, FontSize);
        var text = FramesPerSecond.ToString("0.0", CultureInfo.InvariantCulture) + " FPS";
        renderer.DrawText(font, text, new Vector2(8f, 8f), FontSize, Ink);
    }
}
