/*
 * Connects AchievementCategoryListView with the category model and the signals around it. On
 * registering it fills the view from the model and then listens; category updates replace the rows
 * with the list they carry, while earned and progress signals make it read the whole list again.
 * Collect clicks travel the other way, from the view's signal to ConsumeAchievementRewardSignal.
 */
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>Keeps the achievements screen on the category model and collects a row's reward.</summary>
public class AchievementsMediator : Mediator
{
    [Inject]
    public AchievementCategoryListView view { get; set; } = null!;

    [Inject]
    public ConsumeAchievementRewardSignal consumeAchievementRewardSignal { get; set; } = null!;

    [Inject]
    public IAchievementCategoryModel achievementCategoryModel { get; set; } = null!;

    [Inject]
    public AchievementCategoriesUpdatedSignal achievementCategoriesUpdatedSignal { get; set; } = null!;

    [Inject]
    public AchievementProgressUpdatedSignal achievementProgressUpdatedSignal { get; set; } = null!;

    [Inject]
    public AchievementEarnedSignal achievementEarnedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        view.Data = achievementCategoryModel.GetAll();
        achievementCategoriesUpdatedSignal.AddListener(OnCategoriesUpdated);
        view.CollectAchievementSignal.AddListener(OnCollect);
        achievementEarnedSignal.AddListener(OnEarned);
        achievementProgressUpdatedSignal.AddListener(OnProgressUpdated);
    }

    /// <summary>
    /// Mirrors OnRegister: a listener added there needs its removal here, or it would go on writing
    /// to the view after the mediator is gone.
    /// </summary>
    public override void OnRemove()
    {
        achievementCategoriesUpdatedSignal.RemoveListener(OnCategoriesUpdated);
        view.CollectAchievementSignal.RemoveListener(OnCollect);
        achievementEarnedSignal.RemoveListener(OnEarned);
        achievementProgressUpdatedSignal.RemoveListener(OnProgressUpdated);
    }

    private void OnCategoriesUpdated(List<AchievementCategoryVO> categories) => view.Data = categories;

    /// <summary>
    /// Only passes the category on; the rows change later, when one of the update signals arrives.
    /// </summary>
    private void OnCollect(string category) => consumeAchievementRewardSignal.Dispatch(category);

    private void OnEarned(AchievementVO achievement)
    {
        // The achievement is set before the popup is shown, because showing starts routines that
        // read it. The list is then read again, since this signal carries just the one
        // achievement.
        view.Achievement = achievement;
        view.ShowAchievement();
        view.Data = achievementCategoryModel.GetAll();
    }

    private void OnProgressUpdated(AchievementProgressVO progress) => view.Data = achievementCategoryModel.GetAll();
}
