/*
 * Assembles a test view for 3D content shown inside the UI in two ways. Build makes a clipped
 * strip of three tiles, each fed by a camera on its own stage, and a tile's position in the strip
 * drives both its fade and its camera's culling. Portraits then queues five squad faces and holds
 * back each cell's Data until the queue reports success. Success or failure sets portraitsDone,
 * after which OnDraw counts a few frames, saves the picture and quits; without a ScreenshotPath
 * the scene stays open.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// Developer view of the 3D tiles: three tiles in a clipping horizontal strip, each stage on its own layer, that
/// fade and stop their cameras as they leave the view; beside them five squad portraits from fixed seeds on jerseys
/// in their clubs' kit colours. "--scene tiles-demo" shows the first tile centred, "tiles-demo-scrolled" the strip
/// scrolled by one tile.
/// </summary>
public sealed class TilesDemoScene : Behaviour
{
    public const string SceneName = "tiles-demo";
    public const string ScrolledSceneName = "tiles-demo-scrolled";
    /// <summary>
    /// The distance from one tile to the next, and so also the shift that scrolls by one tile. The
    /// tile's texture is 60 narrower, 840 units, which leaves a gap between neighbours.
    /// </summary>
    public const int TileWidth = 900;
    // Below the stage manager's layers, which the portraits use.
    public const int FirstLayer = 16;
    public const int JerseyWidth = 170;
    public const int JerseyHeight = 130;

    /// <summary>
    /// The capture falls on the fifth draw made with the portraits done, which gives the freshly
    /// assigned cells a few frames to appear.
    /// </summary>
    private const int SettleFrames = 5;
    private const int StripWidth = 1000;
    private const int StripHeight = 640;

    // The fourth names no kit: its jersey is grey.
    private static readonly string[] Kits = ["npc_kit_1", "npc_kit_2", "npc_kit_3", "no_such_kit", "npc_kit_4"];

    /// <summary>
    /// Runs parallel to players: the same index means the same squad row in both lists.
    /// </summary>
    private readonly List<FieldPlayerPortraitRenderer> cells = [];
    private readonly List<FieldPlayerVO> players = [];
    /// <summary>
    /// Set on failure as well as on success, so a failed portrait run still ends in a screenshot
    /// instead of an endless wait.
    /// </summary>
    private bool portraitsDone;
    private int readyFrames;

    public string? ScreenshotPath { get; set; }

    /// <summary>The tiles' renderers, first to last.</summary>
    public List<BaseTileRenderer> Tiles { get; } = [];

    public bool IsReady => portraitsDone;

    public static bool IsScene(string? name) => name is SceneName or ScrolledSceneName;

    /// <summary>Where a squad row's centre stands in the UI root.</summary>
    public static Vector3 RowPosition(int index) => new(620f, 260f - (140f * index), 0f);

    /// <summary>The kit each squad row's club wears.</summary>
    public static IReadOnlyList<string> RowKits => Kits;

    public static TilesDemoScene Build(Engine.Engine engine, string? screenshotPath, string name)
    {
        var root = DemoRoot(engine);
        // Added before Portraits sets up the squad renderer, because the portraits draw on this
        // manager's layers.
        RenderingSceneObjects.AddStageManager(root.SceneObject, GameScene.StageLayerFirst, GameScene.StageLayerCount);
        var scene = root.SceneObject.AddComponent<TilesDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        Widget<UiColorRect>(root.SceneObject, "Backdrop", 0, new Color(0.16f, 0.19f, 0.24f, 1f)).SetDimensions(1920, 1440);

        var strip = Child(root.SceneObject, "Strip");
        strip.Transform.LocalPosition = new Vector3(-300f, 0f, 0f);
        var viewport = Widget<UiColorRect>(strip, "Viewport", 1, new Color(0.1f, 0.12f, 0.15f, 1f));
        viewport.SetDimensions(StripWidth, StripHeight);
        var clip = Child(strip, "Clip").AddComponent<UiPanel>();
        clip.Clipping = UiClipping.HardClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, StripWidth, StripHeight);
        clip.Depth = 1;
        var content = Child(clip.SceneObject, "Content");
        // A shift of -900 brings the second tile, placed at 900, to the centre. Without it that
        // tile's left edge lies at 900 - 420 = 480 while the strip ends at 500, so 20 units of it
        // stay in view.
        content.Transform.LocalPosition = new Vector3(name == ScrolledSceneName ? -TileWidth : 0f, 0f, 0f);
        for (var i = 0; i < 3; i++)
        {
            scene.Tiles.Add(Tile(content, viewport, i));
        }

        scene.Portraits(root.SceneObject);
        return scene;
    }

    /// <summary>
    /// Builds a stage outside the UI tree and a UI texture inside the strip, then joins them
    /// through the tile's TargetCamera.
    /// </summary>
    private static BaseTileRenderer Tile(SceneObject content, UiRect viewport, int index)
    {
        var layer = FirstLayer + index;
        var stage = new SceneObject("Tile stage " + index);
        // Stages stand 100 units apart, at x = 500, 600 and 700, besides having layers 16, 17 and
        // 18 to themselves.
        stage.Transform.Position = new Vector3(500f + (100f * index), 0f, 0f);
        var cameraObject = Child(stage, "Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0.6f, -4.5f);
        cameraObject.Transform.LookAt(stage.Transform.Position);
        var camera = cameraObject.AddComponent<Camera>();
        // The mask holds a single bit, 1 << 17 for the second tile. The Renderable's Layer below
        // must name the same layer, or the camera would not see the shapes.
        camera.CullingMask = 1 << layer;
        camera.FieldOfView = 40f;
        camera.BackgroundColor = new Color(0.22f + (0.1f * index), 0.25f, 0.3f, 1f);
        var culling = cameraObject.AddComponent<OffscreenCameraCulling>();
        var lightObject = Child(stage, "Light");
        lightObject.Transform.LocalPosition = new Vector3(2f, 3f, -3f);
        lightObject.Transform.LookAt(stage.Transform.Position);
        var light = lightObject.AddComponent<Light>();
        var shapes = new List<Renderer?>();
        shapes.Add(Shape(stage, "Ball", MeshPrimitives.Sphere(48, 32), new Vector3(-0.8f, 0f, 0f), new Color(0.9f, 0.35f + (0.25f * index), 0.2f, 1f)));
        shapes.Add(Shape(stage, "Box", MeshPrimitives.Cube(), new Vector3(0.9f, 0f, 0f), new Color(0.25f, 0.45f, 0.9f - (0.25f * index), 1f)));
        var renderable = stage.AddComponent<Renderable>();
        renderable.Renderers = shapes;
        renderable.Lights = [light];
        renderable.Layer = layer;

        var tileObject = Child(content, "Tile" + index);
        tileObject.Transform.LocalPosition = new Vector3(TileWidth * index, 0f, 0f);
        var widget = tileObject.AddComponent<UiTexture>();
        widget.Depth = 2;
        widget.SetDimensions(TileWidth - 60, StripHeight - 60);
        var tile = tileObject.AddComponent<BaseTileRenderer>();
        tile.Mode = BaseTileRenderer.UpdateMode.Always;
        var provider = tileObject.AddComponent<ScrollItemPositionProvider>();
        // Positions are measured against the viewport widget, which shares its size and centre
        // with the clip region, so what counts as leaving the view agrees with what is cut off.
        provider.ViewportRect = viewport;
        var fade = tileObject.AddComponent<FadableTile>();
        // One position signal feeds two listeners: the fade on the UI tile here and the culling on
        // the stage's camera below.
        provider.OnPositionChanged.Add(fade.UpdatePosition);
        provider.OnPositionChanged.Add(culling.UpdatePosition);
        tile.TargetCamera = camera;
        return tile;
    }

    private static Renderer Shape(SceneObject stage, string name, Mesh mesh, Vector3 position, Color colour)
    {
        var shape = Child(stage, name);
        shape.Transform.LocalPosition = position;
        shape.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = shape.AddComponent<MeshRenderer>();
        // Each shape gets a material of its own, so its colour does not spread to the others. The
        // shader lookup has to succeed, as its result is used without a null check.
        renderer.SharedMaterial = new Material(Shader.Find("Lit/Default")!) { Color = colour };
        return renderer;
    }

    // Five heads from fixed seeds, drawn through the portrait queue, each on its club's jersey.
    private void Portraits(SceneObject root)
    {
        // One cache is shared by the squad renderer and all cells, so that the cells can find the
        // textures the renderer has put there.
        var cache = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
        var kits = LiveMatchPitchTemplate.ShippedKits();
        var column = Child(root, "Squad");
        for (var i = 0; i < Kits.Length; i++)
        {
            // Ids and seeds are fixed so that the faces stay the same from run to run: row 2 has
            // id 0x702, padded to 24 hex digits, and seed 4242 + 2 * 97 = 4436.
            var player = new FieldPlayerVO
            {
                id = ObjectId.FromString((0x700 + i).ToString("x24", System.Globalization.CultureInfo.InvariantCulture)),
                lastName = "Tile" + i,
                randomSeed = 4242 + (i * 97),
                age = 21 + i,
                club = new ClubVO { id = "club_" + i, jerseyName = Kits[i], isNpc = true },
            };
            players.Add(player);
            var row = Child(column, "Row" + i);
            row.Transform.LocalPosition = RowPosition(i);
            var jersey = row.AddComponent<UiSprite>();
            jersey.Atlas = GameAtlas.Build();
            jersey.SpriteName = GameAtlas.PortraitJersey;
            jersey.Depth = 3;
            jersey.SetDimensions(JerseyWidth, JerseyHeight);
            var faceObject = Child(row, "Face");
            faceObject.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
            var face = faceObject.AddComponent<UiTexture>();
            face.Depth = 4;
            face.SetDimensions(104, 104);
            var cell = row.AddComponent<FieldPlayerPortraitRenderer>();
            (cell.ui, cell.jerseySprite, cell.contentMappingConfig, cell.TextureCache) = (face, jersey, kits, cache);
            cells.Add(cell);
        }

        var renderer = RenderingSceneObjects.AddSquadTextureRenderer(root);
        // The first callback hands each cell its player once the portraits are finished. The
        // second one, for failure, only marks the run as done and leaves the cells without Data.
        renderer.RenderSquad(players, cache, () =>
        {
            portraitsDone = true;
            for (var i = 0; i < cells.Count; i++)
            {
                cells[i].Data = players[i];
            }
        }, _ => portraitsDone = true);
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // The order of the tests matters: the counter only advances when a path is set and the
        // portraits are done, so draws spent waiting do not count.
        if (ScreenshotPath is null || !IsReady || ++readyFrames < SettleFrames)
        {
            return;
        }

        renderer.CaptureFrame(ScreenshotPath);
        // Clearing the path prevents a second capture if another draw happens before the engine
        // quits.
        ScreenshotPath = null;
        Engine.Engine.Current.Quit();
    }
}
