using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// Chooses how the UI root scales from the camera's aspect: from 1.8 on it fits the height, below it the width.
/// It decides when created; on the desktop a window resize that has been still for a quarter second decides again.
/// </summary>
public class AspectRatioAdjuster : Behaviour
{
    public const float FitHeightFrom = 1.8f;

    /// <summary>How long a new window size must hold before the rule runs again.</summary>
    public const float ResizeSettleSeconds = 0.25f;

    public UiRoot? uiRoot;
    public Camera? cam;

    private (int Width, int Height) lastSize;
    private float changedAt;
    private bool resizePending;

    protected override void OnCreate()
    {
        lastSize = (Screen.Width, Screen.Height);
        AdjustAspectRatio();
    }

    public void AdjustAspectRatio()
    {
        if (uiRoot == null)
        {
            uiRoot = GetComponent<UiRoot>();
        }

        if (cam == null)
        {
            cam = SceneObject.GetComponentInChildren<Camera>();
        }

        if (uiRoot == null || cam == null)
        {
            return;
        }

        var fitHeight = cam.Aspect >= FitHeightFrom;
        uiRoot.FitHeight = fitHeight;
        uiRoot.FitWidth = !fitHeight;
    }

    protected override void Update()
    {
        var size = (Screen.Width, Screen.Height);
        var now = EngineTime.UnscaledTime;
        if (size != lastSize)
        {
            lastSize = size;
            changedAt = now;
            resizePending = true;
            return;
        }

        if (resizePending && now - changedAt >= ResizeSettleSeconds)
        {
            resizePending = false;
            AdjustAspectRatio();
        }
    }
}
