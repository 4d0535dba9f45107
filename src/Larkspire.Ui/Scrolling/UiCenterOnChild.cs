using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Centres one of its object's direct children in the scroll view's clip region: the nearest after
/// every drag (the neighbour when the drag went past the page threshold), at start, or the one named.
/// </summary>
public sealed class UiCenterOnChild : Behaviour
{
    private SceneObject? centered;
    private int centring;

    public UiCenterOnChild()
    {
        OnCenter = new UiCallbackList<SceneObject>(this);
        OnFinished = new UiEventDelegateList(this);
    }

    [field: Authored]
    public float SpringStrength { get; set; } = 8f;

    /// <summary>Screen pixels a drag must travel to turn the page when the nearest child is the one centred before.</summary>
    [field: Authored]
    public float NextPageThreshold { get; set; } = 40f;

    /// <summary>Runs at the start of each centring with the child's object.</summary>
    [field: Authored]
    public UiCallbackList<SceneObject> OnCenter { get; }

    /// <summary>Runs when the centring spring has ended, at the earliest in the next update.</summary>
    [field: Authored]
    public UiEventDelegateList OnFinished { get; }

    /// <summary>The nearest scroll view from its own object up, so a pager may carry its scroll view and its centring together.</summary>
    public UiScrollView? ScrollView => SceneObject.GetComponentInParent<UiScrollView>(true);

    /// <summary>Writing it from code ends a running centring at once, with its finished callbacks.</summary>
    public SceneObject? CenteredObject
    {
        get => EngineObject.Exists(centered) ? centered : null;
        set
        {
            centered = value;
            if (centring == 0)
            {
                return;
            }

            centring = 0;
            if (ScrollView?.GetComponent<UiSpringPanel>() is { } spring)
            {
                spring.Enabled = false;
            }

            OnFinished.Execute();
        }
    }

    public void CenterOn(Transform? child)
    {
        if (!EngineObject.Exists(child) || ScrollView is not { } view || view.Panel is not { } panel)
        {
            return;
        }

        var parent = panel.Transform.Parent;
        var region = panel.FinalClipRegion;
        var regionCentre = panel.Transform.TransformPoint(new Vector3(region.X, region.Y, 0f));
        var difference = ToSpace(parent, child.Position) - ToSpace(parent, regionCentre);
        var along = new Vector3(view.CanMoveHorizontally ? difference.X : 0f, view.CanMoveVertically ? difference.Y : 0f, 0f);
        var target = panel.Transform.LocalPosition - along;

        centered = child.SceneObject;
        var id = ++centring;
        view.CurrentMomentum = Vector3.Zero;
        OnCenter.Execute(child.SceneObject);
        if (centring != id)
        {
            return;
        }

        var spring = UiSpringPanel.Begin(panel.SceneObject, target, SpringStrength);
        spring?.OnFinished.AddOnce(() => FinishCentring(id));
    }

    /// <summary>Centres the active child nearest to the region's centre, or the next page after a long drag.</summary>
    public void Recenter()
    {
        if (ScrollView is not { } view || Nearest(view) is not { } nearest)
        {
            return;
        }

        var drag = view.LastDragDelta;
        var travelled = view.CanMoveHorizontally ? drag.X : drag.Y;
        if (MathF.Abs(travelled) > NextPageThreshold && nearest.SceneObject == CenteredObject)
        {
            // Content dragged left or up shows the next child.
            var forward = view.CanMoveHorizontally ? travelled < 0f : travelled > 0f;
            nearest = Neighbour(nearest, forward ? 1 : -1) ?? nearest;
        }

        view.ResetDragDelta();
        CenterOn(nearest);
    }

    /// <summary>One page forward (1) or back (−1) from the centred child; the wheel steps this way.</summary>
    public void Step(int direction)
    {
        var from = CenteredObject?.Transform ?? (ScrollView is { } view ? Nearest(view) : null);
        if (from is null)
        {
            return;
        }

        CenterOn(Neighbour(from, direction) ?? from);
    }

    protected override void Start()
    {
        if (ScrollView is { } view)
        {
            view.OnDragFinished.Add(UiEventDelegate.Bind(this, nameof(Recenter), c => c.Recenter()));
        }

        Recenter();
    }

    private void FinishCentring(int id)
    {
        if (id != centring)
        {
            return;
        }

        centring = 0;
        OnFinished.Execute();
    }

    private Transform? Nearest(UiScrollView view)
    {
        if (view.Panel is not { } panel)
        {
            return null;
        }

        var region = panel.FinalClipRegion;
        var centre = panel.Transform.TransformPoint(new Vector3(region.X, region.Y, 0f));
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var child in Transform)
        {
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            var distance = Vector3.Distance(child.Position, centre);
            if (distance < bestDistance)
            {
                best = child;
                bestDistance = distance;
            }
        }

        return best;
    }

    private Transform? Neighbour(Transform from, int direction)
    {
        for (var i = from.GetSiblingIndex() + direction; i >= 0 && i < Transform.ChildCount; i += direction)
        {
            var candidate = Transform.GetChild(i);
            if (candidate.SceneObject.ActiveSelf)
            {
                return candidate;
            }
        }

        return null;
    }

    private static Vector3 ToSpace(Transform? space, Vector3 world) => space is null ? world : space.InverseTransformPoint(world);
}
