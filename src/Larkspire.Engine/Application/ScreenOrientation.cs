namespace Larkspire.Engine;

/// <summary>The screen's orientation, read from its size: landscape when at least as wide as high.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
