using System.Collections;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when a button of the running preparation's entry is clicked; the entry may be built frames
/// after the step shows, so the observer looks for it every frame until it is there.
/// </summary>
public class FinishClubPreparationObserver : AbstractTutorialStepObserver
{
    protected UiButton[]? buttons;
    protected TutorialButtonListener? onButton;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        if (!TryHook())
        {
            view.StartRoutine(KeepTrying());
        }
    }

    private IEnumerator KeepTrying()
    {
        while (!TryHook())
        {
            yield return null;
        }

        yield return null;
    }

    private bool TryHook()
    {
        if (EngineObject.FindObjectOfType<ClubPreparationInstanceRenderer>() is not { } entry)
        {
            return false;
        }

        buttons = entry.SceneObject.GetComponentsInChildren<UiButton>(true);
        if (buttons.Length == 0)
        {
            return true;
        }

        onButton = new TutorialButtonListener();
        onButton.Init([.. buttons], OnButton);

        return true;
    }

    protected virtual void OnButton() => FinishStep();

    public override void ShutDown()
    {
        // The step view's routines all go, whoever started them: a new step starts its own.
        if (EngineObject.Exists(view))
        {
            view.StopAllRoutines();
        }

        onButton?.Reset();

        buttons = null;
        onButton = null;
        base.ShutDown();
    }
}
