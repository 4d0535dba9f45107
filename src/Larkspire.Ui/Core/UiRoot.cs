using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// The top of a UI tree: scales the reference layout to the picture of its UI camera. Its origin is the
/// picture's centre; its panel's rectangle is the virtual screen.
/// </summary>
public sealed class UiRoot : Behaviour, IUiDrawableHost
{
    public const int DefaultReferenceWidth = 1920;
    public const int DefaultReferenceHeight = 1080;

    private const float ReferenceAspect = 16f / 9f;

    private Vector2 lastPicture;

    [field: Authored]
    public bool FitWidth { get; set; }

    [field: Authored]
    public bool FitHeight { get; set; } = true;

    [field: Authored]
    public int ReferenceWidth { get; set; } = DefaultReferenceWidth;

    [field: Authored]
    public int ReferenceHeight { get; set; } = DefaultReferenceHeight;

    /// <summary>The virtual screen's size in UI units, as of the last layout pass.</summary>
    public Vector2 VirtualSize { get; private set; } = new(DefaultReferenceWidth, DefaultReferenceHeight);

    /// <summary>Virtual height per window pixel (not per picture pixel).</summary>
    public float PixelSizeAdjustment => GetPixelSizeAdjustment(Screen.Height);

    /// <summary>UI units per pixel of the camera's picture: what screen points are scaled by.</summary>
    public float UnitsPerPicturePixel
    {
        get
        {
            var picture = PictureRect;
            return picture.Height > 0 ? VirtualSize.Y / picture.Height : 1f;
        }
    }

    /// <summary>The picture in window pixels (y up): the UI camera's viewport, or the whole window.</summary>
    public Rect PictureRect => Camera is { } camera ? camera.PictureRect : new Rect(0, 0, Screen.Width, Screen.Height);

    internal UiDrawPass DrawPass { get; } = new();

    /// <summary>What the last frame drew of this root, in order.</summary>
    public IReadOnlyList<UiDrawCommand> LastDrawList { get; internal set; } = [];

    /// <summary>The enabled UI camera under this root, if any.</summary>
    public UiCamera? Camera
    {
        get
        {
            foreach (var camera in UiSystem.Current.Cameras)
            {
                if (camera.Root == this)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public UiPanel Panel => GetComponent<UiPanel>() ?? SceneObject.AddComponent<UiPanel>();

    /// <summary>The live roots in creation order.</summary>
    public static IReadOnlyList<UiRoot> All => UiSystem.Current.Roots.Where(r => EngineObject.Exists(r)).ToArray();

    public float GetPixelSizeAdjustment(int screenHeight) => screenHeight > 0 ? VirtualSize.Y / screenHeight : 1f;

    /// <summary>The virtual size for a picture of this size under the fit switches.</summary>
    public Vector2 ComputeVirtualSize(float pictureWidth, float pictureHeight)
    {
        var aspect = pictureHeight > 0 ? pictureWidth / pictureHeight : ReferenceAspect;
        var byWidth = FitWidth;
        if (FitWidth == FitHeight)
        {
            var below = aspect < (float)ReferenceWidth / ReferenceHeight;
            byWidth = FitWidth ? below : !below;
        }

        return byWidth
            ? new Vector2(ReferenceWidth, ReferenceWidth / aspect)
            : new Vector2(ReferenceHeight * aspect, ReferenceHeight);
    }

    /// <summary>The nearest root among the ancestors, the transform itself included.</summary>
    public static UiRoot? Find(Transform? transform) =>
        EngineObject.Exists(transform) ? transform.SceneObject.GetComponentInParent<UiRoot>(true) : null;

    /// <summary>Sends a message to every live root and all its descendants.</summary>
    public static void Broadcast(string name) => Broadcast(name, null, false);

    public static void Broadcast(string name, object? argument) => Broadcast(name, argument, true);

    /// <summary>Screen point (window pixels, y up) to root space.</summary>
    public Vector2 ScreenToRoot(Vector2 screen)
    {
        var u = UnitsPerPicturePixel;
        var centre = PictureRect.Center;
        return new Vector2((screen.X - centre.X) * u, (screen.Y - centre.Y) * u);
    }

    public Vector2 RootToScreen(Vector2 point)
    {
        var u = UnitsPerPicturePixel;
        var centre = PictureRect.Center;
        return new Vector2(point.X / u + centre.X, point.Y / u + centre.Y);
    }

    /// <summary>Recomputes the virtual size; true when the picture changed since the last time.</summary>
    internal bool UpdateScale()
    {
        var picture = PictureRect;
        var size = new Vector2(picture.Width, picture.Height);
        VirtualSize = ComputeVirtualSize(size.X, size.Y);
        var changed = lastPicture != Vector2.Zero && lastPicture != size;
        lastPicture = size;
        return changed;
    }

    protected override void OnCreate()
    {
        if (GetComponent<UiPanel>() is null)
        {
            SceneObject.AddComponent<UiPanel>();
        }

        UiSystem.Current.Roots.Add(this);
        UpdateScale();
    }

    protected override void OnDestroy() => UiSystem.Current.Roots.Remove(this);

    private static void Broadcast(string name, object? argument, bool hasArgument)
    {
        foreach (var root in All)
        {
            if (!root.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (UiMessages.TryBroadcastKnown(root.SceneObject, name))
            {
                continue;
            }

            if (hasArgument)
            {
                root.BroadcastMessage(name, argument);
            }
            else
            {
                root.BroadcastMessage(name);
            }
        }
    }
}
