/*
 * Carries the tutorial on from wherever the instance stands. A running sequence is only announced
 * again; a finished one with a successor is started on the backend, with the command retained
 * until OnStarted or OnError runs. Unlike StartNextMandatoryTutorialSequenceCommand, it does not
 * ask whether the next sequence is mandatory.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>Once the manager has named himself, starts the finished sequence's next one on the backend; a running one only redraws.</summary>
public class StartNextTutorialSequenceCommand : Command
{
    public const string ERROR_PREFIX = "Cannot start next tutorial sequence";

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    /// <summary>None until the start-up binds the tutorial's backend service.</summary>
    [Inject(Optional = true)]
    public ITutorialService? TutorialService { get; set; }

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl UpdateSignal { get; set; } = null!;

    public override void Execute()
    {
        if (TutorialModel.tutorialInstance is not { } instance)
        {
            return;
        }

        if (!instance.isFinished)
        {
            // Nothing has changed in the model; the signal only makes the listeners draw the
            // current step.
            UpdateSignal.Dispatch(instance);
            return;
        }

        // After the last sequence there is nothing to start, and no signal goes out.
        if (instance.sequence?.nextSequence is not { } next)
        {
            return;
        }

        if (TutorialService is null)
        {
            GameLog.Warning(ERROR_PREFIX + ": no tutorial service");
            return;
        }

        // Held before the request, so a callback that comes at once finds the command retained.
        Retain();
        TutorialService.StartTutorialSequence(next, OnStarted, OnError);
    }

    private void OnStarted(TutorialInstanceVO started)
    {
        // Replaces the finished instance first; the update signal below must not meet the old one
        // in the model.
        TutorialModel.tutorialInstance = started;
        // Uses the event name and first-step lookup of StartTutorialSequenceCommand, so both
        // commands report a start alike.
        AnalyticsService.SendTutorialEvent(StartTutorialSequenceCommand.START_SEQUENCE_EVENT, started.tutorial?.id?.ToString(),
            StartTutorialSequenceCommand.FirstStepId(started.tutorial));
        UpdateSignal.Dispatch(started);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        // The model still holds the finished instance, so a later run can ask for the same
        // sequence again.
        Fail();
    }
}
