using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

/// <summary>A perspective event camera over the UI takes touches on 3D colliders; what it misses falls through to the UI.</summary>
public class WorldEventCameraTests
{
    private const int PackLayer = 9;

    public static TheoryData<string, string> Cases => new()
    {
        { "pack in front of the button", "Pack" },
        { "miss", "Button" },
        { "disabled collider", "Button" },
        { "inactive pack", "Button" },
        { "layer outside the mask", "Button" },
        { "the nearer of two packs", "Near" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWorldCameraOfHigherDepthIsTriedFirstAndTakesTheNearestHit(string setUp, string expected)
    {
        using var ui = new UiFixture();
        ui.Touchable("Button", null, 1600, 800, 1);
        var camera = PackCamera();
        var pack = Box("Pack", Vector3.Zero);
        var point = new Vector2(960f, 540f);
        switch (setUp)
        {
            case "miss":
                point = new Vector2(1500f, 540f);
                break;
            case "disabled collider":
                pack.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "inactive pack":
                pack.SetActive(false);
                break;
            case "layer outside the mask":
                pack.Layer = PackLayer - 1;
                break;
            case "the nearer of two packs":
                pack.Name = "Far";
                Box("Near", new Vector3(0f, 0f, -3f));
                break;
        }

        ui.Frame();

        Assert.True(UiEventSystem.Raycast(point, out var hit));
        Assert.Equal(expected, hit.Target.Name);
        Assert.Same(expected == "Button" ? ui.Camera : camera.GetComponent<UiCamera>(), hit.Camera);
    }

    [Fact]
    public void APackDraggedOntoTheOpeningBoxReachesItsDropListener()
    {
        using var ui = new UiFixture();
        ui.Touchable("Button", null, 1600, 800, 1);
        var camera = PackCamera();
        // Packs stand on a shelf: an item without a parent is not dragged.
        var shelf = new SceneObject("Shelf");
        var pack = Box("Pack", Vector3.Zero).AddComponent<RecordingItem>();
        pack.Transform.SetParent(shelf.Transform, true);
        var opening = Box("OpeningBox", new Vector3(3f, 0f, 0f));
        opening.AddComponent<UiDragDropContainer>();
        ui.Frame();

        var from = Screen(camera, pack.Transform.Position);
        var to = Screen(camera, opening.Transform.Position);
        ui.Input.MoveTo(from.X, from.Y);
        ui.Frame();
        ui.Input.Press();
        ui.Frame();
        for (var i = 1; i <= 4; i++)
        {
            var step = Vector2.Lerp(from, to, i / 4f);
            ui.Input.MoveTo(step.X, step.Y);
            ui.Frame();
        }

        // Carried under the pointer at its distance from the camera, its own collider out of the way.
        Assert.True(pack.IsDragging);
        Assert.Equal(3f, pack.Transform.Position.X, 0.01f);
        Assert.Equal(0f, pack.Transform.Position.Z, 0.01f);
        Assert.Equal("OpeningBox", UiEventSystem.Touch.Current?.Name);

        ui.Input.Release();
        ui.Frame();

        Assert.Equal("OpeningBox", pack.Surface);
        Assert.Same(opening.Transform, pack.Transform.Parent);
        Assert.True(pack.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void TheUiIsDrawnInItsCameraTurnOverLowerCamerasAndUnderTheHigherPackCamera()
    {
        using var ui = new UiFixture();
        UiSystem.Current.DrawSink = new EngineDrawSink(UiSystem.Current.Fonts);
        var uiCamera = ui.Camera.SceneObject.AddComponent<Camera>();
        uiCamera.Depth = 1;
        uiCamera.CullingMask = 0;
        uiCamera.ClearFlags = CameraClearFlags.DepthOnly;
        ui.Touchable("Button", null, 400, 400, 1);
        var pitch = new SceneObject("PitchCamera").AddComponent<Camera>();
        pitch.Depth = -1;
        PackCamera();
        Box("Pack", Vector3.Zero);

        ui.Frame();

        var passes = ui.Host.Renderer.FrameLog.Where(r => r.Frame == ui.Host.FrameCount).Select(r => r.Camera).ToList();
        Assert.Equal(["PitchCamera", "Camera", "UI", "PackCamera"], passes);
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    private static Camera PackCamera()
    {
        var sceneObject = new SceneObject("PackCamera");
        sceneObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = sceneObject.AddComponent<Camera>();
        camera.Depth = 5;
        camera.CullingMask = 1 << PackLayer;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        var events = sceneObject.AddComponent<UiCamera>();
        events.EventType = UiEventType.World3D;
        events.EventMask = 1 << PackLayer;
        events.Depth = 5;
        return camera;
    }

    private static SceneObject Box(string name, Vector3 position)
    {
        var box = new SceneObject(name) { Layer = PackLayer };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        return box;
    }

    private sealed class RecordingItem : UiDragDropItem
    {
        public string? Surface { get; private set; }

        protected override void OnDragDropRelease(SceneObject? surface)
        {
            Surface = surface?.Name;
            base.OnDragDropRelease(surface);
        }
    }
}
