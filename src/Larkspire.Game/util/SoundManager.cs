using System.Collections;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.settings;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The one sound player: plays short clips and looping music on audio sources of its own object, at most one
/// source per clip key, and mutes them by the player's sound and music settings. Created on first use and kept
/// across scene loads.
/// </summary>
public class SoundManager : Behaviour
{
    public const float DefaultSoundVolume = 0.1f;
    public const float DefaultMusicVolume = 0.9f;

    private static readonly object _lock = new();
    private static readonly object _lockMusicSources = new();
    private static readonly object _lockClipSources = new();

    // The instance and the quitting flag belong to the engine that runs: the game runs one, tests run many in turn.
    private static readonly ConditionalWeakTable<Engine, Holder> Holders = new();

    private readonly Dictionary<string, AudioSource> musicSources = [];
    private readonly Dictionary<string, AudioSource> clipSources = [];
    private bool muteSounds;
    private bool muteMusic;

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

    /// <summary>The effective mute state of the sound clips since the last <see cref="MuteSounds"/>.</summary>
    public bool getMuteSounds => muteSounds;

    public void PlaySoundClip(AudioClip? clip, bool repeating) => PlaySoundClip(clip, DefaultSoundVolume, repeating);

    public void PlaySoundClip(AudioClip? clip, float volume, bool repeating)
    {
        if (clip is null)
        {
            return;
        }

        AudioSource source;
        lock (_lockClipSources)
        {
            if (clipSources.ContainsKey(KeyOf(clip)))
            {
                return;
            }

            source = StartSource(clip, volume, repeating, SettingsFacade.SoundMuted);
            clipSources[KeyOf(clip)] = source;
        }

        if (!repeating)
        {
            StartRoutine(RemoveAfter(source, clip.Length));
        }
    }

    /// <summary>Stops and removes the source of a clip of this key, if one is held.</summary>
    public void RemoveAudioClip(AudioClip? clip)
    {
        lock (_lockClipSources)
        {
            if (clip is not null && clipSources.TryGetValue(KeyOf(clip), out var source))
            {
                RemoveAudioSource(source);
            }
        }
    }

    public void RemoveAudioSource(AudioSource? source)
    {
        lock (_lockClipSources)
        {
            if (EngineObject.Exists(source) && source.Clip is { } clip && clipSources.Remove(KeyOf(clip)))
            {
                Destroy(source);
            }
        }
    }

    /// <summary>The volume of a playing clip's source (0 to 1); music is not touched.</summary>
    public void SetClipVolume(AudioClip? clip, float volume)
    {
        lock (_lockClipSources)
        {
            if (clip is not null && clipSources.TryGetValue(KeyOf(clip), out var source) && Exists(source))
            {
                source.Volume = volume;
            }
        }
    }

    public void AddMusicClip(AudioClip? clip) => AddMusicClip(clip, DefaultMusicVolume);

    /// <summary>Loops a music clip on a source of its own, unless music of this key plays already.</summary>
    public void AddMusicClip(AudioClip? clip, float volume)
    {
        lock (_lockMusicSources)
        {
            try
            {
                if (clip is null || musicSources.ContainsKey(KeyOf(clip)))
                {
                    return;
                }

                musicSources[KeyOf(clip)] = StartSource(clip, volume, true, SettingsFacade.MusicMuted);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                GameLog.Exception(e);
            }
        }
    }

    public void RemoveMusicClip(AudioClip? clip)
    {
        lock (_lockMusicSources)
        {
            try
            {
                if (clip is null || !musicSources.Remove(KeyOf(clip), out var source) || !Exists(source))
                {
                    return;
                }

                source.Loop = false;
                source.Stop();
                Destroy(source);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                GameLog.Error("Cannot remove music clip: " + e.Message + " " + e.StackTrace);
            }
        }
    }

