/*
 * Gathers scripted input through chainable calls and hands it over as one frame per Read. Pointer
 * position, button and modifiers persist between reads, while wheel, text and key lists are
 * consumed by the read that reports them.
 */
using System.Numerics;

namespace Larkspire.Ui;

/// <summary>
/// Input for tests: set the pointer, press, release, scroll, type and strike keys, then step a frame.
/// Wheel, text and key strikes are seen by one frame only.
/// </summary>
public sealed class ScriptedUiInput : IUiInputDriver
{
    private readonly List<UiKey> pressed = [];
    private readonly List<UiKey> released = [];
    private Vector2 position;
    /// <summary>
    /// A level, not an event: Press followed by Release before a Read yields a frame with the
    /// button up.
    /// </summary>
    private bool down;
    private float wheel;
    private string typed = string.Empty;
    private string clipboard = string.Empty;

    public bool Shift { get; set; }

    public bool Control { get; set; }

    public ScriptedUiInput MoveTo(float x, float y)
    {
        position = new Vector2(x, y);
        return this;
    }

    public ScriptedUiInput Press()
    {
        down = true;
        return this;
    }

    public ScriptedUiInput Release()
    {
        down = false;
        return this;
    }

    public ScriptedUiInput Scroll(float notches)
    {
        // Adds up until the next Read, so Scroll(1) called twice gives a Wheel of 2.
        wheel += notches;
        return this;
    }

    public ScriptedUiInput Type(string text)
    {
        typed += text;
        return this;
    }

    /// <summary>A key pressed and released within the frame.</summary>
    public ScriptedUiInput Strike(UiKey key)
    {
        pressed.Add(key);
        released.Add(key);
        return this;
    }

    /// <summary>
    /// The key is reported in one frame only; imitating repeats takes a call before each Read.
    /// </summary>
    public ScriptedUiInput KeyDown(UiKey key)
    {
        pressed.Add(key);
        return this;
    }

    public ScriptedUiInput KeyUp(UiKey key)
    {
        released.Add(key);
        return this;
    }

    public UiInputFrame Read()
    {
        // The key lists are copied because the clearing below would otherwise empty the frame just
        // built.
        var frame = new UiInputFrame
        {
            Position = position,
            ButtonDown = down,
            Wheel = wheel,
            TypedText = typed,
            KeysPressed = pressed.ToArray(),
            KeysReleased = released.ToArray(),
            Shift = Shift,
            Control = Control,
        };
        wheel = 0f;
        typed = string.Empty;
        pressed.Clear();
        released.Clear();
        return frame;
    }

    public string GetClipboard() => clipboard;

    public void SetClipboard(string text) => clipboard = text;
}
