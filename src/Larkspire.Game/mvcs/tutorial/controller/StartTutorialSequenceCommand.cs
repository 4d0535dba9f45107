using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>Starts a sequence on the device: the instance stands on its first step. The backend hears of it when it ends.</summary>
public class StartTutorialSequenceCommand : Command
{
    public const string START_SEQUENCE_EVENT = "startSequence";

    [Inject]
    public TutorialSequenceVO sequence { get; set; } = null!;

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl UpdateSignal { get; set; } = null!;

    public override void Execute()
    {
        if (TutorialModel.tutorialInstance is not { } instance)
        {
            GameLog.Warning($"No tutorial instance to start the sequence {sequence?.id} in");
            return;
        }

        TutorialModel.StartSequence(instance, sequence);
        AnalyticsService.SendTutorialEvent(START_SEQUENCE_EVENT, instance.tutorial?.id?.ToString(), FirstStepId(instance.tutorial));
        UpdateSignal.Dispatch(instance);
    }

    /// <summary>The id of the tutorial's first step; the empty text when it has none.</summary>
    public static string FirstStepId(TutorialVO? tutorial) => tutorial?.steps is { Count: > 0 } steps ? steps[0].id?.ToString() ?? "" : "";
}
