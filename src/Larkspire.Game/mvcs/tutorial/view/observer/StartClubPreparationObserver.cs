/*
 * Lets a click on any button found in the preparation list finish the step. Boot collects the
 * buttons and gives them to a TutorialButtonListener, which calls OnButton; ShutDown resets that
 * listener. Buttons added to the list after Boot are not covered.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when any button of the preparation list is clicked.</summary>
public class StartClubPreparationObserver : AbstractTutorialStepObserver
{
    protected UiButton[]? buttons;
    protected TutorialButtonListener? onButton;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        if (EngineObject.FindObjectOfType<ClubPreparationListView>() is not { } list)
        {
            GameLog.Warning($"[{nameof(StartClubPreparationObserver)}] No preparation list for tutorial step {step.id}");
            return;
        }

        buttons = list.SceneObject.GetComponentsInChildren<UiButton>(false);
        onButton = new TutorialButtonListener();
        // The listener keeps the list it is given for its later Reset, so it gets its own copy of
        // the array.
        onButton.Init([.. buttons], OnButton);
    }

    protected virtual void OnButton() => FinishStep();

    public override void ShutDown()
    {
        // The listener is null when Boot found no list, and then there is nothing to detach.
        onButton?.Reset();

        buttons = null;
        onButton = null;
        base.ShutDown();
    }
}
