using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when a scout button of the scouting list is clicked; the sign buttons are off meanwhile and
/// stay off after the step until their own rows switch them on.
/// </summary>
public class ScoutingStartedObserver : AbstractTutorialStepObserver
{
    protected KeepColliderDisabled? disabledColliderUtil;
    protected TutorialButtonListener? buttonListener;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        disabledColliderUtil = view.SceneObject.AddComponent<KeepColliderDisabled>();
        foreach (var sign in EngineObject.FindObjectsOfType<FieldPlayerScoutingSignButtonRenderer>())
        {
            disabledColliderUtil.disabledColliders.AddRange(sign.SceneObject.GetComponentsInChildren<BoxCollider>(false));
        }

        var scoutButtons = new List<UiButton>();
        foreach (var scout in EngineObject.FindObjectsOfType<FieldPlayerScoutingScoutButtonRenderer>())
        {
            scoutButtons.AddRange(scout.SceneObject.GetComponentsInChildren<UiButton>(false));
        }

        buttonListener = new TutorialButtonListener();
        buttonListener.Init(scoutButtons, OnScout);
    }

    protected virtual void OnScout() => FinishStep();

    public override void ShutDown()
    {
        buttonListener?.Reset();
        buttonListener = null;
        OfferBlocker.Release(disabledColliderUtil);

        disabledColliderUtil = null;
        base.ShutDown();
    }
}
