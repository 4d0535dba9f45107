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

    /// <summary>The building catalogue answered at once; none: the load stays unanswered.</summary>
    public List<BuildingVO>? Catalogue { get; set; }

    /// <summary>The skin catalogue answered at once; none: the load stays unanswered unless <see cref="SkinErrors"/> are set.</summary>
    public List<BuildingSkinVO>? SkinCatalogue { get; set; }

    public IReadOnlyDictionary<string, object?>? SkinErrors { get; set; }

    public void LoadBuildings(Action<List<BuildingVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add("LoadBuildings");
        if (Catalogue is not null)
        {
            successCallback(Catalogue);
        }
    }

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

    public void LoadBuildingSkins(Action<List<BuildingSkinVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        Calls.Add("LoadBuildingSkins");
        if (SkinErrors is not null)
        {
            errorCallback?.Invoke(SkinErrors);
        }
        else if (SkinCatalogue is not null)
        {
            successCallback(SkinCatalogue);
        }
    }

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
