using System.Globalization;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>
/// Goes on to the next context help step, or after the last one records the help as seen, once: a failed record is
/// logged and the help is offered again at the next opening of its screen.
/// </summary>
public class FinishContextTutorialStepCommand : Command
{
    public const string ERROR_PREFIX = "Cannot mark context tutorial as seen. contextTutorial:{0}";

    [Inject]
    public ContextTutorialStepVO step { get; set; } = null!;

    [Inject]
    public IContextTutorialHistoryModel historyModel { get; set; } = null!;

    [Inject]
    public ITutorialService tutorialService { get; set; } = null!;

    [Inject]
    public StartContextTutorialStepSignal startStepSignal { get; set; } = null!;

    public override void Execute()
    {
        if (step.nextStep is { } next)
        {
            startStepSignal.Dispatch(next);
            return;
        }

        if (step.tutorial is not { } tutorial || historyModel.WasSeen(tutorial))
        {
            return;
        }

        tutorialService.TrackContextTutorialSeen(tutorial, entry => historyModel.Add(tutorial, entry),
            errors => ErrorHandler.LogError(errors, string.Format(CultureInfo.InvariantCulture, ERROR_PREFIX, tutorial.id)));
    }
}
