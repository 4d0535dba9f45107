namespace Larkspire.Engine;

/// <summary>The current engine's device stand-ins that a phone would have.</summary>
public static class Handheld
{
    public static Gyroscope Gyroscope => Engine.Current.Gyroscope;

    /// <summary>Does nothing on the desktop but count and raise <see cref="Engine.Vibrated"/>.</summary>
    public static void Vibrate() => Engine.Current.Vibrate();
}
