/*
 * On start, moves the panel's left anchor further left and its right anchor further right by fixed
 * offsets when the camera is wide enough, then refreshes the anchors through NGUIUtils. The
 * isReanchored flag keeps a repeated call from adding the offsets a second time.
 */
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Widens a live-match panel beyond its anchors on screens of aspect 2.0 or more, once.</summary>
public class LiveMatchAspectAdjuster : Behaviour
{
    public const float WideFrom = 2.0f;

    public Camera? cam;
    public int anchorBiasLeft = 209;
    public int anchorBiasRight = 212;
    public bool isReanchored;
    public UiPanel? panel;

    protected override void Start() => AdjustAspectRatio();

    public void AdjustAspectRatio()
    {
        if (panel == null)
        {
            panel = GetComponent<UiPanel>();
        }

        if (cam == null)
        {
            cam = EngineObject.FindObjectOfType<Camera>();
        }

        // A failed check leaves isReanchored false, so a later call can still widen the panel.
        if (isReanchored || cam == null || panel == null || cam.Aspect < WideFrom)
        {
            return;
        }

        panel.LeftAnchor.Absolute -= anchorBiasLeft;
        panel.RightAnchor.Absolute += anchorBiasRight;
        isReanchored = true;
        NGUIUtils.UpdateAnchorRecursive(panel, false);
    }
}
