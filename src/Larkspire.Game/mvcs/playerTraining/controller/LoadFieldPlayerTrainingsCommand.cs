/*
 * Fills the training model from the backend unless it already holds trainings. Execute either
 * returns at once or retains the command until OnLoaded or OnError ends it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>Start-up step: loads the training catalogue and the pre-match lock once per run.</summary>
public class LoadFieldPlayerTrainingsCommand : LoginStepCommand
{
    [Inject]
    public IFieldPlayerTrainingService trainingService { get; set; } = null!;

    [Inject]
    public ITrainingModel trainingModel { get; set; } = null!;

    [Inject]
    public TrainingsUpdatedSignal trainingsUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // A filled model means no request and no updated signal. An empty answer leaves the count
        // at 0, so the next run asks again.
        if (trainingModel.GetAllTrainings().Count > 0)
        {
            return;
        }

        Retain();
        trainingService.LoadTrainings(OnLoaded, OnError);
    }

    private void OnLoaded(List<TrainingVO> trainings, long lockedInterval)
    {
        // Both the interval and the trainings are in the model before the signal goes out, so a
        // listener that reads the model finds them together.
        trainingModel.LockedInterval = lockedInterval;
        trainingModel.Add(trainings);
        trainingsUpdatedSignal.Dispatch(trainings);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load trainings");
        Fail();
    }
}
