using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Orders, fades and clips the widgets below it. The final clip region, in the panel's own space, is
/// centred at base centre + clip offset: scrolling moves the panel and takes the same amount off the
/// offset, so the region stays put in the parent's space while the content moves.
/// </summary>
public sealed class UiPanel : UiRect
{
    [Authored]
    private float alpha = 1f;
    [Authored]
    private Vector4 baseClipRegion;
    [Authored]
    private Vector2 clipOffset;

    public UiPanel()
    {
        OnClipMove = new UiEventDelegateList(this);
    }

    [field: Authored]
    public int Depth { get; set; }

    public override float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    [field: Authored]
    public UiClipping Clipping { get; set; }

    public bool IsClipping => Clipping != UiClipping.None;

    [field: Authored]
    public Vector2 ClipSoftness { get; set; }

    /// <summary>Centre x, centre y, width, height in the panel's local space.</summary>
    public Vector4 BaseClipRegion
    {
        get => baseClipRegion;
        set
        {
            var clamped = new Vector4(value.X, value.Y, Math.Max(0f, value.Z), Math.Max(0f, value.W));
            if (clamped == baseClipRegion)
            {
                return;
            }

            baseClipRegion = clamped;
            OnClipMove.Execute();
        }
    }

    public Vector2 ClipOffset
    {
        get => clipOffset;
        set
        {
            if (value == clipOffset)
            {
                return;
            }

            clipOffset = value;
            OnClipMove.Execute();
        }
    }

    /// <summary>Centre x, centre y, width, height of the region actually shown, in local space.</summary>
    public Vector4 FinalClipRegion => IsClipping
        ? new Vector4(baseClipRegion.X + clipOffset.X, baseClipRegion.Y + clipOffset.Y, baseClipRegion.Z, baseClipRegion.W)
        : new Vector4(0f, 0f, ScreenSize.X, ScreenSize.Y);

    public float Width => IsClipping ? baseClipRegion.Z : ScreenSize.X;

    public float Height => IsClipping ? baseClipRegion.W : ScreenSize.Y;

    /// <summary>Raised (synchronously) whenever the final clip region moves or resizes.</summary>
    [field: Authored]
    public UiEventDelegateList OnClipMove { get; }

    public override Vector3[] LocalCorners
    {
        get
        {
            var region = FinalClipRegion;
            var x0 = region.X - region.Z / 2f;
            var y0 = region.Y - region.W / 2f;
            var x1 = region.X + region.Z / 2f;
            var y1 = region.Y + region.W / 2f;
            return [new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0)];
        }
    }

    /// <summary>A non-clipping panel spans its root's virtual screen wherever it sits.</summary>
    internal override Vector3[] AnchorWorldCorners => IsClipping ? WorldCorners : ScreenWorldCorners();

    private Vector2 ScreenSize => UiRoot.Find(Transform)?.VirtualSize ?? new Vector2(UiRoot.DefaultReferenceWidth, UiRoot.DefaultReferenceHeight);

    public Vector2 GetViewSize() => new(Width, Height);

    /// <summary>The nearest panel among the ancestors, the transform itself included.</summary>
    public static UiPanel? Find(Transform? transform) =>
        EngineObject.Exists(transform) ? transform.SceneObject.GetComponentInParent<UiPanel>(true) : null;

    /// <summary>Inside this panel's region and those of every clipping panel above it (softness ignored).</summary>
    public bool IsVisible(Vector3 worldPoint)
    {
        for (var panel = this; panel is not null; panel = panel.ParentPanel)
        {
            if (panel.IsClipping && !panel.ContainsWorld(worldPoint))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when some of the widget's rectangle shows through every clipping panel above it.</summary>
    public bool IsVisible(UiWidget widget)
    {
        var corners = widget.WorldCorners;
        for (var panel = this; panel is not null; panel = panel.ParentPanel)
        {
            if (panel.IsClipping && !panel.OverlapsWorld(corners))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Draw lists are rebuilt every frame, so this only marks the intent.</summary>
    public void Refresh()
    {
    }

    public void RebuildAllDrawCalls() => Refresh();

    /// <summary>Takes a widget out of this panel's drawing until its parent changes.</summary>
    public void RemoveWidget(UiWidget widget)
    {
        if (EngineObject.Exists(widget) && widget.Panel == this)
        {
            widget.RemovedFromPanel = true;
        }
    }

    /// <summary>Moves the target so that its widgets lie inside the clip region (at once, or gliding); false when they already do.</summary>
    public bool ConstrainTargetToBounds(Transform target, bool immediate) => UiBoundsMath.ConstrainTarget(this, target, immediate);

    public override UiSides CurrentSides()
    {
        var region = FinalClipRegion;
        var position = Transform.LocalPosition;
        var centre = new Vector2(position.X + region.X, position.Y + region.Y);
        return new UiSides(centre.X - region.Z / 2f, centre.Y - region.W / 2f, centre.X + region.Z / 2f, centre.Y + region.W / 2f);
    }

    internal UiPanel? ParentPanel => Transform.Parent is { } parent ? Find(parent) : null;

    protected override void ApplySides(UiSides sides)
    {
        if (!IsClipping)
        {
            return;
        }

        var position = Transform.LocalPosition;
        BaseClipRegion = new Vector4(
            (sides.Left + sides.Right) / 2f - position.X - clipOffset.X,
            (sides.Bottom + sides.Top) / 2f - position.Y - clipOffset.Y,
            sides.Width,
            sides.Height);
    }

    private bool ContainsWorld(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var region = FinalClipRegion;
        return MathF.Abs(local.X - region.X) <= region.Z / 2f && MathF.Abs(local.Y - region.Y) <= region.W / 2f;
    }

    private bool OverlapsWorld(Vector3[] worldCorners)
    {
        var local = worldCorners.Select(Transform.InverseTransformPoint).ToArray();
        var region = FinalClipRegion;
        return local.Max(c => c.X) > region.X - region.Z / 2f && local.Min(c => c.X) < region.X + region.Z / 2f
            && local.Max(c => c.Y) > region.Y - region.W / 2f && local.Min(c => c.Y) < region.Y + region.W / 2f;
    }

    private Vector3[] ScreenWorldCorners()
    {
        var root = UiRoot.Find(Transform);
        var size = ScreenSize / 2f;
        Vector3[] corners = [new(-size.X, -size.Y, 0), new(-size.X, size.Y, 0), new(size.X, size.Y, 0), new(size.X, -size.Y, 0)];
        return root is null ? corners : corners.Select(root.Transform.TransformPoint).ToArray();
    }
}
