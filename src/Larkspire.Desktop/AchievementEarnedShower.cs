using com.quorvane.larkspire.mvcs.achievements;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.view;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Once the achievements screen shows, announces the first achievement as just earned, as the earned push does, and
/// again whenever the popup has hidden (for screenshots). The picture waits for <see cref="ShowsReward"/>, not for a
/// count of frames: on a loaded machine the run settles at its own pace while the popup keeps its six seconds.
/// </summary>
internal sealed class AchievementEarnedShower
{
    private const int SettleFrames = 45;

    // The picture is taken on the frame after the check; one frame's game time is clamped well below this margin.
    private const double HideMarginSeconds = 1.0;

    private int seen;
    private double announcedAt = double.NaN;

    /// <summary>True once the popup was announced, so the run may settle while its effect plays.</summary>
    public bool Done => !double.IsNaN(announcedAt);

    /// <summary>
    /// True on a frame the popup is up with its reward shown and not about to hide; looked up afresh, so it holds
    /// for the frame the picture is taken on.
    /// </summary>
    public bool ShowsReward =>
        Popup() is { rewardLabel: { } reward } popup && popup.SceneObject.ActiveInHierarchy && reward.SceneObject.ActiveInHierarchy
        && Now() - announcedAt < AchievementCategoryListView.PopupSeconds - HideMarginSeconds;

    public void Step()
    {
        if (EngineObject.FindObjectOfType<AchievementsBootstrap>() is not { Context: { } context } || ++seen <= SettleFrames
            || Popup() is not { } popup)
        {
            return;
        }

        // Only while it is down: announcing while it is up would start its reward effect again.
        if (Done && popup.SceneObject.ActiveSelf)
        {
            return;
        }

        var achievements = context.injectionBinder.GetInstance<IAchievementCategoryModel>().GetAll().SelectMany(category => category.achievmentList).ToList();
        var achievement = achievements.FirstOrDefault(candidate => candidate.reward.currency1 != 0) ?? achievements.FirstOrDefault();
        if (achievement is null)
        {
            return;
        }

        if (!Done)
            Log.Info($"The achievements screen announces {achievement.id} as earned.");
        context.injectionBinder.GetInstance<AchievementEarnedSignal>().Dispatch(achievement);
        announcedAt = Now();
    }

    private static AchievementRenderer? Popup() => EngineObject.FindObjectOfType<AchievementCategoryListView>()?.achievementVORenderer;

    private static double Now() => Engine.Engine.Current.Time.TimeAsDouble;
}
