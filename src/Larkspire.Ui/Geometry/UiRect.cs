using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// The base of widgets and panels: four anchor points, an update mode, and an alpha that multiplies
/// down the tree. Anchors are evaluated in the parent's space.
/// </summary>
public abstract class UiRect : Behaviour
{
    [Authored]
    private UiAnchorUpdate anchorUpdate = UiAnchorUpdate.OnUpdate;
    private bool started;

    [field: Authored]
    public UiAnchorPoint LeftAnchor { get; } = new(0f);

    [field: Authored]
    public UiAnchorPoint RightAnchor { get; } = new(1f);

    [field: Authored]
    public UiAnchorPoint BottomAnchor { get; } = new(0f);

    [field: Authored]
    public UiAnchorPoint TopAnchor { get; } = new(1f);

    public UiAnchorUpdate AnchorUpdate
    {
        get => anchorUpdate;
        set => anchorUpdate = Enum.IsDefined(value) ? value : UiAnchorUpdate.OnUpdate;
    }

    public abstract float Alpha { get; set; }

    /// <summary>Own alpha times the final alpha of the nearest rect among the ancestors.</summary>
    public float FinalAlpha
    {
        get
        {
            var parent = Transform.Parent;
            var above = parent is null ? null : parent.SceneObject.GetComponentInParent<UiRect>(true);
            return Alpha * (above is null ? 1f : above.FinalAlpha);
        }
    }

    public bool IsAnchored => LeftAnchor.HasTarget || RightAnchor.HasTarget || BottomAnchor.HasTarget || TopAnchor.HasTarget;

    /// <summary>Bottom-left, top-left, top-right, bottom-right in the rect's own space.</summary>
    public abstract Vector3[] LocalCorners { get; }

    public Vector3[] WorldCorners => LocalCorners.Select(Transform.TransformPoint).ToArray();

    /// <summary>Evaluates the anchors now, whatever the mode.</summary>
    public void UpdateAnchors()
    {
        if (!IsAnchored)
        {
            return;
        }

        var parent = Transform.Parent;
        var current = CurrentSides();
        var sides = new UiSides(
            UiAnchorMath.Side(LeftAnchor, parent, current.Left, true),
            UiAnchorMath.Side(BottomAnchor, parent, current.Bottom, false),
            UiAnchorMath.Side(RightAnchor, parent, current.Right, true),
            UiAnchorMath.Side(TopAnchor, parent, current.Top, false));
        ApplySides(sides);
    }

    /// <summary>Targets are resolved at each evaluation, so resetting needs no cached state.</summary>
    public void ResetAnchors()
    {
    }

    public void ResetAndUpdateAnchors()
    {
        ResetAnchors();
        UpdateAnchors();
    }

    /// <summary>Anchors every side to the target with offsets, spanning it (relative 0 and 1).</summary>
    public void SetAnchor(Transform? target, int left, int bottom, int right, int top)
    {
        LeftAnchor.Set(target, 0f, left);
        BottomAnchor.Set(target, 0f, bottom);
        RightAnchor.Set(target, 1f, right);
        TopAnchor.Set(target, 1f, top);
    }

    /// <summary>The rect's sides in its parent's space.</summary>
    public abstract UiSides CurrentSides();

    /// <summary>Where the rect's corners lie for anchoring (a non-clipping panel gives the virtual screen).</summary>
    internal virtual Vector3[] AnchorWorldCorners => WorldCorners;

    internal bool EvaluatesInLayout => started && anchorUpdate == UiAnchorUpdate.OnUpdate;

    protected abstract void ApplySides(UiSides sides);

    protected override void OnEnable()
    {
        if (started && anchorUpdate == UiAnchorUpdate.OnEnable)
        {
            UpdateAnchors();
        }
    }

    protected override void Start()
    {
        started = true;
        UpdateAnchors();
    }
}
