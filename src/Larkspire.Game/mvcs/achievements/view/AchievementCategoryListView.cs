using System.Collections;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>The achievements screen's list of categories and the popup of an earned achievement.</summary>
public class AchievementCategoryListView : ListView<AchievementCategoryVO>
{
    public const float PopupSeconds = 6f;

    public AchievementRenderer? achievementVORenderer;

    private CollectAchievementListSignal? collectSignal;

    private AchievementVO? achievement;

    private Routine? hideRoutine;

    public CollectAchievementListSignal CollectAchievementSignal =>
        collectSignal ??= list!.GetSignal<CollectAchievementListSignal, string>();

    public AchievementVO? Achievement
    {
        get => achievement;
        set
        {
            achievement = value;
            if (achievementVORenderer is not null)
                achievementVORenderer.Data = value;
        }
    }

    /// <summary>Shows the popup for six seconds; a second earned message restarts the wait, so it never hides early.</summary>
    public void ShowAchievement()
    {
        if (achievementVORenderer is null)
            return;

        achievementVORenderer.ShowAchievement(true);
        StopRoutine(hideRoutine);
        hideRoutine = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitSeconds(PopupSeconds);
        hideRoutine = null;
        if (Exists(achievementVORenderer))
            achievementVORenderer.ShowAchievement(false);
    }
}
