using System.Numerics;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// Forwards only the movements of a drag that run in its one direction and adds up how far they went; the
/// tutorial's swipe steps read <see cref="Delta"/> when the drag ends.
/// </summary>
public class SingleAxisDragScrollView : UiDragScrollView
{
    public delegate void OnDragFinishedDelegate();

    public enum ScrollAxis
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public ScrollAxis allowedDirection = ScrollAxis.Left;
    public OnDragFinishedDelegate? OnDragFinishedCallback;

    private float _delta;
    private bool _locked;
    private bool _isActive;

    /// <summary>How far the current drag went in the allowed direction.</summary>
    public float Delta => _delta;

    /// <summary>Whether the current drag has moved yet, and whether its last movement counted.</summary>
    public bool Locked => _locked;

    public bool IsActive => _isActive;

    public override void OnDragStart()
    {
        _delta = 0f;
        _locked = false;
        _isActive = false;
        base.OnDragStart();
    }

    public override void OnDrag(Vector2 delta)
    {
        if (ScrollView is not { } view)
        {
            return;
        }

        // Each movement is judged by itself: a drag may go back and forth.
        var counts = allowedDirection switch
        {
            ScrollAxis.Left => delta.X < 0f,
            ScrollAxis.Right => delta.X > 0f,
            ScrollAxis.Up => delta.Y > 0f,
            ScrollAxis.Down => delta.Y < 0f,
            _ => throw new ArgumentOutOfRangeException(nameof(allowedDirection), allowedDirection, "Not a drag direction."),
        };
        _locked = true;
        _isActive = counts;
        if (!counts)
        {
            view.Enabled = false;
            return;
        }

        _delta += allowedDirection is ScrollAxis.Left or ScrollAxis.Right ? MathF.Abs(delta.X) : MathF.Abs(delta.Y);
        view.Enabled = true;
        base.OnDrag(delta);
    }

    public override void OnDragEnd()
    {
        _locked = false;
        _isActive = false;
        if (ScrollView is { } view)
        {
            view.Enabled = true;
        }

        base.OnDragEnd();
        OnDragFinishedCallback?.Invoke();
    }
}
