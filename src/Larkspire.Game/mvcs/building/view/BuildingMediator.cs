/*
 * Connects one ground slot to the club's instances. The view gets its instance on registration and
 * again on each update for its slot, and its Data setter picks and spawns the model. A skin change
 * request first refreshes the unlocked skins and then lets the view step on. The stadium's
 * mediator also asks for the club colours after either event.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>Keeps a ground building on the club's instance of its slot and cycles the stadium's skins on request.</summary>
public class BuildingMediator : Mediator
{
    [Inject]
    public BuildingView view { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public ChangeBuildingAssetSignal changeBuildingAssetSignal { get; set; } = null!;

    [Inject]
    public IBuildingSkinModel buildingSkinModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public SetBuildingSkinSignal setSkinSignal { get; set; } = null!;

    [Inject]
    public UpdateBuildingColorsSignal updateColors { get; set; } = null!;

    public override void OnRegister()
    {
        // Null when the club has no instance in the slot; the view stores it but leaves its model
        // and materials untouched.
        view.Data = buildingInstanceModel.GetAll().FirstOrDefault(instance => instance?.building?.slot == view.buildingSlot);
        buildingInstanceUpdatedSignal.AddListener(OnInstanceUpdated);
        changeBuildingAssetSignal.AddListener(OnChangeAsset);
    }

    public override void OnRemove()
    {
        buildingInstanceUpdatedSignal.RemoveListener(OnInstanceUpdated);
        changeBuildingAssetSignal.RemoveListener(OnChangeAsset);
    }

    private void OnInstanceUpdated(BuildingInstanceVO instance)
    {
        if (instance?.building?.slot == view.buildingSlot)
        {
            view.Data = instance;
        }

        // The stadium stands for the whole ground: any rebuilt model takes the club's colours again.
        if (view.buildingSlot == BuildingType.STADIUM)
        {
            updateColors.Dispatch();
        }
    }

    private void OnChangeAsset()
    {
        // Must come before ChangeBuilding, which steps through this very list.
        view.unlockedBuildingSkins = buildingSkinModel.GetAvailableSkinsByPlayerId(playerModel.MyPlayer?.id);
        // The signal reaches the mediators of other slots too, but the view returns at once unless
        // it is the stadium. With two unlocked skins that the ground lists, starting from the
        // level's model, three requests show the first, the second and then the level's model
        // again.
        view.ChangeBuilding();
        if (view.buildingSlot == BuildingType.STADIUM)
        {
            updateColors.Dispatch();
        }
    }
}
