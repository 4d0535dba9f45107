using System.Numerics;
using Larkspire.Engine.Tests.Rendering;

namespace Larkspire.Engine.WindowCheck;

/// <summary>
/// A render texture copied into a texture on the graphics side: the texture draws the copied picture before any
/// read-back, reading its pixels later gives what a read-back at the time of the copy gave (though the render
/// texture was drawn over since), a pixel set afterwards keeps the others, and a texture of another size is not copied.
/// </summary>
internal static class TextureCopyChecks
{
    private const int Layer = 14;
    private const int Size = 32;

    public static void Run(Engine engine)
    {
        engine.MakeCurrent();
        Expect.True(SystemInfo.SupportsGpuTextureCopy, "the window renderer copies render textures on the graphics side");
        var target = new RenderTexture(Size, Size, 24, "CopySource");
        var camera = SceneBuilder.OrthographicCamera("CopyCamera", cullingMask: 1 << Layer, target: target);
        camera.Enabled = false;
        var red = SceneBuilder.Quad("CopyRed", new Vector2(-2.5f, 2.5f), 5f, Color.Red, Layer);
        var green = SceneBuilder.Quad("CopyGreen", new Vector2(2.5f, -2.5f), 5f, Color.Green, Layer);
        camera.Render();

        var readBack = new Texture2D(Size, Size, "ReadBack");
        RenderTexture.Active = target;
        readBack.ReadPixels(new Rect(0, 0, Size, Size), 0, 0);
        RenderTexture.Active = null;
        var copy = new Texture2D(Size, Size, "Copy");
        Expect.True(Graphics.CopyTexture(target, copy), "the copy on the graphics side is made");
        Expect.True(!copy.HasPicture && copy.PixelsOnGraphicsSide, "the copy has no picture in memory until read");
        Expect.True(!Graphics.CopyTexture(target, new Texture2D(Size, Size / 2, "Smaller")), "a texture of another size is not copied");

        // The source drawn over: the copy keeps the picture of its time.
        camera.BackgroundColor = Color.Blue;
        red.Enabled = false;
        green.Enabled = false;
        camera.Render();
        var shown = Shown(engine, copy);
        Expect.True(!copy.HasPicture, "drawing the copy reads nothing back");
        Expect.Equal(Quadrants(readBack.Image), Quadrants(shown), "the copy drawn before any read-back");

        var expected = readBack.GetPixels32();
        var actual = copy.GetPixels32();
        Expect.Equal(0, expected.Where((pixel, i) => pixel != actual[i]).Count(), "pixels of the copy read back later that differ from the read-back");
        Expect.True(!copy.PixelsOnGraphicsSide, "once read, the pixels live in memory again");

        copy.SetPixel(Size / 4, Size / 4, new Color32(255, 255, 255, 255));
        copy.Apply();
        var edited = Shown(engine, copy);
        Expect.Equal(new Color32(255, 255, 255, 255), edited.GetPixel(Size / 4, Size / 4), "the pixel set after the read-back");
        Expect.Equal(Quadrants(readBack.Image), Quadrants(edited), "the other pixels after the edit");

        EngineObject.DestroyImmediate(camera.SceneObject);
        EngineObject.DestroyImmediate(red.SceneObject);
        EngineObject.DestroyImmediate(green.SceneObject);
        EngineObject.DestroyImmediate(target);
    }

    // The texture drawn texel for pixel into a render texture of its size, read back from there.
    private static PixelImage Shown(Engine engine, Texture2D texture)
    {
        texture.FilterMode = FilterMode.Point;
        var target = new RenderTexture(Size, Size, 24, "CopyShown");
        var camera = SceneBuilder.OrthographicCamera("CopyShownCamera", cullingMask: 1 << (Layer + 1), target: target);
        camera.Enabled = false;
        var quad = SceneBuilder.Quad("CopyShownQuad", Vector2.Zero, 10f, Color.White, Layer + 1);
        quad.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitTexture)!) { MainTexture = texture };
        camera.Render();
        var picture = engine.Renderer.ReadPixels(target, new PixelRect(0, 0, Size, Size));
        EngineObject.DestroyImmediate(camera.SceneObject);
        EngineObject.DestroyImmediate(quad.SceneObject);
        EngineObject.DestroyImmediate(target);
        return picture;
    }

    // Top-left, bottom-right, top-right, bottom-left; the edited pixel lies in the bottom-left quarter.
    private static Color32[] Quadrants(PixelImage picture) =>
    [
        picture.GetPixel(Size / 4, Size * 3 / 4), picture.GetPixel(Size * 3 / 4, Size / 4),
        picture.GetPixel(Size * 3 / 4, Size * 3 / 4), picture.GetPixel(Size / 4 + 2, Size / 4 + 2),
    ];
}
