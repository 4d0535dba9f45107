/*
 * Chains two requests in one login step: the building levels first and, from their reply, the
 * skins. A single Retain in Execute spans both, and the step is released only once the skins are
 * stored and announced.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>
/// Start-up step: loads the building catalogue into the building model and its slot lists, then the skin catalogue;
/// a skin catalogue not found lets the start-up go on.
/// </summary>
public class LoadBuildingsCommand : LoginStepCommand
{
    [Inject]
    public IBuildingService buildingService { get; set; } = null!;

    [Inject]
    public IBuildingModel buildingModel { get; set; } = null!;

    [Inject]
    public IBuildingSkinModel buildingSkinModel { get; set; } = null!;

    [Inject]
    public BuildingSkinsUpdatedSignal buildingSkinsUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        buildingService.LoadBuildings(OnLoaded, OnError);
    }

    private void OnLoaded(List<BuildingVO> buildings)
    {
        buildingModel.Add(buildings);
        // Asked for only after the levels are stored, so a missing skin catalogue does not cost
        // the buildings. No Release stands here because the step is still waiting for this second
        // reply.
        buildingService.LoadBuildingSkins(OnSkinsLoaded, DontFailOnNotFoundError);
    }

    private void OnSkinsLoaded(List<BuildingSkinVO> skins)
    {
        buildingSkinModel.Add(skins);
        buildingSkinsUpdatedSignal.Dispatch(skins);
        Release();
    }

    /// <summary>
    /// Handles the first request only. Without the levels the step fails and the skins are not
    /// requested.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load buildings:");
        Fail();
    }
}
