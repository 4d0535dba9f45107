/*
 * Connects BuildingSkinListView with the skin, building, player and inventory models. OnRegister
 * hands the view its ownership test, adds the listeners and fills the list once; a skin update, a
 * change of the own inventory and the first filter signal then refill it through
 * OnBuildingSkinsUpdated. A choice in the view goes the other way, through OnSetSkin into
 * setSkinSignal. OnRemove takes off the same four listeners, so a listener added in one method
 * needs its counterpart in the other.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>Shows the skin catalogue against the own inventory and sends a chosen skin to the building.</summary>
public class BuildingSkinListMediator : Mediator
{
    /// <summary>
    /// Set by the first filter signal and not cleared again, so later tab changes do not reload the
    /// list.
    /// </summary>
    private bool filteredOnce;

    [Inject]
    public BuildingSkinListView view { get; set; } = null!;

    [Inject]
    public IBuildingSkinModel buildingSkinModel { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public BuildingSkinsUpdatedSignal buildingSkinsUpdatedSignal { get; set; } = null!;

    [Inject]
    public SetBuildingSkinSignal setSkinSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // The player is read on each call and not captured here, so the test follows a change of
        // MyPlayer. It is in place before the first fill below.
        view.HasItem = item => inventoryModel.HasItem(playerModel.MyPlayer?.id, item);
        view.setFilterSignal.AddListener(OnSetFilter);
        inventoryUpdatedSignal.AddListener(OnInventoryUpdate);
        buildingSkinsUpdatedSignal.AddListener(OnBuildingSkinsUpdated);
        view.setNewBuildingSkinSignal.AddListener(OnSetSkin);
        OnBuildingSkinsUpdated(buildingSkinModel.GetAll());
    }

    public override void OnRemove()
    {
        view.setFilterSignal.RemoveListener(OnSetFilter);
        inventoryUpdatedSignal.RemoveListener(OnInventoryUpdate);
        buildingSkinsUpdatedSignal.RemoveListener(OnBuildingSkinsUpdated);
        view.setNewBuildingSkinSignal.RemoveListener(OnSetSkin);
        base.OnRemove();
    }

    private void OnSetFilter(string filter)
    {
        if (filteredOnce)
        {
            return;
        }

        filteredOnce = true;
        OnBuildingSkinsUpdated(buildingSkinModel.GetAll());
    }

    private void OnInventoryUpdate(InventoryVO inventory)
    {
        // Inventories of other players are ignored. The null test matters because two nulls are
        // reference-equal, so an inventory without a player would otherwise match while MyPlayer
        // is null.
        if (inventory.player is not null && ReferenceEquals(inventory.player, playerModel.MyPlayer))
        {
            OnBuildingSkinsUpdated(buildingSkinModel.GetAll());
        }
    }

    private void OnBuildingSkinsUpdated(List<BuildingSkinVO> skins)
    {
        // Set before Data, so whatever the assignment of Data sets off already finds the current
        // buildings.
        view.buildingInstances = buildingInstanceModel.GetAll();
        // The view gets a list of its own, so later additions to or removals from the passed list
        // do not reach it.
        view.Data = [.. skins];
    }

    private void OnSetSkin(BuildingInstanceVO building, string skinId) => setSkinSignal.Dispatch(building, skinId);
}
