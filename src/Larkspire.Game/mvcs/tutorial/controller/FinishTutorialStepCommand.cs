/*
 * Moves the tutorial on by one step, or skips it, and reports a finished sequence to the backend.
 * Execute notes the old state, lets the model advance, and stops there while the sequence still
 * runs. Otherwise the command is retained until OnFinished or OnError answers; Apply then stores
 * the reply and sends the signals that follow from it. After an error, Offer shows a dialog whose
 * action resends the request or reloads the instance.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>
/// Finishes the current step. Steps and tutorials advance on the device; only a sequence's end or a skip goes to the
/// backend, whose reply replaces the instance and decides what follows: the next mandatory sequence, the clean-up of
/// the offline data, the final reward.
/// </summary>
public class FinishTutorialStepCommand : Command
{
    public const string FINISHED_STEP_EVENT = "finishedStep";
    public const string REAL_DATA_EVENT = "tutorial:introductionOverlayOpened:realDataMode";
    public const string ERROR_PREFIX = "Cannot finish tutorial step";
    public const string TIMEOUT_KEY = "dialog_body_tutorial_step_timeout";
    public const string REFUSED_KEY = "dialog_body_tutorial_step_refused";

    /// <summary>
    /// These four fields hold the state from before the step was finished, for the callbacks that
    /// run after the model has changed.
    /// </summary>
    private TutorialStepVO? lastStep;
    private TutorialVO? lastTutorial;
    private bool wasFinished;
    private bool wasMockDataMode;

    /// <summary>
    /// Goes to the model, the backend and the finished signal alike, so the three agree on whether
    /// this was a skip.
    /// </summary>
    [Inject]
    public bool skipTutorial { get; set; }

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    /// <summary>None until the start-up binds the tutorial's backend service.</summary>
    [Inject(Optional = true)]
    public ITutorialService? TutorialService { get; set; }

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl UpdateSignal { get; set; } = null!;

    [Inject]
    public TutorialFinishedSignal FinishedSignal { get; set; } = null!;

    [Inject]
    public StartTutorialSequenceSignal StartSequenceSignal { get; set; } = null!;

    [Inject]
    public CleanupTutorialSignal CleanupSignal { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory Messages { get; set; } = null!;

    public override void Execute()
    {
        if (TutorialModel.tutorialInstance is not { } instance)
        {
            GameLog.Warning(ERROR_PREFIX + ": no tutorial instance");
            return;
        }

        // Read before FinishStep, which moves the instance on; the tracking and the backend
        // request need the step just finished, not the one after it.
        lastStep = instance.step;
        lastTutorial = instance.tutorial;
        var lastSequence = instance.sequence;
        wasFinished = instance.isFinished;
        wasMockDataMode = TutorialModel.MockDataMode;
        // Changes the instance in place, so isFinished below already tells the new state, while
        // wasFinished keeps the old one.
        TutorialModel.FinishStep(instance, skipTutorial);
        if (!instance.isFinished)
        {
            // With the sequence still running, everything stays on the device: track, redraw,
            // done.
            TrackFinishedStep();
            UpdateSignal.Dispatch(instance);
            return;
        }

        if (TutorialService is null)
        {
            GameLog.Warning(ERROR_PREFIX + ": no tutorial service");
            Fail();
            return;
        }

        // Retained before the call, so the command is already held even if a callback comes at
        // once.
        Retain();
        TutorialService.FinishTutoralStep(lastStep, lastTutorial, lastSequence, skipTutorial, OnFinished, OnError);
    }

    private void OnFinished(TutorialInstanceVO updated)
    {
        Apply(updated);
        Release();
    }

    /// <summary>
    /// Kept apart from OnFinished because a resend from the dialog also ends here, after OnError
    /// has called Fail, and must not call Release.
    /// </summary>
    private void Apply(TutorialInstanceVO updated)
    {
        // Stored before any signal goes out, so that listeners and the MockDataMode check below
        // see the new instance.
        TutorialModel.tutorialInstance = updated;
        UpdateSignal.Dispatch(updated);
        TrackFinishedStep();
        // Sent only on the change from running to finished, or on a skip: with wasFinished true
        // and no skip, a finished reply does not announce the end again.
        if ((!wasFinished && updated.isFinished) || skipTutorial)
        {
            FinishedSignal.Dispatch(updated, skipTutorial);
        }

        // Compares the mode before and after the reply. Only a change from offline to real data
        // takes the else branch, which cleans up and starts no next sequence; in the other three
        // cases a mandatory next sequence starts.
        if (!wasMockDataMode || TutorialModel.MockDataMode)
        {
            if (updated.sequence?.nextSequence is { isMandatory: true } next)
            {
                StartSequenceSignal.Dispatch(next);
            }
        }
        else
        {
            AnalyticsService.SendDesignEvent(REAL_DATA_EVENT, 1f);
            GameLog.Message("Cleanup tutorial");
            CleanupSignal.Dispatch();
        }

        if (TutorialModel.tutorialInstance?.finalReward is not null)
        {
            OpenOverlaySignal.Dispatch(new TutorialFinalRewardOverplayParameter { OverlayDataVO = updated });
        }
    }

    private void TrackFinishedStep()
    {
        // Without a step before the finish there is nothing to report.
        if (lastStep is not null)
        {
            AnalyticsService.SendTutorialEvent(FINISHED_STEP_EVENT, lastTutorial?.id?.ToString(), lastStep.id?.ToString());
        }
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        // Ends this run before the dialog opens; the player's answer comes later and works through
        // the callbacks alone.
        Fail();
        Offer(errors);
    }

    // The model has moved on already. After a time-out the same request goes again (the backend may have applied it);
    // after a refusal, which a resend would only replay, the stored instance is loaded instead, so the dialog cannot loop.
    private void Offer(IReadOnlyDictionary<string, object?> errors)
    {
        // Only the text "timeout" under "error" counts as a time-out; a missing key, null or
        // another value is handled as a refusal. A resend that fails comes back here and is judged
        // afresh.
        var timedOut = errors.TryGetValue("error", out var error) && error as string == "timeout";
        var key = timedOut ? TIMEOUT_KEY : REFUSED_KEY;
        Action next = timedOut
            ? () => TutorialService!.ResendFinishTutorialStep(Apply, Offer)
            : () => TutorialService!.LoadTutorialInstance(Reloaded, reloadErrors => ErrorHandler.LogError(reloadErrors, ERROR_PREFIX));
        // Falls back to the bare key when there is no text for it.
        Messages.ShowDefaultErrorMessage(Localization.Get(key, true) ?? key, null, next, false);
    }

    /// <summary>
    /// Only stores and redraws: a reload tracks no step and sends no finished, start or clean-up
    /// signal.
    /// </summary>
    private void Reloaded(TutorialInstanceVO instance)
    {
        TutorialModel.tutorialInstance = instance;
        UpdateSignal.Dispatch(instance);
    }
}
