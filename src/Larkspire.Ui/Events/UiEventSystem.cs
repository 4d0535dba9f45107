/*
 * Drives all pointer interaction from RunInputPass, which reads one input frame, updates the
 * shared touch, hit-tests through the cameras and hands over to Press, Drag or Release. Those
 * methods send their messages through Deliver, which first publishes the touch and camera to
 * handlers. The static members forward to the instance of UiSystem.Current, so they need a current
 * system. Hover, focus and tooltip state is written before its messages go out, so a handler that
 * calls back in sees the new state.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Turns the pointer into named events, once per frame before the updates, on the geometry of the
/// last layout pass: position and wheel, hover, press, drag, release, tooltip timer, then the keyboard
/// of the focused input field.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>
    /// Pointer travel in window pixels that must be exceeded, not just reached, to start a drag;
    /// the tooltip wait uses the same distance as its allowed drift.
    /// </summary>
    public const float DragThreshold = 8f;
    public const float TooltipDelay = 0.5f;

    private readonly UiSystem system;
    private readonly UiTouch touch = new();
    private UiInput? selected;
    /// <summary>
    /// False until the first frame is read, so the first delta is zero and not a jump from the
    /// default position.
    /// </summary>
    private bool hasPosition;
    /// <summary>
    /// The object, pointer position and time at which the current tooltip wait began;
    /// RunTooltipTimer sets the three together.
    /// </summary>
    private SceneObject? restObject;
    private Vector2 restPosition;
    private float restStart;
    private bool escapeHeld;
    private bool escapeReleasedThisFrame;

    internal UiEventSystem(UiSystem system)
    {
        this.system = system;
    }

    private static UiEventSystem Instance => UiSystem.Current.Events;

    public static UiTouch Touch => Instance.touch;

    /// <summary>The touch whose events are being delivered.</summary>
    public static UiTouch? CurrentTouch
    {
        get => Instance.currentTouch;
        set => Instance.currentTouch = value;
    }

    /// <summary>
    /// Keeps the camera of the last delivery that had one; before that it falls back to the first
    /// camera.
    /// </summary>
    public static UiCamera? CurrentCamera
    {
        get => Instance.currentCamera ?? UiCamera.First;
        private set => Instance.currentCamera = value;
    }

    public static Vector2 LastTouchPosition => Instance.touch.Position;

    /// <summary>
    /// Distance of the last successful hit test, including calls to Raycast; a miss leaves the
    /// earlier value.
    /// </summary>
    public static float LastHitDistance => Instance.lastHitDistance;

    public static SceneObject? HoveredObject => Instance.hovered;

    public static SceneObject? TooltipObject => Instance.tooltipObject;

    /// <summary>The focused input field; writing moves the focus ("OnSelect" false to the old, true to the new).</summary>
    public static UiInput? Selected
    {
        get => EngineObject.Exists(Instance.selected) ? Instance.selected : null;
        set => Instance.Select(value);
    }

    /// <summary>True while a field has focus, and from an Escape that left a field up to that key's release.</summary>
    internal bool KeyboardCaptured => EngineObject.Exists(selected) || escapeHeld || escapeReleasedThisFrame;

    /// <summary>An overlay answered this Escape press: until the key's release, and in the release's whole frame, the back key is kept from it.</summary>
    internal void HoldEscapeUntilReleased() => escapeHeld = true;

    private UiCamera? currentCamera;
    private UiTouch? currentTouch;
    private float lastHitDistance;
    /// <summary>
    /// Shared by all hit tests and overwritten by each cast, so a result must be copied into a
    /// UiHit before handlers run, as they may cast again.
    /// </summary>
    private RaycastHit[] rayHits = new RaycastHit[64];
    private SceneObject? hovered;
    private SceneObject? tooltipObject;

    /// <summary>Makes the new object the touch's current, pressed, dragged and last object; sends nothing.</summary>
    public static void HandOver(UiTouch touch, SceneObject newObject)
    {
        // Only a held touch can be handed over. Drag, release and click messages then go to the
        // new object, while DragStarted and the travelled distance stay as they are.
        if (!touch.IsDown || !EngineObject.Exists(newObject))
        {
            return;
        }

        touch.Current = newObject;
        touch.Pressed = newObject;
        touch.Dragged = newObject;
        touch.Last = newObject;
    }

    /// <summary>The hit test at a screen point (window pixels, y up): the winner of the first camera that has one.</summary>
    public static bool Raycast(Vector2 screenPoint, out UiHit hit) => Instance.HitTest(screenPoint, out hit);

    internal void RunInputPass()
    {
        // Cleared before the early returns, so the flag lasts for the frame of the release only.
        escapeReleasedThisFrame = false;
        if (system.Input is not { } input)
        {
            return;
        }

        var frame = input.Read();
        touch.Delta = hasPosition ? frame.Position - touch.Position : Vector2.Zero;
        touch.Position = frame.Position;
        hasPosition = true;
        // Runs before the field handles its keys, so an Escape is noted while the field still has
        // focus, and before the disabled-input return, so its release is still seen.
        TrackEscape(frame);
        if (UiCamera.First is { TouchInputEnabled: false })
        {
            CancelTouch();
            SetHover(null);
            EndTooltip();
            return;
        }

        // Tested also while the button is held: Current follows the pointer while Pressed stays,
        // and Release compares the two.
        touch.Current = HitTest(frame.Position, out var hit) ? hit.Target : null;
        if (frame.Wheel != 0f)
        {
            // Hover is updated further down, so the wheel goes to the object hovered since the
            // previous pass, or to the one under the pointer if there is none.
            UiMessages.SendScroll(hovered ?? touch.Current, frame.Wheel);
            UiScrollView.ScrollFromWheel(hovered ?? touch.Current, frame.Wheel);
        }

        // Hover is frozen while the button is held and catches up right after Release.
        if (!touch.IsDown)
        {
            SetHover(touch.Current);
        }

        if (frame.ButtonDown && !touch.IsDown)
        {
            Press(hit);
        }
        else if (frame.ButtonDown && touch.IsDown)
        {
            Drag();
        }
        else if (!frame.ButtonDown && touch.IsDown)
        {
            Release();
            SetHover(touch.Current);
        }

        RunTooltipTimer();
        // Focus is read after the pointer events, so a field focused by this frame's press already
        // gets this frame's keys.
        if (Selected is { } field && field.IsActiveAndEnabled)
        {
            field.ProcessKeys(frame, input);
        }
    }

    private void TrackEscape(UiInputFrame frame)
    {
        if (frame.KeysPressed.Contains(UiKey.Escape) && EngineObject.Exists(selected))
        {
            escapeHeld = true;
        }

        // Checked after the press, so an Escape pressed and released within one frame still counts
        // as captured for that frame.
        if (frame.KeysReleased.Contains(UiKey.Escape) && escapeHeld)
        {
            escapeHeld = false;
            escapeReleasedThisFrame = true;
        }
    }

    private void Press(UiHit hit)
    {
        EndTooltip();
        var target = touch.Current;
        if (hovered is not null && hovered != target)
        {
            SetHover(null);
        }

        // A press anywhere except on the focused field's object, empty space included, drops the
        // focus before the press is sent.
        if (EngineObject.Exists(selected) && selected.SceneObject != target)
        {
            Select(null);
        }

        // The touch is filled in completely before the press message, so a handler can read it or
        // call HandOver, which requires IsDown.
        touch.IsDown = true;
        touch.Pressed = target;
        touch.Dragged = target;
        touch.Last = target;
        touch.PressStarted = EngineTime.UnscaledTime;
        touch.TotalDelta = Vector2.Zero;
        touch.DragStarted = false;
        // Kept for the whole press, so drag and release are delivered with the camera that was
        // pressed even when the pointer leaves it.
        touch.Camera = target is null ? null : hit.Camera;
        Deliver(() => UiMessages.SendPress(target, true), touch.Camera);
        // Checked again because a press handler may have destroyed the target.
        if (EngineObject.Exists(target) && target.GetComponent<UiInput>() is { Enabled: true } field)
        {
            Select(field);
        }
    }

    private void Drag()
    {
        if (touch.Delta == Vector2.Zero)
        {
            return;
        }

        // Sums movement as a vector, so 6 pixels right and 6 back add up to 0. Steps of 5 and then
        // 4 the same way give 9, which starts the drag; the first drag message carries only the 4.
        touch.TotalDelta += touch.Delta;
        if (!touch.DragStarted)
        {
            if (touch.TotalDelta.Length() <= DragThreshold)
            {
                return;
            }

            touch.DragStarted = true;
            EndTooltip();
            Deliver(() => UiMessages.SendDragStart(touch.Dragged), touch.Camera);
        }

        var delta = touch.Delta;
        // Dragged is read anew here, so a HandOver made in a drag-start handler already redirects
        // this first movement.
        Deliver(() => UiMessages.SendDrag(touch.Dragged, delta), touch.Camera);
    }

    private void Release()
    {
        // Cleared first, so HandOver has no effect from the release handlers. Drag end goes out
        // before the release, and the click comes last.
        touch.IsDown = false;
        EndTooltip();
        var dragged = touch.DragStarted;
        if (dragged)
        {
            Deliver(() => UiMessages.SendDragEnd(touch.Dragged), touch.Camera);
        }

        var pressed = touch.Pressed;
        Deliver(() => UiMessages.SendPress(pressed, false), touch.Camera);
        var current = touch.Current;
        // A drag never clicks. Otherwise the release must be over the pressed object or a
        // descendant, such as a label inside a button; both may have been destroyed by the release
        // handlers.
        if (!dragged && EngineObject.Exists(pressed) && EngineObject.Exists(current)
            && (current == pressed || current.Transform.IsChildOf(pressed.Transform)))
        {
            Deliver(() => UiMessages.SendClick(pressed), touch.Camera);
        }

        touch.Pressed = null;
        touch.Dragged = null;
        touch.DragStarted = false;
    }

    // The current object is cleared first, so a drag in progress ends over no surface.
    private void CancelTouch()
    {
        touch.Current = null;
        if (!touch.IsDown)
        {
            return;
        }

        touch.IsDown = false;
        if (touch.DragStarted)
        {
            Deliver(() => UiMessages.SendDragEnd(touch.Dragged), touch.Camera);
        }

        var pressed = touch.Pressed;
        // Balances the earlier press message; unlike Release, no click follows.
        Deliver(() => UiMessages.SendPress(pressed, false), touch.Camera);
        touch.Pressed = null;
        touch.Dragged = null;
        touch.DragStarted = false;
    }

    /// <summary>
    /// The touch and camera are not reset after sending, so they stay readable until a later
    /// delivery replaces them.
    /// </summary>
    private void Deliver(Action send, UiCamera? camera)
    {
        CurrentTouch = touch;
        if (camera is not null)
        {
            CurrentCamera = camera;
        }

        send();
    }

    private void SetHover(SceneObject? target)
    {
        if (hovered == target)
        {
            return;
        }

        // The old object hears that it is left before the new one hears that it is entered; either
        // may be null.
        var previous = hovered;
        hovered = target;
        UiMessages.SendHover(previous, false);
        UiMessages.SendHover(target, true);
    }

    private void Select(UiInput? field)
    {
        // A destroyed field counts as no focus, so it is sent no deselect message.
        var previous = EngineObject.Exists(selected) ? selected : null;
        var next = EngineObject.Exists(field) ? field : null;
        if (previous == next)
        {
            return;
        }

        // While the first camera has touch input off, focus can be cleared but not given.
        if (next is not null && UiCamera.First is { TouchInputEnabled: false })
        {
            return;
        }

        selected = next;
        UiMessages.SendSelect(previous?.SceneObject, false);
        UiMessages.SendSelect(next?.SceneObject, true);
    }

    private void RunTooltipTimer()
    {
        // While held, the pressed object can show its tooltip until a drag starts; otherwise the
        // hovered one can.
        var target = touch.IsDown ? (touch.DragStarted ? null : touch.Pressed) : hovered;
        if (!EngineObject.Exists(target))
        {
            EndTooltip();
            restObject = null;
            return;
        }

        // Drift is measured from where the wait began, not from the last frame: 5 pixels away
        // keeps it running, 9 ends the tooltip and starts over.
        if (target != restObject || Vector2.Distance(touch.Position, restPosition) > DragThreshold)
        {
            EndTooltip();
            restObject = target;
            restPosition = touch.Position;
            restStart = EngineTime.UnscaledTime;
            return;
        }

        // The small margin keeps float rounding from delaying the tooltip by a frame; a wait of
        // 0.49995 passes.
        if (tooltipObject is null && EngineTime.UnscaledTime - restStart >= TooltipDelay - 1e-4f)
        {
            tooltipObject = target;
            UiMessages.SendTooltip(target, true);
        }
    }

    private void EndTooltip()
    {
        if (tooltipObject is null)
        {
            return;
        }

        var ended = tooltipObject;
        // Cleared before the message, so a nested call returns at once. The wait restarts too, so
        // the next tooltip needs the full delay again.
        tooltipObject = null;
        restStart = EngineTime.UnscaledTime;
        UiMessages.SendTooltip(ended, false);
        UiTooltip.Hide();
    }

    private bool HitTest(Vector2 screenPoint, out UiHit hit)
    {
        foreach (var camera in system.CamerasByDepth())
        {
            if (!camera.IsActiveAndEnabled || !camera.ContainsScreenPoint(screenPoint))
            {
                continue;
            }

            // A camera that contains the point but hits nothing does not block the cameras after
            // it.
            if (camera.EventType == UiEventType.World3D ? NearestOn(camera, screenPoint, out hit) : BestOn(camera, screenPoint, out hit))
            {
                lastHitDistance = hit.Distance;
                return true;
            }
        }

        hit = default;
        return false;
    }

    // A world camera takes the nearest enabled collider on an active object in its mask along its ray.
    private bool NearestOn(UiCamera camera, Vector2 screenPoint, out UiHit hit)
    {
        hit = default;
        if (camera.WorldCamera is null)
        {
            return false;
        }

        var count = CastAll(camera.ScreenRay(screenPoint), camera.EventMask);
        if (count == 0)
        {
            return false;
        }

        // Takes the first entry as the nearest, so it depends on the cast returning hits in order
        // of distance.
        var nearest = rayHits[0];
        hit = new UiHit(nearest.Collider.SceneObject, nearest.Collider, nearest.Point, nearest.Distance, camera);
        return true;
    }

    // The engine's own ray cast finds the colliders, so a touch area is one collider kind for the UI and for game code.
    private bool BestOn(UiCamera camera, Vector2 screenPoint, out UiHit hit)
    {
        var ray = camera.ScreenRay(screenPoint);
        var count = CastAll(ray, camera.EventMask);
        var root = camera.Root;
        var bestIndex = -1;
        var bestKey = (Key: long.MinValue, Order: long.MinValue);
        for (var i = 0; i < count; i++)
        {
            var candidate = rayHits[i];
            if (!IsCandidate(candidate.Collider, root, candidate.Point))
            {
                continue;
            }

            var key = KeyOf(candidate.Collider);
            // Hits are ranked by what is drawn on top, not by distance along the ray.
            if (bestIndex < 0 || Beats(key, candidate, bestKey, rayHits[bestIndex]))
            {
                bestIndex = i;
                bestKey = key;
            }
        }

        if (bestIndex < 0)
        {
            hit = default;
            return false;
        }

        var best = rayHits[bestIndex];
        hit = new UiHit(best.Collider.SceneObject, best.Collider, best.Point, best.Distance, camera);
        return true;
    }

    // Widgets not drawn yet (made since the last frame) fall back to creation order.
    private static bool Beats((long Key, long Order) key, RaycastHit hit, (long Key, long Order) bestKey, RaycastHit best)
    {
        if (key.Key != bestKey.Key)
        {
            return key.Key > bestKey.Key;
        }

        return key.Order != bestKey.Order ? key.Order > bestKey.Order : hit.Collider.InstanceId > best.Collider.InstanceId;
    }

    private int CastAll(Ray ray, int mask)
    {
        while (true)
        {
            var count = Physics.RaycastNonAlloc(ray, rayHits, float.PositiveInfinity, mask);
            // A full buffer may have cut hits off, so 64 hits in 64 slots lead to a second cast
            // with 128. Callers must read rayHits after this returns, as the array may be a new
            // one.
            if (count < rayHits.Length)
            {
                return count;
            }

            rayHits = new RaycastHit[rayHits.Length * 2];
        }
    }

    private static bool IsCandidate(BoxCollider collider, UiRoot? root, Vector3 world)
    {
        // Rejects colliders of another UI root, then points their panel does not show, then points
        // the widget's own HitCheck refuses; a missing panel or check does not reject.
        if (UiRoot.Find(collider.Transform) != root)
        {
            return false;
        }

        if (UiPanel.Find(collider.Transform) is { } panel && !panel.IsVisible(world))
        {
            return false;
        }

        return collider.GetComponent<UiWidget>()?.HitCheck is not { } check || check(world);
    }

    // The key ranks by depth; among equal keys the widget drawn later in the last frame wins, as it is on top.
    private static (long Key, long Order) KeyOf(BoxCollider collider)
    {
        if (collider.GetComponent<UiWidget>() is { } widget)
        {
            return (Key(widget), widget.DrawOrder);
        }

        // A collider without its own widget ranks as the topmost widget beneath it.
        var best = (Key: long.MinValue, Order: long.MinValue);
        foreach (var below in collider.SceneObject.GetComponentsInChildren<UiWidget>())
        {
            var key = (Key(below), (long)below.DrawOrder);
            if (key.Item1 > best.Key || (key.Item1 == best.Key && key.Item2 > best.Order))
            {
                best = key;
            }
        }

        // With no widget at all only the panel counts: depth 2 gives key 2000 with order -1.
        return best.Key != long.MinValue ? best : ((long)(UiPanel.Find(collider.Transform)?.Depth ?? 0) * 1000, -1);
    }

    /// <summary>
    /// Panel depth outweighs widget depth below 1000: widget 5 in panel 2 gives 2005 and beats
    /// widget 999 in panel 1 with 1999.
    /// </summary>
    private static long Key(UiWidget widget) => (long)(widget.Panel?.Depth ?? 0) * 1000 + widget.Depth;
}
