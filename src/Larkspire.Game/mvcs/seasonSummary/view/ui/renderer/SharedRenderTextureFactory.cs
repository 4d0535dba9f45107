using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>
/// The one picture texture the season summary's player cards pass between them: counted by holder, destroyed only
/// when the last holder is destroyed.
/// </summary>
public static class SharedRenderTextureFactory
{
    private static int refCount;
    private static RenderTexture? renderTarget;

    public static int RefCount => refCount;

    public static RenderTexture RenderFielfPlayer(object? fieldPlayer, int width, int height)
    {
        refCount++;
        if (renderTarget is null || !EngineObject.Exists(renderTarget))
        {
            renderTarget = new RenderTexture(new RenderTextureDescriptor(Math.Max(1, width), Math.Max(1, height),
                RenderTextureFormat.Argb32, 24, false, false, 2), "SeasonSummaryPlayer");
        }

        return renderTarget;
    }

    public static void ReleaseRenderTexture(bool autoDestroy)
    {
        refCount = Math.Max(0, refCount - 1);
        if (refCount == 0 && autoDestroy && renderTarget is not null)
        {
            renderTarget.Release();
            EngineObject.Destroy(renderTarget);
            renderTarget = null;
        }
    }
}
