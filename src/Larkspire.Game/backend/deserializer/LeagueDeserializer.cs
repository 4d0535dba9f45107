using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a league into the one record of its id in the league model. The season and the previous step always
/// follow the data; the clubs are replaced only when "clubIds" is sent, so a partial league keeps its clubs.
/// </summary>
public class LeagueDeserializer : BaseDeserializer, IDeserializer<BackendData, LeagueVO>
{
    private readonly ILeagueModel leagueModel;
    private readonly IClubModel clubModel;
    private readonly IModel<SeasonVO> seasonModel;

    public LeagueDeserializer(ILeagueModel leagueModel, IClubModel clubModel, IModel<SeasonVO> seasonModel,
        IDeserializer<IEnumerable<BackendData>, List<LeagueStatisticsVO>> statisitcDeserializer)
    {
        ArgumentNullException.ThrowIfNull(leagueModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(seasonModel);
        ArgumentNullException.ThrowIfNull(statisitcDeserializer);
        this.leagueModel = leagueModel;
        this.clubModel = clubModel;
        this.seasonModel = seasonModel;
        StatisticDeserializer = statisitcDeserializer;
    }

    /// <summary>The reader of table rows; no league record carries a table, so it is held, not used.</summary>
    public IDeserializer<IEnumerable<BackendData>, List<LeagueStatisticsVO>> StatisticDeserializer { get; }

    /// <summary>None for no data, and for a league without an id: it names no record to fill.</summary>
    public LeagueVO? Deserialize(BackendData? data)
    {
        if (data is null || leagueModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } league)
        {
            return null;
        }

        league.updateTimeStamp = GameTimer.Now;
        league.season = seasonModel.GetById(objectIdSerializer.Deserialize(data.GetData("seasonId")));
        DeserializeValue(data.GetBoolean("isFinished"), ref league.isFinished);
        DeserializeValue(data.GetBoolean("isStarted"), ref league.isStarted);
        DeserializeValue(data.GetInt("matchCount"), ref league.matchCount);
        DeserializeValue(data.GetLong("budget"), ref league.budget);
        DeserializeValue(data.GetLong("startTime"), ref league.startTime);
        DeserializeValue(data.GetInt("step"), ref league.step);
        DeserializeValue(data.GetInt("promotions"), ref league.promotions);
        DeserializeValue(data.GetInt("relegations"), ref league.relegations);
        DeserializeValue(data.GetFloat("avgLeagueStrength"), ref league.avgLeagueStrength);
        DeserializeValue(data.GetFloat("rankingPointsBonus"), ref league.rankingPointsBonus);
        DeserializeValue(data.GetString("bonusTierName"), ref league.bonusTierName);
        league.previousStep = data.GetInt("previousStep");
        if (data.GetDataList("clubIds") is { } clubIds)
        {
            league.clubs ??= [];
            league.clubs.Clear();
            league.clubs.AddRange(clubIds.Select(id => clubModel.GetById(objectIdSerializer.Deserialize(id))).OfType<ClubVO>());
        }

        return league;
    }

    public BackendData? Serialize(LeagueVO? obj) => throw new NotImplementedException();
}
