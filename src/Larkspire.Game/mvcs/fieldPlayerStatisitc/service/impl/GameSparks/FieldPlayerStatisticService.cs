/*
 * Requests a league's player statistics from the backend and hands them on as list entries. The
 * request carries the league id, the ids of its managed clubs, the sort order and the row limit.
 * It goes through LoadCachedRequest, whose response handler reads the rows, calls the caller back
 * and returns how long the reply may be kept.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>
/// The players' sums of a league's clubs run by managers. Each league, club list, sort and limit is kept apart for
/// four hours; an error is never kept.
/// </summary>
public class FieldPlayerStatisticService : GameSparksBaseService, IFieldPlayerStatisticService
{
    public const string REPLY_KEY = "statistics";
    public const long CACHE_DURATION = 4 * ONE_HOUR;

    public void LoadFieldPlayerStatisticsByLeague(LeagueVO league, SortingVO sorting, int limit,
        Action<List<FieldPlayerStatisticListEntryVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(sorting);
        ArgumentNullException.ThrowIfNull(successCallback);
        // Null clubs, NPC clubs and clubs without an id are left out; a league without a club list
        // sends an empty one.
        var clubIds = (league.clubs ?? [])
            .Where(club => club is { isNpc: false, id: not null })
            .Select(club => (BackendData?)deserializer.Serialize<ObjectId, BackendData>(club.id));
        // The sort is a single pair of field name and the numeric value of the order, such as
        // strengthLast with SortOrder.DESC.
        var request = new LogEventRequest_getFieldPlayerStatisticsByLeagueId()
            .Set_leagueId(deserializer.Serialize<ObjectId, BackendData>(league.id))
            .Set_listWrapper(new RequestData().AddObjectList("clubIds", clubIds))
            .Set_sort(new RequestData().AddNumber(sorting.Field, (int)sorting.Order))
            .Set_limit(limit);
        LoadCachedRequest(request, LogEventResponseProvider, response =>
        {
            List<FieldPlayerStatisticListEntryVO> rows;
            // Only the reading is guarded. The success callback runs after the try block, so an
            // exception from the caller's own code is not reported as a reading error.
            try
            {
                rows = deserializer.DeserializeList<BackendData, FieldPlayerStatisticListEntryVO>(response.ScriptData?.GetDataList(REPLY_KEY));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                errorCallback?.Invoke(DeserializeError(e.Message));
                // An end time of 0 keeps the unreadable reply out of the cache.
                return 0;
            }

            successCallback(rows);
            return GameTimer.Now + CACHE_DURATION;
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }
}
