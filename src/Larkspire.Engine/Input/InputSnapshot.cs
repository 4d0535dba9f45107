using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// The input of one frame, taken in the platform phase and constant until the next: the pointer in screen pixels
/// from the bottom-left, mouse buttons (0 left, 1 right, 2 middle) and keys held, pressed and released this frame,
/// the keys the system repeated while held, the wheel, the typed text ("\b" for backspace, "\n" for Enter) and the left button seen as one touch.
/// </summary>
public sealed class InputSnapshot
{
    private static readonly IReadOnlySet<int> NoButtons = new HashSet<int>();
    private static readonly IReadOnlySet<KeyCode> NoKeys = new HashSet<KeyCode>();

    private readonly IReadOnlySet<int> buttonsHeld;
    private readonly IReadOnlySet<int> buttonsPressed;
    private readonly IReadOnlySet<int> buttonsReleased;
    private readonly IReadOnlySet<KeyCode> keysHeld;
    private readonly IReadOnlySet<KeyCode> keysPressed;
    private readonly IReadOnlySet<KeyCode> keysReleased;
    private readonly IReadOnlySet<KeyCode> keysRepeated;
    private readonly Touch? touch;

    internal InputSnapshot(
        Vector2 mousePosition,
        (IReadOnlySet<int> Held, IReadOnlySet<int> Pressed, IReadOnlySet<int> Released) buttons,
        (IReadOnlySet<KeyCode> Held, IReadOnlySet<KeyCode> Pressed, IReadOnlySet<KeyCode> Released) keys,
        IReadOnlySet<KeyCode> keysRepeated,
        string inputString,
        Vector2 mouseScrollDelta,
        Touch? touch)
    {
        MousePosition = mousePosition;
        (buttonsHeld, buttonsPressed, buttonsReleased) = buttons;
        (keysHeld, keysPressed, keysReleased) = keys;
        this.keysRepeated = keysRepeated;
        InputString = inputString;
        MouseScrollDelta = mouseScrollDelta;
        this.touch = touch;
    }

    /// <summary>Before the first frame: nothing held, the pointer at the origin.</summary>
    public static InputSnapshot Empty { get; } = new(Vector2.Zero, (NoButtons, NoButtons, NoButtons), (NoKeys, NoKeys, NoKeys), NoKeys, "", Vector2.Zero, null);

    /// <summary>The key that means "back": Escape.</summary>
    public const KeyCode BackKey = KeyCode.Escape;

    public Vector2 MousePosition { get; }

    /// <summary>The wheel's movement this frame (y: away from the user is positive).</summary>
    public Vector2 MouseScrollDelta { get; }

    /// <summary>The characters typed this frame, with "\b" for each backspace press or repeat and "\n" for Enter.</summary>
    public string InputString { get; }

    /// <summary>1 while the left button is held and in the frame it is released, else 0.</summary>
    public int TouchCount => touch is null ? 0 : 1;

    public bool AnyKey => keysHeld.Count > 0 || buttonsHeld.Count > 0;

    public bool AnyKeyDown => keysPressed.Count > 0 || buttonsPressed.Count > 0;

    public bool GetMouseButton(int button) => buttonsHeld.Contains(button);

    public bool GetMouseButtonDown(int button) => buttonsPressed.Contains(button);

    public bool GetMouseButtonUp(int button) => buttonsReleased.Contains(button);

    public bool GetKey(KeyCode key) => keysHeld.Contains(key);

    public bool GetKeyDown(KeyCode key) => keysPressed.Contains(key);

    public bool GetKeyUp(KeyCode key) => keysReleased.Contains(key);

    /// <summary>Pressed this frame, or held and repeated by the system this frame, as a text field's keys act.</summary>
    public bool GetKeyDownRepeat(KeyCode key) => keysPressed.Contains(key) || keysRepeated.Contains(key);

    public Touch GetTouch(int index) =>
        index == 0 && touch is { } only ? only : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches this frame.");
}
