/*
 * Pins the key sets of the stored JSON documents for field players, seasons and leagues. The test
 * lets a backend build its world for one account, shuts the host down, and then reads the document
 * tables straight from the database file, past the store's own record types. A key that is added,
 * dropped or renamed in a record therefore fails here even if the record still round-trips.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.World;

/// <summary>Field players, seasons and leagues are stored under the wire's keys, so a reader sends a stored document as it stands.</summary>
public sealed class WorldStoredDocumentsTests
{
    /// <summary>
    /// These are the keys of a manager's player. The spelling is part of the contract, so freshnes
    /// and isInContractExtensionConsidaration must stay as they are.
    /// </summary>
    private static readonly string[] FieldPlayerKeys =
    [
        "_id", "clubId", "playerId", "countryId", "realmId", "firstName", "lastName", "countryCode", "age", "maxAge", "salary",
        "freshnes", "form", "formBoost", "moral", "potential", "transferLockdown", "isSellable", "isSold", "experiencePoints",
        "randomSeed", "characterVersion", "birthTime", "providedToLoan", "inLoanProcess", "wasLoaned",
        "hasManagerActionContractExtension", "hasManagerActionDebuffMorale", "strength", "strengthProgress", "bestPosition",
        "skillSlots", "activeSkillSlots", "wontExtendCurrentContract", "isInContractExtensionConsidaration", "receivedCards",
        "contractDuration", "contractRemainingDuration", "clubHistory", "entryTimestamp", "playStyle", "transferFee",
    ];

    [Fact]
    public void TheStoredDocumentsCarryExactlyTheWireKeys()
    {
        using var backend = new WorldBackend();
        var client = backend.Device("device-1");
        var me = backend.AccountId(client);
        // The host is closed before the file is opened by a second reader; the data folder has to
        // outlive it until the test ends.
        backend.Host.Dispose();
        var file = Path.Combine(backend.DataFolder, WorldStore.FileName);

        var players = RawDatabase.Query(file, "SELECT doc FROM doc_fieldPlayers").Select(BackendJson.Parse).ToList();
        var squad = players.Where(player => player.GetString("playerId") == me).ToList();
        var mine = squad[0];
        // A computer club's player has no playerId key at all, rather than one holding null, and
        // that absence is what tells the two groups apart here.
        var computers = players.Where(player => !player.ContainsKey("playerId")).ToList();
        // One league of computer clubs per step of the ladder.
        var leagues = RawDatabase.Query(file, "SELECT doc FROM doc_leagues").Select(BackendJson.Parse).ToList();
        Assert.Equal([1, 2, 3, 4, 5], leagues.Select(stored => stored.GetInt("step")!.Value).Order());
        var league = leagues.Single(stored => stored.GetInt("step") == 5);
        // The running season and the one after it, which waits for its layout.
        var seasons = RawDatabase.Query(file, "SELECT doc FROM doc_seasons").Select(BackendJson.Parse).ToList();
        Assert.Equal(2, seasons.Count);
        Assert.All(seasons, stored => Assert.Equal(seasons[0].Keys, stored.Keys));
        // The season is picked through the league's seasonId, since the table also holds the
        // following season.
        var season = seasons.Single(stored => stored.GetData("_id")!.GetString("$oid") == league.GetData("seasonId")!.GetString("$oid"));

        Assert.Equal(22, squad.Count);
        Assert.Equal(FieldPlayerKeys, mine.Keys);
        // Five leagues of 18 clubs with 22 players each make 1980 computer players.
        Assert.Equal(22 * 18 * 5, computers.Count);
        Assert.Equal(FieldPlayerKeys.Where(key => key != "playerId"), computers[0].Keys);
        // The key is passed as the failure message, so a bad or missing id names itself.
        Assert.All(new[] { "_id", "clubId", "countryId", "realmId" }, key => Assert.True(ObjectIdGenerator.IsObjectId(mine.GetData(key)?.GetString("$oid")), key));
        Assert.Equal(
            ["_id", "UTCStartTime", "UTCEndTime", "startTime", "endTime", "isStarted", "isFinished", "taxes", "transferWindows", "adSlots", "matchSlots", "timeZoneId", "previousSeasonId"],
            season.Keys);
        Assert.Equal(["startTime", "endTime"], season.GetDataList("transferWindows")![0].Keys);
        Assert.Equal(
            ["_id", "seasonId", "isFinished", "isStarted", "matchCount", "budget", "startTime", "step", "promotions", "relegations",
                "avgLeagueStrength", "rankingPointsBonus", "bonusTierName", "clubIds", "npcClubIds", "minNpcs"],
            league.Keys);
        Assert.Equal(season.GetData("_id")!.GetString("$oid"), league.GetData("seasonId")!.GetString("$oid"));
    }
}
