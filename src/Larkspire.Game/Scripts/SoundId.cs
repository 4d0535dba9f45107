/// <summary>
/// Keys the entries of SoundMap; SoundsConfig.Build fills one for each id.
/// </summary>
public enum SoundId
{
    tweenIn = 0,
    tweenOut = 1,
    swipe = 2,
}
