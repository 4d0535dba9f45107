/*
 * Polls raylib for pointer, buttons, keys, wheel and typed text and packs them into one RawInput.
 * Held keys and repeats come from asking about each KeyCode in turn, while TypedText empties
 * raylib's character queue, so a second Read in the same frame would find no typed characters.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>Reads the mouse and the keyboard from raylib once per frame.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>().Where(key => key != KeyCode.None).ToArray();
    /// <summary>
    /// The index here is the button number in RawInput: 0 left, 1 right, 2 middle. InputTracker
    /// builds touches from 0, so the order matters.
    /// </summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public RawInput Read(int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var buttons = new HashSet<int>();
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Raylib.IsMouseButtonDown(Buttons[i]))
            {
                buttons.Add(i);
            }
        }

        var keys = new HashSet<KeyCode>();
        var repeated = new HashSet<KeyCode>();
        foreach (var key in Keys)
        {
            if (Raylib.IsKeyDown((KeyboardKey)key))
            {
                keys.Add(key);
            }

            if (Raylib.IsKeyPressedRepeat((KeyboardKey)key))
            {
                repeated.Add(key);
            }
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        // Raylib measures y down from the top; subtracting it from the height makes it run up from
        // the bottom, so y 100 on a 720-high screen becomes 620.
        return new RawInput(new Vector2(mouse.X, screenHeight - mouse.Y), buttons, keys, repeated, TypedText(), wheel);
    }

    private static string TypedText()
    {
        var text = new StringBuilder();
        for (var codePoint = Raylib.GetCharPressed(); codePoint > 0; codePoint = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codePoint))
            {
                text.Append(new Rune(codePoint).ToString());
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            text.Append('\b');
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            text.Append('\n');
        }

        return text.ToString();
    }
}
