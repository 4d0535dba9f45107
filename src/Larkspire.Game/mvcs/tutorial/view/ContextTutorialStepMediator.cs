/*
 * Shows a context step at once when it has no contextName, and otherwise asks the view for the
 * step's screen and shows the bubble after the next finished menu change. The step is parked in
 * waiting between those two moments, with OnMenuChangeFinished attached to the menu signal. A
 * bubble closed in the view goes straight out through finishStepSignal. OnRemove detaches the menu
 * listener too, since a step may still be waiting then.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>Shows context help steps, on their screen when they name one, and reports each closed step.</summary>
public class ContextTutorialStepMediator : AbstractTutorialStepMediator
{
    [Inject]
    public ContextTutorialStepView view { get; set; } = null!;

    [Inject]
    public StartContextTutorialStepSignal startStepSignal { get; set; } = null!;

    [Inject]
    public FinishContextTutorialStepSignal finishStepSignal { get; set; } = null!;

    [Inject]
    public MenuChangeFinishedSignal menuChangeFinishedSignal { get; set; } = null!;

    private ContextTutorialStepVO? waiting;

    public override void OnRegister()
    {
        base.OnRegister();
        view.StepClosedSignal.AddListener(finishStepSignal.Dispatch);
        startStepSignal.AddListener(OnStartStep);
    }

    public override void OnRemove()
    {
        view.StepClosedSignal.RemoveListener(finishStepSignal.Dispatch);
        startStepSignal.RemoveListener(OnStartStep);
        menuChangeFinishedSignal.RemoveListener(OnMenuChangeFinished);
        base.OnRemove();
    }

    private void OnStartStep(ContextTutorialStepVO step)
    {
        if (step.contextName == null)
        {
            Show(step);
            return;
        }

        waiting = step;
        // Removing before adding keeps a single listener when a second step arrives during a wait;
        // that step replaces the first in waiting.
        menuChangeFinishedSignal.RemoveListener(OnMenuChangeFinished);
        menuChangeFinishedSignal.AddListener(OnMenuChangeFinished);
        view.ChangeContentToStep(step, out _);
    }

    private void OnMenuChangeFinished(ContentChangedData change)
    {
        menuChangeFinishedSignal.RemoveListener(OnMenuChangeFinished);
        if (waiting is { } step)
        {
            // Cleared before Show, so a later menu change cannot show the same step again.
            waiting = null;
            Show(step);
        }
    }

    private void Show(ContextTutorialStepVO step) => view.ShowTutorialStepMessage(step, true, GetLocalizedParameters(step));
}
