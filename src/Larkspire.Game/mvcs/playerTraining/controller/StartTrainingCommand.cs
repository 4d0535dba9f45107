/*
 * Asks the backend to start a training and applies the answer locally. Execute needs a player in
 * the slot and sends him with the training and the slot's index. OnStarted records the returned
 * instance, puts it into the slot model, and only then announces slot and player. Nothing local
 * changes before the backend agrees, so a refused start needs no undoing.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>Starts the chosen training for the slot's player; the backend sets the times, the price and the effect.</summary>
public class StartTrainingCommand : Command
{
    [Inject]
    public TrainingSlotVO trainingSlot { get; set; } = null!;

    [Inject]
    public TrainingVO training { get; set; } = null!;

    [Inject]
    public IFieldPlayerTrainingService trainingService { get; set; } = null!;

    [Inject]
    public ITrainingInstanceModel trainingInstanceModel { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel slotModel { get; set; } = null!;

    [Inject]
    public TrainingSlotUpdatedSignal slotUpdatedSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        // The player must have been put into the slot beforehand, as
        // AddFieldPlayerToTrainingSlotCommand does. The check stands before Retain, so an empty
        // slot ends the command without a request.
        if (trainingSlot.fieldPlayer is not { } player)
        {
            GameLog.Error("Cannot start training: the slot holds no player");
            Fail();
            return;
        }

        Retain();
        trainingService.StartTraining(training, player, trainingSlot.index, OnStarted, OnError);
    }

    private void OnStarted(TrainingInstanceVO instance)
    {
        // Both models are updated before any signal, so listeners that redraw already see the
        // running training.
        trainingInstanceModel.Add(instance);
        slotModel.StartTraining(instance);
        slotUpdatedSignal.Dispatch(trainingSlot);
        // Read from the slot again rather than kept from Execute, since the slot may have changed
        // while the request was under way; an empty slot just sends no player update.
        if (trainingSlot.fieldPlayer is { } player)
        {
            fieldPlayerUpdatedSignal.Dispatch(player);
        }

        // A missing training adds nothing to the text, leaving "training:start:" as the event
        // name; the dictionary below uses an empty string in that case.
        analyticsService?.SendDesignEvent("training:start:" + instance.training?.name, 1f);
        analyticsService?.SendDesignEvent("fieldPlayer.training.start", new Dictionary<string, object>
        {
            ["training"] = instance.training?.name ?? string.Empty,
            ["effect"] = instance.trainingsEffect,
        });
        Release();
    }

    // Too many instances means a training runs already: the screen shows that itself, nothing to log.
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot start training")
            .Ignore(ErrorCodes.TOO_MANY_INSTANCES)
            .Always(Fail)
            .Handle();
}
