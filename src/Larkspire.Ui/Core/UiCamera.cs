using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Draws its root's tree and turns the pointer into touches on it. The viewport is normalised
/// (0..1 of the window, y up); a letterbox narrows it, and presses outside it hit nothing.
/// </summary>
public sealed class UiCamera : Behaviour
{
    [Authored]
    private Rect viewport = new(0, 0, 1, 1);

    /// <summary>Normalised viewport: x, y from the bottom-left of the window, width, height; the engine camera's when there is one.</summary>
    public Rect Viewport
    {
        get => EngineCamera is { } camera ? camera.Rect : viewport;
        set
        {
            viewport = value;
            if (EngineCamera is { } camera)
            {
                camera.Rect = value;
            }
        }
    }

    /// <summary>The engine camera on the same object, if any: a letterbox written to it applies here too.</summary>
    public Camera? EngineCamera => GetComponent<Camera>();

    /// <summary>The engine camera of a <see cref="UiEventType.World3D"/> event camera; none for the UI plane.</summary>
    internal Camera? WorldCamera => EventType == UiEventType.World3D ? EngineCamera : null;

    /// <summary>Engine layers whose colliders this camera tests.</summary>
    [field: Authored]
    public int EventMask { get; set; } = -1;

    [Authored]
    private float depth;

    /// <summary>Higher is tested first and drawn later, so the camera on top takes the touches.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            UiSystem.Current.CamerasChanged();
        }
    }

    [field: Authored]
    public UiEventType EventType { get; set; } = UiEventType.Ui2D;

    /// <summary>On the first camera this gates every pointer event and typing.</summary>
    [field: Authored]
    public bool TouchInputEnabled { get; set; } = true;

    /// <summary>The picture in window pixels, y up.</summary>
    public Rect PictureRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public UiRoot? Root => UiRoot.Find(Transform);

    /// <summary>The first camera that became enabled and still is.</summary>
    public static UiCamera? First => UiSystem.Current.Cameras.FirstOrDefault();

    /// <summary>The enabled cameras, highest depth first (ties in enabling order).</summary>
    public static IReadOnlyList<UiCamera> All => [.. UiSystem.Current.CamerasByDepth()];

    public bool ContainsScreenPoint(Vector2 screen) => PictureRect.Contains(screen);

    /// <summary>A screen point on the UI plane; for a world camera, on its near plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        if (WorldCamera is { } world)
        {
            return world.ScreenToWorldPoint(new Vector3(screen, world.NearClipPlane));
        }

        if (Root is not { } root)
        {
            return new Vector3(screen, 0f);
        }

        var local = root.ScreenToRoot(screen);
        return root.Transform.TransformPoint(new Vector3(local, 0f));
    }

    /// <summary>For a world camera: the point under the screen point at a distance along the camera's view; else on the UI plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float depth) =>
        WorldCamera is { } world ? world.ScreenToWorldPoint(new Vector3(screen, depth)) : ScreenToWorld(screen);

    public Vector2 WorldToScreen(Vector3 world)
    {
        if (WorldCamera is { } camera)
        {
            var point = camera.WorldToScreenPoint(world);
            return new Vector2(point.X, point.Y);
        }

        if (Root is not { } root)
        {
            return new Vector2(world.X, world.Y);
        }

        var local = root.Transform.InverseTransformPoint(world);
        return root.RootToScreen(new Vector2(local.X, local.Y));
    }

    /// <summary>A screen point in the local space of a transform, on the UI plane.</summary>
    public Vector3 ScreenToLocal(Vector2 screen, Transform transform) => transform.InverseTransformPoint(ScreenToWorld(screen));

    /// <summary>A ray from in front of the UI plane through the point, looking into it (+z); a world camera's own ray through the point.</summary>
    public Ray ScreenRay(Vector2 screen)
    {
        if (WorldCamera is { } perspective)
        {
            return perspective.ScreenPointToRay(new Vector3(screen, 0f));
        }

        var world = ScreenToWorld(screen);
        return new Ray(world - new Vector3(0, 0, 1000f), Vector3.UnitZ);
    }

    protected override void OnEnable()
    {
        UiSystem.Current.Cameras.Add(this);
        UiSystem.Current.CamerasChanged();
    }

    protected override void OnDisable()
    {
        UiSystem.Current.Cameras.Remove(this);
        UiSystem.Current.CamerasChanged();
    }
}
