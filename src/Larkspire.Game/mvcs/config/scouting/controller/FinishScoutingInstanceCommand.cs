/*
 * Ends a scouting run early against currency2. Execute checks the balance and then asks the
 * service; OnFinished stores the returned run, announces it and reports the cost, while OnError
 * logs and fails. The request is the only part that needs the command retained, and both callbacks
 * end it.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.scouting.controller;

/// <summary>
/// Ends a run at once for coins. The timer armed for its old end stays; when it fires it only refreshes the list.
/// </summary>
public class FinishScoutingInstanceCommand : Command
{
    public const string ERROR_PREFIX = "Cannot finish scouting instance:";

    [Inject]
    public FieldPlayerScoutingInstanceVO scoutingInstanceData { get; set; } = null!;

    [Inject]
    public IScoutingService scoutingService { get; set; } = null!;

    [Inject]
    public IScoutingModel model { get; set; } = null!;

    [Inject]
    public FieldPlayerScoutingInstanceFinishedSignal finishedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    public override void Execute()
    {
        if (!CurrencyUtil.CheckCurrency(playerModel.MyPlayer, Currency.currency2, scoutingInstanceData.finishInstantCost, true))
        {
            // Returning here needs no Release or Fail, because Retain comes only after the check.
            openShopSignal.Dispatch(Currency.currency2);
            return;
        }

        Retain();
        // The cost is taken before the request, so the events report the amount that was checked
        // rather than what the returned run carries.
        var cost = scoutingInstanceData.finishInstantCost;
        scoutingService.FinishScoutingInstance(scoutingInstanceData, run => OnFinished(run, cost), OnError);
    }

    private void OnFinished(FieldPlayerScoutingInstanceVO run, int cost)
    {
        // The model is updated before the signal goes out, so a listener that reads the current
        // list finds the finished run in it. The list used is the one current when the answer
        // arrives.
        model.AddScoutingInsanceToScouting(model.Current, run);
        finishedSignal.Dispatch(run);
        analyticsService.SendCurrencyEvent(Currency.currency2, cost, "scouting:finish");
        analyticsService.SendDesignEvent("scouting.finish", new Dictionary<string, object> { ["price"] = cost });
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
