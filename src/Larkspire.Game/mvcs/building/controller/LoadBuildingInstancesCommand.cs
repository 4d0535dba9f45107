/*
 * Loads all instances in one request and holds the login step with Retain until the reply is
 * handled. OnLoaded first stores the whole list, then attaches and announces the instances one by
 * one. Attaching relies on the slot levels that LoadBuildingsCommand adds to the same building
 * model.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>
/// Start-up and reconnect step: loads the club's buildings, attaches each to its slot and passes each through the
/// update signal, so running upgrades get their end timer.
/// </summary>
public class LoadBuildingInstancesCommand : LoginStepCommand
{
    [Inject]
    public IBuildingService buildingService { get; set; } = null!;

    [Inject]
    public IBuildingModel buildingModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        buildingService.LoadBuildingInstances(OnLoaded, OnError);
    }

    private void OnLoaded(List<BuildingInstanceVO> instances)
    {
        // Stored as a whole before the loop, so a listener to the first dispatch can already find
        // the other instances in the model.
        buildingInstanceModel.Add(instances);
        foreach (var instance in instances)
        {
            // Attached before its own dispatch, so views refreshed by the signal see the instance
            // on its slot. An empty list skips the loop and still releases the step.
            buildingModel.AddInstance(instance);
            buildingInstanceUpdatedSignal.Dispatch(instance);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load building instances:");
        Fail();
    }
}
