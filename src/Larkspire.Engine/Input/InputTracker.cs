using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Turns what a source holds each frame into the frame's snapshot: presses and releases are the changes since the
/// last frame. Losing focus releases everything held; a key or button still held then counts as up until the
/// source lets it go, so nothing sticks down while the window is away.
/// </summary>
internal sealed class InputTracker
{
    private readonly HashSet<int> ignoredButtons = [];
    private readonly HashSet<KeyCode> ignoredKeys = [];
    private IReadOnlySet<int> lastButtons = new HashSet<int>();
    private IReadOnlySet<KeyCode> lastKeys = new HashSet<KeyCode>();
    private Vector2 lastPointer;
    private bool hadFrame;

    public InputSnapshot Next(RawInput raw, bool focused)
    {
        if (!focused)
        {
            ignoredButtons.UnionWith(raw.ButtonsHeld);
            ignoredKeys.UnionWith(raw.KeysHeld);
        }

        ignoredButtons.IntersectWith(raw.ButtonsHeld);
        ignoredKeys.IntersectWith(raw.KeysHeld);
        var buttons = raw.ButtonsHeld.Except(ignoredButtons).ToHashSet();
        var keys = raw.KeysHeld.Except(ignoredKeys).ToHashSet();

        var buttonEdges = (Held: (IReadOnlySet<int>)buttons, Pressed: Gained(lastButtons, buttons), Released: Gained(buttons, lastButtons));
        var keyEdges = (Held: (IReadOnlySet<KeyCode>)keys, Pressed: Gained(lastKeys, keys), Released: Gained(keys, lastKeys));

        // A repeat only counts for a key seen held, so one ignored since focus came back stays quiet.
        var repeated = focused ? raw.KeysRepeated.Where(key => keys.Contains(key) && !keyEdges.Pressed.Contains(key)).ToHashSet() : [];
        var pointer = raw.PointerPosition;
        var delta = hadFrame ? pointer - lastPointer : Vector2.Zero;
        var snapshot = new InputSnapshot(pointer, buttonEdges, keyEdges, repeated, focused ? raw.Text : "", focused ? raw.Wheel : Vector2.Zero,
            TouchOf(buttonEdges, pointer, delta));

        lastButtons = buttons;
        lastKeys = keys;
        lastPointer = pointer;
        hadFrame = true;
        return snapshot;
    }

    private static Touch? TouchOf((IReadOnlySet<int> Held, IReadOnlySet<int> Pressed, IReadOnlySet<int> Released) left, Vector2 pointer, Vector2 delta)
    {
        if (left.Released.Contains(0))
        {
            return new Touch(0, pointer, delta, TouchPhase.Ended);
        }

        if (left.Pressed.Contains(0))
        {
            return new Touch(0, pointer, Vector2.Zero, TouchPhase.Began);
        }

        if (!left.Held.Contains(0))
        {
            return null;
        }

        return new Touch(0, pointer, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
    }

    private static HashSet<T> Gained<T>(IReadOnlySet<T> before, IReadOnlySet<T> after) => after.Where(item => !before.Contains(item)).ToHashSet();
}
