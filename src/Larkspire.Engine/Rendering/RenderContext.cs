using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// What a renderer draws through during one camera pass: the camera, its matrices, mesh draws and a stack
/// of scissor rectangles (target pixels from the bottom-left), each limited to the one below it.
/// </summary>
public sealed class RenderContext
{
    private readonly IRenderer renderer;
    private readonly Stack<PixelRect> scissors = new();
    private Light[]? sceneLights;
    private Renderer? drawer;
    private DrawLighting? drawerLighting;
    private bool onlyDirectional;
    private int lightingLayer;
    private DrawLighting? layerLighting;

    internal RenderContext(IRenderer renderer, Camera camera, PixelRect viewport, Matrix4x4 view, Matrix4x4 projection)
    {
        this.renderer = renderer;
        Camera = camera;
        Viewport = viewport;
        View = view;
        Projection = projection;
    }

    public Camera Camera { get; }

    /// <summary>The pass's viewport in the target's pixels.</summary>
    public PixelRect Viewport { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    /// <summary>The drawer named in the frame log: the renderer being drawn.</summary>
    internal string Source { get; set; } = string.Empty;

    /// <summary>The renderer being drawn: lit shaders get the lights of its layer and centre.</summary>
    internal Renderer? Drawer
    {
        get => drawer;
        set
        {
            drawer = value;
            drawerLighting = null;
        }
    }

    public void DrawMesh(Mesh mesh, int subMesh, Matrix4x4 model, Material material)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        if ((uint)subMesh >= (uint)mesh.SubMeshCount || mesh.TriangleSpan(subMesh).IsEmpty)
        {
            return;
        }

        var lighting = material.Shader.IsLit ? LightingOfDrawer() : null;
        renderer.DrawMesh(new MeshDraw(mesh, subMesh, model, View, Projection, material, Source, lighting));
    }

    /// <summary>One particle system's quads in one draw; the frame log records how many particles it drew.</summary>
    internal void DrawParticles(Mesh mesh, Material material, int count)
    {
        if (mesh.TriangleSpan(0).IsEmpty)
        {
            return;
        }

        var lighting = material.Shader.IsLit ? LightingOfDrawer() : null;
        renderer.DrawMesh(new MeshDraw(mesh, 0, Matrix4x4.Identity, View, Projection, material, Source, lighting, count));
    }

    /// <summary>Limits the following draws to the rectangle (within the current limit) until the matching pop.</summary>
    public void PushScissor(PixelRect rect)
    {
        var limited = scissors.Count > 0 ? scissors.Peek().Intersect(rect) : rect.Intersect(Viewport);
        scissors.Push(limited);
        renderer.SetScissor(limited);
    }

    public void PopScissor()
    {
        if (scissors.Count == 0)
        {
            throw new InvalidOperationException("No scissor rectangle is pushed.");
        }

        scissors.Pop();
        renderer.SetScissor(scissors.Count > 0 ? scissors.Peek() : null);
    }

    // The pass's lights are gathered at its first lit draw, each drawer's choice at its own first lit draw.
    private DrawLighting LightingOfDrawer()
    {
        if (drawerLighting is not null)
        {
            return drawerLighting;
        }

        var engine = Camera.SceneObject.Engine;
        if (sceneLights is null)
        {
            sceneLights = engine.ActiveLights();
            onlyDirectional = Array.TrueForAll(sceneLights, light => light.Type == LightType.Directional);
        }

        // With directional lights alone the choice depends on the layer only, so drawers of one layer share it.
        var layer = drawer?.SceneObject.Layer ?? -1;
        if (onlyDirectional && layerLighting is not null && layer == lightingLayer && layerLighting.Ambient == engine.AmbientLight)
        {
            drawerLighting = layerLighting;
            return drawerLighting;
        }

        var lights = drawer is null ? [] : LightSelection.For(sceneLights, drawer.SceneObject.Layer, drawer.Bounds.Center);
        drawerLighting = new DrawLighting(lights, engine.AmbientLight);
        lightingLayer = layer;
        layerLighting = drawerLighting;
        return drawerLighting;
    }

    /// <summary>Lifts scissors a renderer left pushed, so they do not leak into the next renderer.</summary>
    internal void ResetScissors()
    {
        if (scissors.Count == 0)
        {
            return;
        }

        scissors.Clear();
        renderer.SetScissor(null);
    }
}
