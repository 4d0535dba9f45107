/*
 * Requests the player's achievements from the service and publishes the answer through the
 * category model and two signals. Execute retains the command while the request is open, and the
 * success callback fills the model before it dispatches, so listeners already find the new state
 * there. Success ends in Release, an error in Fail.
 */
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.controller;

/// <summary>
/// Loads the achievements and the player's progress at login and after a reconnection. Offline no service is bound:
/// the step ends with nothing loaded.
/// </summary>
public class LoadAchievementsCommand : LoginStepCommand
{
    public const string ERROR = "Cannot load achievements";

    [Inject(Optional = true)]
    public IAchievementsService? achievementsService { get; set; }

    [Inject]
    public IAchievementCategoryModel categoryModel { get; set; } = null!;

    [Inject]
    public AchievementCategoriesUpdatedSignal categoriesUpdatedSignal { get; set; } = null!;

    [Inject]
    public AchievementProgressUpdatedSignal progressUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (achievementsService is null)
            return;
        // Comes before the request because a service may call back at once; Release or Fail would
        // otherwise run ahead of Retain.
        Retain();
        achievementsService.LoadMyAchievements((categories, progress) =>
        {
            categoryModel.progress = progress;
            // Add ignores an id the model already holds, so a repeated load keeps the existing
            // category objects.
            foreach (var category in categories)
                categoryModel.Add(category);
            categoriesUpdatedSignal.Dispatch(categories);
            progressUpdatedSignal.Dispatch(progress);
            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, ERROR);
            Fail();
        });
    }
}
