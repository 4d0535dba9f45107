/*
 * Plays clips on the sound card through raylib. TryOpen must succeed before voices can be made;
 * CreateVoice then loads a clip's sound on first use, keeps it in a dictionary, and wraps a new
 * alias of it in a Voice. The device owns the shared sounds and each voice owns its alias. Voices
 * check the device's disposed flag, so calls on them after the device closes do nothing.
 */
using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>
/// The sound card through raylib: each clip becomes one sound, and each voice an alias of it, so one clip can
/// play on several sources at once.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// AudioClip does not override equality, so keys match by reference: two clips with equal
    /// samples get separate sounds. Entries stay until the device is disposed.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private bool disposed;

    private RaylibAudioDevice()
    {
    }

    public bool IsSilent => false;

    /// <summary>Opens the sound card, or gives null when there is none (as on CI).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioDevice() : null;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!sounds.TryGetValue(clip, out var sound))
        {
            // The pin keeps the managed array in place while raylib reads it. LoadSoundFromWave
            // converts the samples into its own buffer, so the pointer is not needed after this
            // block.
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    // raylib calls this field frameCount; the binding names it SampleCount.
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                sound = Raylib.LoadSoundFromWave(wave);
            }

            sounds[clip] = sound;
        }

        // An alias shares the sound's sample data but has its own playback state, volume and
        // pitch.
        return new Voice(this, Raylib.LoadSoundAlias(sound));
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Set before anything is unloaded, so that voices still held by sources turn unusable. The
        // sounds must go before CloseAudioDevice, while the audio device still exists.
        disposed = true;
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(RaylibAudioDevice device, Sound alias) : IAudioVoice
    {
        private bool released;

        public bool IsSounding => Usable && Raylib.IsSoundPlaying(alias);

        private bool Usable => !released && !device.disposed;

        public void Play()
        {
            if (Usable)
            {
                Raylib.PlaySound(alias);
            }
        }

        public void Stop()
        {
            if (Usable)
            {
                Raylib.StopSound(alias);
            }
        }

        public void Pause()
        {
            if (Usable)
            {
                Raylib.PauseSound(alias);
            }
        }

        public void Resume()
        {
            if (Usable)
            {
                Raylib.ResumeSound(alias);
            }
        }

        public void SetVolume(float volume)
        {
            if (Usable)
            {
                Raylib.SetSoundVolume(alias, volume);
            }
        }

        public void SetPitch(float pitch)
        {
            if (Usable)
            {
                Raylib.SetSoundPitch(alias, pitch);
            }
        }

        public void Dispose()
        {
            // After a first Dispose, or once the device has closed, no raylib call is made; the
            // alias is unloaded at most once.
            if (!Usable)
            {
                released = true;
                return;
            }

            released = true;
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }
}
