using System.Text;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Reads the engine's input snapshot of the frame: the left button as the touch, the wheel, typed text and
/// keys. Backspace and Enter come from the typed text, which carries their key repeats; Delete, the arrows, Home
/// and End repeat while held, the other keys count once per press. The engine has no clipboard, so the owner may
/// hand in the system's; without one it is kept in memory.
/// </summary>
public sealed class EngineUiInput(Func<string>? getClipboard = null, Action<string>? setClipboard = null) : IUiInputDriver
{
    private static readonly (UiKey Key, KeyCode Code, bool Repeats)[] Keys =
    [
        (UiKey.Delete, KeyCode.Delete, true), (UiKey.Left, KeyCode.LeftArrow, true), (UiKey.Right, KeyCode.RightArrow, true),
        (UiKey.Home, KeyCode.Home, true), (UiKey.End, KeyCode.End, true), (UiKey.Escape, KeyCode.Escape, false),
        (UiKey.A, KeyCode.A, false), (UiKey.C, KeyCode.C, false), (UiKey.X, KeyCode.X, false), (UiKey.V, KeyCode.V, false),
    ];

    // Kept from frame to frame: a frame's keys are read within that frame.
    private readonly StringBuilder typed = new();
    private readonly List<UiKey> pressed = [];
    private readonly List<UiKey> released = [];
    private string clipboard = string.Empty;

    public UiInputFrame Read()
    {
        var input = Engine.Engine.Current.Input;
        typed.Clear();
        pressed.Clear();
        released.Clear();
        foreach (var c in input.InputString)
        {
            switch (c)
            {
                case '\b':
                    pressed.Add(UiKey.Backspace);
                    break;
                case '\n' or '\r':
                    pressed.Add(UiKey.Enter);
                    break;
                default:
                    typed.Append(c);
                    break;
            }
        }

        foreach (var (key, code, repeats) in Keys)
        {
            if (repeats ? input.GetKeyDownRepeat(code) : input.GetKeyDown(code))
            {
                pressed.Add(key);
            }

            if (input.GetKeyUp(code))
            {
                released.Add(key);
            }
        }

        return new UiInputFrame
        {
            Position = input.MousePosition,
            ButtonDown = input.GetMouseButton(0),
            Wheel = input.MouseScrollDelta.Y,
            TypedText = typed.Length == 0 ? string.Empty : typed.ToString(),
            KeysPressed = pressed,
            KeysReleased = released,
            Shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift),
            Control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl),
        };
    }

    public string GetClipboard() => getClipboard?.Invoke() ?? clipboard;

    public void SetClipboard(string text)
    {
        if (setClipboard is not null)
        {
            setClipboard(text);
            return;
        }

        clipboard = text;
    }
}
