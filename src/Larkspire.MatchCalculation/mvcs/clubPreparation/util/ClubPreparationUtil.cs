using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.clubPreparation.util;

public static class ClubPreparationUtil
{
    public static float CalculateCurrentValue(ClubPreparationInstanceVO? instance, ClubPreparationOptionVO? option) =>
        CalculateCurrentValue(instance, option, GameTimer.Now);

    /// <summary>
    /// The level now, falling linearly from its value toward its floor, in single precision as every device
    /// computes it. An interval of 0 or less (the backend may omit it) means no decay: the level would otherwise
    /// be infinite or NaN and spoil every player's match strength. No upper clamp: a stamp in the future gives more.
    /// </summary>
    public static float CalculateCurrentValue(ClubPreparationInstanceVO? instance, ClubPreparationOptionVO? option, long now)
    {
        if (instance is null || option is null)
        {
            return 0f;
        }
        if (instance.fallOffInterval <= 0)
        {
            return Larger(option.value, option.min);
        }

        float elapsed = now - option.updateTimestamp;
        float interval = instance.fallOffInterval;
        var decayed = option.value - instance.fallOffValue * (elapsed / interval);
        return Larger(decayed, option.min);
    }

    private static float Larger(float level, float floor) => float.IsNaN(level) || level < floor ? floor : level;
}
