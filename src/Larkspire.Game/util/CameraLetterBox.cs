using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Letterboxes the camera's picture to the target aspect on screens narrower than the break point. The decision is
/// made when the component wakes; on the desktop it is made again once a window resize has been still a moment.
/// </summary>
public class CameraLetterBox : Behaviour
{
    /// <summary>How long a new window size must hold before the letterbox follows it.</summary>
    public const float ResizeSettleSeconds = 0.25f;

    public float targetaspect = 16f / 9f;
    public float aspectRatioBreakPoint = 1.4f;
    public bool _isLetterBoxed;
    public float scaleheight = 1f;
    public float invScaleHeight = 1f;

    private (int Width, int Height) decidedSize;
    private (int Width, int Height) pendingSize;
    private float pendingSince;

    public static float CurrentAspectRatio => (float)Screen.Width / Screen.Height;

    public float ScaleHeight => _isLetterBoxed ? scaleheight : 1f;

    public bool IsLetterBoxed => _isLetterBoxed;

    /// <summary>A world point relative to the letterboxed picture: y is 0 at its bottom edge and 1 at its top.</summary>
    public Vector2 WorldToRelativeCoordinates(Vector3 worldPoint)
    {
        var camera = UiCamera.First;
        if (camera == null)
        {
            camera = GetComponentInParent<UiCamera>();
            GameLog.Warning("No UI camera found for the letterbox on '" + Name + "'; using the one above it");
        }

        var screen = camera?.WorldToScreen(worldPoint) ?? Vector2.Zero;
        return new Vector2(screen.X / Screen.Width, invScaleHeight * (screen.Y / Screen.Height) + (1f - invScaleHeight) * 0.5f);
    }

    /// <summary>Screen pixels measured from the picture's bottom edge, scaled to the full screen height.</summary>
    public Vector2 AdjustedScreenCoordinates(Vector2 screenPoint) =>
        new(screenPoint.X, invScaleHeight * screenPoint.Y + (1f - invScaleHeight) * 0.5f * Screen.Height);

    protected override void OnCreate() => Decide();

    protected override void Update()
    {
        var size = (Screen.Width, Screen.Height);
        if (size != pendingSize)
        {
            pendingSize = size;
            pendingSince = EngineTime.UnscaledTime;
        }
        else if (size != decidedSize && EngineTime.UnscaledTime - pendingSince >= ResizeSettleSeconds)
        {
            SetViewport(new Rect(0f, 0f, 1f, 1f));
            scaleheight = 1f;
            invScaleHeight = 1f;
            Decide();
        }
    }

    private void Decide()
    {
        decidedSize = pendingSize = (Screen.Width, Screen.Height);
        pendingSince = EngineTime.UnscaledTime;
        var aspect = CurrentAspectRatio;
        _isLetterBoxed = aspect < aspectRatioBreakPoint;
        if (!_isLetterBoxed)
        {
            return;
        }

        scaleheight = aspect / targetaspect;
        invScaleHeight = 1f / scaleheight;
        if (scaleheight < 1f)
        {
            SetViewport(new Rect(0f, (1f - scaleheight) / 2f, 1f, scaleheight));
        }
        else
        {
            GameLog.Error("Pillarboxing is currently not intended");
            SetViewport(new Rect((1f - 1f / scaleheight) / 2f, 0f, 1f / scaleheight, 1f));
        }
    }

    private void SetViewport(Rect viewport)
    {
        if (GetComponent<UiCamera>() is { } uiCamera)
        {
            uiCamera.Viewport = viewport;
        }
        else if (GetComponent<Camera>() is { } camera)
        {
            camera.Rect = viewport;
        }
    }
}
