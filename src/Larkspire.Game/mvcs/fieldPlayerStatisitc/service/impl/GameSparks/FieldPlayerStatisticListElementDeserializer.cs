/*
 * Turns one backend row into a statistics list entry. It reads the three ids first, rejects the
 * row if one is missing, then looks up the club, league and name records in their models and
 * copies the figures. It loads nothing itself: the entry may point to records without a time
 * stamp, and LoadFieldPlayerStatisticsByCurrentLeagueCommand later uses that to decide which clubs
 * and names to request.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>
/// Reads one player's sums. The club, league and name are the models' records, left empty when not held, so the
/// screen sees what it still has to load. A row without one of its three ids reads as nothing and is logged.
/// </summary>
public class FieldPlayerStatisticListElementDeserializer : BaseDeserializer, IDeserializer<BackendData, FieldPlayerStatisticListEntryVO>
{
    /// <summary>
    /// The models are only looked up here; this class adds no record to them.
    /// </summary>
    private readonly ILeagueModel leagueModel;
    private readonly IClubModel clubModel;
    private readonly IFieldPlayerNameModel fieldPlayerNameModel;

    public FieldPlayerStatisticListElementDeserializer(ILeagueModel leagueModel, IClubModel clubModel, IFieldPlayerNameModel fieldPlayerNameModel)
    {
        this.leagueModel = leagueModel;
        this.clubModel = clubModel;
        this.fieldPlayerNameModel = fieldPlayerNameModel;
    }

    public FieldPlayerStatisticListEntryVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var clubId = objectIdSerializer.Deserialize(data.GetData("clubId"));
        var leagueId = objectIdSerializer.Deserialize(data.GetData("leagueId"));
        var fieldPlayerId = objectIdSerializer.Deserialize(data.GetData("fieldPlayerId"));
        // The ids are checked before any lookup, so the models are not asked for a null id. A bad
        // row gives null instead of an exception, so it does not by itself turn the whole reply
        // into an error.
        if (clubId is null || leagueId is null || fieldPlayerId is null)
        {
            GameLog.Warning("Skipped a field player statistic without \"clubId\", \"leagueId\" or \"fieldPlayerId\"");
            return null;
        }

        // The entry holds the records the models hand out rather than ids, so a name or club
        // filled in later in the same record shows up in the row without rebuilding it.
        var row = new FieldPlayerStatisticListEntryVO
        {
            club = clubModel.GetById(clubId),
            league = leagueModel.GetById(leagueId),
            name = fieldPlayerNameModel.GetById(fieldPlayerId),
        };
        // Each key is spelled like the field it fills, and the getter must match the field's type:
        // long for market values, float for ratings, strengths and injury time, int for the
        // counts. A new figure needs a field in the entry and a line here.
        DeserializeValue(data.GetLong("marketValueFirst"), ref row.marketValueFirst);
        DeserializeValue(data.GetLong("marketValueLast"), ref row.marketValueLast);
        DeserializeValue(data.GetInt("matchSum"), ref row.matchSum);
        DeserializeValue(data.GetInt("participationSum"), ref row.participationSum);
        DeserializeValue(data.GetInt("moraleSum"), ref row.moraleSum);
        DeserializeValue(data.GetFloat("ratingSum"), ref row.ratingSum);
        DeserializeValue(data.GetInt("goalsSum"), ref row.goalsSum);
        DeserializeValue(data.GetInt("assistsSum"), ref row.assistsSum);
        DeserializeValue(data.GetFloat("injuryDurationSum"), ref row.injuryDurationSum);
        DeserializeValue(data.GetInt("redCardSum"), ref row.redCardSum);
        DeserializeValue(data.GetInt("goalFreeMatchSum"), ref row.goalFreeMatchSum);
        DeserializeValue(data.GetInt("wasInjuredSum"), ref row.wasInjuredSum);
        DeserializeValue(data.GetInt("wasSuspendedSum"), ref row.wasSuspendedSum);
        DeserializeValue(data.GetLong("marketValueSum"), ref row.marketValueSum);
        DeserializeValue(data.GetFloat("strengthSum"), ref row.strengthSum);
        DeserializeValue(data.GetFloat("strengthFirst"), ref row.strengthFirst);
        DeserializeValue(data.GetFloat("strengthLast"), ref row.strengthLast);
        return row;
    }

    public BackendData? Serialize(FieldPlayerStatisticListEntryVO? obj) => throw new NotImplementedException();
}
