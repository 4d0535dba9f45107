namespace Larkspire.Ui;

/// <summary>The four sides of a rectangle in some parent's space.</summary>
public readonly record struct UiSides(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;
}
