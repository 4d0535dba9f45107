/*
 * Forwards static reads and the time-scale setter to the engine that is current at the moment of
 * the call; nothing is cached here, so values follow a change of current engine.
 */
namespace Larkspire.Engine;

/// <summary>The current engine's time values.</summary>
public static class EngineTime
{
    public static int FrameCount => Engine.Current.Time.FrameCount;

    public static float Time => Engine.Current.Time.Time;

    public static float DeltaTime => Engine.Current.Time.DeltaTime;

    public static float UnscaledTime => Engine.Current.Time.UnscaledTime;

    public static float UnscaledDeltaTime => Engine.Current.Time.UnscaledDeltaTime;

    public static float RealtimeSinceStartup => Engine.Current.Time.RealtimeSinceStartup;

    /// <summary>
    /// Setting a negative, NaN or infinite value throws; a valid one first affects DeltaTime when
    /// the next frame begins.
    /// </summary>
    public static float TimeScale
    {
        get => Engine.Current.Time.TimeScale;
        set => Engine.Current.Time.TimeScale = value;
    }

    /// <summary>The device clock the game clock reads on every call.</summary>
    public static IDeviceClock DeviceClock => Engine.Current.DeviceClock;
}
