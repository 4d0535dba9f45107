namespace Larkspire.Engine;

/// <summary>One source's playback of one clip on a device. Timing is the source's own; a voice only makes the sound.</summary>
internal interface IAudioVoice : IDisposable
{
    void Play();

    void Stop();

    void Pause();

    void Resume();

    void SetVolume(float volume);

    void SetPitch(float pitch);

    /// <summary>True while the device still plays it; a looping source restarts a voice that ended.</summary>
    bool IsSounding { get; }
}
