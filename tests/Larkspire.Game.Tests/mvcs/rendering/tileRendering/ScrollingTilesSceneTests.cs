/*
 * Runs the tile components together: three stages, each with a cube and a camera, are shown by
 * three tiles in a clipped strip. The constructor builds the strip and calls Tile for each index,
 * which wires the tile's position provider to its fade and to the culling on its stage's camera.
 * The tests move the content sideways, let a few frames pass, and then read from the renderer's
 * log which tiles' textures were drawn.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

/// <summary>
/// Three 3D tiles side by side in a horizontal strip, each stage on its own layer: only what is in view renders,
/// and scrolling by one tile moves the rendering with it.
/// </summary>
public sealed class ScrollingTilesSceneTests : IDisposable
{
    private const int TileWidth = 800;
    private const int FirstLayer = 20;

    private readonly UiScene scene = new();
    private readonly SceneObject content;
    /// <summary>
    /// Filled in index order, so a tile's place in the list is also its place in the strip and in
    /// the expected arrays.
    /// </summary>
    private readonly List<(BaseTileRenderer Tile, Camera Camera, UiTexture Widget)> tiles = [];

    public ScrollingTilesSceneTests()
    {
        var viewport = scene.Add<UiColorRect>("Viewport");
        viewport.SetDimensions(TileWidth, 600);
        viewport.Alpha = 0f;
        // The strip clips like a scroll view: a tile outside it is not drawn.
        var strip = UiScene.Child(scene.Root.SceneObject, "Strip");
        var panel = strip.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, TileWidth, 600f);
        content = UiScene.Child(strip, "Content");
        for (var i = 0; i < 3; i++)
        {
            tiles.Add(Tile(i, viewport));
        }
    }

    public void Dispose() => scene.Dispose();

    private (BaseTileRenderer, Camera, UiTexture) Tile(int index, UiRect viewport)
    {
        // Layers 20, 21 and 22: the camera's mask holds the single bit of its own layer, so it
        // cannot pick up a neighbour's cube.
        var layer = FirstLayer + index;
        var stage = new SceneObject("Stage" + index);
        stage.Transform.Position = new Vector3(100f * index, 0f, 0f);
        var cameraObject = UiScene.Child(stage, "Camera", new Vector3(0f, 0f, -5f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = 1 << layer;
        var culling = cameraObject.AddComponent<OffscreenCameraCulling>();
        var cube = UiScene.Child(stage, "Cube");
        cube.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Cube();
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find("Lit/Default")!) { Color = new Color(0.2f * index, 0.5f, 0.8f, 1f) };
        var renderable = stage.AddComponent<Renderable>();
        renderable.Renderers = [renderer];
        renderable.Layer = layer;

        var tileObject = UiScene.Child(content, "Tile" + index, new Vector3(TileWidth * index, 0f, 0f));
        var widget = tileObject.AddComponent<UiTexture>();
        // Being 40 narrower than the strip's step puts a neighbour clearly out of view: its
        // position is 800 / ((800 + 760) / 2) = 1.03, past the limit of 1 where the camera goes
        // off.
        widget.SetDimensions(TileWidth - 40, 500);
        var tile = tileObject.AddComponent<BaseTileRenderer>();
        tile.Mode = BaseTileRenderer.UpdateMode.Always;
        var provider = tileObject.AddComponent<ScrollItemPositionProvider>();
        provider.ViewportRect = viewport;
        var fade = tileObject.AddComponent<FadableTile>();
        // One position event drives both listeners, so a tile's fade and its camera follow the
        // same value.
        provider.OnPositionChanged.Add(fade.UpdatePosition);
        provider.OnPositionChanged.Add(culling.UpdatePosition);
        tile.TargetCamera = camera;
        return (tile, camera, widget);
    }

    private bool[] RenderedInLastFrames(int frames)
    {
        // The renderer's log runs on across frames: only what these frames add counts.
        var before = scene.Host.Renderer.FrameLog.Count;
        // The count must be taken before these frames run, since it marks where their records
        // begin.
        scene.Frames(frames);
        var added = scene.Host.Renderer.FrameLog.Skip(before).ToList();
        return [.. tiles.Select(tile => added.Any(record => record.Target == tile.Tile.RenderTexture))];
    }

    [Fact]
    public void OnlyTheTileInViewRendersAndScrollingByOneTileMovesTheRenderingWithIt()
    {
        scene.Frames(3);
        Assert.Equal([true, false, false], RenderedInLastFrames(3));
        Assert.Equal([true, false, false], tiles.Select(t => t.Camera.Enabled));

        // Moving the content left by one tile width brings tile 1 to the centre. The frames after
        // it let the cameras switch before the measured frames start.
        content.Transform.LocalPosition = new Vector3(-TileWidth, 0f, 0f);
        scene.Frames(3);

        Assert.Equal([false, true, false], RenderedInLastFrames(3));
        Assert.Equal(1f, tiles[1].Widget.Alpha, 3);
        Assert.Equal(0f, tiles[0].Widget.Alpha, 3);
    }

    [Fact]
    public void HalfWayBetweenTwoTilesBothRenderAndTheThirdStaysOff()
    {
        // Tiles 0 and 1 now stand 400 to either side, at positions of about -0.51 and 0.51, and
        // both draw. Tile 2 stands at 1200 / 780 = 1.54 and stays off.
        content.Transform.LocalPosition = new Vector3(-TileWidth / 2f, 0f, 0f);
        scene.Frames(3);

        Assert.Equal([true, true, false], RenderedInLastFrames(3));
    }
}
