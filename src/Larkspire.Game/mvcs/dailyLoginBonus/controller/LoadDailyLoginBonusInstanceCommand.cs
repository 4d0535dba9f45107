using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;

/// <summary>
/// Loads the streak state and keeps the prize the backend drew for this login; a reply without one has the
/// prize drawn here. A draw that fails leaves the state without prize, and no bonus is offered.
/// </summary>
public class LoadDailyLoginBonusInstanceCommand : Command
{
    public const string ERROR = "Cannot load Daily Login Bonus Instance!";
    public const string DRAW_ERROR = "Cannot draw the Daily Login Bonus: ";

    [Inject]
    public IDailyLoginBonusModel dailyLoginBonusModel { get; set; } = null!;

    [Inject]
    public IDailyLoginBonusService dailyLoginBonusService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        dailyLoginBonusService.LoadDailyLoginBonusInstance(instance =>
        {
            dailyLoginBonusModel.CurrentInstance = instance;
            if (instance is { nextReward: null })
            {
                try
                {
                    instance.nextReward = dailyLoginBonusModel.CalculateReward(instance);
                }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException)
                {
                    GameLog.Error(DRAW_ERROR + e.Message);
                }
            }

            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, ERROR);
            Fail();
        });
    }
}
