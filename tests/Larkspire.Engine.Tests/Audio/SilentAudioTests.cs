/*
 * Checks that audio sources keep correct play state and time when no sound is output, with time
 * moved on by the frames of the headless engine. A default frame lasts 1/30 s, so the frame counts
 * in the tests translate straight into clip seconds. Source makes a fresh scene object for each
 * sound, which lets a test pause, disable or deactivate one without touching another.
 */
namespace Larkspire.Engine.Tests.Audio;

public sealed class SilentAudioTests
{
    [Fact]
    public void A_one_second_clip_stops_after_thirty_frames_and_a_looping_one_goes_on()
    {
        using var driver = new HeadlessEngine();
        var clip = AudioClip.Tone("Whistle", 880f, 1f);
        var once = Source(clip, loop: false);
        var looping = Source(clip, loop: true);
        once.Play();
        looping.Play();

        // After 29 frames 29/30 s have passed and the one-second clip still plays; the next frame
        // reaches its end.
        driver.RunFrames(29);
        Assert.True(once.IsPlaying);
        driver.Step();

        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        driver.RunFrames(15);
        Assert.True(looping.IsPlaying);
        // After 45 frames, or 1.5 s, the looping clip has wrapped once and stands at 0.5 s. Two
        // decimals leave room for the rounding of summed frame times.
        Assert.Equal(0.5f, looping.Time, 2);
    }

    [Fact]
    public void Mute_keeps_the_volume_and_volume_is_clamped()
    {
        using var driver = new HeadlessEngine();
        var source = Source(AudioClip.Tone("Click", 440f, 0.1f), loop: false);

        source.Volume = 0.4f;
        source.Mute = true;
        // Muting is kept apart from the volume, so the value set before it reads back unchanged.
        Assert.Equal(0.4f, source.Volume);
        source.Mute = false;
        source.Volume = 3f;

        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void Deactivating_the_object_or_disabling_the_source_stops_it()
    {
        using var driver = new HeadlessEngine();
        var clip = AudioClip.Tone("Crowd", 220f, 5f);
        var onObject = Source(clip, loop: true);
        var disabled = Source(clip, loop: true);
        onObject.Play();
        disabled.Play();

        onObject.SceneObject.SetActive(false);
        disabled.Enabled = false;

        // Both sources stop at once, with no frame stepped in between.
        Assert.False(onObject.IsPlaying);
        Assert.False(disabled.IsPlaying);
    }

    [Fact]
    public void Paused_sources_hold_their_time_and_go_on_when_unpaused()
    {
        using var driver = new HeadlessEngine();
        var source = Source(AudioClip.Tone("Build-up", 330f, 2f), loop: false);
        source.Play();
        driver.RunFrames(15);
        source.Pause();
        // These 30 frames, one second, do not count towards the clip. It has played 0.5 s before
        // the pause, and the 45 frames after UnPause add the 1.5 s that complete its 2 s.
        driver.RunFrames(30);

        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
        source.UnPause();
        driver.RunFrames(45);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_listeners_pause_holds_every_source()
    {
        using var driver = new HeadlessEngine();
        var source = Source(AudioClip.Tone("Anthem", 330f, 1f), loop: false);
        source.Play();

        AudioListener.Pause = true;
        driver.RunFrames(60);
        // Unlike a source's own Pause, the listener's pause leaves IsPlaying true. The 60 frames
        // would be twice the clip's length, yet the full second is still to come once the pause is
        // lifted.
        Assert.True(source.IsPlaying);
        AudioListener.Pause = false;
        driver.RunFrames(30);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_names_itself_as_the_sound_manager_keys_it()
    {
        // The array holds the samples of both channels, so the length is 44100 / 2 / 22050 = 1 s.
        var clip = AudioClip.Create("Goal", new float[44100], 2, 22050);

        Assert.Equal("Goal (AudioClip)", clip.ToString());
        Assert.Equal(1f, clip.Length);
        // A fresh Guid makes a path that does not exist; loading it gives null instead of
        // throwing.
        Assert.Null(AudioClip.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".wav")));
    }

    private static AudioSource Source(AudioClip clip, bool loop)
    {
        var source = new SceneObject("Sound").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
