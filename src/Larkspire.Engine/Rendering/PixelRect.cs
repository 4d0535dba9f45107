namespace Larkspire.Engine;

/// <summary>A rectangle of whole pixels, from the bottom-left corner of its picture.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(int x, int y) => x >= X && x < XMax && y >= Y && y < YMax;

    /// <summary>The overlap of both rectangles; empty when they do not meet.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var width = Math.Min(XMax, other.XMax) - x;
        var height = Math.Min(YMax, other.YMax) - y;
        return width <= 0 || height <= 0 ? new PixelRect(x, y, 0, 0) : new PixelRect(x, y, width, height);
    }

    /// <summary>The whole pixels a rectangle in pixels covers, rounded to the nearest edges.</summary>
    public static PixelRect Round(Rect rect)
    {
        var x = (int)MathF.Round(rect.XMin);
        var y = (int)MathF.Round(rect.YMin);
        return new PixelRect(x, y, (int)MathF.Round(rect.XMax) - x, (int)MathF.Round(rect.YMax) - y);
    }
}
