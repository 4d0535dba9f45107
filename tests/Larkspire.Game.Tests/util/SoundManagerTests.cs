using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class SoundManagerTests
{
    [Fact]
    public void AClipPlaysOnceAtATimeAndCanPlayAgainAfterItsLength()
    {
        using var scene = new UiScene();
        var clip = AudioClip.Tone("Swipe", 440f, 0.2f);
        var manager = SoundManager.Instance!;

        manager.PlaySoundClip(clip, 1f, false);
        manager.PlaySoundClip(AudioClip.Tone("Swipe", 220f, 0.2f), 1f, false);

        Assert.Single(manager.GetComponents<AudioSource>());
        Assert.Equal("(singleton) com.quorvane.larkspire.util.SoundManager", manager.Name);
        scene.Host.RunFor(0.4f);
        Assert.False(manager.IsPlaying(clip));
        manager.PlaySoundClip(clip, 1f, false);
        Assert.True(manager.IsPlaying(clip));
    }

    [Fact]
    public void ARepeatingClipStaysUntilItIsRemoved()
    {
        using var scene = new UiScene();
        var clip = AudioClip.Tone("Crowd", 200f, 0.1f);
        var manager = SoundManager.Instance!;

        manager.PlaySoundClip(clip, true);
        scene.Host.RunFor(0.5f);

        Assert.True(manager.IsPlaying(clip));
        Assert.Same(manager, SoundManager.Instance);
    }
}
