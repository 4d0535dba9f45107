namespace Larkspire.Engine;

/// <summary>Where sources make their sound: the sound card, or a silent device that keeps the same timing.</summary>
internal interface IAudioDevice : IDisposable
{
    bool IsSilent { get; }

    IAudioVoice CreateVoice(AudioClip clip);
}
