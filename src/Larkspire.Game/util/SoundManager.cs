using System.Collections;
using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The one sound player: plays short clips on audio sources of its own object, at most one per clip name, and
/// removes a clip that does not repeat after its length. Created on first use and kept across scene loads.
/// </summary>
public class SoundManager : Behaviour
{
    public const float DefaultSoundVolume = 0.1f;

    private static readonly object _lock = new();

    // One manager per engine: the game runs one, tests run many one after another.
    private static readonly ConditionalWeakTable<Engine, Holder> Holders = new();

    private readonly Dictionary<string, AudioSource> clipSources = [];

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
        source.Volume = volume;
        source.Loop = repeating;
        source.Play();
        clipSources[key] = source;
        if (!repeating)
        {
            StartRoutine(RemoveAfter(source, clip.Length));
        }
    }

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
