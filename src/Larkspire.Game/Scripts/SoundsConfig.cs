using com.quorvane.larkspire.util;
using Larkspire.Engine;

/// <summary>
/// The sounds of the screens' tween-in and tween-out and of a page swipe, as a configuration asset registered as the
/// resource "SoundsConfig". The client code does not read it; the clips are our generated sounds.
/// </summary>
public class SoundsConfig
{
    public const string ASSET_NAME = "SoundsConfig";
    public const string TweenInClip = "screen_fade_in";
    public const string TweenOutClip = "screen_fade_out";

    public SoundMap sounds = [];

    public static void Register() => Engine.Current.Resources.Register(ASSET_NAME, Build);

    /// <summary>The game's asset: the three entries with their clips from the sounds folder, no delay, full volume.</summary>
    public static SoundsConfig Build() => new()
    {
        sounds = new SoundMap
        {
            [SoundId.tweenIn] = new SoundConfig { clip = MenuSounds.Load(TweenInClip) },
            [SoundId.tweenOut] = new SoundConfig { clip = MenuSounds.Load(TweenOutClip) },
            [SoundId.swipe] = new SoundConfig { clip = MenuSounds.Load(SwipeSoundGenerator.Swipe) },
        },
    };
}
