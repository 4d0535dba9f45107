/*
 * Ties the header view to the models while it is registered. OnRegister fills the view once and
 * attaches the listeners, and OnRemove detaches the same ones. After that, a slot change or an
 * instance update puts a new instance into view.Data, whose setter redraws the header. The skin
 * button runs the other way, from the view's signal to a global one that the ground's buildings
 * hear.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>Shows the building of the screen's slot in the header and passes the skin button on to the ground.</summary>
public class BuildingInstanceHeaderMediator : Mediator
{
    [Inject]
    public BuildingInstanceHeaderView view { get; set; } = null!;

    [Inject]
    public IBuildingModel buildingModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public BuildingSlotChangedSignal buildingSlotChangedSignal { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public ChangeBuildingAssetSignal changeBuildingAssetSignal { get; set; } = null!;

    [Inject]
    public IBuildingSkinModel buildingSkinModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    public override void OnRegister()
    {
        view.Data = InstanceOf(buildingModel.currentSlot);
        buildingSlotChangedSignal.AddListener(OnSlotChanged);
        buildingInstanceUpdatedSignal.AddListener(OnInstanceUpdated);
        view.changeSkinAssetSignal.AddListener(OnChangeSkin);
        UpdateSkinsAvailable();
    }

    public override void OnRemove()
    {
        buildingSlotChangedSignal.RemoveListener(OnSlotChanged);
        buildingInstanceUpdatedSignal.RemoveListener(OnInstanceUpdated);
        view.changeSkinAssetSignal.RemoveListener(OnChangeSkin);
    }

    /// <summary>
    /// Takes the first match. An instance without a building has a null slot, which equals no
    /// BuildingType, so it is skipped; no match gives null, and the view then hides itself.
    /// </summary>
    private BuildingInstanceVO? InstanceOf(BuildingType slot) =>
        buildingInstanceModel.GetAll().FirstOrDefault(instance => instance?.building?.slot == slot);

    private void OnSlotChanged(BuildingType slot) => view.Data = InstanceOf(slot);

    private void OnInstanceUpdated(BuildingInstanceVO instance)
    {
        // Updates arrive for other slots too; without this test an upgrade elsewhere would replace
        // the building shown.
        if (instance?.building?.slot == buildingModel.currentSlot)
        {
            view.Data = instance;
        }

        // Refreshed whichever slot was updated, since the skin count hangs on the player and not
        // on the slot.
        UpdateSkinsAvailable();
    }

    private void OnChangeSkin() => changeBuildingAssetSignal.Dispatch();

    private void UpdateSkinsAvailable() =>
        view.buildingSkinsAvailable = buildingSkinModel.GetAvailableSkinsByPlayerId(playerModel.MyPlayer?.id).Count > 0;
}
