namespace Larkspire.Engine;

public sealed partial class Engine
{
    private IAudioDevice? audioDevice;

    /// <summary>The master volume of every source, 0..1.</summary>
    internal float AudioVolume { get; set; } = 1f;

    /// <summary>While true every source holds its place.</summary>
    internal bool AudioPaused { get; set; }

    /// <summary>The sound card in a window (opened when first needed), else the silent device.</summary>
    internal IAudioDevice AudioDevice => audioDevice ??= OpenAudio();

    // A window opens the sound card at start, so a machine without one shows it at once, not at the first sound.
    private void OpenAudioInWindow()
    {
        if (Mode == EngineMode.Window)
        {
            _ = AudioDevice;
        }
    }

    private IAudioDevice OpenAudio()
    {
        if (Mode == EngineMode.Window && RaylibAudioDevice.TryOpen() is { } card)
        {
            return card;
        }

        if (Mode == EngineMode.Window)
        {
            Logger.Warning("No audio device could be opened; the game plays without sound.");
        }

        return new SilentAudioDevice();
    }

    private void CloseAudio()
    {
        audioDevice?.Dispose();
        audioDevice = null;
    }
}
