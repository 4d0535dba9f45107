using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;

/// <summary>Offers today's bonus when it can be collected and has a prize to show.</summary>
public class ShowDailyLoginBonusOverlayCommand : Command
{
    [Inject]
    public IDailyLoginBonusModel dailyLoginBonusModel { get; set; } = null!;

    /// <summary>None in an offline run without the login scene's overlay queue: then nothing is shown.</summary>
    [Inject(Optional = true)]
    public OpenOverlaySignal? openOverlaySignal { get; set; }

    public override void Execute()
    {
        if (dailyLoginBonusModel.CurrentInstance is not { nextReward: not null } instance || !dailyLoginBonusModel.IsActive)
            return;
        openOverlaySignal?.Dispatch(new DailyLoginOverlayParameter { OverlayDataVO = instance });
    }
}
