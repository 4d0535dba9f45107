using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads one league table row into a new record; the table itself is computed on the device.</summary>
public class LeagueStatisticDeserializer : BaseDeserializer, IDeserializer<BackendData, LeagueStatisticsVO>
{
    private readonly IClubModel clubModel;

    public LeagueStatisticDeserializer(IClubModel clubModel)
    {
        ArgumentNullException.ThrowIfNull(clubModel);
        this.clubModel = clubModel;
    }

    public LeagueStatisticsVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var row = new LeagueStatisticsVO
        {
            club = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubId"))),
        };
        DeserializeValue(data.GetInt("draws"), ref row.draws);
        DeserializeValue(data.GetInt("wins"), ref row.wins);
        DeserializeValue(data.GetInt("loses"), ref row.loses);
        DeserializeValue(data.GetInt("goalsShot"), ref row.goalsShot);
        DeserializeValue(data.GetInt("goalsReceived"), ref row.goalsReceived);
        DeserializeValue(data.GetInt("goalDiff"), ref row.goalDiff);
        DeserializeValue(data.GetInt("points"), ref row.points);
        DeserializeValue(data.GetInt("rank"), ref row.rank);
        DeserializeValue(data.GetInt("rankBefore"), ref row.rankBefore);
        DeserializeValue(data.GetInt("initialClubValue"), ref row.initialClubValue);
        DeserializeValue(data.GetInt("initialTeamValue"), ref row.initialTeamValue);
        // The backend sends the average strength as a whole number.
        if (data.GetInt("initialAvarageFieldPlayerStrength") is { } strength)
        {
            row.initialAvarageFieldPlayerStrength = strength;
        }

        DeserializeValue(data.GetInt("initialFieldPlayerCount"), ref row.initialFieldPlayerCount);
        return row;
    }

    public BackendData? Serialize(LeagueStatisticsVO? obj) => throw new NotImplementedException();
}
