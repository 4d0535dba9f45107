using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Something drawn: a size in whole UI units around a pivot, a depth within its panel and a colour.
/// Subclasses add their draw commands in <see cref="Fill"/>.
/// </summary>
public abstract class UiWidget : UiRect
{
    [Authored]
    private int width = 100;
    [Authored]
    private int height = 100;
    [Authored]
    private UiPivot pivot = UiPivot.Center;
    [Authored]
    private Color color = Color.White;
    [Authored]
    private bool autoResizeBoxCollider;
    private bool changed = true;
    private Vector3[]? lastWorldCorners;

    public int Width
    {
        get => width;
        set => SetDimensions(value, height);
    }

    public int Height
    {
        get => height;
        set => SetDimensions(width, value);
    }

    /// <summary>Changing the pivot keeps the corners where they are.</summary>
    public UiPivot Pivot
    {
        get => pivot;
        set
        {
            var valid = Enum.IsDefined(value) ? value : UiPivot.Center;
            if (valid == pivot)
            {
                return;
            }

            var before = PivotOffset;
            pivot = valid;
            var after = PivotOffset;
            var shift = new Vector3((after.X - before.X) * width, (after.Y - before.Y) * height, 0f);
            Transform.LocalPosition += Transform.LocalRotation == Quaternion.Identity ? shift * Transform.LocalScale : Vector3.Transform(shift * Transform.LocalScale, Transform.LocalRotation);
            Changed();
        }
    }

    public Vector2 PivotOffset => UiPivots.Offset(pivot);

    [field: Authored]
    public int Depth { get; set; }

    /// <summary>Stored exactly as given; clamped only when drawn.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour without its alpha: drawing applies the final alpha, which already holds this widget's own.</summary>
    protected Color Tint => new(color.R, color.G, color.B);

    public override float Alpha
    {
        get => color.A;
        set => color = new Color(color.R, color.G, color.B, value);
    }

    public Vector2 LocalSize => new(width, height);

    /// <summary>Keeps the box collider on this object equal to the rectangle.</summary>
    public bool AutoResizeBoxCollider
    {
        get => autoResizeBoxCollider;
        set
        {
            autoResizeBoxCollider = value;
            if (value)
            {
                ResizeCollider();
            }
        }
    }

    /// <summary>A custom hit test (world point to hit or not); none means the whole rectangle.</summary>
    public Func<Vector3, bool>? HitCheck { get; set; }

    /// <summary>Raised when size or pivot changed, or when the world corners moved (checked in the layout pass).</summary>
    [field: Authored]
    public UiEventDelegateList OnChange { get; }

    /// <summary>
    /// Raised in the layout pass, before the cameras render, in each frame in which the widget will be drawn: active,
    /// final alpha above 0.001 and not wholly outside its clip.
    /// </summary>
    [field: Authored]
    public UiEventDelegateList OnRender { get; }

    /// <summary>Where the last draw pass put it among its root's widgets; later is on top. −1 before its first draw.</summary>
    internal int DrawOrder { get; set; } = -1;

    /// <summary>True while taken out of its panel by <see cref="UiPanel.RemoveWidget"/>, until the parent changes.</summary>
    internal bool RemovedFromPanel { get; set; }

    /// <summary>The panel it belongs to: the nearest among the ancestors, else its root's.</summary>
    public UiPanel? Panel
    {
        get
        {
            var panel = UiPanel.Find(Transform);
            return panel ?? UiRoot.Find(Transform)?.Panel;
        }
    }

    /// <summary>The rectangle in local space (x, y of its bottom-left corner), without allocating corners.</summary>
    public Rect LocalRect
    {
        get
        {
            var offset = PivotOffset;
            return new Rect(-offset.X * width, -offset.Y * height, width, height);
        }
    }