    /// <summary>Sets the volume of the music of this key; the entry stays, so it can change again every frame.</summary>
    public void ChangeVolume(AudioClip? musicClip, float volume)
    {
        lock (_lockMusicSources)
        {
            try
            {
                if (musicClip is not null && musicSources.TryGetValue(KeyOf(musicClip), out var source) && Exists(source))
                {
                    source.Volume = volume;
                }
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                GameLog.Error("Cannot modulate music clip: " + e.Message + " " + e.StackTrace);
            }
        }
    }

    /// <summary>Mutes or unmutes every clip; a muted sound setting keeps them muted whatever is asked.</summary>
    public void MuteSounds(bool mute)
    {
        lock (_lockClipSources)
        {
            muteSounds = mute || SettingsFacade.SoundMuted;
            ApplyMute(clipSources, muteSounds);
        }
    }

    /// <summary>Mutes or unmutes all music; a muted music setting keeps it muted whatever is asked.</summary>
    public void MuteMusic(bool mute)
    {
        lock (_lockMusicSources)
        {
            muteMusic = mute || SettingsFacade.MusicMuted;
            ApplyMute(musicSources, muteMusic);
        }
    }

    /// <summary>Stops every clip and all music and forgets them; the sources stay on the object.</summary>
    public void StopAllSounds()
    {
        lock (_lockClipSources)
        {
            StopAll(clipSources);
        }

        lock (_lockMusicSources)
        {
            StopAll(musicSources);
        }
    }

    /// <summary>The playing volume of a clip's source, or none when no source plays it.</summary>
    public float? VolumeOf(AudioClip clip) => clipSources.TryGetValue(KeyOf(clip), out var source) && Exists(source) ? source.Volume : null;

    /// <summary>The volume of the music source of this clip, or none when no music source plays it.</summary>
    public float? MusicVolumeOf(AudioClip clip) => musicSources.TryGetValue(KeyOf(clip), out var source) && Exists(source) ? source.Volume : null;

    /// <summary>Whether the music source of this clip is muted, or none when no music source plays it.</summary>
    public bool? IsMusicMuted(AudioClip clip) => musicSources.TryGetValue(KeyOf(clip), out var source) && Exists(source) ? source.Mute : null;

    /// <summary>Whether a source for a clip of this key is held.</summary>
    public bool IsPlaying(AudioClip clip) => clipSources.ContainsKey(KeyOf(clip));

    /// <summary>Whether music of this key is held.</summary>
    public bool IsMusicPlaying(AudioClip clip) => musicSources.ContainsKey(KeyOf(clip));

    protected override void OnDestroy()
    {
        if (Engine.CurrentOrNull is { } engine && Holders.TryGetValue(engine, out var holder) && holder._instance == this)
        {
            holder.applicationIsQuitting = true;
        }
    }

    private static string KeyOf(AudioClip clip) => clip.ToString();

    private static void ApplyMute(Dictionary<string, AudioSource> sources, bool mute)
    {
        foreach (var (key, source) in sources.ToList())
        {
            if (Exists(source))
            {
                source.Mute = mute;
            }
            else
            {
                sources.Remove(key);
            }
        }
    }

    private static void StopAll(Dictionary<string, AudioSource> sources)
    {
        foreach (var source in sources.Values.Where(Exists))
        {
            source.Stop();
        }

        sources.Clear();
    }

    private static SoundManager Create()
    {
        var holder = new SceneObject("(singleton) " + typeof(SoundManager).FullName);
        DontDestroyOnLoad(holder);
        return holder.AddComponent<SoundManager>();
    }

    private AudioSource StartSource(AudioClip clip, float volume, bool loop, bool muted)
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.Enabled = true;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        source.Volume = volume;
        source.Mute = muted;
        return source;
    }

    private IEnumerator RemoveAfter(AudioSource source, float seconds)
    {
        yield return new WaitSeconds(seconds);
        RemoveAudioSource(source);
    }

    private sealed class Holder
    {
        public SoundManager? _instance;
        public bool applicationIsQuitting;
    }
}
