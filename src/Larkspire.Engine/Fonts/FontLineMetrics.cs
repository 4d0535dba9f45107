namespace Larkspire.Engine;

/// <summary>Vertical metrics of a font at one pixel size: line height, ascent above and descent below the baseline.</summary>
public readonly record struct FontLineMetrics(float LineHeight, float Ascent, float Descent);
