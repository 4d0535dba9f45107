using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.controller;

/// <summary>Adds a pushed unlock to the unlocked list once; before the first load there is no list to add it to.</summary>
public class UnlockAchievementCommand : Command
{
    [Inject]
    public AchievementVO achievement { get; set; } = null!;

    [Inject]
    public IAchievementCategoryModel categoryModel { get; set; } = null!;

    [Inject]
    public AchievementProgressUpdatedSignal progressUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (categoryModel.progress is not { } progress)
            return;
        var shortCode = achievement.id?.ToString();
        if (shortCode is not null && !progress.unlockedAchievements.Contains(shortCode))
            progress.unlockedAchievements.Add(shortCode);
        progressUpdatedSignal.Dispatch(progress);
    }
}
