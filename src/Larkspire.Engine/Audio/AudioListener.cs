namespace Larkspire.Engine;

/// <summary>The listener of the current engine: a master volume over all sources and a pause for all of them.</summary>
public sealed class AudioListener : Behaviour
{
    public static float Volume
    {
        get => Engine.Current.AudioVolume;
        set => Engine.Current.AudioVolume = Math.Clamp(value, 0f, 1f);
    }

    public static bool Pause
    {
        get => Engine.Current.AudioPaused;
        set => Engine.Current.AudioPaused = value;
    }
}
