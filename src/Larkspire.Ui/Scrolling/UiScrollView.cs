using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Scrolls the clipping panel on its object: a move shifts the panel and takes the same amount off its
/// clip offset, so the region stays put while the content slides. Drags come from drag-scroll components;
/// a release keeps the content gliding and springs it back inside the region.
/// </summary>
public class UiScrollView : Behaviour
{
    public const float WheelUnitsPerNotch = 120f;
    private const float StopSpeed = 1f;
    private const float SpringStrength = 8f;

    private bool pressed;
    private bool checkMissedRelease;
    private Vector3 frameMove;
    private bool moving;
    private bool springing;
    private UiSpringPanel? heldSpring;

    public UiScrollView()
    {
        OnDragStarted = new UiEventDelegateList(this);
        OnDragFinished = new UiEventDelegateList(this);
        OnMomentumMove = new UiEventDelegateList(this);
        OnStoppedMoving = new UiEventDelegateList(this);
        OnScrollbarsUpdated = new UiEventDelegateList(this);
    }

    [field: Authored]
    public UiScrollMovement Movement { get; set; } = UiScrollMovement.Horizontal;

    /// <summary>The axis weights of a <see cref="UiScrollMovement.Custom"/> movement.</summary>
    [field: Authored]
    public Vector2 CustomMovement { get; set; } = Vector2.One;

    [field: Authored]
    public UiDragEffect DragEffect { get; set; } = UiDragEffect.MomentumAndSpring;

    [field: Authored]
    public bool RestrictWithinPanel { get; set; } = true;

    [field: Authored]
    public bool DisableDragIfFits { get; set; }

    /// <summary>The corner of the content that <see cref="ResetPosition"/> puts on the same corner of the region.</summary>
    [field: Authored]
    public UiPivot ContentPivot { get; set; } = UiPivot.TopLeft;

    /// <summary>How much of the release speed the content keeps gliding with.</summary>
    [field: Authored]
    public float MomentumAmount { get; set; } = 1f;

    /// <summary>The glide decays as speed × e^(−dampening × t).</summary>
    [field: Authored]
    public float Dampening { get; set; } = 9f;

    public bool IsDragging { get; private set; }

    /// <summary>Units per second the content glides with.</summary>
    public Vector3 CurrentMomentum { get; set; }

    /// <summary>Screen pixels the pointer moved during the last drag, along the view's axes.</summary>
    public Vector2 LastDragDelta { get; private set; }

    public UiPanel? Panel => GetComponent<UiPanel>();

    /// <summary>The content's bounds in the panel's space, as they are now; empty without widgets.</summary>
    public Rect Bounds => ComputeBounds();

    [field: Authored]
    public UiEventDelegateList OnDragStarted { get; }

    [field: Authored]
    public UiEventDelegateList OnDragFinished { get; }

    [field: Authored]
    public UiEventDelegateList OnMomentumMove { get; }

    [field: Authored]
    public UiEventDelegateList OnStoppedMoving { get; }

    [field: Authored]
    public UiEventDelegateList OnScrollbarsUpdated { get; }

    public bool CanMoveHorizontally => Movement is UiScrollMovement.Horizontal or UiScrollMovement.Unrestricted
        || (Movement == UiScrollMovement.Custom && CustomMovement.X != 0f);

    public bool CanMoveVertically => Movement is UiScrollMovement.Vertical or UiScrollMovement.Unrestricted
        || (Movement == UiScrollMovement.Custom && CustomMovement.Y != 0f);

    /// <summary>True when the content is larger than the region along some axis the view moves along.</summary>
    public bool ShouldMove
    {
        get
        {
            if (Panel is not { } panel)
            {
                return false;
            }

            var region = UiBoundsMath.ClipRect(panel);
            var content = ComputeBounds();
            return (CanMoveHorizontally && content.Width > region.Width + 0.5f) || (CanMoveVertically && content.Height > region.Height + 0.5f);
        }
    }

