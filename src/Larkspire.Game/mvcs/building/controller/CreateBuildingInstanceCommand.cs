/*
 * Checks the player's currency1 against the cost of the chosen level and then asks the service to
 * create the building. Retain keeps the command until the reply, which ends it through Release in
 * OnCreated or through the shared UpgradeErrors handling. On success the new instance enters the
 * building model, is announced to the views and is reported to analytics, in that order.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>Builds an unbuilt slot at the given lowest level; a budget too small opens the shop before anything is sent.</summary>
public class CreateBuildingInstanceCommand : Command
{
    [Inject]
    public BuildingVO Building { get; set; } = null!;

    [Inject]
    public IBuildingService BuildingService { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal BuildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public OpenShopSignal OpenShopSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? AnalyticsService { get; set; }

    [Inject]
    public IBuildingModel BuidlingModel { get; set; } = null!;

    public override void Execute()
    {
        if (!CurrencyUtil.CheckCurrency(PlayerModel.MyPlayer, Currency.currency1, Building.upgradeCost1, true))
        {
            OpenShopSignal.Dispatch(Currency.currency1);
            return;
        }

        Retain();
        BuildingService.CreateBuildingInstance(Building, OnCreated, OnError);
    }

    private void OnCreated(BuildingInstanceVO instance)
    {
        // Attached to its slot before the dispatch, so that a listener reading the building model
        // already finds the new instance there.
        BuidlingModel.AddInstance(instance);
        BuildingInstanceUpdatedSignal.Dispatch(instance);
        // Reports the level that was ordered, whose upgradeCost1 is the amount checked in Execute.
        BuildingAnalytics.SendUpgrade(AnalyticsService, Building);
        Release();
    }

    /// <summary>
    /// No refresh action is passed because a refused creation has no instance to show. Fail still
    /// runs after every refusal, including those that open the shop or are ignored.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        UpgradeErrors.Handle(errors, OpenShopSignal, null, Fail);
}
