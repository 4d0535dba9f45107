/*
 * Asks the backend for the statistics of one league's clubs and turns the reply into rows.
 * SendAndRead sends the request and gets a reader for the reply, the two callbacks and the default
 * retry count.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.clubStatistic.service.impl.gamesparks;

public class GameSparksClubStatisticService : GameSparksBaseService, IClubStatisticService
{
    public const string REPLY_KEY = "statistics";

    /// <summary>Elements that cannot be read are dropped by the reader; the rest of the reply is kept.</summary>
    public void GetClubStatisticsByLeague(LeagueVO league, Action<List<ClubStatisticVO>> success, Action<IReadOnlyDictionary<string, object?>>? failure)
    {
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(success);
        // Only the league's id goes into the request, in its serialized form.
        var request = new LogEventRequest_getClubStatisticsByLeagueId()
            .Set_leagueId(deserializer.Serialize<ObjectId, BackendData>(league.id));
        // A reply without script data reaches the list reader as null instead of throwing here.
        SendAndRead(request,
            response => deserializer.DeserializeList<BackendData, ClubStatisticVO>(response.ScriptData?.GetDataList(REPLY_KEY)),
            success, failure, DEFAULT_RETRY_COUNT);
    }
}
