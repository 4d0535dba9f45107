/*
 * Starts the mandatory sequence that follows a finished one. Execute checks the instance and the
 * service, then retains the command and asks the backend; OnStarted stores the returned instance,
 * tracks the start and tells the listeners, while OnError logs and fails.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>Once the player's sequence is finished, starts the next one when it is mandatory; otherwise its sequence just goes on.</summary>
public class StartNextMandatoryTutorialSequenceCommand : Command
{
    public const string ERROR_PREFIX = "Cannot start next tutorial sequence";
    public const string START_SEQUENCE_EVENT = "startSequence";
    public const string NO_SERVICE_WARNING = "No tutorial service to start the next tutorial sequence";

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    /// <summary>None until the tutorial feature binds the backend's tutorial service.</summary>
    [Inject(Optional = true)]
    public ITutorialService? TutorialService { get; set; }

    [Inject]
    public TutorialInstanceUpdatdedSiganl UpdateSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? AnalyticsService { get; set; }

    public override void Execute()
    {
        // One pattern covers every reason to stay idle: no instance, a sequence still running, no
        // next sequence, or a next one that is optional.
        if (TutorialModel.tutorialInstance is not { isFinished: true, sequence.nextSequence: { isMandatory: true } next })
        {
            return;
        }

        // Checked after the pattern, so the warning appears only when there really was a sequence
        // to start.
        if (TutorialService is null)
        {
            GameLog.Warning(NO_SERVICE_WARNING);
            return;
        }

        Retain();
        TutorialService.StartTutorialSequence(next, OnStarted, OnError);
    }

    private void OnStarted(TutorialInstanceVO instance)
    {
        // The model is set before the signal, so listeners that read it get the new instance.
        TutorialModel.tutorialInstance = instance;
        // Reports the tutorial with its first step; a missing tutorial, step or id is sent as
        // null, and without an analytics service nothing is sent.
        AnalyticsService?.SendTutorialEvent(START_SEQUENCE_EVENT, instance?.tutorial?.id?.ToString(), instance?.tutorial?.steps?.FirstOrDefault()?.id?.ToString());
        UpdateSignal.Dispatch(instance);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
