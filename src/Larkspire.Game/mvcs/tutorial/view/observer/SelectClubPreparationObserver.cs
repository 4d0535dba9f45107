/*
 * Waits until the preparation list comes to rest on one configured entry. Boot hooks
 * OnCenterFinished to the list's centring component and hands the entries' button colliders to a
 * KeepColliderDisabled on the step's view. Each time centring ends, the callback compares the
 * centred entry's id with preparationId. ShutDown works on the fields that Boot filled and undoes
 * both.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when the preparation list comes to rest on the configured preparation; the player may scroll
/// the list but not press a preparation's button meanwhile.
/// </summary>
public class SelectClubPreparationObserver : AbstractTutorialStepObserver
{
    public const string PreparationIdKey = "preparationId";

    protected UiCenterOnChild? centerOnChild;
    protected string preparationId = string.Empty;
    protected KeepColliderDisabled? colliderUtil;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        EnsureConfigurationIsSetAndNotEmpty(configuration, PreparationIdKey, out preparationId);
        var list = EngineObject.FindObjectOfType<ClubPreparationListView>();
        centerOnChild = list?.SceneObject.GetComponentsInChildren<UiCenterOnChild>(false).FirstOrDefault();
        // A missing list or centring component only leads to the warning; the button colliders
        // below are still collected and blocked.
        if (centerOnChild != null)
        {
            centerOnChild.OnFinished.Add(OnCenterFinished);
        }
        else
        {
            GameLog.Warning($"[{nameof(SelectClubPreparationObserver)}] No centring preparation list for tutorial step {step.id}");
        }

        colliderUtil = view.SceneObject.AddComponent<KeepColliderDisabled>();
        colliderUtil.enableOnDestroy = true;
        foreach (var renderer in EngineObject.FindObjectsOfType<ClubPreparationRenderer>())
        {
            var button = renderer.SceneObject.GetComponentsInChildren<UiButton>(false).FirstOrDefault();
            if (button?.GetComponent<BoxCollider>() is { } collider)
            {
                colliderUtil.disabledColliders.Add(collider);
            }
        }
    }

    protected virtual void OnCenterFinished()
    {
        // The component must still exist, the centred object must carry a renderer whose data has
        // an id, and that id must match exactly, case included. With "a1" configured, resting on
        // "A1" does nothing and the next rest is judged again.
        if (EngineObject.Exists(centerOnChild)
            && centerOnChild.CenteredObject?.GetComponent<ClubPreparationRenderer>() is { Data.preparationId: { } id }
            && string.Equals(id, preparationId, StringComparison.Ordinal))
        {
            FinishStep();
        }
    }

    public override void ShutDown()
    {
        OfferBlocker.Release(colliderUtil);

        colliderUtil = null;
        // The list can be destroyed while the step shows, so the handler is only taken off a
        // component that still exists.
        if (EngineObject.Exists(centerOnChild))
        {
            centerOnChild.OnFinished.Remove(OnCenterFinished);
        }

        centerOnChild = null;
        base.ShutDown();
    }
}
