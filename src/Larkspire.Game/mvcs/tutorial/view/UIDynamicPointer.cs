/*
 * Resolves scene paths to world points and places a pointer graphic there. PointTo with a
 * PointerVO is the main entry: it records the pointer, applies the tint, then hides for no
 * targets, rests on a single one or tweens between the first two. The path overloads do the
 * placing and depend on GetCoordinates, which logs and returns false when a target cannot be
 * resolved. Failure ends in Hide, which also drops the record, so Update stops following it.
 * Visibility is held in both the sprite's alpha and the object's active flag, and the two must
 * change together.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// The tutorial's pointer: rests on a named point of one target widget, or moves back and forth between two.
/// Targets are found by their path in the scene, so a step can point at anything on any screen.
/// </summary>
public class UIDynamicPointer : Behaviour
{
    public const string UnknownPivotMessage = "[UIDynamicPointer] Unknown Pivot";

    public UiTweenStyle tweenStyle = UiTweenStyle.PingPong;
    public UiTweenMethod tweenMethod = UiTweenMethod.EaseInOut;

    private TweenPosition? _tweener;
    private UiTexture? _sprite;
    /// <summary>
    /// The sprite's alpha as found in OnCreate, before it is zeroed; showing the pointer restores
    /// this value, so a half-transparent graphic stays half-transparent.
    /// </summary>
    private float _aplha = 1f;
    private PointerVO? _pointerVO;
    /// <summary>
    /// The tint found at the first PointTo call, before any pointer colour is written; pointers
    /// without a colour of their own fall back to it.
    /// </summary>
    private Color? _defaultColor;

    /// <summary>
    /// Needs an alpha above zero as well as an active object, so a pointer without a sprite never
    /// counts as shown.
    /// </summary>
    public bool IsShown => SceneObject.ActiveSelf && _sprite != null && _sprite.Alpha > 0f;

    public bool IsMoving => _tweener != null && _tweener.Enabled;

    public TweenPosition? Tween => _tweener;

    protected override void OnCreate()
    {
        _tweener = GetComponent<TweenPosition>();
        _sprite = GetComponent<UiTexture>();
        if (_tweener != null)
        {
            _tweener.Enabled = false;
            _tweener.Method = tweenMethod;
            _tweener.Style = tweenStyle;
            // GetCoordinates yields world positions, and these become the tween's From and To, so
            // the tween has to run in world space.
            _tweener.WorldSpace = true;
        }

        if (_sprite != null)
        {
            _aplha = _sprite.Alpha;
            _sprite.Alpha = 0f;
        }

        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        // Resolves the paths again on each update, so the pointer follows targets that move. If a
        // target disappears, the failed lookup hides the pointer and clears the record, which
        // keeps the error from being logged again every frame.
        if (_pointerVO is { anchorOnUpdate: true } shown)
        {
            PointTo(shown);
        }
    }

    public void PointTo(PointerVO? pointer)
    {
        _pointerVO = pointer;
        var material = _sprite?.Material;
        // Assigned only while still null, so a colour set for one pointer is not taken for the
        // default by the next.
        _defaultColor ??= material != null ? material.GetColor(UICover.TintProperty) : _sprite?.Color;
        if (pointer != null)
        {
            // Drawn by the widget's colour when the template gives the pointer no tinting material.
            var colour = pointer.color ?? _defaultColor ?? Color.White;
            material?.SetColor(UICover.TintProperty, colour);
            if (material == null && _sprite != null)
            {
                // Alpha is kept from the sprite because it carries the shown or hidden state;
                // taking it from the configured colour would disturb that.
                _sprite.Color = colour with { A = _sprite.Alpha };
            }
        }

        // A null pointer, a null target list and an empty one all mean hide, so passing null is a
        // way to dismiss the pointer.
        var targets = pointer?.targets;
        if (targets == null || targets.Count == 0)
        {
            Hide();
            return;
        }

        if (targets.Count == 1)
        {
            PointTo(targets[0].path, targets[0].pivot);
            return;
        }

        // Only the first two targets are used; with three or more the rest are ignored.
        PointFromTo(targets[0].path, targets[1].path, targets[0].pivot, targets[1].pivot, pointer!.tweenDuration, pointer.tweenStyle);
        // Hiding forgets the record; a pointer that found its targets keeps following them.
        if (IsShown)
        {
            _pointerVO = pointer;
        }
    }

    public void PointTo(string? targetPath, UiPivot pivot)
    {
        var keep = _pointerVO;
        if (!GetCoordinates(targetPath, pivot, out var position))
        {
            Hide();
            return;
        }

        Transform.Position = position;
        // A resting pointer must not be moved by a tween left over from an earlier two-target
        // pointer.
        if (_tweener != null)
        {
            _tweener.Enabled = false;
        }

        if (_sprite != null)
        {
            _sprite.Alpha = _aplha;
        }

        _pointerVO = keep;
        SceneObject.SetActive(true);
    }

    public void PointFromTo(string? fromPath, string? toPath, UiPivot fromPivot, UiPivot toPivot, float? tweenDuration, UiTweenStyle tweenStyle)
    {
        PointTo(fromPath, fromPivot);
        // PointTo returns nothing, so IsShown tells whether the starting point was found and the
        // pointer can be seen.
        if (!IsShown)
        {
            return;
        }

        if (_tweener == null)
        {
            return;
        }

        // Re-placed every frame with anchorOnUpdate: the running tween keeps its phase.
        var running = _tweener.Enabled;
        // PointTo has just moved the pointer to the first target, so its own position is the
        // tween's start.
        _tweener.From = Transform.Position;
        // A missing second target hides the whole pointer instead of leaving it resting on the
        // first.
        if (!GetCoordinates(toPath, toPivot, out var end))
        {
            Hide();
            return;
        }

        _tweener.To = end;
        // Without a duration the tweener keeps the one it already has, which may come from an
        // earlier pointer.
        if (tweenDuration.HasValue)
        {
            _tweener.Duration = tweenDuration.Value;
        }

        // This is the parameter, which hides the field of the same name; the field only supplies
        // the style set in OnCreate.
        _tweener.Style = tweenStyle;
        _tweener.Enabled = true;
        if (!running)
        {
            _tweener.ResetToBeginning();
            _tweener.PlayForward();
        }

        SceneObject.SetActive(true);
    }

    /// <summary>The world position of the pivot point of the widget at the path; false when there is none.</summary>
    public bool GetCoordinates(string? path, UiPivot pivot, out Vector3 position)
    {
        // On failure the position stays zero, so callers must check the result before using it.
        position = Vector3.Zero;
        var target = string.IsNullOrEmpty(path) ? null : SceneObject.Find(path);
        if (target == null)
        {
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tried go point to a missing object at path: {0}", path));
            return false;
        }

        if (target.GetComponent<UiWidget>() is not { } widget)
        {
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tried go point to a GO without a widget. Path: {0}", path));
            return false;
        }

        // Corners run bottom left, top left, top right, bottom right. With (0,0), (0,2), (4,2) and
        // (4,0), Top is the midpoint of corners 1 and 2, (2,2), and Center the midpoint of the
        // diagonal, (2,1).
        var c = widget.WorldCorners;
        Vector3? point = pivot switch
        {
            UiPivot.TopLeft => c[1],
            UiPivot.Top => (c[1] + c[2]) * 0.5f,
            UiPivot.TopRight => c[2],
            UiPivot.Left => (c[0] + c[1]) * 0.5f,
            UiPivot.Center => (c[0] + c[2]) * 0.5f,
            UiPivot.Right => (c[3] + c[2]) * 0.5f,
            UiPivot.BottomLeft => c[0],
            UiPivot.Bottom => (c[3] + c[0]) * 0.5f,
            UiPivot.BottomRight => c[3],
            _ => null,
        };

        // A pivot from configuration outside the nine is a configuration fault: logged, and the pointer hides.
        if (point is null)
        {
            GameLog.Error(UnknownPivotMessage + ": " + (int)pivot + " at path " + path);
            return false;
        }

        position = point.Value;
        return true;
    }

    public void Hide()
    {
        if (_tweener != null)
        {
            _tweener.Enabled = false;
        }

        if (_sprite != null)
        {
            _sprite.Alpha = 0f;
        }

        _pointerVO = null;
        SceneObject.SetActive(false);
    }
}
