using System.Numerics;

namespace Larkspire.Engine.Tests.Rendering;

/// <summary>Small scenes for render tests: cameras and coloured quads on layers.</summary>
internal static class SceneBuilder
{
    /// <summary>An orthographic camera at z = −10 looking along +z, seeing x and y from −5 to 5 on a square target.</summary>
    public static Camera OrthographicCamera(string name, float depth = 0f, int cullingMask = -1, RenderTexture? target = null)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.Depth = depth;
        camera.CullingMask = cullingMask;
        camera.TargetTexture = target;
        camera.BackgroundColor = Color.Black;
        return camera;
    }

    /// <summary>A quad of the given size and colour centred at (x, y), on a layer.</summary>
    public static MeshRenderer Quad(string name, Vector2 centre, float size, Color colour, int layer = 0)
    {
        var sceneObject = new SceneObject(name) { Layer = layer };
        sceneObject.Transform.Position = new Vector3(centre, 0f);
        sceneObject.Transform.LocalScale = new Vector3(size, size, 1f);
        sceneObject.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Quad();
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitColor)!) { Color = colour };
        return renderer;
    }
}
