using System.Collections;
using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The one sound player: plays short clips on audio sources of its own object, at most one per clip name, and
/// removes a clip that does not repeat after its length. Music plays on sources of its own, which the music
/// calls reach and the clip calls do not. Created on first use and kept across scene loads.
/// </summary>
public class SoundManager : Behaviour
{
    public const float DefaultSoundVolume = 0.1f;

    private static readonly object _lock = new();

    // One manager per engine: the game runs one, tests run many one after another.
    private static readonly ConditionalWeakTable<Engine, Holder> Holders = new();

    private readonly Dictionary<string, AudioSource> clipSources = [];
    private readonly Dictionary<string, AudioSource> musicSources = [];
    private bool soundsMuted;
    private bool musicOff;
    private bool musicMuted;

    public static SoundManager? Instance
    {
        get
        {
            var holder = Holders.GetValue(Engine.Current, _ => new Holder());
            if (holder.applicationIsQuitting)
            {
                GameLog.Warning("[Singleton] Instance '" + typeof(SoundManager).FullName
                    + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (EngineObject.Exists(holder._instance))
                {
                    return holder._instance;
                }

                var found = FindObjectsOfType<SoundManager>(true);
                if (found.Length > 1)
                {
                    GameLog.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                }

                holder._instance = found.FirstOrDefault() ?? Create();
                return holder._instance;
            }
        }
    }

    /// <summary>The sound setting: while it is on, every clip plays muted (and the device does not vibrate).</summary>
    public bool SoundsMuted
    {
        get => soundsMuted;
        set
        {
            soundsMuted = value;
            foreach (var source in clipSources.Values.Where(Exists))
            {
                source.Mute = value;
            }
        }
    }

    /// <summary>The music setting: while it is off, music stays muted whatever <see cref="MuteMusic"/> asks.</summary>
    public bool MusicOff
    {
        get => musicOff;
        set
        {
            musicOff = value;
            ApplyMusicMute();
        }
    }

    public void PlaySoundClip(AudioClip? clip, bool repeating) => PlaySoundClip(clip, DefaultSoundVolume, repeating);

    public void PlaySoundClip(AudioClip? clip, float volume, bool repeating)
    {
        if (clip == null)
        {
            return;
        }

        var key = KeyOf(clip);
        if (clipSources.TryGetValue(key, out var playing) && EngineObject.Exists(playing))
        {
            return;
        }

        var source = SceneObject.AddComponent<AudioSource>();
        source.Enabled = true;
        source.Clip = clip;
        source.Volume = Math.Clamp(volume, 0f, 1f);
        source.Loop = repeating;
        source.Mute = soundsMuted;
        source.Play();
        clipSources[key] = source;
        if (!repeating)
        {
            StartRoutine(RemoveAfter(source, clip.Length));
        }
    }

    /// <summary>Stops and removes the source of a clip of this name, if one plays.</summary>
    public void RemoveAudioClip(AudioClip? clip)
    {
        if (clip is not null && clipSources.TryGetValue(KeyOf(clip), out var source))
        {
            clipSources.Remove(KeyOf(clip));
            if (Exists(source))
            {
                source.Stop();
                Destroy(source);
            }
        }
    }

    /// <summary>The volume of a playing clip's source (0 to 1; larger plays at full); music is not touched.</summary>
    public void SetClipVolume(AudioClip? clip, float volume)
    {
        if (clip is not null && clipSources.TryGetValue(KeyOf(clip), out var source) && Exists(source))
        {
            source.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    /// <summary>Loops a music clip on a music source of its own, unless one plays it already.</summary>
    public void PlayMusic(AudioClip? clip, float volume)
    {
        if (clip is null || (musicSources.TryGetValue(KeyOf(clip), out var playing) && Exists(playing)))
        {
            return;
        }

        var source = SceneObject.AddComponent<AudioSource>();
        source.Enabled = true;
        source.Clip = clip;
        source.Volume = Math.Clamp(volume, 0f, 1f);
        source.Loop = true;
        source.Mute = musicOff || musicMuted;
        source.Play();
        musicSources[KeyOf(clip)] = source;
    }

    /// <summary>Sets the volume of the music source that plays this clip, and then leaves that source to itself.</summary>
    public void ChangeVolume(AudioClip? musicClip, float volume)
    {
        if (musicClip is not null && musicSources.Remove(KeyOf(musicClip), out var source) && Exists(source))
        {
            source.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public void MuteMusic(bool mute)
    {
        musicMuted = mute;
        ApplyMusicMute();
    }

    /// <summary>The playing volume of a clip's source, or none when no source plays it.</summary>
    public float? VolumeOf(AudioClip clip) => clipSources.TryGetValue(KeyOf(clip), out var source) && Exists(source) ? source.Volume : null;

    /// <summary>Whether the music source of this clip is muted, or none when no music source plays it.</summary>
    public bool? IsMusicMuted(AudioClip clip) => musicSources.TryGetValue(KeyOf(clip), out var source) && Exists(source) ? source.Mute : null;

    public void RemoveAudioSource(AudioSource? source)
    {
        if (!EngineObject.Exists(source) || source.Clip is not { } clip)
        {
            return;
        }

        var key = KeyOf(clip);
        if (clipSources.TryGetValue(key, out var held) && held == source)
        {
            clipSources.Remove(key);
            EngineObject.Destroy(source);
        }
    }

    /// <summary>Whether a source for a clip of this name is held.</summary>
    public bool IsPlaying(AudioClip clip) => clipSources.ContainsKey(KeyOf(clip));

    protected override void OnDestroy()
    {
        if (Engine.CurrentOrNull is { } engine && Holders.TryGetValue(engine, out var holder) && holder._instance == this)
        {
            holder.applicationIsQuitting = true;
        }
    }

    private static string KeyOf(AudioClip clip) => clip.ToString();

    private void ApplyMusicMute()
    {
        foreach (var source in musicSources.Values.Where(Exists))
        {
            source.Mute = musicOff || musicMuted;
        }
    }

    private static SoundManager Create()
    {
        var holder = new SceneObject("(singleton) " + typeof(SoundManager).FullName);
        DontDestroyOnLoad(holder);
        return holder.AddComponent<SoundManager>();
    }

    private sealed class Holder
    {
        public SoundManager? _instance;
        public bool applicationIsQuitting;
    }

    private IEnumerator RemoveAfter(AudioSource source, float seconds)
    {
        yield return new WaitSeconds(seconds);
        RemoveAudioSource(source);
    }
}
