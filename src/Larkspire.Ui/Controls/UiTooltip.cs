using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// The one tooltip: a label (and optional background) that fades in at the last touch position, kept
/// inside the screen. <see cref="Show"/> and <see cref="Hide"/> reach the live instance, if any.
/// </summary>
public class UiTooltip : Behaviour
{
    [field: Authored]
    public UiLabel? Label { get; set; }

    [field: Authored]
    public UiWidget? Background { get; set; }

    /// <summary>Alpha per second.</summary>
    [field: Authored]
    public float AppearSpeed { get; set; } = 10f;

    [field: Authored]
    public bool ScalingTransitions { get; set; } = true;

    public float TargetAlpha { get; set; }

    public SceneObject? TooltipObject { get; set; }

    public float CurrentAlpha { get; private set; }

    public static void Show(string? text)
    {
        if (UiSystem.Current.Tooltip is { } tooltip && EngineObject.Exists(tooltip))
        {
            tooltip.SetText(text);
        }
    }

    public static void Hide() => Show(null);

    public virtual void SetText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            TargetAlpha = 0f;
            TooltipObject = null;
            return;
        }

        if (Label is not null)
        {
            Label.Text = text;
        }

        TargetAlpha = 1f;
        TooltipObject = UiEventSystem.TooltipObject;
        PlaceAt(UiEventSystem.LastTouchPosition);
    }

    protected override void OnCreate() => UiSystem.Current.Tooltip = this;

    protected override void OnDestroy()
    {
        if (UiSystem.Current.Tooltip == this)
        {
            UiSystem.Current.Tooltip = null;
        }
    }

    protected override void Update()
    {
        CurrentAlpha = Mathf.MoveTowards(CurrentAlpha, TargetAlpha, AppearSpeed * EngineTime.UnscaledDeltaTime);
        if (Label is not null)
        {
            Label.Alpha = CurrentAlpha;
        }

        if (Background is not null)
        {
            Background.Alpha = CurrentAlpha;
        }

        var scale = ScalingTransitions ? 0.9f + 0.1f * CurrentAlpha : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Puts the tooltip at a screen point, kept inside the screen.</summary>
    protected void PlaceAt(Vector2 screen)
    {
        var root = UiRoot.Find(Transform);
        if (root is null)
        {
            return;
        }

        var point = root.ScreenToRoot(screen);
        var size = Background is not null ? Background.LocalSize : Label?.PrintedSize ?? Vector2.Zero;
        var half = root.VirtualSize / 2f;
        var x = Math.Clamp(point.X, -half.X, Math.Max(-half.X, half.X - size.X));
        // A tooltip larger than the screen keeps its top-left corner on the screen's.
        var y = Math.Clamp(point.Y, Math.Min(half.Y, -half.Y + size.Y), half.Y);
        var world = root.Transform.TransformPoint(new Vector3(x, y, 0f));
        Transform.Position = world;
    }
}
