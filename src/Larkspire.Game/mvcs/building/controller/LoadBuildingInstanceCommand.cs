/*
 * Asks the service for the current state of one instance, stores the reply in the instance model
 * and dispatches the updated signal. The finished signal follows only if the reply shows that a
 * running upgrade has ended.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>Reloads one instance at the end of its upgrade and reports the finish when it ran before and runs no more.</summary>
public class LoadBuildingInstanceCommand : Command
{
    [Inject]
    public BuildingInstanceVO buildingInstanceVO { get; set; } = null!;

    [Inject]
    public IBuildingService buildingService { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public BuildingInstanceFinishedSignal buildingInstanceFinishedSignal { get; set; } = null!;

    public override void Execute()
    {
        // Read before the request, so the comparison keeps the earlier state even if loading
        // changes this same object.
        var wasRunning = buildingInstanceVO.isRunning;
        Retain();
        buildingService.LoadBuildingInstance(buildingInstanceVO, loaded =>
        {
            buildingInstanceModel.Add(loaded);
            buildingInstanceUpdatedSignal.Dispatch(loaded);
            // Running before and not now means finished. An upgrade still running in the reply
            // gives the update alone, as does an instance that was not running at the start.
            if (wasRunning && !loaded.isRunning)
            {
                buildingInstanceFinishedSignal.Dispatch(loaded);
            }

            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, "Cannot load building instance");
            Fail();
        });
    }
}