    internal UiCenterOnChild? CenterOnChild =>
        GetComponentsInChildren<UiCenterOnChild>(false).FirstOrDefault(c => c.Enabled && c.ScrollView == this);

    /// <summary>Bounds are measured whenever they are read, so there is nothing cached to drop.</summary>
    public void InvalidateBounds()
    {
    }

    /// <summary>The wheel over an object without a drag-scroll component scrolls the nearest scroll view above it.</summary>
    internal static void ScrollFromWheel(SceneObject? target, float notches)
    {
        if (!EngineObject.Exists(target) || !target.ActiveInHierarchy || target.GetComponent<UiDragScrollView>() is { Enabled: true })
        {
            return;
        }

        target.GetComponentInParent<UiScrollView>(false)?.Scroll(notches);
    }

    internal void ResetDragDelta() => LastDragDelta = Vector2.Zero;

    /// <summary>Moves the content by a delta in the panel's parent space; the clip region stays where it is.</summary>
    public void MoveRelative(Vector3 delta) => UiPanelMover.Move(SceneObject, delta);

    /// <summary>Moves the content by a world-space delta.</summary>
    public void MoveAbsolute(Vector3 worldDelta)
    {
        var parent = Transform.Parent;
        MoveRelative(parent is null ? worldDelta : parent.InverseTransformVector(worldDelta));
    }

    /// <summary>A press stops the glide and any spring; the release lets it glide and spring back.</summary>
    public void Press(bool isPressed)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (isPressed)
        {
            pressed = true;
            heldSpring = GetComponent<UiSpringPanel>() is { Enabled: true } spring ? spring : null;
            StopMoving();
            return;
        }

