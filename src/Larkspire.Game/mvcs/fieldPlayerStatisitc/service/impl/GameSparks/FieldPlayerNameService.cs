/*
 * Fetches player names from the backend and, having no fallback, ends the chain of name sources.
 * The ids are serialized into one request together with the wanted fields, and the reply's list is
 * turned into name records for the callback. Unlike the local sources, it leaves the caller's id
 * list as it is.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>The last source: asks the backend for the three name fields of the remaining ids.</summary>
public class FieldPlayerNameService : GameSparksBaseService, IFieldPlayerNameService
{
    public const string REPLY_KEY = "fieldPlayerFields";

    public static readonly IReadOnlyList<string> FIELDS = ["firstName", "lastName", "bestPosition"];

    public void LoadFieldPlayerNames(List<ObjectId> fieldPlayerIds, Action<IList<FieldPlayerNameVO>> callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayerIds);
        ArgumentNullException.ThrowIfNull(callback);
        // When earlier sources have answered all ids, the callback still has to run, so it gets an
        // empty list and no request is sent.
        if (fieldPlayerIds.Count == 0)
        {
            callback([]);
            return;
        }

        var ids = fieldPlayerIds.Select(id => (BackendData?)deserializer.Serialize<ObjectId, BackendData>(id));
        var fields = new RequestData();
        // Wanted fields are sent as keys with the value 1, for example firstName = 1.
        foreach (var field in FIELDS)
        {
            fields.AddNumber(field, 1);
        }

        var request = new LogEventRequest_loadFieldPlayerFieldsByIds()
            .Set_listWrapper(new RequestData().AddObjectList("fieldPlayerIds", ids))
            .Set_fields(fields);
        SendAndRead(request,
            response => (IList<FieldPlayerNameVO>)deserializer.DeserializeList<BackendData, FieldPlayerNameVO>(response.ScriptData?.GetDataList(REPLY_KEY)),
            callback, errorCallback, DEFAULT_RETRY_COUNT);
    }
}
