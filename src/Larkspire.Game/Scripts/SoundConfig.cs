using Larkspire.Engine;

/// <summary>One configured sound: its clip, the delay before it plays in seconds, and its volume.</summary>
public class SoundConfig
{
    public AudioClip? clip;

    public float delay;

    public float volume = 1f;
}
