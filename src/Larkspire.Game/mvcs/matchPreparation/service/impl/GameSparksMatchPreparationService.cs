/*
 * Asks the backend for the analyst's values of one match, wrapping the id in an object under $oid,
 * and passes the AnalystValues part of the reply to the inherited deserializer. The record goes to
 * the callback once SendAndRead has read it.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.service.api;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.matchPreparation.service.impl;

/// <summary>The analyst's values from the backend; a reply that cannot be read reaches the error callback.</summary>
public class GameSparksMatchPreparationService : GameSparksBaseService, IMatchPreparationService
{
    public const string ANALYST_VALUES = "AnalystValues";

    public void LoadMatchPreparationByMatch(ObjectId matchId, Action<MatchPreparationVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(matchId);
        ArgumentNullException.ThrowIfNull(callback);
        var request = new LogEventRequest_getAnalystValues().Set_nextMatchId(new RequestData().AddString("$oid", matchId.ToString()));
        // A reply without that part deserializes to null, which is turned into an exception
        // because the callback is typed for a record.
        SendAndRead(request, response => deserializer.Deserialize<BackendData, MatchPreparationVO>(response.ScriptData?.GetData(ANALYST_VALUES))
            ?? throw new InvalidDataException("The reply holds no analyst values"), callback, errorCallback, DEFAULT_RETRY_COUNT);
    }
}
