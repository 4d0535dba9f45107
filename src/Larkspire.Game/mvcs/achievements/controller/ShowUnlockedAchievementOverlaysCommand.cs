using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.controller;

/// <summary>Queues one overlay for every unlocked achievement whose reward is still uncollected; it does not wait for them.</summary>
public class ShowUnlockedAchievementOverlaysCommand : Command
{
    public const float OPEN_DELAY = 0.5f;

    [Inject]
    public IModel<AchievementVO> achievementModel { get; set; } = null!;

    [Inject]
    public IAchievementCategoryModel categoryModel { get; set; } = null!;

    /// <summary>None in an offline run without the login scene's overlay queue: then nothing is shown.</summary>
    [Inject(Optional = true)]
    public OpenOverlaySignal? openOverlaySignal { get; set; }

    public override void Execute()
    {
        if (categoryModel.progress is not { } progress)
            return;
        foreach (var shortCode in progress.unlockedAchievements.ToList())
        {
            if (achievementModel.GetById(shortCode) is { } achievement)
                openOverlaySignal?.Dispatch(new AchievementOverlayParameter { OverlayDataVO = achievement, openDelay = OPEN_DELAY });
        }
    }
}
