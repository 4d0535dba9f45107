using com.quorvane.larkspire.mvcs.building.model.vo;

namespace com.quorvane.larkspire.mvcs.building.service.api;

/// <summary>The building feature's door to the backend: catalogues, the club's instances and the upgrade events.</summary>
public interface IBuildingService
{
    void LoadBuildings(Action<List<BuildingVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Served from the data cache while a running upgrade has not ended and no write was sent.</summary>
    void LoadBuildingInstances(Action<List<BuildingInstanceVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadBuildingInstance(BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void UpgradeBuildingInstance(BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void CreateBuildingInstance(BuildingVO building, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void BuyBuildingUpgradeInstant(BuildingInstanceVO instance, long acceptedPrice, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadBuildingSkins(Action<List<BuildingSkinVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void SetBuildingSkin(BuildingInstanceVO instance, string skinId, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
