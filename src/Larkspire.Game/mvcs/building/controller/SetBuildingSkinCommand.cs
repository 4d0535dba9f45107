/*
 * Compares the requested skin with the one the instance shows and asks the service for the change
 * only if they differ and items are loaded. Retain holds the command until the reply. Success
 * stores the updated instance, refreshes the views and reports the skin id; an error reports the
 * same id under the failure prefix, logs it and fails.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>Sets the chosen skin of an instance; the skin it already shows, or no item catalogue, sends nothing.</summary>
public class SetBuildingSkinCommand : Command
{
    public const string FAIL_NO_SKIN = "behaviour:change_building_skin:fail:no_skin";
    public const string SUCCESS_PREFIX = "behaviour:change_building_skin:success:skin_";
    public const string FAIL_PREFIX = "behaviour:change_building_skin:fail:skin_";

    [Inject]
    public BuildingInstanceVO buildingInstance { get; set; } = null!;

    [Inject]
    public string skinId { get; set; } = null!;

    [Inject]
    public IBuildingService buildingService { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public IModel<InventoryItemVO> itemModel { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        var requested = skinId ?? "";
        // If the current skin has id 7, a request for 7 stops here, while a request for 8 goes on
        // to the item check. An instance without a current skin passes the first test whatever is
        // requested. An empty item model stops every request, and both cases send the same
        // analytics event.
        if ((buildingInstance.currentSkin is { } current && current.id?.ToString() == requested) || itemModel.GetAll().Count == 0)
        {
            analyticsService?.SendDesignEvent(FAIL_NO_SKIN, 1f);
            return;
        }

        Retain();
        buildingService.SetBuildingSkin(buildingInstance, requested, updated =>
        {
            // Replaces the stored state before the dispatch, so listeners reading the instance
            // model do not see the old skin.
            buildingInstanceModel.Add(updated);
            buildingInstanceUpdatedSignal.Dispatch(updated);
            analyticsService?.SendDesignEvent(SUCCESS_PREFIX + requested, 1f);
            Release();
        }, errors =>
        {
            analyticsService?.SendDesignEvent(FAIL_PREFIX + requested, 1f);
            ErrorHandler.LogError(errors, "Can not set building skin");
            Fail();
        });
    }
}
