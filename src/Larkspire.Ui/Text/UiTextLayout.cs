using System.Numerics;

namespace Larkspire.Ui;

/// <summary>Lines of glyphs at one font size, and the size they print at.</summary>
public sealed record UiTextLayout(IReadOnlyList<IReadOnlyList<UiGlyph>> Lines, float FontSize, Vector2 PrintedSize, bool WasCut);
