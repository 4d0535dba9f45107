/*
 * Feeds the level list and forwards its clicks. Show is the single path for data: it runs on
 * registration, on a slot change and on a building update, and hands the view the running upgrade
 * and the sorted levels. The view's two signals carry a building instance from a row to the global
 * upgrade and instant-buy signals. OnRemove takes off the listeners OnRegister added.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>Lists the levels of the screen's slot and turns the rows' buttons into the upgrade commands.</summary>
public class BuildingListMediator : Mediator
{
    [Inject]
    public BuildingListView view { get; set; } = null!;

    [Inject]
    public IBuildingModel buildingModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public BuildingSlotChangedSignal buildingSlotChangedSignal { get; set; } = null!;

    [Inject]
    public UpgradeBuildingInstanceSignal upgradeBuildingInstanceSignal { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public BuyBuildingUpgradeInstantSignal buyBuildingUpgradeInstantSignal { get; set; } = null!;

    [Inject]
    public BuildingUpdadeMenuOpenedSignal buildingUpdadeMenuOpenedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        Show(buildingModel.currentSlot);
        buildingSlotChangedSignal.AddListener(Show);
        buildingInstanceUpdatedSignal.AddListener(OnInstanceUpdated);
        view.UpgradeSignal.AddListener(OnUpgrade);
        view.BuyInstantSignal.AddListener(OnBuyInstant);
        // Dispatched last, when the list is filled and the listeners are attached, so an update
        // sent in response is heard.
        buildingUpdadeMenuOpenedSignal.Dispatch();
    }

    public override void OnRemove()
    {
        buildingSlotChangedSignal.RemoveListener(Show);
        buildingInstanceUpdatedSignal.RemoveListener(OnInstanceUpdated);
        view.UpgradeSignal.RemoveListener(OnUpgrade);
        view.BuyInstantSignal.RemoveListener(OnBuyInstant);
    }

    private void Show(BuildingType slot)
    {
        // NONE leaves the previous levels and running instance in the view instead of emptying the
        // list.
        if (slot == BuildingType.NONE)
        {
            return;
        }

        // Searches all instances, not just this slot's, and is set before Data so that whatever
        // the new levels trigger finds the current running upgrade.
        view.runningInstance = buildingInstanceModel.GetAll().FirstOrDefault(instance => instance is { isRunning: true });
        List<BuildingVO> levels = [.. buildingModel.GetBySlot(slot)];
        // Sorts the new list made above, so the model's own order stays as it is. List.Sort is not
        // stable: levels with equal display levels may come out in either order.
        levels.Sort((a, b) => a.displayLevel.CompareTo(b.displayLevel));
        view.Data = levels;
    }

    /// <summary>
    /// The argument is ignored because an update in another slot can still change which upgrade is
    /// running.
    /// </summary>
    private void OnInstanceUpdated(BuildingInstanceVO instance) => Show(buildingModel.currentSlot);

    private void OnUpgrade(BuildingInstanceVO instance) => upgradeBuildingInstanceSignal.Dispatch(instance);

    private void OnBuyInstant(BuildingInstanceVO instance) => buyBuildingUpgradeInstantSignal.Dispatch(instance);
}
