/*
 * Updates the tournament model's record with what a backend record carries. Deserialize finds the
 * record by "_id", stamps it, links its season and hands "clubs" to ReadClubs, which resolves each
 * club through the club model and sorts it into its group. Without a tournament record, the read
 * logs an error and returns null before anything is changed. Bad club entries cost only themselves
 * or their group, never the whole tournament.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a tournament into the one record of its id. "clubs" rebuilds the participants and every group from
/// scratch; a record without it keeps both.
/// </summary>
public class TournamentDeserializer : BaseDeserializer, IDeserializer<BackendData, TournamentVO>
{
    public const string NO_ID_ERROR = "Tournament record without an id is skipped";
    /// <summary>
    /// The range is spelled out in this text while the check uses TournamentVO.GROUP_SLOTS, so the
    /// two must change together. {0} takes the rejected number.
    /// </summary>
    public const string GROUP_ERROR = "Tournament club entry names a group outside 0 to 7: {0}";

    private readonly ITournamentModel tournamentModel;
    private readonly IClubModel clubModel;
    private readonly ISeasonModel seasonModel;

    public TournamentDeserializer(ITournamentModel tournamentModel, IClubModel clubModel, ISeasonModel seasonModel)
    {
        ArgumentNullException.ThrowIfNull(tournamentModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(seasonModel);
        this.tournamentModel = tournamentModel;
        this.clubModel = clubModel;
        this.seasonModel = seasonModel;
    }

    public TournamentVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // The lookup comes first because all later steps write straight into the record it
        // returns, which other holders may share.
        if (tournamentModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } tournament)
        {
            GameLog.Error(NO_ID_ERROR);
            return null;
        }

        tournament.updateTimeStamp = GameTimer.Now;
        // Set on each read without a key check, unlike "clubs", so the season always follows what
        // the model gives for this record's "seasonId".
        tournament.season = seasonModel.GetById(objectIdSerializer.Deserialize(data.GetData("seasonId")));
        // An empty "clubs" list still goes to ReadClubs and removes all participants and groups;
        // only an absent list leaves them alone.
        if (data.GetDataList("clubs") is { } entries)
        {
            ReadClubs(entries, tournament);
        }

        DeserializeValue(data.GetInt("humanClubs"), ref tournament.humanClubs);
        DeserializeValue(data.GetInt("npcClubs"), ref tournament.npcClubs);
        DeserializeValue(data.GetBoolean("isFinished"), ref tournament.isFinished);
        DeserializeValue(data.GetBoolean("isStarted"), ref tournament.isStarted);
        DeserializeValue(data.GetLong("startTime"), ref tournament.startTime);
        DeserializeValue(data.GetInt("expectedMatches"), ref tournament.expectedMatches);
        if (data.ContainsKey("type"))
        {
            DeserializeEnum(data, "type", ref tournament.type, true);
        }

        return tournament;
    }

    public BackendData? Serialize(TournamentVO? obj) => throw new NotImplementedException();

    // An entry naming a group outside the eight slots still takes part, in no group.
    private void ReadClubs(IEnumerable<BackendData> entries, TournamentVO tournament)
    {
        tournament.clubs ??= [];
        tournament.clubs.Clear();
        // The club list is emptied in place, but the groups get a new array, so code that holds
        // the old array does not see the new groups. A slot stays null until a club is put in it.
        tournament.groups = new TournamentGroupVO?[TournamentVO.GROUP_SLOTS];
        foreach (var entry in entries)
        {
            // An entry that is null, or whose id gives no ClubVO, is left out of both participants
            // and groups.
            if (entry is null || clubModel.GetById(objectIdSerializer.Deserialize(entry.GetData("id"))) is not ClubVO club)
            {
                continue;
            }

            // The club is added before its group is checked, so a missing or bad group number
            // cannot cost it its place in the tournament.
            tournament.clubs.Add(club);
            if (entry.GetInt("group") is not { } number)
            {
                continue;
            }

            if (number is < 0 or >= TournamentVO.GROUP_SLOTS)
            {
                GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, GROUP_ERROR, number));
                continue;
            }

            // A group is made when its first club arrives: entries with groups 2, 2 and 5 make two
            // groups, in slots 2 and 5, the first with two clubs.
            var group = tournament.groups[number] ??= new TournamentGroupVO { index = number };
            group.clubs.Add(club);
        }
    }
}
