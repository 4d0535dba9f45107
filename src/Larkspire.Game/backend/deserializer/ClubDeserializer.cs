/*
 * Builds or updates a ClubVO from a backend record. Deserialize reads the id first, uses it to
 * choose between the club model's object and a fresh one, then copies the fields, with ReadRanking
 * and ReadTrophies handling the nested blocks. Computer-run clubs without a logo get one drawn
 * from the configured list, using a generator seeded by LogoSeed from the club's id. The generator
 * is a field of the deserializer, so it has to be seeded again before each club that draws.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a club record. A record is filled in place in the club model under its id, so every reply and push of a
/// club updates the one object; a snapshot (the own-club cache) is read into a fresh record instead.
/// </summary>
public class ClubDeserializer : BaseDeserializer, IDeserializer<BackendData, ClubVO>
{
    private readonly IClubModel clubModel;
    private readonly IPlayerModel playerModel;
    /// <summary>
    /// Needed just for the list of logos that computer-run clubs draw from.
    /// </summary>
    private readonly IConfigurationModel configModel;

    // Replaced at every computer-run club, so the logo drawn depends only on the club's id.
    private SeededRandom rnd = new(0);

    public ClubDeserializer(IClubModel clubModel, IPlayerModel playerModel, IConfigurationModel configModel)
    {
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(playerModel);
        ArgumentNullException.ThrowIfNull(configModel);
        this.clubModel = clubModel;
        this.playerModel = playerModel;
        this.configModel = configModel;
    }

    /// <summary>None for no data, and for a record without an id: such a record names no club to place.</summary>
    public ClubVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var id = objectIdSerializer.Deserialize(data.GetData("_id"));
        if (id is null)
        {
            return null;
        }

        // The fresh object of a snapshot is not handed to the club model, so reading an old
        // snapshot leaves the model's club untouched.
        var club = data.GetBoolean("isSnapshot") == true ? new ClubVO { id = id } : clubModel.GetById(id)!;
        // A record that carries its own stamp keeps it; otherwise the club counts as updated at
        // the current game time.
        club.updateTimeStamp = (float)(data.GetDouble("updateTimeStamp") ?? GameTimer.Now);
        // The player is reassigned on each read: a record with a missing or empty playerId clears
        // the one the club had.
        club.player = data.GetString("playerId") is { Length: > 0 } playerId ? playerModel.GetById(playerId) : null;
        DeserializeValue(data.GetInt("maxFieldPlayerCount"), ref club.maxFieldPlayerCount);
        DeserializeValue(data.GetInt("minFieldPlayerCount"), ref club.minFieldPlayerCount);
        DeserializeValue(data.GetString("name"), ref club.name);
        DeserializeValue(data.GetString("cityName"), ref club.city);
        DeserializeValue(data.GetBoolean("isChampion"), ref club.isChampion);
        DeserializeValue(data.GetInt("strength"), ref club.strength);
        DeserializeValue(data, "primaryColor", ref club.primaryLogoColor);
        DeserializeValue(data, "secondaryColor", ref club.secondaryLogoColor);
        // Guarantees a non-null name when neither the record nor the existing club supplied one.
        club.name ??= "";
        DeserializeValue(data.GetBoolean("isNpc"), ref club.isNpc);
        // Has to follow the reading of isNpc and come before the draw below. Seeding here makes
        // the first draw repeatable for an id, whatever clubs were read before.
        if (club.isNpc)
        {
            rnd = new SeededRandom(LogoSeed(id));
        }

        DeserializeValue(data.GetInt("clubValueBonus"), ref club.clubValueBonus);
        DeserializeValue(data.GetInt("leagueStep"), ref club.leagueStep);
        DeserializeValue(data.GetLong("averageLeagueRankPoints"), ref club.averageLeagueRankPoints);
        DeserializeValue(data.GetString("newLogoName"), ref club.logoName);
        DeserializeValue(data.GetString("jerseyName"), ref club.jerseyName);
        // A logo from the record, or one drawn on an earlier read, is kept. While the
        // configuration is missing or its list is empty the name stays null, so a later read can
        // still draw. The pick depends on the list's length and order too, so changing the list
        // can change the logo drawn for a club.
        if (club.isNpc && club.logoName is null && configModel.NpcConfiguration?.possibleNpcLogos is { Count: > 0 } logos)
        {
            club.logoName = logos[rnd.Next(logos.Count)];
        }

        DeserializeValue(data.GetInt("lastSeasonLeagueStep"), ref club.lastSeasonLeagueStep);
        DeserializeValue(data.GetInt("lastSeasonLeagueRank"), ref club.lastSeasonLeagueRank);
        DeserializeValue(data.GetInt("triesToLoanFp"), ref club.triesToLoanFp);
        DeserializeValue(data.GetLong("clubUnderPressureUntil"), ref club.clubUnderPressureUntil);
        // From here to rankingValues the fields are assigned outright, so a record that omits them
        // replaces the former values; without rankingValues the club gets a new ClubRankingVO and
        // loses its old figures.
        club.realmId = objectIdSerializer.Deserialize(data.GetData("realmId"));
        club.countryId = objectIdSerializer.Deserialize(data.GetData("countryId"));
        club.nameHistory = data.GetStringList("nameHistory");
        club.rankingValues = ReadRanking(data.GetData("rankingValues"));
        // Without a trophies block the trophy fields keep their values.
        if (data.GetData("trophies") is { } trophies)
        {
            ReadTrophies(trophies, club);
        }

        return club;
    }

    public BackendData? Serialize(ClubVO? obj) => throw new NotImplementedException();

    /// <summary>The first eight hex digits of the id as a 32-bit two's-complement number.</summary>
    public static int LogoSeed(ObjectId id)
    {
        ArgumentNullException.ThrowIfNull(id);
        var text = id.ToString();
        // An id starting 0000000a gives 10 and one starting ffffffff gives -1; a text shorter than
        // eight digits is parsed whole, and one that is not hexadecimal throws a FormatException.
        // The unchecked cast lets values above int.MaxValue wrap even in a build with overflow
        // checks on.
        return unchecked((int)uint.Parse(text.AsSpan(0, Math.Min(8, text.Length)), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Returns an object even for no data, so rankingValues is not null after a read.
    /// </summary>
    private static ClubRankingVO ReadRanking(BackendData? data)
    {
        var ranking = new ClubRankingVO();
        if (data is not null)
        {
            DeserializeValue(data.GetLong("squadValue"), ref ranking.squadValue);
            DeserializeValue(data.GetLong("sport"), ref ranking.sport);
            DeserializeValue(data.GetLong("buildings"), ref ranking.buildings);
        }

        return ranking;
    }

    private static void ReadTrophies(BackendData trophies, ClubVO club)
    {
        // The three competitions are independent: a block with just "league" leaves both cups'
        // fields as they were.
        if (trophies.GetData("league") is { } league)
        {
            DeserializeValue(league.GetInt("highestRankEver"), ref club.trophyLeagueHighestRankEver);
            DeserializeValue(league.GetInt("championCount"), ref club.trophyLeagueChampionCount);
        }

        if (trophies.GetData("EuroCup") is { } euroCup)
        {
            DeserializeValue(euroCup.GetInt("highestRankEver"), ref club.trophyEuroCupHighestRankEver);
            DeserializeValue(euroCup.GetInt("championCount"), ref club.trophyEuroCupChampionCount);
        }

        if (trophies.GetData("ChampionsCup") is { } championsCup)
        {
            DeserializeValue(championsCup.GetInt("highestRankEver"), ref club.trophyChampionsCupHighestRankEver);
            DeserializeValue(championsCup.GetInt("championCount"), ref club.trophyChampionsCupChampionCount);
        }
    }
}
