using com.quorvane.larkspire.mvcs.achievements;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Once the achievements screen shows, announces the first achievement as just earned, as the earned push does,
/// again every three seconds, and counts as done once the popup has shown its reward (for screenshots).
/// </summary>
internal sealed class AchievementEarnedShower
{
    private const int SettleFrames = 45;
    private const int PopupFrames = 90;
    private int seen;
    private int shown;

    public bool Done => shown > PopupFrames;

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<AchievementsBootstrap>() is not { Context: { } context } || ++seen <= SettleFrames)
        {
            return;
        }

        // Announced again every few seconds, so the popup is still up when the settled run takes its picture.
        if (shown > 0 && ++shown % PopupFrames != 0)
        {
            return;
        }

        var achievement = context.injectionBinder.GetInstance<IAchievementCategoryModel>().GetAll()
            .SelectMany(category => category.achievmentList).FirstOrDefault(candidate => candidate.reward.currency1 != 0)
            ?? context.injectionBinder.GetInstance<IAchievementCategoryModel>().GetAll().SelectMany(category => category.achievmentList).FirstOrDefault();
        if (achievement is null)
        {
            return;
        }

        if (shown == 0)
            Log.Info($"The achievements screen announces {achievement.id} as earned.");
        context.injectionBinder.GetInstance<AchievementEarnedSignal>().Dispatch(achievement);
        shown = Math.Max(shown, 1);
    }
}
