/*
 * Requests the skins, stores them and then announces them, with Retain holding the login step
 * until the reply.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>Start-up step of the offline session: loads the skin catalogue; a catalogue not found lets the start-up go on.</summary>
public class LoadBuildingSkinsCommand : LoginStepCommand
{
    [Inject]
    public IBuildingService buildingService { get; set; } = null!;

    [Inject]
    public IBuildingSkinModel buildingSkinModel { get; set; } = null!;

    [Inject]
    public BuildingSkinsUpdatedSignal buildingSkinsUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        // Errors go to a handler inherited from the login step. OnLoaded does not run then, so the
        // skin model stays as it was and no signal is sent.
        buildingService.LoadBuildingSkins(OnLoaded, DontFailOnNotFoundError);
    }

    private void OnLoaded(List<BuildingSkinVO> skins)
    {
        // The model is filled before the dispatch, so listeners that look skins up by id find the
        // new ones.
        buildingSkinModel.Add(skins);
        buildingSkinsUpdatedSignal.Dispatch(skins);
        Release();
    }
}
