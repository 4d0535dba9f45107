using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>A visible character and the colour a markup tag gave it (none: the label's own colour).</summary>
public readonly record struct UiGlyph(char Character, Color? Tint);
