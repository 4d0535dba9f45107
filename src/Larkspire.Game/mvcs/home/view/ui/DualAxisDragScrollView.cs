using System.Numerics;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// Forwards a drag to its scroll view only when the drag's first movement runs along its axis; otherwise the scroll
/// view is switched off for the drag, so an outer scroll view moves alone. A sideways swipe over a vertical list turns the page.
/// </summary>
public class DualAxisDragScrollView : UiDragScrollView
{
    public enum ScrollAxis
    {
        horizontal = 0,
        vertical = 1,
        none = 2,
    }

    public ScrollAxis selectedAxis = ScrollAxis.horizontal;
    public bool locked;
    public bool isActive;

    public override void OnDragStart()
    {
        locked = false;
        isActive = false;
        base.OnDragStart();
    }

    public override void OnDrag(Vector2 delta)
    {
        if (!locked)
        {
            locked = true;
            var alongX = MathF.Abs(delta.X) > MathF.Abs(delta.Y);
            isActive = selectedAxis switch
            {
                ScrollAxis.horizontal => alongX,
                ScrollAxis.vertical => !alongX,
                _ => false,
            };
        }

        if (ScrollView is not { } view)
        {
            return;
        }

        if (isActive)
        {
            view.Enabled = true;
            base.OnDrag(delta);
            return;
        }

        view.Enabled = false;
    }

    public override void OnDragEnd()
    {
        locked = false;
        isActive = false;
        if (ScrollView is { } view)
        {
            view.Enabled = true;
        }

        base.OnDragEnd();
    }
}
