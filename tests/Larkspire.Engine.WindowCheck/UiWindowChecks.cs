/*
 * Checks the widget toolkit and camera order on a single captured window frame. Run builds a UI
 * root with its camera, a partly filled ring and, through ModelOverThePanel, a panel behind a 3D
 * quad; everything must exist before Capture runs the frame. The ring's lit pixels are then
 * compared with the draw list of that frame, and two points found while building the scene are
 * compared with exact colours. Positions pass between root units and screen pixels through the
 * root's conversion methods.
 */
using System.Numerics;
using Larkspire.Ui;

namespace Larkspire.Engine.WindowCheck;

/// <summary>
/// The widget toolkit in the window: a radial fill covers the part its draw list gives, and a perspective camera
/// of higher depth than the UI camera draws its 3D quad over a UI panel.
/// </summary>
internal static class UiWindowChecks
{
    private const int ModelLayer = 14;

    public static void Run(Engine window, string folder)
    {
        window.MakeCurrent();
        var root = new SceneObject("CheckRoot").AddComponent<UiRoot>();
        var uiObject = new SceneObject("CheckUiCamera");
        uiObject.Transform.SetParent(root.Transform, false);
        var uiCamera = uiObject.AddComponent<Camera>();
        // Above what earlier checks left in the window, below the model camera.
        uiCamera.Depth = 2;
        // No layer is drawn by this camera itself; the widgets depend on the UiCamera component
        // added below.
        uiCamera.CullingMask = 0;
        uiCamera.ClearFlags = CameraClearFlags.DepthOnly;
        uiObject.AddComponent<UiCamera>();

        // Placed well to the left, away from the panel, so the two don't share pixels.
        var ring = Child<UiSprite>(root, "Ring", new Vector3(-400f, 0f, 0f));
        var builder = new UiAtlasBuilder();
        builder.Add("White", White(16));
        ring.Atlas = builder.Build("CheckAtlas");
        ring.SpriteName = "White";
        ring.Type = UiSpriteType.Filled;
        ring.FillDirection = UiSpriteFillDirection.Radial360;
        ring.FillAmount = 0.25f;
        ring.SetDimensions(400, 400);
        ring.Depth = 10;

        var model = ModelOverThePanel(root);
        var picture = Capture(window, folder);

        // Read after Capture, because the list belongs to the frame just run. One sprite may give
        // several entries.
        var drawn = root.LastDrawList.Where(c => c.ObjectName == "Ring").Select(c => c.Bounds).ToArray();
        Expect.True(drawn.Length > 0, "the radial fill is in the draw list");
        // Joins the entries into one box. Aggregate without a seed throws on an empty array, so
        // the length check has to come first.
        var listed = PixelRect.Round(drawn.Aggregate((a, b) => Rect.MinMaxRect(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax))));
        var whole = PixelRect.Round(UiQuadBox(root, ring));
        // Searches the whole widget's box, not just the listed part, so white pixels outside the
        // expected quarter would widen the result and fail the comparison.
        var covered = ParticleAndMipChecks.Covered(picture, whole, p => p.R > 200 && p.G > 200 && p.B > 200);
        var close = Math.Abs(listed.X - covered.X) <= 1 && Math.Abs(listed.Y - covered.Y) <= 1
            && Math.Abs(listed.XMax - covered.XMax) <= 1 && Math.Abs(listed.YMax - covered.YMax) <= 1;
        Expect.True(close && !covered.IsEmpty, $"Radial360 at 0.25: the window covers {covered}, the draw list {listed} (±1 pixel)");
        // The 1 allows for rounding: a whole box at X 20 with width 100 needs the fill to start at
        // 69 or later.
        Expect.True(listed.X >= whole.X + whole.Width / 2 - 1 && listed.Y >= whole.Y + whole.Height / 2 - 1, $"the fill {listed} is the top-right quarter of {whole}");

        var (centre, edge) = model;
        Expect.Equal(new Color32(255, 0, 0, 255), picture.GetPixel(centre.X, centre.Y), "the higher camera's quad over the UI panel");
        Expect.Equal(new Color32(0, 255, 0, 255), picture.GetPixel(edge.X, edge.Y), "the UI panel beside the quad");

        EngineObject.DestroyImmediate(root.SceneObject);
    }

    // A green panel under the point where a perspective camera of depth 5 sees a red quad.
    private static ((int X, int Y) Centre, (int X, int Y) Edge) ModelOverThePanel(UiRoot root)
    {
        var cameraObject = new SceneObject("CheckModelCamera");
        cameraObject.Transform.Position = new Vector3(1000f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = 5;
        camera.CullingMask = 1 << ModelLayer;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        var quad = new SceneObject("CheckModel") { Layer = ModelLayer };
        // One unit to the side of the camera's axis, so the quad isn't simply at the centre of the
        // screen and its projection matters.
        quad.Transform.Position = new Vector3(1001f, 0f, 0f);
        quad.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Quad();
        quad.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitColor)!) { Color = Color.Red };

        // Goes from world to screen to root units, so the panel's centre lies exactly under the
        // quad whatever the window size.
        var screen = camera.WorldToScreenPoint(quad.Transform.Position);
        var at = root.ScreenToRoot(new Vector2(screen.X, screen.Y));
        var panel = Child<UiColorRect>(root, "Panel", new Vector3(at, 0f));
        panel.Color = Color.Green;
        panel.SetDimensions(300, 300);
        // The panel reaches 150 units from its centre, so a point 120 units to the right is still
        // on green but clear of the quad.
        var edge = root.RootToScreen(at + new Vector2(120f, 0f));
        return (((int)screen.X, (int)screen.Y), ((int)edge.X, (int)edge.Y));
    }

    /// <summary>
    /// The false keeps the child's local values when it is attached, and its position is then set
    /// in root units.
    /// </summary>
    private static T Child<T>(UiRoot root, string name, Vector3 position)
        where T : Component, new()
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = position;
        return child.AddComponent<T>();
    }

    /// <summary>
    /// Holds for direct children of the root, whose local position is their centre. The ring at
    /// (-400, 0) with 400 × 400 spans (-600, -200) to (-200, 200) before conversion to pixels.
    /// </summary>
    private static Rect UiQuadBox(UiRoot root, UiWidget widget)
    {
        var centre = new Vector2(widget.Transform.LocalPosition.X, widget.Transform.LocalPosition.Y);
        var min = root.RootToScreen(centre - new Vector2(widget.Width, widget.Height) / 2f);
        var max = root.RootToScreen(centre + new Vector2(widget.Width, widget.Height) / 2f);
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    private static PixelImage Capture(Engine window, string folder)
    {
        var path = Path.Combine(folder, "ui-check.png");
        // The request must precede RunFrame, which produces the picture; the file is read only
        // afterwards.
        window.Renderer.CaptureFrame(path);
        window.RunFrame();
        Expect.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out var picture), "the captured frame decodes");
        return picture;
    }

    /// <summary>
    /// Opaque white passes the over-200 test on all three channels, which the pure red quad and
    /// green panel fail.
    /// </summary>
    private static PixelImage White(int size)
    {
        var image = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                image.SetPixel(x, y, new Color32(255, 255, 255, 255));
            }
        }

        return image;
    }
}
