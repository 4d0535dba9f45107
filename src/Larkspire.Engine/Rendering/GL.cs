namespace Larkspire.Engine;

/// <summary>Immediate clears of the active render target.</summary>
public static class GL
{
    /// <summary>
    /// Clears the active render texture at once; with none active, the window is cleared to the colour when
    /// its next frame is drawn, before the cameras.
    /// </summary>
    public static void Clear(bool clearDepth, bool clearColor, Color colour)
    {
        var engine = Engine.Current;
        engine.CheckThread();
        if (engine.ActiveRenderTexture is { } target)
        {
            if (target.Create())
            {
                engine.Renderer.ClearTarget(target, clearColor, clearDepth, colour);
            }

            return;
        }

        if (clearColor)
        {
            engine.PendingWindowClear = colour;
        }
    }
}
