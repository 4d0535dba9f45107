/*
 * Assembles a match snapshot out of smaller reads. Deserialize finds the match and its snapshot
 * record, DeserializeClubData builds each side with the injected deserializers, and
 * DeserializeSubstitutions then links substitutions to players of those sides. The order matters:
 * a side's players must exist before its lineup, and both lineups before the substitutions.
 * Missing essentials such as the match id, a side or its player list throw InvalidDataException,
 * while optional values fall back.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a match snapshot, the whole input of one calculation, into the match model's snapshot of that match.
/// Both sides are read fresh each time; their lineups pick players from the side's own list, never from the
/// field player model, so a snapshot stays as the backend froze it.
/// </summary>
public class MatchDetailDeserializer : BaseDeserializer, IDeserializer<BackendData, MatchSnapshotVO>
{
    /// <summary>
    /// Used only when the data has no "liveBoost" key and the club is the model's own or is flagged
    /// with "onlineBoost".
    /// </summary>
    private const float OnlineLiveBoost = 0.1f;

    private readonly IMatchModel matchModel;
    private readonly IDeserializer<BackendData, TacticSettingsInstanceVO> tacticSettingsDeserializer;
    private readonly IDeserializer<BackendData, ClubPreparationInstanceVO> clubPreparationDeserializer;
    private readonly IDeserializer<BackendData, SquadDynamicVO> squadDynamicDeserializer;
    private readonly IClubModel clubModel;
    private readonly IDeserializer<BackendData, FieldPlayerVO> fieldPlayerDeserializer;
    /// <summary>
    /// Created by the constructor and not injected, because it must be set up for snapshots only.
    /// </summary>
    private readonly LineupDeserializer lineupDeserializer;

    public MatchDetailDeserializer(IMatchModel matchModel, IDeserializer<BackendData, TacticSettingsInstanceVO> tacticSettingsDeserializer,
        IDeserializer<BackendData, ClubPreparationInstanceVO> clubPreparationDeserializer,
        IDeserializer<BackendData, SquadDynamicVO> squadDynamicDeserializer, IClubModel clubModel, IPlayerModel? playerModel,
        IModel<FormationVO> formationModel, IDeserializer<BackendData, FieldPlayerVO> fieldPlayerDeserializer,
        IModel<TeamSkillVO>? teamSkillModel)
    {
        ArgumentNullException.ThrowIfNull(matchModel);
        ArgumentNullException.ThrowIfNull(tacticSettingsDeserializer);
        ArgumentNullException.ThrowIfNull(clubPreparationDeserializer);
        ArgumentNullException.ThrowIfNull(squadDynamicDeserializer);
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(fieldPlayerDeserializer);
        _ = playerModel;
        this.matchModel = matchModel;
        this.tacticSettingsDeserializer = tacticSettingsDeserializer;
        this.clubPreparationDeserializer = clubPreparationDeserializer;
        this.squadDynamicDeserializer = squadDynamicDeserializer;
        this.clubModel = clubModel;
        this.fieldPlayerDeserializer = fieldPlayerDeserializer;
        // The null lineup model forces snapshot mode, and in that mode the null field player model
        // is never asked. A null formationModel is rejected inside this constructor call, which is
        // why it has no check above.
        lineupDeserializer = new LineupDeserializer(null, clubModel, null, formationModel, teamSkillModel);
    }

    public MatchSnapshotVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Resolved before anything is written, so data without a usable match leaves the snapshots
        // untouched.
        var match = matchModel.GetById(objectIdSerializer.Deserialize(data.GetData("matchId")))
            ?? throw new InvalidDataException("A match snapshot has no \"matchId\"");
        // The match model supplies this record, so the lines below update it in place and do not
        // create a new snapshot.
        var snapshot = matchModel.GetSnapshotByMatch(match);
        snapshot.id = objectIdSerializer.Deserialize(data.GetData("_id"));
        // Passed by ref like "drawPossible" below: a missing key leaves the snapshot's present
        // value.
        DeserializeValue(data.GetBoolean("includeRawDataOnResultSend"), ref snapshot.includeRawDataOnResultSend);
        // One clock reading serves both fields, so readTime and updateTimeStamp are exactly equal.
        snapshot.readTime = GameTimer.Now;
        snapshot.updateTimeStamp = snapshot.readTime;
        snapshot.clubHome = DeserializeClubData(data.GetData("clubHome"));
        snapshot.clubGuest = DeserializeClubData(data.GetData("clubGuest"));
        DeserializeValue(data.GetBoolean("drawPossible"), ref snapshot.drawPossible);
        // Inside a present object a missing goal count is 0, so one holding only "home" 2 excludes
        // the result 2:0.
        if (data.GetData("excludeResult") is { } exclude)
        {
            snapshot.excludeResult = new TournamentExcludeResultVO
            {
                home = exclude.GetInt("home") ?? 0,
                guest = exclude.GetInt("guest") ?? 0,
            };
        }

        // Must follow both DeserializeClubData calls, since it looks its players up in the two
        // lineups just read.
        DeserializeSubstitutions(data, snapshot);
        return snapshot;
    }

    public BackendData? Serialize(MatchSnapshotVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// Builds a new side for each call. The player list is read before the lineup, because the
    /// lineup picks its players from it.
    /// </summary>
    private MatchSnapshotClubVO DeserializeClubData(BackendData? data)
    {
        if (data is null)
        {
            throw new InvalidDataException("A match snapshot side is missing");
        }

        var side = new MatchSnapshotClubVO
        {
            club = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubId"))),
            tacticSettings = tacticSettingsDeserializer.Deserialize(data.GetData("tacticSettings")),
            preparation = clubPreparationDeserializer.Deserialize(data.GetData("preparation")),
            squadDynamic = squadDynamicDeserializer.Deserialize(data.GetData("squadDynamic")),
        };
        DeserializeValue(data.GetBoolean("isNpc"), ref side.isNpc);
        DeserializeValue(data.GetFloat("homeBoost"), ref side.homeBoost);
        // The key's presence decides, not its value: a sent 0 stays 0 even for the own club, and a
        // present value that is no number also gives 0. Without the key, an online club gets 0.1.
        if (data.ContainsKey("liveBoost"))
        {
            side.liveBoost = data.GetFloat("liveBoost") ?? 0f;
        }
        else
        {
            // The null test is needed because two nulls are reference-equal: with no own club set,
            // a side without a club would otherwise count as mine.
            var isMyClub = side.club is not null && ReferenceEquals(side.club, clubModel.MyClub);
            side.liveBoost = isMyClub || data.GetBoolean("onlineBoost") == true ? OnlineLiveBoost : 0f;
        }

        // The list is required but may be empty; filled lineup places then find no player.
        var players = data.GetDataList("fieldPlayers") ?? throw new InvalidDataException("A match snapshot side has no \"fieldPlayers\"");
        // OfType drops the elements that the deserializer read as null.
        side.fieldPlayers = [.. players.Select(fieldPlayerDeserializer.Deserialize).OfType<FieldPlayerVO>()];
        // The lineup holds the same player objects as side.fieldPlayers, so the positions it
        // assigns show up there too. A missing "lineup" gives null.
        side.lineup = lineupDeserializer.Deserialize(data.GetData("lineup"), side.fieldPlayers);
        DeserializeValue(data.GetBoolean("markedAsImportant"), ref side.markedAsImportant);
        return side;
    }

    /// <summary>
    /// Replaces the snapshot's substitutions as a whole, once all entries have been read.
    /// </summary>
    private void DeserializeSubstitutions(BackendData data, MatchSnapshotVO snapshot)
    {
        var entries = data.GetDataList("substitutions");
        // No entries are stored as null, not as an empty list, which also removes those of an
        // earlier read.
        if (entries is null || entries.Count == 0)
        {
            snapshot.substitutions = null;
            return;
        }

        var substitutions = new List<LiveMatchSubstitutionVO>(entries.Count);
        foreach (var entry in entries)
        {
            // The time is required and is divided by 1000 as a double before narrowing to float:
            // 2700000 becomes 2700.
            var time = entry.GetDouble("ingameTime") ?? throw new InvalidDataException("A substitution has no \"ingameTime\"");
            substitutions.Add(new LiveMatchSubstitutionVO
            {
                match = snapshot.match,
                ingameTime = (float)(time / 1000.0),
                fpIn = FindFieldPlayerInSnapshot(snapshot, ObjectId.FromString(ReadId(entry, "inFieldPlayerId"))),
                fpOut = FindFieldPlayerInSnapshot(snapshot, ObjectId.FromString(ReadId(entry, "outFieldPlayerId"))),
            });
        }

        snapshot.substitutions = substitutions;
    }

    /// <summary>Ids come as an object id or as plain text.</summary>
    private string? ReadId(BackendData entry, string key) =>
        entry.GetData(key) is { } oid ? objectIdSerializer.Deserialize(oid)?.ToString() : entry.GetString(key);

    /// <summary>
    /// Searches the home lineup, then the guest one. A null id and an unknown id end in the same
    /// exception, and so does a player who is in a side's list but has no slot or bench place.
    /// </summary>
    private static FieldPlayerVO FindFieldPlayerInSnapshot(MatchSnapshotVO snapshot, ObjectId? id) =>
        (id is null ? null : FindFieldPlayerInLinuep(snapshot.clubHome?.lineup, id) ?? FindFieldPlayerInLinuep(snapshot.clubGuest?.lineup, id))
        ?? throw new InvalidDataException("invalid fieldplayer in substitution");

    /// <summary>
    /// Checks the slots first and then the bench; null slots and empty places are passed over. A
    /// missing lineup gives null, so the caller can go on to the other side.
    /// </summary>
    private static FieldPlayerVO? FindFieldPlayerInLinuep(LineupVO? lineup, ObjectId id)
    {
        if (lineup is null)
        {
            return null;
        }

        return lineup.slots.Select(slot => slot?.fieldPlayer).Concat(lineup.bench)
            .FirstOrDefault(player => player?.id is not null && player.id.Equals(id));
    }
}
