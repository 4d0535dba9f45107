/*
 * Picks the context help to show when a screen opens. Execute leaves while the guided tutorial
 * runs, then goes through the tutorials under contextName in the model's order and dispatches the
 * first step of the first one that passes every check. Nothing is recorded as seen here;
 * FinishContextTutorialStepCommand does that after the last step.
 */
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>
/// Shows the first context help of a screen that has steps, was not seen and fits the app version, once the guided
/// tutorial is over. The developer switches force all help off (winning) or on (shown at every opening).
/// </summary>
public class StartContextTutorialCommand : Command
{
    public const string ForceOffKey = DebugSwitches.ContextTutorialOff;
    public const string ForceOnKey = DebugSwitches.ContextTutorialOn;
    public const string ForcedOffWarning = "Context tutorials are forced always off!";
    public const string ForcedOnWarning = "Context tutorials are forced always on!";

    [Inject]
    public string contextName { get; set; } = string.Empty;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public IContextTutorialModel contextTutorialModel { get; set; } = null!;

    [Inject]
    public IContextTutorialHistoryModel historyModel { get; set; } = null!;

    [Inject]
    public StartContextTutorialStepSignal startStepSignal { get; set; } = null!;

    public override void Execute()
    {
        // Only an unfinished instance blocks the help; a player with no instance at all passes.
        if (tutorialModel.tutorialInstance is { isFinished: false })
        {
            return;
        }

        foreach (var tutorial in contextTutorialModel.GetTutorialsByContext(contextName))
        {
            // The count check also guards steps[0] below. The version check still applies when
            // help is forced on.
            if (tutorial.steps.Count > 0 && !WasDisplayed(tutorial) && FitsVersion(tutorial))
            {
                startStepSignal.Dispatch(tutorial.steps[0]);
                // One help per opening: later matches wait for another one.
                return;
            }
        }
    }

    private bool WasDisplayed(ContextTutorialVO tutorial)
    {
        // Asked first, so with both switches on no help is shown.
        if (DebugSwitches.IsOn(ForceOffKey))
        {
            GameLog.Warning(ForcedOffWarning);
            return true;
        }

        if (DebugSwitches.IsOn(ForceOnKey))
        {
            GameLog.Warning(ForcedOnWarning);
            return false;
        }

        return historyModel.WasSeen(tutorial);
    }

    /// <summary>
    /// An empty bound is open: with no minVersion and a maxVersion set, only the upper check runs.
    /// </summary>
    private static bool FitsVersion(ContextTutorialVO tutorial) =>
        (string.IsNullOrEmpty(tutorial.minVersion) || VersionUtil.ValidateMinVersion(tutorial.minVersion))
        && (string.IsNullOrEmpty(tutorial.maxVersion) || VersionUtil.ValidateMaxVersion(tutorial.maxVersion));
}
