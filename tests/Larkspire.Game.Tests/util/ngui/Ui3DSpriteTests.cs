/*
 * Exercises Ui3DSprite, which shows an atlas sprite on a 3D mesh by rewriting the mesh's UVs and
 * stretching the object's local X scale to the sprite's aspect ratio. Icon builds the object
 * around the mesh from Quad, and each test then sets the atlas and sprite name and reads back the
 * filter, renderer and transform. Results are read without running a frame, so the sprite has to
 * apply a new name as it is set.
 */
using System.Numerics;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.ngui;

public sealed class Ui3DSpriteTests
{
    private static readonly UiAtlas Atlas = new("Items", new PixelImage(200, 100), 200, 100,
        [new UiSpriteData("Wide", 20, 10, 80, 40), new UiSpriteData("Square", 0, 0, 10, 10)]);

    [Fact]
    public void ASpriteTwiceAsWideAsHighMapsTheMeshOntoItAndDoublesTheWidth()
    {
        using var scene = new UiScene();
        var (icon, filter, renderer) = Icon(new Vector3(2f, 3f, 4f));

        icon.atlas = Atlas;
        icon.spriteName = "Wide";

        // Sprite rectangles count from the top of the image and UVs from the bottom. U runs from
        // 20/200 = 0.1 to 100/200 = 0.5, V from 1 - 50/100 = 0.5 to 1 - 10/100 = 0.9.
        var uvs = filter.Mesh!.Uv;
        Assert.Equal(new Vector2(0.1f, 0.5f), uvs[0]);
        Assert.Equal(new Vector2(0.5f, 0.5f), uvs[1]);
        Assert.Equal(new Vector2(0.5f, 0.9f), uvs[2]);
        Assert.Equal(new Vector2(0.1f, 0.9f), uvs[3]);
        // 80/40 = 2, so X goes from 2 to 4 while Y and Z keep their values.
        Assert.Equal(new Vector3(4f, 3f, 4f), icon.Transform.LocalScale);
        Assert.Equal(200, renderer.SharedMaterial!.MainTexture!.Width);
    }

    [Fact]
    public void ASpriteTheAtlasLacksShowsTheMeshAsItWasCreated()
    {
        using var scene = new UiScene();
        var (icon, filter, _) = Icon(new Vector3(2f, 3f, 4f));
        var original = filter.Mesh!.Uv;
        icon.atlas = Atlas;
        icon.spriteName = "Wide";

        // "Wide" has already changed the UVs and the scale, so both must be put back here, not
        // merely left alone.
        icon.spriteName = "Missing";

        Assert.Equal(original, filter.Mesh!.Uv);
        Assert.Equal(new Vector3(2f, 3f, 4f), icon.Transform.LocalScale);
    }

    private static (Ui3DSprite Icon, MeshFilter Filter, MeshRenderer Renderer) Icon(Vector3 scale)
    {
        var item = new SceneObject("Item");
        item.Transform.LocalScale = scale;
        var filter = item.AddComponent<MeshFilter>();
        filter.SharedMesh = Quad();
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UiDefault)!);
        return (item.AddComponent<Ui3DSprite>(), filter, renderer);
    }

    private static Mesh Quad() => new()
    {
        Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
        Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        Triangles = [0, 2, 1, 0, 3, 2],
    };
}
