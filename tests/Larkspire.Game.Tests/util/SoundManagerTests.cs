/*
 * Exercises SoundManager through the audio sources it adds to its own object and through its
 * queries by clip. A test opens a UiScene, obtains the manager from the static Instance, plays
 * clips and steps the host until clips end or components are gone. The manager keeps entries for
 * sounds and for music, each with its own mute setting in SettingsFacade. The later tests cover
 * the life of the singleton, which stays absent within a run once it has been destroyed.
 */
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The clip lasts 0.3 s of game time, which at a time scale of 0.5 takes 0.6 real seconds. The
    /// second row fails if the manager measures the length in real time.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(0.5f, 0.6f)]
    public void AClipPlaysOnceAtATimeUnrestartedAndCanPlayAgainAfterItsLengthInGameTime(float timeScale, float realSeconds)
    {
        using var scene = new UiScene();
        var clip = AudioClip.Tone("Swipe", 440f, 0.3f);
        var manager = SoundManager.Instance!;
        EngineTime.TimeScale = timeScale;

        manager.PlaySoundClip(clip, false);
        scene.Host.RunFor(0.1f);
        var source = Assert.Single(manager.GetComponents<AudioSource>());
        var played = source.Time;
        // A different clip object with the same name counts as the one already playing: no second
        // source appears, and the running one keeps its position and volume.
        manager.PlaySoundClip(AudioClip.Tone("Swipe", 220f, 0.3f), 1f, false);

        Assert.Same(source, Assert.Single(manager.GetComponents<AudioSource>()));
        Assert.True(played > 0f && source.Time >= played);
        Assert.Equal(SoundManager.DefaultSoundVolume, source.Volume);
        Assert.Equal("(singleton) com.quorvane.larkspire.util.SoundManager", manager.Name);
        // With the 0.1 s already run this stops 0.1 s before the end, at 0.2 s or 0.5 s of real
        // time. The next 0.2 s lead past the end.
        scene.Host.RunFor(realSeconds - 0.2f);
        Assert.True(manager.IsPlaying(clip));
        scene.Host.RunFor(0.2f);
        Assert.False(manager.IsPlaying(clip));
        manager.PlaySoundClip(clip, 1f, false);
        Assert.True(manager.IsPlaying(clip));
    }

    [Fact]
    public void ARepeatingClipStaysUntilItIsRemovedAndMusicStartsAtItsDefaultVolume()
    {
        using var scene = new UiScene();
        var clip = AudioClip.Tone("Crowd", 200f, 0.1f);
        var music = AudioClip.Tone("Theme", 300f, 0.1f);
        var manager = SoundManager.Instance!;

        manager.PlaySoundClip(clip, true);
        manager.AddMusicClip(music);
        // Five times the clip length, so a clip that did not repeat would have ended by now.
        scene.Host.RunFor(0.5f);

        Assert.True(manager.IsPlaying(clip));
        Assert.Equal(SoundManager.DefaultMusicVolume, manager.MusicVolumeOf(music));
        Assert.Same(manager, SoundManager.Instance);
        manager.RemoveAudioClip(clip);
        manager.RemoveMusicClip(music);
        Assert.False(manager.IsPlaying(clip));
        Assert.False(manager.IsMusicPlaying(music));
        // The queries answer false right after removal, while the components are looked at only
        // after a step, which leaves room for a deferred destruction.
        scene.Host.Step();
        Assert.Empty(manager.GetComponents<AudioSource>());
    }

    [Fact]
    public void TheMusicVolumeChangesOnTheSameSourceEveryFrame()
    {
        using var scene = new UiScene();
        var music = AudioClip.Tone("Theme", 300f, 1f);
        var manager = SoundManager.Instance!;
        manager.AddMusicClip(music, 0.5f);
        var source = Assert.Single(manager.GetComponents<AudioSource>());

        // The source was fetched before the loop, so each new volume has to reach that component;
        // replacing the source would leave it at its old value.
        for (var frame = 1; frame <= 5; frame++)
        {
            manager.ChangeVolume(music, frame / 10f);
            scene.Host.Step();
            Assert.Equal(frame / 10f, source.Volume);
        }

        Assert.Single(manager.GetComponents<AudioSource>());
    }

    [Fact]
    public void AMutedSoundSettingKeepsEveryClipMutedAndMusicFollowsItsOwnSetting()
    {
        using var scene = new UiScene();
        var manager = SoundManager.Instance!;
        var first = AudioClip.Tone("First", 300f, 1f);
        var music = AudioClip.Tone("Theme", 300f, 1f);
        manager.PlaySoundClip(first, true);
        manager.AddMusicClip(music);

        // The setting outweighs the argument: MuteSounds(false) leaves running clips muted, and a
        // clip started afterwards is muted too. Music is not touched by it.
        SettingsFacade.SoundMuted = true;
        manager.MuteSounds(false);
        manager.PlaySoundClip(AudioClip.Tone("Second", 300f, 1f), true);

        Assert.True(manager.getMuteSounds);
        Assert.All(manager.GetComponents<AudioSource>().Where(s => s.Clip != music), source => Assert.True(source.Mute));
        Assert.False(manager.IsMusicMuted(music));

        // Music muted by a feature: new music still starts by the setting.
        manager.MuteMusic(true);
        var later = AudioClip.Tone("Later", 300f, 1f);
        manager.AddMusicClip(later);
        Assert.Equal((true, false), (manager.IsMusicMuted(music)!.Value, manager.IsMusicMuted(later)!.Value));
        // Now the setting is on and the argument is false, and both clips end up muted. A call to
        // MuteMusic thus mutes if either its argument or the setting says so.
        SettingsFacade.MusicMuted = true;
        manager.MuteMusic(false);
        Assert.Equal((true, true), (manager.IsMusicMuted(music)!.Value, manager.IsMusicMuted(later)!.Value));
    }

    [Fact]
    public void AMuteWalkDropsEntriesWhoseSourceIsGoneAndStoppingAllKeepsTheSources()
    {
        using var scene = new UiScene();
        var manager = SoundManager.Instance!;
        var gone = AudioClip.Tone("Gone", 300f, 1f);
        var clips = new[] { gone, AudioClip.Tone("A", 300f, 1f), AudioClip.Tone("B", 300f, 1f) };
        var music = new[] { AudioClip.Tone("M1", 300f, 1f), AudioClip.Tone("M2", 300f, 1f) };
        foreach (var clip in clips)
        {
            manager.PlaySoundClip(clip, true);
        }

        foreach (var clip in music)
        {
            manager.AddMusicClip(clip);
        }

        // Destroys the component behind the manager's back. Its entry survives, so IsPlaying still
        // answers true until MuteSounds walks the entries and drops it.
        EngineObject.DestroyImmediate(manager.GetComponents<AudioSource>().First(s => s.Clip == gone));
        Assert.True(manager.IsPlaying(gone));
        manager.MuteSounds(true);
        Assert.False(manager.IsPlaying(gone));

        manager.StopAllSounds();

        var sources = manager.GetComponents<AudioSource>();
        // Five clips less the destroyed source leave two sounds and two pieces of music. Stopping
        // silences both groups but keeps their components.
        Assert.Equal(4, sources.Length);
        Assert.All(sources, source => Assert.False(source.IsPlaying));
        Assert.DoesNotContain(clips.Concat(music), clip => manager.IsPlaying(clip) || manager.IsMusicPlaying(clip));
    }

    [Fact]
    public void OfTwoManagersTheFirstWinsWithAnErrorAndAfterDestructionThereIsNoneWithAWarning()
    {
        using var scene = new UiScene();
        using var log = new LogCapture();
        var first = new SceneObject("first").AddComponent<SoundManager>();
        new SceneObject("second").AddComponent<SoundManager>();

        Assert.Same(first, SoundManager.Instance);
        Assert.Contains("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.", log.At(GameLogLevel.Error));

        EngineObject.DestroyImmediate(first);

        // Only the first object was destroyed by the test, yet Instance neither falls back to the
        // second nor creates a new manager.
        Assert.Null(SoundManager.Instance);
        Assert.Contains("[Singleton] Instance 'com.quorvane.larkspire.util.SoundManager' already destroyed on application quit. Won't create again - returning null.",
            log.At(GameLogLevel.Warning));
    }

    /// <summary>
    /// Destroying the manager blocks its recreation for the rest of that run. A new UiScene has to
    /// lift the block, or one test would leave the next without sound.
    /// </summary>
    [Fact]
    public void EachRunStartsWithoutAManager()
    {
        using (new UiScene())
        {
            EngineObject.DestroyImmediate(SoundManager.Instance!);
            Assert.Null(SoundManager.Instance);
        }

        using var next = new UiScene();
        Assert.NotNull(SoundManager.Instance);
    }

    [Fact]
    public void ABackgroundSoundStartsItsMusicOnceAndAsksEveryFrameWhileThereIsNoManager()
    {
        using var scene = new UiScene();
        using var log = new LogCapture();
        var music = AudioClip.Tone("Login", 300f, 1f);
        var background = new SceneObject("music").AddComponent<PlayBackgroundSound>();
        background.backgroundSound = music;
        background.backgroundSoundVolume = 0.4f;

        scene.Host.RunFrames(3);

        Assert.Equal(0.4f, SoundManager.Instance!.MusicVolumeOf(music));
        // The music belongs to the manager, so it plays on after the object that started it is
        // gone.
        EngineObject.DestroyImmediate(background.SceneObject);
        Assert.True(SoundManager.Instance.IsMusicPlaying(music));

        EngineObject.DestroyImmediate(SoundManager.Instance);
        new SceneObject("again").AddComponent<PlayBackgroundSound>().backgroundSound = music;
        // Cleared after the component is added, so that only requests made during the four frames
        // are counted. Each failed request logs one warning; the range leaves room for one extra.
        log.Messages.Clear();
        scene.Host.RunFrames(4);
        Assert.InRange(log.At(GameLogLevel.Warning).Count(w => w.StartsWith("[Singleton] Instance", StringComparison.Ordinal)), 4, 5);
    }
}
