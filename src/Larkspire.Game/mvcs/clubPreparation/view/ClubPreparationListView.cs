/*
 * Switches the screen between the list of preparations and the panel of the running one, and
 * blocks input when no slot is left. The mediator feeds it through SetInstance, config and Data;
 * picks in the list and finishes in the panel leave through startSignal and finishSignal. Start
 * links the child signals to these two, and OnDestroy unlinks them.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view;

/// <summary>
/// The preparations on offer, or the running one with its finish buttons. With the club's preparations used up
/// until its next match, nothing on the screen reacts.
/// </summary>
public class ClubPreparationListView : ListView<ClubPreparationVO>
{
    /// <summary>
    /// While this is null, SetInstance has no slot limit to compare with and treats the slots as
    /// not used up.
    /// </summary>
    public ClubPreparationConfigurationVO? config;
    public ClubPreparationInstanceVO? instance;
    public readonly Signal<ClubPreparationVO> startSignal = new();
    public readonly Signal<ClubPreparationInstanceVO, int> finishSignal = new();
    public ClubPreparationInstanceRenderer? instanceRenderer;
    public SceneObject? scrollIndicators;
    public SceneObject? inactiveOverlay;

    private ClubPreparationSelectedSignal? signal;

    public override List<ClubPreparationVO>? Data
    {
        get => base.Data;
        set
        {
            // A null or empty list shows the overlay, as there is nothing to pick.
            inactiveOverlay?.SetActive(value is not { Count: > 0 });
            base.Data = value;
        }
    }

    protected override void Start()
    {
        base.Start();
        signal = list?.GetSignal<ClubPreparationSelectedSignal, ClubPreparationVO>();
        signal?.AddListener(startSignal.Dispatch);
        instanceRenderer?.finishSignal.AddListener(finishSignal.Dispatch);
    }

    protected override void OnDestroy()
    {
        signal?.RemoveListener(startSignal.Dispatch);
        instanceRenderer?.finishSignal.RemoveListener(finishSignal.Dispatch);
        base.OnDestroy();
    }

    public void SetInstance(ClubPreparationInstanceVO? value)
    {
        instance = value;
        // A running preparation never counts as used up, so its finish buttons keep working. With
        // a maximum of 3, a finished instance with slotCount 3 blocks the screen and one with 2
        // does not.
        var usedUp = config is not null && value is { isFinished: true } && value.slotCount >= config.maxSlotCount;
        inactiveOverlay?.SetActive(usedUp);
        if (SceneObject.Transform.Parent?.SceneObject is { } screen)
        {
            // Starts from the parent object, so colliders beside this list are switched too. They
            // are enabled again once a slot is free.
            foreach (var collider in screen.GetComponentsInChildren<BoxCollider>(true))
            {
                GameObjectUtil.EnableCollider(collider, !usedUp);
            }
        }
        // Without an instance the list, panel and indicators keep their present visibility.
        if (value is null)
        {
            return;
        }

        list?.SceneObject.SetActive(value.isFinished);
        instanceRenderer?.SceneObject.SetActive(!value.isFinished);
        scrollIndicators?.SetActive(value.isFinished);
        // The panel gets its data only while it is shown; a finished instance leaves its last data
        // in place.
        if (!value.isFinished && instanceRenderer is not null)
        {
            instanceRenderer.Data = value;
        }
    }

    public void SetConfiguration(ClubPreparationConfigurationVO? value) => config = value;
}
