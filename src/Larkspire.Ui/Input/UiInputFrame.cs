using System.Numerics;

namespace Larkspire.Ui;

/// <summary>
/// What the pointer and keyboard did in one frame. The position is in window pixels from the
/// bottom-left (y up); pressed keys include key repeats.
/// </summary>
public sealed record UiInputFrame
{
    public Vector2 Position { get; init; }

    public bool ButtonDown { get; init; }

    /// <summary>Wheel notches, positive up.</summary>
    public float Wheel { get; init; }

    public string TypedText { get; init; } = string.Empty;

    public IReadOnlyList<UiKey> KeysPressed { get; init; } = [];

    public IReadOnlyList<UiKey> KeysReleased { get; init; } = [];

    public bool Shift { get; init; }

    public bool Control { get; init; }
}
