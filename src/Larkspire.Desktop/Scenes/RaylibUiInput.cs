/*
 * Gathers raylib's mouse, wheel, text and key state into one input frame per Read call, and passes
 * the clipboard through. Reading empties raylib's queue of typed characters, so a second Read in
 * the same frame would miss that text.
 */
using System.Numerics;
using Larkspire.Ui;
using Raylib_cs;

namespace Larkspire.Desktop.Scenes;

/// <summary>The mouse and keyboard of the window, in the toolkit's terms (window pixels, y up).</summary>
public sealed class RaylibUiInput : IUiInputDriver
{
    /// <summary>
    /// Keys missing from this table are not reported as pressed or released; Shift and Control are
    /// read separately.
    /// </summary>
    private static readonly (UiKey Key, KeyboardKey Native)[] Keys =
    [
        (UiKey.Backspace, KeyboardKey.Backspace), (UiKey.Delete, KeyboardKey.Delete), (UiKey.Left, KeyboardKey.Left),
        (UiKey.Right, KeyboardKey.Right), (UiKey.Home, KeyboardKey.Home), (UiKey.End, KeyboardKey.End),
        (UiKey.Enter, KeyboardKey.Enter), (UiKey.Escape, KeyboardKey.Escape), (UiKey.A, KeyboardKey.A),
        (UiKey.C, KeyboardKey.C), (UiKey.X, KeyboardKey.X), (UiKey.V, KeyboardKey.V),
    ];

    public UiInputFrame Read()
    {
        var mouse = Raylib.GetMousePosition();
        var typed = new System.Text.StringBuilder();
        // GetCharPressed returns 0 once the queue is empty, which ends the loop. A code point
        // above U+FFFF is appended as two chars.
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(c));
        }

        // Raylib measures y from the top, so in a window 1080 high a mouse y of 100 becomes 980.
        // Key repeats count as presses, so holding Backspace goes on deleting.
        return new UiInputFrame
        {
            Position = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y),
            ButtonDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
            TypedText = typed.ToString(),
            KeysPressed = Keys.Where(k => Raylib.IsKeyPressed(k.Native) || Raylib.IsKeyPressedRepeat(k.Native)).Select(k => k.Key).ToArray(),
            KeysReleased = Keys.Where(k => Raylib.IsKeyReleased(k.Native)).Select(k => k.Key).ToArray(),
            Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
            Control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl),
        };
    }

    public string GetClipboard() => Raylib.GetClipboardText_() ?? string.Empty;

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);
}
