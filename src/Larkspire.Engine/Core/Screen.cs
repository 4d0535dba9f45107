namespace Larkspire.Engine;

/// <summary>The current engine's screen.</summary>
public static class Screen
{
    /// <summary>Render width in pixels; a minimised window keeps its last non-zero size.</summary>
    public static int Width => Engine.Current.ScreenWidth;

    public static int Height => Engine.Current.ScreenHeight;

    /// <summary>The part of the screen free of cut-outs, in pixels: the whole screen unless a developer option simulates one.</summary>
    public static Rect SafeArea => Engine.Current.SafeArea;

    public static ScreenOrientation Orientation => Engine.Current.Orientation;

    /// <summary>Seconds before the screen may dim, or <see cref="Engine.NeverSleep"/>.</summary>
    public static int SleepTimeout
    {
        get => Engine.Current.SleepTimeout;
        set => Engine.Current.SleepTimeout = value;
    }

    public static int TargetFrameRate
    {
        get => Engine.Current.TargetFrameRate;
        set => Engine.Current.TargetFrameRate = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The frame rate must be positive.");
    }

    /// <summary>Raised in the platform phase of the frame that saw the size change.</summary>
    public static event Action? Resized
    {
        add => Engine.Current.Resized += value;
        remove => Engine.Current.Resized -= value;
    }
}
