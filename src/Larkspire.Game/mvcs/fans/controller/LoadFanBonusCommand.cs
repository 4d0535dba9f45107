/*
 * Fetches the fan bonus as one login step that stays open until IFanService answers. Success
 * stores the record, tells the listeners and releases the step; failure goes through ErrorHandler,
 * which ends it with Fail.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.fans.config;
using com.quorvane.larkspire.mvcs.fans.model.api;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.fans.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fans.controller;

/// <summary>Loads the club's fan bonus at login and reconnect.</summary>
public class LoadFanBonusCommand : LoginStepCommand
{
    [Inject]
    public IFanService fanService { get; set; } = null!;

    [Inject]
    public IFanModel fansModel { get; set; } = null!;

    [Inject]
    public FanBonusUpdatedSignal fanBonusUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Comes before the request, so that an answer arriving at once finds the step already
        // retained.
        Retain();
        fanService.LoadFanBonus(OnLoaded, OnError);
    }

    private void OnLoaded(FanBonusVO bonus)
    {
        // Stored before the dispatch, so a listener that reads the model finds the record it was
        // handed.
        fansModel.FanBonusVO = bonus;
        fanBonusUpdatedSignal.Dispatch(bonus);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load fan bonus").Always(Fail).Handle();
}
