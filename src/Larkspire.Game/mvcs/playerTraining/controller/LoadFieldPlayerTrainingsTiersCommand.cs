/*
 * Fills the tier model from the backend unless it already holds tiers, then announces the loaded
 * list. The command is retained only when a request is really sent.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>Start-up step: loads the training tiers once per run.</summary>
public class LoadFieldPlayerTrainingsTiersCommand : LoginStepCommand
{
    [Inject]
    public IFieldPlayerTrainingService trainingService { get; set; } = null!;

    [Inject]
    public IModel<TrainingsTierVO> tierModel { get; set; } = null!;

    [Inject]
    public TiersUpdatedSignal tiersUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // The count is the only record of an earlier load, so clearing the model makes the next
        // run load again, and no signal is sent when this returns early.
        if (tierModel.GetAll().Count > 0)
        {
            return;
        }

        Retain();
        trainingService.LoadTiers(OnLoaded, OnError);
    }

    private void OnLoaded(List<TrainingsTierVO> tiers)
    {
        // Stored before the dispatch, so listeners can already read the tiers from the model.
        tierModel.Add(tiers);
        tiersUpdatedSignal.Dispatch(tiers);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load tiers");
        Fail();
    }
}
