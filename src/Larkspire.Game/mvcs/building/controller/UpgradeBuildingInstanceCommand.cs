/*
 * Second step of the upgrade sequence that BuildingContext binds, after
 * ValidateBuildingUpgradeCommand. It checks the cost of the next level in currency1, sends the
 * upgrade and holds the command until the reply. Success announces the upgraded instance and
 * reports the spending; a refusal goes through UpgradeErrors.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>
/// Starts the upgrade to the next level once the rules passed. A refused upgrade refreshes the views with the
/// unchanged instance, so buttons pressed in hope go back to what stands.
/// </summary>
public class UpgradeBuildingInstanceCommand : Command
{
    [Inject]
    public BuildingInstanceVO instance { get; set; } = null!;

    [Inject]
    public IBuildingService buildingService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        // The first entry in upgrades is the next level, the same one the validation step judged.
        // At the top level the list is empty and the command fails.
        if (instance.building?.upgrades.FirstOrDefault() is not { } next)
        {
            Fail();
            return;
        }

        if (!CurrencyUtil.CheckCurrency(playerModel.MyPlayer, Currency.currency1, next.upgradeCost1, true))
        {
            openShopSignal.Dispatch(Currency.currency1);
            return;
        }

        Retain();
        buildingService.UpgradeBuildingInstance(instance, upgraded =>
        {
            buildingInstanceUpdatedSignal.Dispatch(upgraded);
            // Uses the level picked before the request, because the instance in the reply may
            // already list a different next level.
            BuildingAnalytics.SendUpgrade(analyticsService, next);
            // The refresh with the unchanged instance runs after every refusal and before Fail,
            // also when the shop was opened or the error is ignored.
            Release();
        }, errors => UpgradeErrors.Handle(errors, openShopSignal, () => buildingInstanceUpdatedSignal.Dispatch(instance), Fail));
    }
}
