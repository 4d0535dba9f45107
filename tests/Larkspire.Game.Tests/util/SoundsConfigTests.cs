/*
 * Ties the sound files and the SoundsConfig asset to the code that produces and reads them. One
 * test compares the swipe file with fresh generator output, the other loads the registered asset
 * and checks its entries.
 */
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class SoundsConfigTests
{
    [Fact]
    public void TheSwipeSoundIsOurGeneratorsShortClip()
    {
        using var host = EngineAt.Millis(0);
        var path = Path.Combine(MenuSounds.SoundFolder, SwipeSoundGenerator.Swipe + ".wav");

        // Compared byte for byte, so a change to the generator also requires writing the file
        // anew.
        Assert.Equal(MatchSoundGenerator.Wav(SwipeSoundGenerator.Generate()), File.ReadAllBytes(path));
        Assert.InRange(MenuSounds.Load(SwipeSoundGenerator.Swipe)!.Length, 0.05f, 0.5f);
        // The peak must be clearly above silence and must not exceed full scale.
        Assert.InRange(SwipeSoundGenerator.Generate().Max(Math.Abs), 0.05f, 1f);
    }

    [Fact]
    public void TheGamesAssetHoldsTheTweenAndSwipeSoundsAtFullVolumeWithoutDelay()
    {
        using var host = EngineAt.Millis(0);
        // Registration has to come before the load, which looks the asset up by name.
        GameResources.Register();

        var config = Resources.Load<SoundsConfig>(SoundsConfig.ASSET_NAME)!;

        Assert.Equal([SoundId.tweenIn, SoundId.tweenOut, SoundId.swipe], config.sounds.Keys);
        // Pins the numeric values of the ids, so inserting or reordering members is noticed.
        Assert.Equal([0, 1, 2], Enum.GetValues<SoundId>().Select(id => (int)id));
        // A missing clip yields a null name and fails the comparison instead of throwing.
        Assert.Equal(["screen_fade_in", "screen_fade_out", "menu_swipe"], config.sounds.Values.Select(sound => sound.clip?.Name));
        Assert.All(config.sounds.Values, sound => Assert.Equal((0f, 1f), (sound.delay, sound.volume)));
        Assert.Equal(1f, new SoundConfig().volume);
    }
}
