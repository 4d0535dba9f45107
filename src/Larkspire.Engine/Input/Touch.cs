using System.Numerics;

namespace Larkspire.Engine;

/// <summary>One touch: the left mouse button seen as a finger (id 0), in screen pixels from the bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
