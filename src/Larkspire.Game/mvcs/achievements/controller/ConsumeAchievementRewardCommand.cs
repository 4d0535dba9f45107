using com.quorvane.larkspire.mvcs.achievements.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.controller;

/// <summary>Collects a category's pending reward at the backend; a refusal is logged and fails the command.</summary>
public class ConsumeAchievementRewardCommand : Command
{
    public const string ERROR = "Cannot consume achievement reward";

    [Inject]
    public string Category { get; set; } = string.Empty;

    /// <summary>None until the achievements service is bound: then the collect is refused like any other failure.</summary>
    [Inject(Optional = true)]
    public IAchievementsService? AchievementsService { get; set; }

    public override void Execute()
    {
        if (AchievementsService is null)
        {
            GameLog.Error(ERROR + ": no achievements service");
            Fail();
            return;
        }

        Retain();
        AchievementsService.ConsumeMyAchievement(Category, Release, errors =>
        {
            ErrorHandler.LogError(errors, ERROR);
            Fail();
        });
    }
}
