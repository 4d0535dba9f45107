/*
 * Loads action costs through a property request, and lists or applies a season's actions through
 * event requests. Replies are turned into value objects by the inherited deserializer and handed
 * to the caller's callbacks. Seasons and targets are sent by id alone, in the form Oid builds.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks;

/// <summary>The backend side of manager actions; the costs come from the cached property "ManagerActions".</summary>
public class GameSparksManagerActionService : GameSparksBaseService, IManagerActionService
{
    public const string PROPERTY = "ManagerActions";

    public void LoadManagerActionProperties(Action<ManagerActionPropertyVO[]> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Checked up front so that a missing callback fails at the call, not later when the reply
        // arrives.
        ArgumentNullException.ThrowIfNull(callback);
        // The costs sit in the property's "actions" list. A null result from the reader becomes an
        // empty array, so the callback needs no null check.
        LoadProperty(PROPERTY,
            response => ReadThen(() => deserializer.Deserialize<List<BackendData>, ManagerActionPropertyVO[]>(response.Property?.GetDataList("actions")) ?? [],
                callback, errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadManagerActionsBySeason(SeasonVO season, Action<List<ManagerActionVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(season);
        SendAndRead(new LogEventRequest_getManagerActions().Set_seasonId(Oid(season.id)),
            response => deserializer.DeserializeList<BackendData, ManagerActionVO>(response.ScriptData?.GetDataList("managerActions")),
            callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void ApplyManagerAction(ManagerActionType type, BaseVO target, SeasonVO season, Action<ManagerActionVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(season);
        // The action type travels as its member name, for example "markMatchAsImportant", so
        // renaming a member changes what the backend receives.
        var request = new LogEventRequest_applyManagerAction()
            .Set_seasonId(Oid(season.id))
            .Set_managerActionType(type.ToString())
            .Set_targetId(Oid(target.id));
        SendAndRead(request, response => deserializer.Deserialize<BackendData, ManagerActionVO>(response.ScriptData?.GetData("managerAction")),
            callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Wraps an id as an object with the single key "$oid". A null id stays null instead of
    /// becoming a wrapper around nothing.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
