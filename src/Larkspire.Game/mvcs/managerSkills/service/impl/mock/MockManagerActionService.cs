using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.mock;

/// <summary>
/// The offline manager action service: no action is priced or applied yet, and an applied one is answered as done
/// at once, so a screen that applies one can be driven without a backend.
/// </summary>
public class MockManagerActionService : IManagerActionService
{
    public void LoadManagerActionProperties(Action<ManagerActionPropertyVO[]> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        callback([]);

    public void LoadManagerActionsBySeason(SeasonVO season, Action<List<ManagerActionVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        callback([]);

    public void ApplyManagerAction(ManagerActionType type, BaseVO target, SeasonVO season, Action<ManagerActionVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        callback(new ManagerActionVO { id = ObjectId.Random(), type = type, seasonId = season.id });
}
