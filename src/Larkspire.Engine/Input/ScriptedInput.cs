using System.Numerics;
using System.Text;

namespace Larkspire.Engine;

/// <summary>
/// Headless input from a script. Events queue up and are seen by the next frame, in order; a button or key
/// changes at most once per frame, so a press followed by its release shows as a press in one frame and the
/// release in the next, as a real click would. A key repeat is such a change too: at most one per key and frame,
/// as the window reports them, and only while the key is held.
/// </summary>
internal sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Event> pending = new();
    private readonly HashSet<int> buttons = [];
    private readonly HashSet<KeyCode> keys = [];
    private Vector2 pointer;

    public void MovePointer(Vector2 position) => pending.Enqueue(new Event(EventKind.Move, position));

    public void Button(int button, bool down)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(button, 2);
        pending.Enqueue(new Event(down ? EventKind.ButtonDown : EventKind.ButtonUp, Button: button));
    }

    public void Key(KeyCode key, bool down) => pending.Enqueue(new Event(down ? EventKind.KeyDown : EventKind.KeyUp, Key: key));

    public void Repeat(KeyCode key) => pending.Enqueue(new Event(EventKind.KeyRepeat, Key: key));

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        pending.Enqueue(new Event(EventKind.Text, Text: text));
    }

    public void Scroll(Vector2 delta) => pending.Enqueue(new Event(EventKind.Wheel, Position: delta));

    public RawInput Read(int screenHeight)
    {
        var text = new StringBuilder();
        var wheel = Vector2.Zero;
        var changedButtons = new HashSet<int>();
        var changedKeys = new HashSet<KeyCode>();
        var repeated = new HashSet<KeyCode>();
        while (pending.TryPeek(out var next))
        {
            if (next.Kind is EventKind.ButtonDown or EventKind.ButtonUp && !changedButtons.Add(next.Button))
            {
                break;
            }

            if (next.Kind is EventKind.KeyDown or EventKind.KeyUp or EventKind.KeyRepeat && !changedKeys.Add(next.Key))
            {
                break;
            }

            pending.Dequeue();
            Apply(next, text, repeated, ref wheel);
        }

        return new RawInput(pointer, buttons.ToHashSet(), keys.ToHashSet(), repeated, text.ToString(), wheel);
    }

    private void Apply(Event item, StringBuilder text, HashSet<KeyCode> repeated, ref Vector2 wheel)
    {
        switch (item.Kind)
        {
            case EventKind.Move:
                pointer = item.Position;
                break;
            case EventKind.ButtonDown:
                buttons.Add(item.Button);
                break;
            case EventKind.ButtonUp:
                buttons.Remove(item.Button);
                break;
            case EventKind.KeyDown:
                if (keys.Add(item.Key))
                {
                    text.Append(TextOf(item.Key));
                }

                break;
            case EventKind.KeyUp:
                keys.Remove(item.Key);
                break;
            case EventKind.KeyRepeat when keys.Contains(item.Key):
                repeated.Add(item.Key);
                text.Append(RepeatTextOf(item.Key));
                break;
            case EventKind.Text:
                text.Append(item.Text);
                break;
            case EventKind.Wheel:
                wheel += item.Position;
                break;
        }
    }

    // The same characters the window reports for these keys.
    private static string TextOf(KeyCode key) => key switch
    {
        KeyCode.Backspace => "\b",
        KeyCode.Return or KeyCode.KeypadEnter => "\n",
        _ => "",
    };

    // The window types "\b" for each Backspace repeat but no "\n" for a repeated Enter.
    private static string RepeatTextOf(KeyCode key) => key == KeyCode.Backspace ? "\b" : "";

    private enum EventKind
    {
        Move,
        ButtonDown,
        ButtonUp,
        KeyDown,
        KeyUp,
        KeyRepeat,
        Text,
        Wheel,
    }

    private readonly record struct Event(EventKind Kind, Vector2 Position = default, int Button = 0, KeyCode Key = KeyCode.None, string? Text = null);
}
