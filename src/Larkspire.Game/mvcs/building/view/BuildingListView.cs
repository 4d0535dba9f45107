/*
 * Adds to the generic list the running upgrade and two signals fetched from the list component,
 * each on first use and then kept in a field.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>The levels of the screen's slot; knows the upgrade that runs anywhere on the ground.</summary>
public class BuildingListView : ListView<BuildingVO>
{
    public BuildingInstanceVO? runningInstance;

    private BuildingListElementRenderer.UpgradeBuildingSignal? _upgradeSignal;

    private BuildingListElementRenderer.BuyBuildingInstantSignal? _buyInstantSignal;

    /// <summary>
    /// The first read needs list to be set. Later reads return the kept signal, so RemoveListener
    /// acts on the object AddListener was given.
    /// </summary>
    public BuildingListElementRenderer.UpgradeBuildingSignal UpgradeSignal =>
        _upgradeSignal ??= list!.GetSignal<BuildingListElementRenderer.UpgradeBuildingSignal, BuildingInstanceVO>();

    public BuildingListElementRenderer.BuyBuildingInstantSignal BuyInstantSignal =>
        _buyInstantSignal ??= list!.GetSignal<BuildingListElementRenderer.BuyBuildingInstantSignal, BuildingInstanceVO>();
}
