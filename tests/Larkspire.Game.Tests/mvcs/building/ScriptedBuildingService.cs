using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;

namespace Larkspire.Game.Tests.mvcs.building;

/// <summary>A building service that notes each call and answers at once: with the instance it is given, or with the errors set.</summary>
internal sealed class ScriptedBuildingService : IBuildingService
{
    public List<string> Calls { get; } = [];

    /// <summary>The next call's errors; none: it succeeds.</summary>
    public IReadOnlyDictionary<string, object?>? Errors { get; set; }

    /// <summary>What a successful call returns for the instance it was given; by default the instance itself.</summary>
    public Func<BuildingInstanceVO, BuildingInstanceVO> Answer { get; set; } = instance => instance;

    public List<BuildingInstanceVO> Loaded { get; } = [];

    public void LoadBuildings(Action<List<BuildingVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Calls.Add("LoadBuildings");

    public void LoadBuildingInstances(Action<List<BuildingInstanceVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add("LoadBuildingInstances");
        successCallback(Loaded);
    }

    public void LoadBuildingInstance(BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => Reply("LoadBuildingInstance", instance, successCallback, errorCallback);

    public void UpgradeBuildingInstance(BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => Reply("UpgradeBuildingInstance", instance, successCallback, errorCallback);

    public void CreateBuildingInstance(BuildingVO building, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Reply("CreateBuildingInstance", new BuildingInstanceVO { id = "created", building = building }, successCallback, errorCallback);

    public void BuyBuildingUpgradeInstant(BuildingInstanceVO instance, long acceptedPrice, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Reply("BuyBuildingUpgradeInstant:" + acceptedPrice, instance, successCallback, errorCallback);

    public void LoadBuildingSkins(Action<List<BuildingSkinVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        Calls.Add("LoadBuildingSkins");

    public void SetBuildingSkin(BuildingInstanceVO instance, string skinId, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => Reply("SetBuildingSkin:" + skinId, instance, successCallback, errorCallback);

    private void Reply(string call, BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add(call);
        if (Errors is { } errors)
        {
            errorCallback(errors);
            return;
        }

        successCallback(Answer(instance));
    }
}
