/*
 * Boot looks the configured object up by name, hooks its button's click and hands the colliders of
 * the screen content to a KeepColliderDisabled component on the step view. That component switches
 * them off again each frame, while the click ends the step through OnTrigger. ShutDown undoes both
 * halves and copes with a Boot that set up only one of them.
 */
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when the named object's button is clicked; meanwhile every other touch target of the screen's
/// content is off (the named object's own children too), and comes back a frame after the step.
/// </summary>
public class OpenFormationsTutorialStepObserver : AbstractTutorialStepObserver
{
    protected string buttonName = string.Empty;
    protected Action? handler;
    protected KeepColliderDisabled? colliderUtil;
    protected UiButton? button;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        EnsureConfigurationIsSetAndNotEmpty(configuration, ButtonNameKey, out buttonName);
        base.Boot(view, step, tutorial, configuration);

        var target = SceneObject.Find(buttonName);
        // Kept in a field so that ShutDown removes the same delegate that is added here.
        handler = OnTrigger;
        button = target?.GetComponent<UiButton>();
        if (button != null)
        {
            button.OnClick.Add(handler);
        }
        else
        {
            GameLog.Warning($"[{nameof(OpenFormationsTutorialStepObserver)}] No button at {buttonName} for tutorial step {step.id}");
        }

        var content = EngineObject.FindObjectOfType<MenuContentView>();
        // Missing content only means that nothing gets blocked; a button hooked above can still
        // finish the step.
        if (content == null)
        {
            GameLog.Warning($"[{nameof(OpenFormationsTutorialStepObserver)}] No screen content to block for tutorial step {step.id}");
            return;
        }

        colliderUtil = view.SceneObject.AddComponent<KeepColliderDisabled>();
        // Without this flag the colliders would stay off after ShutDown destroys the keeper.
        colliderUtil.enableOnDestroy = true;
        foreach (var collider in content.SceneObject.GetComponentsInChildren<BoxCollider>(false))
        {
            if (collider.SceneObject != target)
            {
                colliderUtil.disabledColliders.Add(collider);
            }
        }
    }

    public virtual void OnTrigger() => FinishStep();

    public override void ShutDown()
    {
        OfferBlocker.Release(colliderUtil);

        colliderUtil = null;
        // The button may have been destroyed with its screen before the step ends, so it is
        // checked before the handler is taken off.
        if (EngineObject.Exists(button) && handler != null)
        {
            button.OnClick.Remove(handler);
        }

        button = null;
        handler = null;
        base.ShutDown();
    }
}
