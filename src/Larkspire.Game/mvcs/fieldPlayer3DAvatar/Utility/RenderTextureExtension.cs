using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;

/// <summary>Copies render textures into ordinary textures.</summary>
public static class RenderTextureExtension
{
    public const string CopyName = "Copy of Render Texture ";

    private static readonly ConditionalWeakTable<Engine, StrongBox<int>> counters = new();

    /// <summary>The copies made so far in this run, which number the next copy's name.</summary>
    public static int c => Counter.Value;

    private static StrongBox<int> Counter => counters.GetValue(Engine.Current, _ => new StrongBox<int>(0));

    /// <summary>Copies the render texture into <paramref name="texture"/>, or into a new texture when there is none.</summary>
    public static Texture2D ToTexture2D(this RenderTexture renderTexture, Texture2D? texture)
    {
        ArgumentNullException.ThrowIfNull(renderTexture);
        if (texture is null)
        {
            var counter = Counter;
            texture = new Texture2D(renderTexture.Width, renderTexture.Height, CopyName + counter.Value);
            counter.Value++;
        }

        // A copy on the graphics side leaves the picture in memory unmade until someone reads it: no read-back and
        // no large allocation per copy.
        if (SystemInfo.SupportsGpuTextureCopy && Graphics.CopyTexture(renderTexture, texture))
        {
            return texture;
        }

        var previous = RenderTexture.Active;
        RenderTexture.Active = renderTexture;
        try
        {
            texture.ReadPixels(new Rect(0, 0, renderTexture.Width, renderTexture.Height), 0, 0);
        }
        finally
        {
            RenderTexture.Active = previous;
        }

        texture.Apply(true);
        return texture;
    }
}
