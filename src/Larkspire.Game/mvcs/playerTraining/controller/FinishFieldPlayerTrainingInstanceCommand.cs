/*
 * Ends one training through the backend and publishes its result. Execute checks the balance,
 * records the player's strength before the request and sends it; OnFinished uses that record to
 * work out the strength after the training. It then announces the instance, arms the timer that
 * later frees the slot, and reports to analytics. The command is retained from the request until
 * one of the two callbacks ends it.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>
/// Finishes a training, for coins before its end or free after it. The result is announced once with
/// <see cref="TrainingInstanceVO.justFinished"/> set, so the renderers that redraw during it play the result.
/// </summary>
public class FinishFieldPlayerTrainingInstanceCommand : Command
{
    [Inject]
    public TrainingInstanceVO trainingInstance { get; set; } = null!;

    [Inject]
    public int usePremium { get; set; }

    [Inject]
    public IFieldPlayerTrainingService trainingService { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public TrainingInstanceUpdatedSignal trainingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public UnlockTrainingSlotSignal unlockSlotSignalSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel slotModel { get; set; } = null!;

    /// <summary>
    /// The player's strength progress before the request, kept for OnFinished, which adds the
    /// training's effect to it.
    /// </summary>
    private double strengthProgress;

    public override void Execute()
    {
        // Runs before Retain and before the request, so a balance that is too low only opens the
        // shop and leaves the training untouched.
        if (!CurrencyUtil.CheckCurrency(playerModel.MyPlayer, Currency.currency2, usePremium, true))
        {
            openShopSignal.Dispatch(Currency.currency2);
            return;
        }

        Retain();
        if (trainingInstance.fieldPlayer is { } player)
        {
            // Must be read before the request: if the player object already carried the effect
            // when OnFinished ran, the effect would be counted twice.
            strengthProgress = player.strengthProgress;
            trainingInstance.initialStrengthLevelProgress = fieldPlayerModel.CalculateStrengthLevelProgress(player);
        }

        trainingService.FinishTrainingInstance(trainingInstance, usePremium, OnFinished, OnError);
    }

    private void OnFinished(TrainingInstanceVO instance)
    {
        slotModel.UpdateRunningFlag();
        if (instance.fieldPlayer is { } player)
        {
            // Despite its name this holds the level progress at the new total, not a difference.
            // With 40 before and an effect of 2, it is calculated for 42, capped or scaled by
            // whatever the model does with potential.
            instance.gainedStrengthLevelProgress = fieldPlayerModel.CalculateStrengthLevelProgress(strengthProgress + instance.trainingsEffect, player.potential);
        }

        instance.justFinished = true;
        // The flag must be true only while listeners run; the finally clears it even if one
        // throws, so a later redraw does not play the result again.
        try
        {
            trainingInstanceUpdatedSignal.Dispatch(instance);
        }
        finally
        {
            instance.justFinished = false;
        }

        // The slot stays taken until unlockTime. UnlockTrainingSlotCommand checks the instance
        // again when the timer fires.
        GameTimer.AddTimer(instance.unlockTime, unlockSlotSignalSignal.Dispatch, instance);
        var name = instance.training?.name;
        // A free finish has usePremium 0 and sends no currency event, though the design events
        // below still go out.
        if (usePremium > 0)
        {
            analyticsService?.SendCurrencyEvent(Currency.currency2, usePremium, "training:finish:" + name);
        }

        analyticsService?.SendDesignEvent("fieldPlayer.training.finish", new Dictionary<string, object>
        {
            ["training"] = name ?? string.Empty,
            ["effect"] = instance.trainingsEffect,
            ["price"] = usePremium,
        });
        analyticsService?.SendDesignEvent("training:finish:" + name, instance.trainingsEffect);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot finish training instant");
        Fail();
    }
}
