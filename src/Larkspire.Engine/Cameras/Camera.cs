using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Renders the renderers whose layer is in its culling mask, into its target texture or its viewport of the
/// window. Enabled cameras render each frame by ascending depth (ties in creation order); <see cref="Render"/>
/// renders at once, enabled or not. Screen points are pixels from the bottom-left of the camera's target.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [Authored]
    private float? aspect;

    [field: Authored]
    public float Depth { get; set; }

    /// <summary>The layers drawn, one bit per layer; all by default.</summary>
    [field: Authored]
    public int CullingMask { get; set; } = -1;

    [field: Authored]
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    [field: Authored]
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 0f);

    [field: Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the viewport's height in world units, for orthographic cameras.</summary>
    [field: Authored]
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical field of view in degrees.</summary>
    [field: Authored]
    public float FieldOfView { get; set; } = 60f;

    [field: Authored]
    public float NearClipPlane { get; set; } = 0.3f;

    [field: Authored]
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The viewport, normalised within the target, from the bottom-left.</summary>
    [field: Authored]
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Where it renders; null is the window.</summary>
    [field: Authored]
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Stored only: render textures do not multisample.</summary>
    [field: Authored]
    public bool AllowMsaa { get; set; } = true;

    /// <summary>Width over height of the viewport, unless set.</summary>
    public float Aspect
    {
        get => aspect ?? (PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f);
        set => aspect = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The aspect must be positive.");
    }

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            var rect = Rect;
            var xMin = Math.Clamp(rect.XMin, 0f, 1f) * width;
            var yMin = Math.Clamp(rect.YMin, 0f, 1f) * height;
            var xMax = Math.Clamp(rect.XMax, 0f, 1f) * width;
            var yMax = Math.Clamp(rect.YMax, 0f, 1f) * height;
            return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
        }
    }

    public int PixelWidth => ViewportPixels.Width;

    public int PixelHeight => ViewportPixels.Height;

    /// <summary>Enabled cameras on active objects, in the order they became enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => Engine.Current.CameraList.Enabled;

    /// <summary>The first of <see cref="AllCameras"/> tagged "MainCamera", or null.</summary>
    public static Camera? Main => AllCameras.FirstOrDefault(c => c.CompareTag(MainCameraTag));

    /// <summary>Raised before each camera render, scheduled or asked for; disabling the camera here skips a scheduled render.</summary>
    public static event Action<Camera>? BeginCameraRendering
    {
        add => Engine.Current.CameraList.BeginRendering += value;
        remove => Engine.Current.CameraList.BeginRendering -= value;
    }

    /// <summary>World to camera space: x right, y up, z along the view.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(cameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space (OpenGL depth range, w = distance along the view for perspective).</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projections.Orthographic(OrthographicSize, Aspect, NearClipPlane, FarClipPlane)
        : Projections.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    internal global::Larkspire.Engine.PixelRect ViewportPixels => global::Larkspire.Engine.PixelRect.Round(PixelRect);

    private (int Width, int Height) TargetSize => TargetTexture is { } target
        ? (target.Width, target.Height)
        : (SceneObject.Engine.ScreenWidth, SceneObject.Engine.ScreenHeight);

    /// <summary>Renders now into the target, with the notifications, whether enabled or not.</summary>
    public void Render()
    {
        ThrowIfDestroyed();
        SceneObject.Engine.CameraList.RenderRequested(this);
    }

    /// <summary>Pixels from the bottom-left of the viewport's target; z is the distance along the view axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var viewport = WorldToViewportPoint(position);
        var rect = PixelRect;
        return new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z);
    }

    /// <summary>0..1 across the viewport from the bottom-left; z is the distance along the view axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = Vector3.Transform(position, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>The world point under a pixel of the viewport's target at a distance along the view axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var rect = PixelRect;
        var x = rect.Width > 0 ? (position.X - rect.X) / rect.Width : 0.5f;
        var y = rect.Height > 0 ? (position.Y - rect.Y) / rect.Height : 0.5f;
        return ViewportToWorldPoint(new Vector3(x, y, position.Z));
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var ndc = new Vector2(position.X * 2f - 1f, position.Y * 2f - 1f);
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * MathF.PI / 360f) * position.Z;
        var view = new Vector3(ndc.X * halfHeight * Aspect, ndc.Y * halfHeight, position.Z);
        return Vector3.Transform(view, Quaternion.Normalize(Transform.Rotation)) + Transform.Position;
    }

    /// <summary>The ray from the near plane through a pixel of the camera's own viewport (also for cameras rendering into textures).</summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        var near = ScreenToWorldPoint(position with { Z = NearClipPlane });
        var further = ScreenToWorldPoint(position with { Z = NearClipPlane + 1f });
        return new Ray(near, VectorMath.Normalized(further - near));
    }

    public Ray ViewportPointToRay(Vector3 position)
    {
        var near = ViewportToWorldPoint(position with { Z = NearClipPlane });
        var further = ViewportToWorldPoint(position with { Z = NearClipPlane + 1f });
        return new Ray(near, VectorMath.Normalized(further - near));
    }

    protected internal override void OnEnable() => SceneObject.Engine.CameraList.Add(this);

    protected internal override void OnDisable() => SceneObject.Engine.CameraList.Remove(this);
}
