/*
 * Declares the manager action calls, which return nothing themselves and report their result or an
 * error dictionary through callbacks.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.api;

/// <summary>The manager actions on the backend: their costs, a season's applied actions and applying one.</summary>
public interface IManagerActionService
{
    void LoadManagerActionProperties(Action<ManagerActionPropertyVO[]> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadManagerActionsBySeason(SeasonVO season, Action<List<ManagerActionVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// The target is whatever object the action is aimed at, identified by its id. The callback can
    /// receive null, so check before use.
    /// </summary>
    void ApplyManagerAction(ManagerActionType type, BaseVO target, SeasonVO season, Action<ManagerActionVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
