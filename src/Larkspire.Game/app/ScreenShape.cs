using Larkspire.Engine;

namespace com.quorvane.larkspire.app;

/// <summary>The window's size, which stands in for the screen orientation of a phone: a resize is a turn.</summary>
public readonly record struct ScreenShape(int Width, int Height)
{
    public static ScreenShape Current => new(Screen.Width, Screen.Height);

    public override string ToString() => $"{Width}x{Height}";
}