    public override Vector3[] LocalCorners
    {
        get
        {
            var offset = PivotOffset;
            var x0 = -offset.X * width;
            var y0 = -offset.Y * height;
            var x1 = x0 + width;
            var y1 = y0 + height;
            return [new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0)];
        }
    }

    protected UiWidget()
    {
        OnChange = new UiEventDelegateList(this);
        OnRender = new UiEventDelegateList(this);
    }

    /// <summary>Resizes around the pivot; sizes are truncated and never below 0.</summary>
    public void SetDimensions(int newWidth, int newHeight)
    {
        newWidth = Math.Max(0, newWidth);
        newHeight = Math.Max(0, newHeight);
        if (newWidth == width && newHeight == height)
        {
            return;
        }

        width = newWidth;
        height = newHeight;
        KeepAnchorsToGeometry();
        Changed();
    }

    /// <summary>Places the bottom-left corner at (x, y) of the parent's space with this size.</summary>
    public void SetRect(float x, float y, float newWidth, float newHeight)
    {
        width = Math.Max(0, (int)newWidth);
        height = Math.Max(0, (int)newHeight);
        var offset = PivotOffset;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x + offset.X * width, y + offset.Y * height, position.Z);
        KeepAnchorsToGeometry();
        Changed();
    }

    /// <summary>Rebuilds geometry and raises <see cref="OnChange"/> in the next layout pass.</summary>
    public void MarkAsChanged()
    {
        changed = true;
        ForgetGeometry();
    }

    /// <summary>Drops what the widget keeps of its layout and geometry, so the next draw builds them afresh.</summary>
    protected virtual void ForgetGeometry()
    {
    }

    /// <summary>After a re-parent: the panel, final alpha and clipping are looked up again.</summary>
    public void ParentHasChanged()
    {
        RemovedFromPanel = false;
        changed = true;
    }

    public override UiSides CurrentSides()
    {
        var offset = PivotOffset;
        var position = Transform.LocalPosition;
        var left = position.X - offset.X * width;
        var bottom = position.Y - offset.Y * height;
        return new UiSides(left, bottom, left + width, bottom + height);
    }

    /// <summary>The colour drawn: clamped, with the final alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = color;
            return new Color(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(FinalAlpha, 0f, 1f));
        }
    }

    /// <summary>Adds this widget's draw commands, in its own local space.</summary>
    protected internal abstract void Fill(UiGeometry geometry);

    /// <summary>Layout step of the widget itself (labels resize to their text here).</summary>
    protected internal virtual void OnLayout()
    {
    }

    protected override void ApplySides(UiSides sides)
    {
        var newWidth = Math.Max(0, (int)sides.Width);
        var newHeight = Math.Max(0, (int)sides.Height);
        var offset = PivotOffset;
        var position = Transform.LocalPosition;
        var newPosition = new Vector3(sides.Left + offset.X * newWidth, sides.Bottom + offset.Y * newHeight, position.Z);
        var resized = newWidth != width || newHeight != height;
        width = newWidth;
        height = newHeight;
        Transform.LocalPosition = newPosition;
        if (resized || newPosition != position)
        {
            Changed();
        }
    }

    internal void CheckChanged()
    {
        if (OnChange.Count == 0 && !changed)
        {
            return;
        }

        var corners = WorldCorners;
        var moved = lastWorldCorners is null || !corners.SequenceEqual(lastWorldCorners);
        lastWorldCorners = corners;
        if (!changed && !moved)
        {
            return;
        }

        changed = false;
        OnChange.Execute();
    }

    private void Changed()
    {
        changed = true;
        if (autoResizeBoxCollider)
        {
            ResizeCollider();
        }
    }

    /// <summary>Layout step: a collider added after the flag was set follows the rectangle from here on.</summary>
    internal void KeepColliderSized()
    {
        if (autoResizeBoxCollider)
        {
            ResizeCollider();
        }
    }

    private void ResizeCollider()
    {
        if (GetComponent<BoxCollider>() is not { } collider)
        {
            return;
        }

        var offset = PivotOffset;
        collider.Center = new Vector3((0.5f - offset.X) * width, (0.5f - offset.Y) * height, collider.Center.Z);
        collider.Size = new Vector3(width, height, 0f);
    }

    // A written side that is anchored gets its offset rewritten so the next evaluation keeps the geometry.
    private void KeepAnchorsToGeometry()
    {
        if (!IsAnchored)
        {
            return;
        }

        var sides = CurrentSides();
        var parent = Transform.Parent;
        Rewrite(LeftAnchor, sides.Left, parent, true);
        Rewrite(RightAnchor, sides.Right, parent, true);
        Rewrite(BottomAnchor, sides.Bottom, parent, false);
        Rewrite(TopAnchor, sides.Top, parent, false);
    }

    private static void Rewrite(UiAnchorPoint anchor, float side, Transform? parent, bool horizontal)
    {
        if (!anchor.HasTarget)
        {
            return;
        }

        var withoutOffset = UiAnchorMath.Side(anchor, parent, side, horizontal) - anchor.Absolute;
        anchor.Absolute = (int)MathF.Round(side - withoutOffset);
    }
}
