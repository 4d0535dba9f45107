using System.Collections;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when a scout button of the scouting list is clicked; the sign buttons are off meanwhile and
/// stay off after the step until their own rows switch them on. Rows that are not there yet are waited for.
/// </summary>
public class ScoutingStartedObserver : AbstractTutorialStepObserver
{
    protected KeepColliderDisabled? disabledColliderUtil;
    protected TutorialButtonListener? buttonListener;
    private Routine? waitForRows;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        buttonListener = new TutorialButtonListener();
        // The list's rows come from the backend after the screen has opened: until they are there, looked for every
        // frame, or the step would wait for ever.
        if (!TryHook(view))
        {
            waitForRows = view.StartRoutine(HookWhenTheRowsCome(view));
        }
    }

    private IEnumerator HookWhenTheRowsCome(TutorialStepView view)
    {
        do
        {
            yield return null;
        }
        while (buttonListener != null && !TryHook(view));

        waitForRows = null;
    }

    private bool TryHook(TutorialStepView view)
    {
        var scouts = EngineObject.FindObjectsOfType<FieldPlayerScoutingScoutButtonRenderer>();
        if (scouts.Length == 0 || buttonListener == null)
        {
            return false;
        }

        disabledColliderUtil = view.SceneObject.AddComponent<KeepColliderDisabled>();
        foreach (var sign in EngineObject.FindObjectsOfType<FieldPlayerScoutingSignButtonRenderer>())
        {
            disabledColliderUtil.disabledColliders.AddRange(sign.SceneObject.GetComponentsInChildren<BoxCollider>(false));
        }

        var scoutButtons = new List<UiButton>();
        foreach (var scout in scouts)
        {
            scoutButtons.AddRange(scout.SceneObject.GetComponentsInChildren<UiButton>(false));
        }

        buttonListener.Init(scoutButtons, OnScout);
        return true;
    }

    protected virtual void OnScout() => FinishStep();

    public override void ShutDown()
    {
        if (waitForRows != null && EngineObject.Exists(view))
        {
            view.StopRoutine(waitForRows);
        }

        waitForRows = null;
        buttonListener?.Reset();
        buttonListener = null;
        OfferBlocker.Release(disabledColliderUtil);

        disabledColliderUtil = null;
        base.ShutDown();
    }
}
