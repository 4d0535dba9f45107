using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Full-screen passes outside the cameras.</summary>
public static class Graphics
{
    private static readonly Mesh FullScreenQuad = BuildQuad();

    /// <summary>
    /// One full-screen pass of the material into <paramref name="dest"/> (null: the window), with
    /// <paramref name="source"/>, when given, as its "_MainTex", blended over what the target holds.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture? dest, Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        var engine = Engine.Current;
        engine.CheckThread();
        if (dest is not null && !dest.Create())
        {
            return;
        }

        if (source is not null)
        {
            material.MainTexture = source;
        }

        var width = dest?.Width ?? engine.ScreenWidth;
        var height = dest?.Height ?? engine.ScreenHeight;
        var renderer = engine.Renderer;
        renderer.BeginPass(new RenderPassInfo("Blit", dest, new PixelRect(0, 0, width, height)));
        try
        {
            // Only the colour is blended over; depth left from earlier passes must not hide the quad.
            renderer.ClearPass(false, true, Vector4.Zero);
            renderer.DrawMesh(new MeshDraw(FullScreenQuad, 0, Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity, material, "Blit"));
        }
        finally
        {
            renderer.EndPass();
        }
    }

    /// <summary>
    /// Copies the render texture's pixels into <paramref name="destination"/> on the graphics side, when the renderer
    /// can (<see cref="SystemInfo.SupportsGpuTextureCopy"/>) and both have the same size; the texture's picture in
    /// memory is read back only when code asks for its pixels. False, and nothing copied, otherwise: the caller then
    /// reads the pixels back itself (<see cref="Texture2D.ReadPixels"/>).
    /// </summary>
    public static bool CopyTexture(RenderTexture source, Texture2D destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        var engine = Engine.Current;
        engine.CheckThread();
        return EngineObject.Exists(source) && EngineObject.Exists(destination) && source.IsCreated && engine.Renderer.CopyTexture(source, destination);
    }

    // Clip space corners, wound clockwise as seen by the viewer, with v = 0 at the bottom.
    private static Mesh BuildQuad()
    {
        var mesh = new Mesh("FullScreenQuad")
        {
            Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
        };
        mesh.Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }
}
