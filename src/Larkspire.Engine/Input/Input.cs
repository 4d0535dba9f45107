/*
 * Gives static access to the input of whichever engine is current. Each member forwards to
 * Snapshot, which is looked up anew on every call, so nothing is cached here and values change
 * only when the engine takes its next snapshot.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>The current engine's input of this frame (see <see cref="InputSnapshot"/>).</summary>
public static class Input
{
    public const KeyCode BackKey = InputSnapshot.BackKey;

    public static InputSnapshot Snapshot => Engine.Current.Input;

    public static Vector2 MousePosition => Snapshot.MousePosition;

    public static Vector2 MouseScrollDelta => Snapshot.MouseScrollDelta;

    public static string InputString => Snapshot.InputString;

    public static int TouchCount => Snapshot.TouchCount;

    public static bool AnyKey => Snapshot.AnyKey;

    public static bool AnyKeyDown => Snapshot.AnyKeyDown;

    public static bool GetMouseButton(int button) => Snapshot.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => Snapshot.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => Snapshot.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => Snapshot.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => Snapshot.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => Snapshot.GetKeyUp(key);

    /// <summary>
    /// True for a fresh press as well as a system repeat, so it covers GetKeyDown.
    /// </summary>
    public static bool GetKeyDownRepeat(KeyCode key) => Snapshot.GetKeyDownRepeat(key);

    /// <summary>
    /// Throws unless index is 0 and TouchCount is 1; check the count first.
    /// </summary>
    public static Touch GetTouch(int index) => Snapshot.GetTouch(index);
}
