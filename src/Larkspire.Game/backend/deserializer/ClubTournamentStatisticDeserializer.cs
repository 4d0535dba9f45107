/*
 * Copies a club's cup result onto the object the statistic model returns for the record's id.
 * Season, club and tournament are looked up by id in their models and reassigned on each read,
 * while phase and type are touched just when the record carries them. A record for which the
 * statistic model gives no object is logged and skipped.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads a club's cup result of a season into the one record of its id.</summary>
public class ClubTournamentStatisticDeserializer : BaseDeserializer, IDeserializer<BackendData, ClubTournamentStatisticVO>
{
    /// <summary>
    /// Logged when the statistic model returns nothing for the record's id.
    /// </summary>
    public const string NO_ID_ERROR = "Club tournament result without an id is skipped";

    private readonly IClubTournamentStatisticModel statisticModel;
    private readonly IClubModel clubModel;
    private readonly ISeasonModel seasonModel;
    private readonly ITournamentModel tournamentModel;

    public ClubTournamentStatisticDeserializer(IClubTournamentStatisticModel statisticModel, IClubModel clubModel, ISeasonModel seasonModel,
        ITournamentModel tournamentModel)
    {
        ArgumentNullException.ThrowIfNull(statisticModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(seasonModel);
        ArgumentNullException.ThrowIfNull(tournamentModel);
        this.statisticModel = statisticModel;
        this.clubModel = clubModel;
        this.seasonModel = seasonModel;
        this.tournamentModel = tournamentModel;
    }

    public ClubTournamentStatisticVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Tested before any write, so a skipped record changes nothing. Null data returns earlier
        // and is not logged; a list reader that keeps empty entries will hold a null for either.
        if (statisticModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } result)
        {
            GameLog.Error(NO_ID_ERROR);
            return null;
        }

        result.updateTimeStamp = GameTimer.Now;
        // A lookup that finds nothing clears the former reference; the same goes for club and
        // tournament.
        result.season = seasonModel.GetById(objectIdSerializer.Deserialize(data.GetData("seasonId")));
        result.club = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubId")));
        result.tournament = tournamentModel.GetById(objectIdSerializer.Deserialize(data.GetData("tournamentId")));
        // The key is checked first so that a record without a phase keeps the phase already held
        // and does not reach the enum reader.
        if (data.ContainsKey("phase"))
        {
            DeserializeEnum(data, "phase", ref result.phase, true);
        }

        // Same guard as for the phase: an absent type leaves the former one standing.
        if (data.ContainsKey("tournamentType"))
        {
            DeserializeEnum(data, "tournamentType", ref result.tournamentType, true);
        }

        DeserializeValue(data.GetInt("rank"), ref result.rank);
        DeserializeValue(data.GetLong("startTime"), ref result.startTime);
        DeserializeValue(data.GetBoolean("isFinished"), ref result.isFinished);
        return result;
    }

    public BackendData? Serialize(ClubTournamentStatisticVO? obj) => throw new NotImplementedException();
}
