using Larkspire.Engine;

namespace Larkspire.Desktop.Scenes;

/// <summary>A demo scene that saves the frame in which the game quits, when asked to.</summary>
public abstract class CapturingScene : Behaviour
{
    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }
}
