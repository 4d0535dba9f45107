using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// A progress bar the player drags: a press on the bar (or its thumb) and every drag set the value from
/// the pointer's place along the fill axis, with notification. The thumb sits at the fill edge.
/// </summary>
public class UiSlider : UiProgressBar, IUiPressHandler, IUiDragHandler
{
    /// <summary>Placed at the fill edge; presses on it move the slider too.</summary>
    [field: Authored]
    public Transform? Thumb { get; set; }

    public virtual void OnPress(bool isPressed)
    {
        if (isPressed)
        {
            SetFromPointer();
        }
    }

    public virtual void OnDrag(Vector2 delta) => SetFromPointer();

    public override void ForceUpdate()
    {
        base.ForceUpdate();
        PlaceThumb();
    }

    protected override void Start()
    {
        base.Start();
        if (EngineObject.Exists(Thumb) && Thumb.SceneObject != SceneObject && Thumb.GetComponent<UiSliderThumb>() is null)
        {
            Thumb.SceneObject.AddComponent<UiSliderThumb>().Slider = this;
        }
    }

    /// <summary>The value under a screen point, projected on the fill axis of the bar's full rectangle.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        if (Track is not { } track || (UiEventSystem.CurrentCamera ?? UiRoot.Find(Transform)?.Camera) is not { } camera)
        {
            return Value;
        }

        var local = track.Transform.InverseTransformPoint(camera.ScreenToWorld(screenPoint));
        var corners = track.LocalCorners;
        var across = corners[2].X - corners[0].X;
        var up = corners[2].Y - corners[0].Y;
        var x = across > 0f ? (local.X - corners[0].X) / across : 0f;
        var y = up > 0f ? (local.Y - corners[0].Y) / up : 0f;
        return FillDirection switch
        {
            UiFillDirection.RightToLeft => 1f - x,
            UiFillDirection.BottomToTop => y,
            UiFillDirection.TopToBottom => 1f - y,
            _ => x,
        };
    }

    internal void SetFromPointer()
    {
        if (UiEventSystem.CurrentTouch is { } touch)
        {
            Set(ValueAt(touch.Position), true);
        }
    }

    // The full rectangle: the background, else this object's widget.
    private UiWidget? Track => Background is { } background && EngineObject.Exists(background) ? background : GetComponent<UiWidget>();

    private void PlaceThumb()
    {
        if (!EngineObject.Exists(Thumb) || Track is not { } track)
        {
            return;
        }

        var corners = track.LocalCorners;
        var low = corners[0];
        var high = corners[2];
        var mid = (low + high) / 2f;
        var local = FillDirection switch
        {
            UiFillDirection.RightToLeft => mid with { X = high.X - (high.X - low.X) * Value },
            UiFillDirection.BottomToTop => mid with { Y = low.Y + (high.Y - low.Y) * Value },
            UiFillDirection.TopToBottom => mid with { Y = high.Y - (high.Y - low.Y) * Value },
            _ => mid with { X = low.X + (high.X - low.X) * Value },
        };
        Thumb.Position = track.Transform.TransformPoint(local);
    }
}
