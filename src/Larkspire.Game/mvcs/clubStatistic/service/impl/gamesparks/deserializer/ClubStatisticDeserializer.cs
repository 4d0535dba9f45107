/*
 * Turns one backend element into the row that clubStatisticModel holds for its club and league,
 * creating the row if there is none. The element supplies the plain values, while matchModel
 * supplies played matches and points, so those two depend on the matches held at the time of
 * reading.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.clubStatistic.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads one statistics element into the model's row of its club and league; played matches and points are
/// counted from the matches held. An element without either id reads as nothing and is logged.
/// </summary>
public class ClubStatisticDeserializer : BaseDeserializer, IDeserializer<BackendData, ClubStatisticVO>
{
    private readonly IClubStatisticModel clubStatisticModel;
    private readonly IClubModel clubModel;
    private readonly ILeagueModel leagueModel;
    private readonly IMatchModel matchModel;

    public ClubStatisticDeserializer(IClubStatisticModel clubStatisticModel, IClubModel clubModel, ILeagueModel leagueModel, IMatchModel matchModel)
    {
        this.clubStatisticModel = clubStatisticModel;
        this.clubModel = clubModel;
        this.leagueModel = leagueModel;
        this.matchModel = matchModel;
    }

    public ClubStatisticVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var clubId = objectIdSerializer.Deserialize(data.GetData("clubId"));
        var leagueId = objectIdSerializer.Deserialize(data.GetData("leagueId"));
        // Both ids are needed to find the row, and GetByClubIdAndLeagueId throws on a null one, so
        // this check has to come first.
        if (clubId is null || leagueId is null)
        {
            GameLog.Warning("Skipped a club statistic without \"clubId\" or \"leagueId\"");
            return null;
        }

        // An already held row is filled in place, so lists that contain it see the new values.
        var row = clubStatisticModel.GetByClubIdAndLeagueId(clubId, leagueId);
        // Points the row at the records the models give for these ids now; the row's derived id
        // rests on both.
        row.club = clubModel.GetById(clubId);
        row.league = leagueModel.GetById(leagueId);
        // Marks the row as fresh for ClubStatisticListMediator.NeedsUpdate, until it ages or
        // InvalidateCacheByClubId clears the stamp.
        row.updateTimeStamp = GameTimer.Now;
        // The values are passed by ref, which works because ClubStatisticVO declares them as
        // fields; C# does not allow it for ordinary properties.
        DeserializeValue(data.GetInt("squadsize"), ref row.squadsize);
        DeserializeValue(data.GetFloat("averageT22"), ref row.averageT22);
        DeserializeValue(data.GetLong("clubvalue"), ref row.clubvalue);
        DeserializeValue(data.GetLong("transferBalance"), ref row.transferBalance);
        DeserializeValue(data.GetInt("globalRank"), ref row.globalRank);
        DeserializeValue(data.GetInt("leagueRank"), ref row.leagueRank);
        DeserializeValue(data.GetLong("seasonDuration"), ref row.seasonDuration);
        // Counts home and away matches alike, but only finished ones of this league; with none
        // held the count is 0.
        row.playedMatches = matchModel.CountMatchesByFilter(match => match.isFinished && leagueId.Equals(match.leagueId)
            && (clubId.Equals(match.clubHome?.id) || clubId.Equals(match.clubGuest?.id)));
        row.leaguePoints = matchModel.GetPointsByClubIdAndLeagueId(clubId, leagueId);
        return row;
    }

    /// <summary>
    /// Rows are only read from the backend here, so writing one throws.
    /// </summary>
    public BackendData? Serialize(ClubStatisticVO? obj) => throw new NotImplementedException();
}
