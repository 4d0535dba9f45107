using System.Numerics;

namespace Larkspire.Engine;

/// <summary>One recorded draw of the headless renderer: what was drawn, where (pixels from the bottom-left), in which colour.</summary>
public sealed record HeadlessDrawCall(string Kind, string Text, Vector2 Position, Vector2 Size, Vector4 Colour);
