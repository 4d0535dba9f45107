using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// What an input source saw since the last frame: what is held now, the held keys the system repeated, the typed
/// text and the wheel.
/// </summary>
internal sealed record RawInput(
    Vector2 PointerPosition,
    IReadOnlySet<int> ButtonsHeld,
    IReadOnlySet<KeyCode> KeysHeld,
    IReadOnlySet<KeyCode> KeysRepeated,
    string Text,
    Vector2 Wheel);