        Release();
    }

    /// <summary>Follows the current touch's movement of this frame.</summary>
    public void Drag()
    {
        if (!IsActiveAndEnabled || UiEventSystem.CurrentTouch is not { } touch)
        {
            return;
        }

        if (!pressed)
        {
            // Enabled mid-gesture: the drag starts from here.
            pressed = true;
            StopMoving();
        }

        if (!IsDragging)
        {
            if (DisableDragIfFits && !ShouldMove)
            {
                return;
            }

            IsDragging = true;
            LastDragDelta = Vector2.Zero;
            OnDragStarted.Execute();
        }

        var screenDelta = Project(touch.Delta);
        LastDragDelta += screenDelta;
        var move = RubberBand(ToParentSpace(screenDelta));
        frameMove += move;
        MoveRelative(move);
    }

    /// <summary>The mouse wheel: a glide of 120 units per notch, or a page step with a centre-on-child.</summary>
    public void Scroll(float notches)
    {
        if (!IsActiveAndEnabled || notches == 0f)
        {
            return;
        }

        if (CenterOnChild is { } centre)
        {
            centre.Step(notches > 0f ? -1 : 1);
            return;
        }

        if (DisableDragIfFits && !ShouldMove)
        {
            return;
        }

        var distance = notches * WheelUnitsPerNotch;
        var glide = CanMoveVertically ? new Vector3(0f, -distance, 0f) : new Vector3(distance, 0f, 0f);
        StopSpring();
        CurrentMomentum += glide * Dampening;
        moving = true;
    }

    /// <summary>
    /// Puts the content's pivot corner on the same corner of the region, along the view's axes. Without content
    /// there is no corner to align, and the view goes back to where it was before any move, so that rows which come
    /// later start at the region's top.
    /// </summary>
    public void ResetPosition()
    {
        CurrentMomentum = Vector3.Zero;
        if (Panel is not { } panel)
        {
            return;
        }

        if (UiBoundsMath.WidgetBounds(Transform, Transform, includeContentItself: false) is not { } content)
        {
            MoveRelative(Mask(panel.ClipOffset));
            return;
        }

        var region = UiBoundsMath.ClipRect(panel);
        var pivot = UiPivots.Offset(ContentPivot);
        var offset = new Vector2(
            region.XMin + region.Width * pivot.X - (content.XMin + content.Width * pivot.X),
            region.YMin + region.Height * pivot.Y - (content.YMin + content.Height * pivot.Y));
        MoveRelative(Mask(offset));
    }

    /// <summary>x: 0 puts the content's left edge on the region's, 1 its right edge; y: 0 the top, 1 the bottom.</summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        if (Panel is not { } panel)
        {
            return;
        }

        var content = Bounds;
        var region = UiBoundsMath.ClipRect(panel);
        var spareX = Math.Max(0f, content.Width - region.Width);
        var spareY = Math.Max(0f, content.Height - region.Height);
        var offset = new Vector2(
            region.XMin - x * spareX - content.XMin,
            region.YMax + y * spareY - content.YMax);
        MoveRelative(Mask(offset));
        if (updateScrollbars)
        {
            OnScrollbarsUpdated.Execute();
        }
    }

    /// <summary>The inverse of <see cref="SetDragAmount"/>; an axis whose content fits reads 0.</summary>
    public Vector2 GetDragAmount()
    {
        if (Panel is not { } panel)
        {
            return Vector2.Zero;
        }

        var content = ComputeBounds();
        var region = UiBoundsMath.ClipRect(panel);
        var spareX = content.Width - region.Width;
        var spareY = content.Height - region.Height;
        return new Vector2(
            spareX > 0f ? (region.XMin - content.XMin) / spareX : 0f,
            spareY > 0f ? (content.YMax - region.YMax) / spareY : 0f);
    }

    /// <summary>Moves the content inside the region when it lies outside; false when it was inside already.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset == Vector3.Zero)
        {
            return false;
        }

        if (instant || DragEffect != UiDragEffect.MomentumAndSpring)
        {
            MoveRelative(offset);
            return true;
        }

        UiSpringPanel.Begin(SceneObject, Transform.LocalPosition + offset, SpringStrength);
        springing = true;
        moving = true;
        return true;
    }

    /// <summary>Tells the listeners the scroll position changed; bounds are measured on every read, so there is nothing to recalculate.</summary>
    public void UpdateScrollbars(bool recalculateBounds) => OnScrollbarsUpdated.Execute();

    // A drag in progress survives a switch off and on, so a view disabled mid-gesture still ends its drag.
    protected override void OnDisable()
    {
        CurrentMomentum = Vector3.Zero;
        StopSpring();
    }

    // A release that came while the view was off is dropped quietly in the next update, without moving anything.
    protected override void OnEnable() => checkMissedRelease = true;

    protected override void Update()
    {
        var dt = EngineTime.UnscaledDeltaTime;
        if (checkMissedRelease)
        {
            checkMissedRelease = false;
            if (pressed && UiEventSystem.Touch is { IsDown: false })
            {
                pressed = false;
                IsDragging = false;
                return;
            }
        }

        if (pressed)
        {
            TrackDragSpeed(dt);
            return;
        }

        if (CurrentMomentum.Length() > StopSpeed)
        {
            Glide(dt);
            return;
        }

        CurrentMomentum = Vector3.Zero;
        if (springing && GetComponent<UiSpringPanel>() is { Enabled: true })
        {
            return;
        }

        springing = false;
        if (moving && RestrictWithinPanel && DragEffect != UiDragEffect.None && RestrictWithinBounds(false) && springing)
        {
            return;
        }

        if (moving)
        {
            moving = false;
            OnStoppedMoving.Execute();
        }
    }

    private void TrackDragSpeed(float dt)
    {
        if (UiEventSystem.Touch is { IsDown: false })
        {
            // The release went elsewhere (the touch was handed over).
            Release();
            return;
        }

        if (dt > 0f)
        {
            CurrentMomentum = Vector3.Lerp(CurrentMomentum, frameMove / dt * MomentumAmount, 0.5f);
        }

        frameMove = Vector3.Zero;
    }

    private void Glide(float dt)
    {
        // The decay integrated over the step, so a glide travels speed ÷ dampening whatever the frame rate.
        var decay = MathF.Exp(-Dampening * dt);
        var travel = Dampening > 0f ? CurrentMomentum * (1f - decay) / Dampening : CurrentMomentum * dt;
        MoveRelative(travel);
        OnMomentumMove.Execute();
        CurrentMomentum *= decay;
        if (RestrictWithinPanel && ConstrainOffset() != Vector3.Zero)
        {
            // Past the edge the glide gives way to the spring.
            CurrentMomentum *= 0.5f;
        }
    }

    private void Release()
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        frameMove = Vector3.Zero;
        var wasDragging = IsDragging;
        IsDragging = false;
        if (wasDragging)
        {
            OnDragFinished.Execute();
        }

        var centre = CenterOnChild;
        var held = heldSpring;
        heldSpring = null;
        if (centre is not null && !wasDragging && EngineObject.Exists(held))
        {
            // A tap only holds a centring: the page goes on to its place, and whoever waits for its end hears of it.
            held.Enabled = true;
        }

        if (centre is not null || DragEffect == UiDragEffect.None || !wasDragging)
        {
            CurrentMomentum = Vector3.Zero;
        }

        // A glide stopped by the press still ends with the stop notification.
        moving |= wasDragging;
        if (centre is null && RestrictWithinPanel && CurrentMomentum.Length() <= StopSpeed)
        {
            RestrictWithinBounds(DragEffect != UiDragEffect.MomentumAndSpring);
        }
    }

    private void StopMoving()
    {
        CurrentMomentum = Vector3.Zero;
        StopSpring();
    }

    private void StopSpring()
    {
        if (GetComponent<UiSpringPanel>() is { } spring)
        {
            spring.Enabled = false;
        }

        springing = false;
    }

    private Vector3 ConstrainOffset()
    {
        if (Panel is not { } panel)
        {
            return Vector3.Zero;
        }

        var offset = UiBoundsMath.ConstrainOffset(ComputeBounds(), UiBoundsMath.ClipRect(panel), UiPivots.Offset(ContentPivot));
        var masked = Mask(offset);
        return masked.Length() < 0.001f ? Vector3.Zero : masked;
    }

    // Past the bounds, a move that takes the content further out is halved, axis by axis.
    private Vector3 RubberBand(Vector3 move)
    {
        if (!RestrictWithinPanel)
        {
            return move;
        }

        var offset = ConstrainOffset();
        if (offset.X != 0f && move.X != 0f && MathF.Sign(offset.X) != MathF.Sign(move.X))
        {
            move.X *= 0.5f;
        }

        if (offset.Y != 0f && move.Y != 0f && MathF.Sign(offset.Y) != MathF.Sign(move.Y))
        {
            move.Y *= 0.5f;
        }

        return move;
    }

    private Vector2 Project(Vector2 screenDelta) => Movement switch
    {
        UiScrollMovement.Horizontal => new Vector2(screenDelta.X, 0f),
        UiScrollMovement.Vertical => new Vector2(0f, screenDelta.Y),
        UiScrollMovement.Custom => screenDelta * CustomMovement,
        _ => screenDelta,
    };

    private Vector3 ToParentSpace(Vector2 screenDelta)
    {
        var root = UiRoot.Find(Transform);
        var u = root?.UnitsPerPicturePixel ?? 1f;
        var world = new Vector3(screenDelta * u, 0f);
        if (root is not null)
        {
            world = root.Transform.TransformVector(world);
        }

        var parent = Transform.Parent;
        return parent is null ? world : parent.InverseTransformVector(world);
    }

    private Vector3 Mask(Vector2 offset) => new(CanMoveHorizontally ? offset.X : 0f, CanMoveVertically ? offset.Y : 0f, 0f);

    private Rect ComputeBounds() =>
        UiBoundsMath.WidgetBounds(Transform, Transform, includeContentItself: false) ?? default;
}
