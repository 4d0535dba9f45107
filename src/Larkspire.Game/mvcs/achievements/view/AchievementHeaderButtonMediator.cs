/*
 * Feeds the header button view with the player's progress while the view is registered. OnRegister
 * sets the current record and then listens to two signals; OnRemove takes the same handlers off
 * again. The view decides from the record whether to light up.
 */
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>Lights the header's achievement button from the shared progress record.</summary>
public class AchievementHeaderButtonMediator : Mediator
{
    [Inject]
    public AchievementHeaderButtonView view { get; set; } = null!;

    [Inject]
    public AchievementUnlockedSignal achievementUnlockedSignal { get; set; } = null!;

    [Inject]
    public AchievementProgressUpdatedSignal achievementProgressUpdatedSignal { get; set; } = null!;

    [Inject]
    public IAchievementCategoryModel achievementCategoryModel { get; set; } = null!;

    public override void OnRegister()
    {
        // Signals sent before registration were missed, so the state is read from the model once.
        view.Data = achievementCategoryModel.progress;
        achievementUnlockedSignal.AddListener(OnUnlocked);
        achievementProgressUpdatedSignal.AddListener(OnProgress);
    }

    public override void OnRemove()
    {
        achievementUnlockedSignal.RemoveListener(OnUnlocked);
        achievementProgressUpdatedSignal.RemoveListener(OnProgress);
    }

    /// <summary>
    /// This signal carries an achievement, not the progress, so the record comes from the model;
    /// reassigning it makes the view check again.
    /// </summary>
    private void OnUnlocked(AchievementVO achievement) => view.Data = achievementCategoryModel.progress;

    private void OnProgress(AchievementProgressVO progress) => view.Data = progress;
}
