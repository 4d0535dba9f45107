using System.Numerics;
using com.quorvane.larkspire.mvcs.tutorial.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Assets.Scripts.util.NGUI;

/// <summary>
/// A tooltip that opens toward the middle of the screen: a touch on the left half shows the right-hand variant, one
/// on the right half (the middle included) the left-hand variant. It fades without scaling.
/// </summary>
public class UITooltipExtented : UiTooltip
{
    public enum TouchLocationArea
    {
        Left = 0,
        Right = 1,
    }

    public SceneObject? tooltipLeft;
    public SceneObject? tooltipRight;
    public SceneObject? activeTooltip;

    private float touchX;

    public TouchLocationArea GetTouchLocationArea => touchX < Screen.Width / 2f ? TouchLocationArea.Left : TouchLocationArea.Right;

    protected override void Start() => ScalingTransitions = false;

    public override void SetText(string? tooltipText)
    {
        if (string.IsNullOrEmpty(tooltipText))
        {
            TargetAlpha = 0f;
            TooltipObject = null;
            return;
        }

        ShowAt(tooltipText, UiEventSystem.LastTouchPosition);
    }

    /// <summary>Shows a text as if the touch had been at the given screen point.</summary>
    public void ShowAt(string tooltipText, Vector2 touch)
    {
        TargetAlpha = 1f;
        TooltipObject = UiEventSystem.TooltipObject;
        touchX = touch.X;
        PlaceAt(touch);
        var left = GetTouchLocationArea == TouchLocationArea.Left;
        Show(tooltipLeft, !left);
        Show(tooltipRight, left);
        activeTooltip = left ? tooltipRight : tooltipLeft;
        if (!Exists(activeTooltip))
        {
            return;
        }

        if (activeTooltip.GetComponentInChildren<UiLabel>(true) is { } label)
        {
            label.Text = tooltipText;
        }

        if (activeTooltip.GetComponentInChildren<UIDynamicTextBackground>(true) is { } background)
        {
            background.Layout(null);
        }
    }

    // The variants fade with the tooltip through the panel on its object.
    protected override void Update()
    {
        base.Update();
        if (GetComponent<UiPanel>() is { } panel)
        {
            panel.Alpha = CurrentAlpha;
        }
    }

    private static void Show(SceneObject? variant, bool shown)
    {
        if (Exists(variant))
        {
            variant.SetActive(shown);
        }
    }
}
