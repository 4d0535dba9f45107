namespace Larkspire.Ui;

/// <summary>A sprite in an atlas: its rectangle (pixels, y from the top) and the border insets used for slicing.</summary>
public sealed record UiSpriteData(string Name, int X, int Y, int Width, int Height)
{
    public int BorderLeft { get; init; }

    public int BorderRight { get; init; }

    public int BorderBottom { get; init; }

    public int BorderTop { get; init; }

    public bool HasBorder => BorderLeft > 0 || BorderRight > 0 || BorderBottom > 0 || BorderTop > 0;
}
