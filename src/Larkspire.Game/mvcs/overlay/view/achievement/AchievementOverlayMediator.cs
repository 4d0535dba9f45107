using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view.achievement;

/// <summary>Collects the reward of every category that holds an achievement of the collected name.</summary>
public class AchievementOverlayMediator : OverlayMediator<AchievementVO, AchievementOverlayView>
{
    [Inject]
    public ConsumeAchievementRewardSignal ConsumeAchievementRewardSignal { get; set; } = null!;

    [Inject]
    public IAchievementCategoryModel AchievementCategoryModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.rewardCollectedSignal.AddListener(OnRewardCollectedSignal);
    }

    public override void OnRemove()
    {
        View.rewardCollectedSignal.RemoveListener(OnRewardCollectedSignal);
        base.OnRemove();
    }

    private void OnRewardCollectedSignal(string name)
    {
        // The request names only the category: one per category, however many of its achievements share the name.
        foreach (var category in AchievementCategoryModel.GetAll().Where(c => c.achievmentList.Exists(a => a.name == name)))
        {
            ConsumeAchievementRewardSignal.Dispatch(category.id?.ToString() ?? string.Empty);
        }
    }
}
