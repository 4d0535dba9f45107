namespace Larkspire.Engine;

/// <summary>
/// Plays one clip at a time in 2-D. Its time runs on unscaled frame time (times its pitch), so a non-looping
/// source stops at the clip's end with or without a sound card; a looping one starts over. Disabling it,
/// deactivating its object or destroying it stops it. Mute silences it and keeps its volume.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [Authored]
    private AudioClip? clip;
    private IAudioVoice? voice;
    [Authored]
    private float volume = 1f;
    [Authored]
    private float pitch = 1f;
    [Authored]
    private bool mute;
    private double time;
    private bool paused;
    private bool heldByListener;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }

            Stop();
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>0..1; changes are heard at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            voice?.SetPitch(Math.Max(0f, value));
        }
    }

    [field: Authored]
    public bool Loop { get; set; }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Starts playing whenever the source becomes enabled on an active object; off by default.</summary>
    [field: Authored]
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)time;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        ThrowIfDestroyed();
        if (clip is null)
        {
            Log.Warning($"Audio source on '{SceneObject.Name}' has no clip to play.");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source on '{SceneObject.Name}' is disabled or inactive; it cannot play.");
            return;
        }

        voice ??= SceneObject.Engine.AudioDevice.CreateVoice(clip);
        voice.Stop();
        voice.SetPitch(Math.Max(0f, pitch));
        ApplyVolume();
        voice.Play();
        time = 0;
        paused = false;
        IsPlaying = true;
    }

    public void Stop()
    {
        voice?.Stop();
        time = 0;
        paused = false;
        IsPlaying = false;
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }

        voice?.Pause();
        paused = true;
        IsPlaying = false;
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }

        voice?.Resume();
        paused = false;
        IsPlaying = true;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && clip is not null)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (!IsPlaying || clip is null)
        {
            return;
        }

        if (HoldForListener(SceneObject.Engine.AudioPaused))
        {
            return;
        }

        ApplyVolume();
        time += SceneObject.Engine.Time.UnscaledDeltaTime * Math.Max(0f, pitch);
        if (time + FrameTime.Tolerance < clip.Length)
        {
            return;
        }

        if (!Loop)
        {
            Stop();
            return;
        }

        time = clip.Length > 0f ? time % clip.Length : 0;
        if (voice is { IsSounding: false })
        {
            voice.Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => ReleaseVoice();

    // The listener's pause holds every playing source where it is, and lets it go on afterwards.
    private bool HoldForListener(bool listenerPaused)
    {
        if (listenerPaused == heldByListener)
        {
            return listenerPaused;
        }

        heldByListener = listenerPaused;
        if (listenerPaused)
        {
            voice?.Pause();
        }
        else
        {
            voice?.Resume();
        }

        return listenerPaused;
    }

    private void ApplyVolume() => voice?.SetVolume(mute ? 0f : volume * SceneObject.Engine.AudioVolume);

    private void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
    }
}
