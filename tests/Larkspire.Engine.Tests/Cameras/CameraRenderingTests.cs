/*
 * Checks what cameras draw, in which order and into which pixels, and how they convert between
 * screen and world. A test that needs a scene creates the headless engine first, because the scene
 * helpers take no engine argument, then adds cameras and quads and steps frames. Results are read
 * from the renderer's `FrameLog`, which holds an entry per camera render with its frame, camera
 * name, viewport and draws. `RenderHooks` records the callbacks a camera's object receives.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Rendering;

namespace Larkspire.Engine.Tests.Cameras;

public sealed class CameraRenderingTests
{
    [Fact]
    public void Each_stage_camera_draws_only_the_objects_on_its_layer()
    {
        using var driver = new HeadlessEngine();
        // A culling mask has one bit per layer: `1 << 8` selects layer 8 and nothing else.
        SceneBuilder.OrthographicCamera("StageA", cullingMask: 1 << 8, target: new RenderTexture(16, 16));
        SceneBuilder.OrthographicCamera("StageB", cullingMask: 1 << 9, target: new RenderTexture(16, 16));
        SceneBuilder.Quad("AvatarA", Vector2.Zero, 1f, Color.Red, layer: 8);
        SceneBuilder.Quad("AvatarB", Vector2.Zero, 1f, Color.Red, layer: 9);
        var moved = SceneBuilder.Quad("Moved", Vector2.Zero, 1f, Color.Red, layer: 8);

        driver.Step();
        // The layer changes between two frames, so the second frame fails if the first frame's
        // choice of objects were kept.
        moved.SceneObject.Layer = 9;
        driver.Step();

        // Turns the flat log into one dictionary per frame, from camera name to the names of the
        // objects drawn. `ToDictionary` throws on a repeated key, so a camera rendering twice in a
        // frame would fail here.
        var frames = driver.Renderer.FrameLog.GroupBy(r => r.Frame).Select(g => g.ToDictionary(r => r.Camera, r => r.Draws.Select(d => d.Source).ToArray())).ToArray();
        Assert.Equal(["AvatarA", "Moved"], frames[0]["StageA"]);
        Assert.Equal(["AvatarB"], frames[0]["StageB"]);
        Assert.Equal(["AvatarA"], frames[1]["StageA"]);
        Assert.Equal(["AvatarB", "Moved"], frames[1]["StageB"]);
    }

    [Fact]
    public void Cameras_render_by_ascending_depth_with_ties_in_creation_order()
    {
        using var driver = new HeadlessEngine();
        // The cameras are created out of depth order, and one with another depth sits between the
        // two at zero, so neither plain creation order nor its reverse gives the expected list.
        SceneBuilder.OrthographicCamera("Top", depth: 5f);
        SceneBuilder.OrthographicCamera("FirstZero", depth: 0f);
        SceneBuilder.OrthographicCamera("Back", depth: -1f);
        SceneBuilder.OrthographicCamera("SecondZero", depth: 0f);

        driver.Step();

        Assert.Equal(["Back", "FirstZero", "SecondZero", "Top"], driver.Renderer.FrameLog.Select(r => r.Camera));
    }

    [Fact]
    public void All_cameras_lists_enabled_cameras_in_enabling_order_and_main_is_the_first_tagged()
    {
        using var driver = new HeadlessEngine();
        var first = SceneBuilder.OrthographicCamera("First", depth: 9f);
        var main = SceneBuilder.OrthographicCamera("Main");
        main.Tag = Camera.MainCameraTag;
        var third = SceneBuilder.OrthographicCamera("Third");

        // Switching the first camera off and on moves it behind `main`, which shows that the list
        // follows enabling and not creation.
        first.Enabled = false;
        first.Enabled = true;
        // The camera's own `Enabled` is left alone; deactivating its object is enough to take it
        // off the list.
        third.SceneObject.SetActive(false);

        Assert.Equal([main, first], Camera.AllCameras);
        Assert.Same(main, Camera.Main);
    }

    [Fact]
    public void A_camera_disabled_in_its_begin_notification_skips_the_render_with_its_hooks()
    {
        using var driver = new HeadlessEngine();
        var camera = SceneBuilder.OrthographicCamera("Portrait");
        var hooks = camera.SceneObject.AddComponent<RenderHooks>();
        var begun = new List<string>();
        Camera.BeginCameraRendering += c =>
        {
            begun.Add(c.Name);
            c.Enabled = false;
        };

        // The engine's own render asks again after the notification, finds the camera disabled,
        // and skips both the draw and the hooks.
        driver.Step();
        Assert.Empty(driver.Renderer.FrameLog);
        Assert.Empty(hooks.Calls);

        // An explicit `Render` goes ahead on a disabled camera. The handler runs a second time and
        // disables it again, but that does not stop this render, so one log entry and both hooks
        // follow.
        camera.Render();

        Assert.Equal(["Portrait", "Portrait"], begun);
        Assert.Single(driver.Renderer.FrameLog);
        Assert.Equal(["OnPreCull", "OnPostRender"], hooks.Calls);
    }

    [Fact]
    public void Renderers_sort_by_queue_then_sorting_order_then_distance()
    {
        using var driver = new HeadlessEngine();
        SceneBuilder.OrthographicCamera("Eye");
        // Created before the near quad but farther away: opaque objects are expected nearest
        // first, so creation order alone would fail.
        var farOpaque = SceneBuilder.Quad("FarOpaque", Vector2.Zero, 1f, Color.Red);
        farOpaque.Transform.Position = new Vector3(0f, 0f, 5f);
        SceneBuilder.Quad("NearOpaque", Vector2.Zero, 1f, Color.Red);
        var ui = new Material(Shader.Find(BuiltInShaders.UiDefault)!);
        var back = SceneBuilder.Quad("UiBack", Vector2.Zero, 1f, Color.Red);
        back.SharedMaterial = ui;
        back.SortingOrder = 1;
        var front = SceneBuilder.Quad("UiFront", Vector2.Zero, 1f, Color.Red);
        front.SharedMaterial = ui;
        front.SortingOrder = 2;
        // Shares queue and sorting order 2 with `UiFront` and is created after it, so only its
        // greater distance puts it first: this queue draws from back to front.
        var farGlass = SceneBuilder.Quad("FarGlass", Vector2.Zero, 1f, Color.Red);
        farGlass.SharedMaterial = ui;
        farGlass.SortingOrder = 2;
        farGlass.Transform.Position = new Vector3(0f, 0f, 3f);

        driver.Step();

        Assert.Equal(["NearOpaque", "FarOpaque", "UiBack", "FarGlass", "UiFront"], driver.Renderer.FrameLog.Single().Draws.Select(d => d.Source));
    }

    [Fact]
    public void A_text_without_its_own_material_draws_after_the_opaque_mesh_behind_it()
    {
        // The text writes no depth: drawn first, as the nearer opaque thing, the mesh behind would paint over it.
        using var driver = new HeadlessEngine();
        SceneBuilder.OrthographicCamera("Eye");
        var plate = SceneBuilder.Quad("Plate", Vector2.Zero, 1f, Color.Red);
        plate.Transform.Position = new Vector3(0f, 0f, 1f);
        var label = new SceneObject("Label").AddComponent<TextMesh>();
        label.Font = Font.Load(Fonts.FontTests.FontPath);
        label.Text = "Front";

        driver.Step();

        // No material was assigned to the label, so this queue is its fallback, and it is what
        // places it after the plate.
        Assert.Equal(RenderQueue.Transparent, label.SortQueue);
        Assert.Equal(["Plate", "Label"], driver.Renderer.FrameLog.Single().Draws.Select(d => d.Source));
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 2f, -1f)]
    [InlineData(true, 2f, -1f)]
    public void Screen_points_and_world_points_are_inverse_and_rays_pass_through_the_pixel(bool orthographic, float x, float y)
    {
        using var driver = new HeadlessEngine(new EngineOptions { WindowWidth = 200, WindowHeight = 100 });
        // The helper makes an orthographic camera; the rows with `false` turn it into a
        // perspective one, so both projections run through the same checks.
        var camera = SceneBuilder.OrthographicCamera("Eye");
        camera.Orthographic = orthographic;
        // The camera fills the right half of a window 200 pixels wide, so valid screen x values
        // run from 100 to 200 and not from 0.
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var world = new Vector3(x, y, 0f);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);
        var ray = camera.ScreenPointToRay(screen);

        Assert.InRange(screen.X, 100f, 200f);
        // The z of a screen point is its depth in front of the camera, which `ScreenToWorldPoint`
        // needs to get back to one world point.
        Assert.Equal(10f, screen.Z, 3);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back} is not {world}");
        // Going along the ray by the distance from its origin to the point must end on the point,
        // which holds only if the ray passes through it.
        Assert.True(Vector3.Distance(world, ray.GetPoint(Vector3.Distance(ray.Origin, world))) < 1e-3f);
    }

    [Fact]
    public void The_viewport_is_a_pixel_rectangle_of_its_target()
    {
        using var driver = new HeadlessEngine(new EngineOptions { WindowWidth = 200, WindowHeight = 100 });
        var window = SceneBuilder.OrthographicCamera("Letterboxed");
        window.Rect = new Rect(0.1f, 0f, 0.8f, 1f);
        var textured = SceneBuilder.OrthographicCamera("Textured", target: new RenderTexture(64, 32));
        textured.Rect = new Rect(0f, 0.5f, 0.5f, 0.5f);

        driver.Step();

        // Fractions of the 200 by 100 window: 0.1 × 200 = 20 for the left edge and 0.8 × 200 = 160
        // for the width.
        Assert.Equal(new PixelRect(20, 0, 160, 100), driver.Renderer.FrameLog.Single(r => r.Camera == "Letterboxed").Viewport);
        // Measured against the 64 by 32 texture and not the window: 0.5 × 32 = 16 for y and
        // height, 0.5 × 64 = 32 for the width.
        Assert.Equal(new PixelRect(0, 16, 32, 16), driver.Renderer.FrameLog.Single(r => r.Camera == "Textured").Viewport);
        // The aspect follows the viewport, 160 / 100, and not the whole window, which would give
        // 2.
        Assert.Equal(1.6f, window.Aspect, 3);
    }

    [Fact]
    public void Layer_names_give_masks_and_unknown_names_give_nothing()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(LayerMask.UiLayer, LayerMask.NameToLayer("UI"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // The unknown name adds no bit. Its layer number of -1 must not reach the shift, since C#
        // would turn `1 << -1` into bit 31.
        Assert.Equal((1 << 5) | (1 << 9), LayerMask.GetMask("UI", "Stage1", "Nowhere"));
        // A 32-bit mask has room for layers 0 to 31; a number beyond that gives an empty name and
        // no exception.
        Assert.Equal(string.Empty, LayerMask.LayerToName(40));
    }

    /// <summary>
    /// The test never calls these methods itself; the engine does during a render, so `Calls` shows
    /// which hooks ran and in what order.
    /// </summary>
    private sealed class RenderHooks : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void OnPreCull() => Calls.Add("OnPreCull");

        public void OnPostRender() => Calls.Add("OnPostRender");
    }
}
