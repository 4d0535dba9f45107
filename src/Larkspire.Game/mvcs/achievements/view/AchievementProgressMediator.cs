/*
 * Pushes the total from IAchievementCategoryModel into the injected view, once on registering and
 * again on each AchievementProgressUpdatedSignal. The signal's payload is ignored: it only
 * triggers a fresh GetTotalProgress. OnRegister and OnRemove must name the same handler, or the
 * signal would keep calling a removed mediator.
 */
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>Keeps the total achievement bar on the category model.</summary>
public class AchievementProgressMediator : Mediator
{
    [Inject]
    public AchievementProgressView view { get; set; } = null!;

    [Inject]
    public IAchievementCategoryModel achievementCategoryModel { get; set; } = null!;

    [Inject]
    public AchievementProgressUpdatedSignal achievementProgressUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        achievementProgressUpdatedSignal.AddListener(OnProgress);
        view.ProgressPercentage = achievementCategoryModel.GetTotalProgress();
    }

    public override void OnRemove() => achievementProgressUpdatedSignal.RemoveListener(OnProgress);

    private void OnProgress(AchievementProgressVO progress) => view.ProgressPercentage = achievementCategoryModel.GetTotalProgress();
}
