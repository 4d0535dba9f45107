using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The device's vibration, which the desktop has not: the request is logged and counted, never while sounds are muted.</summary>
public static class Vibration
{
    public static void Vibrate()
    {
        if (SoundManager.Instance is { SoundsMuted: true })
        {
            return;
        }

        try
        {
            GameLog.Message("Vibrate");
            Handheld.Vibrate();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            GameLog.Error("Caught exception when trying to vibrate: " + e.Message);
        }
    }
}
