/*
 * Reads hand-built backend records through the DeserializeService and checks what ends up in the
 * returned objects and in the shared models. The constructor binds the models before it resolves
 * the registry, and the tests compare instances with Assert.Same, because reading an id again must
 * update the record already held. The static helpers at the end build the records, and a null
 * argument to them leaves the matching key out. That is how the tests tell a missing value from a
 * changed one.
 */
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.tournament;

/// <summary>The tournament, club result, cup configuration and bet readers of the registry, filling the shared models.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TournamentReaderTests : IDisposable
{
    private const string TournamentId = "7a00000000000000000000a1";
    private const string SeasonId = "7c00000000000000000000c1";
    private const string ClubA = "7b00000000000000000000b1";
    private const string ClubB = "7b00000000000000000000b2";
    private const string MatchId = "7e00000000000000000000e1";

    private readonly ServiceRig rig = new(connect: false);
    /// <summary>
    /// Has a MatchModel of its own, apart from the one bound below; no test here works out a group
    /// table from it.
    /// </summary>
    private readonly TournamentModel tournaments = new() { matchModel = new MatchModel() };
    private readonly ClubTournamentStatisticModel results = new();
    private readonly ClubModel clubs = new();
    private readonly SeasonModel seasons = new();
    private readonly MatchModel matches = new();
    private readonly BetModel bets = new();
    private readonly DeserializeService registry;

    public TournamentReaderTests()
    {
        // The timer is static, so it is reset before the readers run and again in Dispose to leave
        // nothing behind for the next class.
        GameTimer.ResetForTests();
        rig.Binder.Bind<ITournamentModel>().ToValue(tournaments);
        rig.Binder.Bind<IClubTournamentStatisticModel>().ToValue(results);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ISeasonModel>().ToValue(seasons);
        rig.Binder.Bind<IMatchModel>().ToValue(matches);
        rig.Binder.Bind<IBetModel>().ToValue(bets);
        registry = rig.Binder.GetInstance<DeserializeService>();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void ARecordWithClubsRebuildsClubsAndEveryGroupAndOneWithoutKeepsThem()
    {
        var first = Read(Tournament(Entry(ClubA, 0), Entry(ClubB, 3)))!;
        var groupZero = first.groups![0];

        // Same tournament id, but now with club B alone and in group 1. Slots 0 and 3 have to
        // become empty again, and club A has to leave the club list.
        var second = Read(Tournament(Entry(ClubB, 1)))!;

        Assert.Same(first, second);
        Assert.Same(tournaments.GetById(ObjectId.FromString(TournamentId)), second);
        // The record also holds an entry without an id, added by the Tournament helper, so a list
        // of one club shows that this entry was skipped.
        Assert.Equal([clubs.GetById(ObjectId.FromString(ClubB))!], second.clubs!);
        Assert.Null(second.groups![0]);
        Assert.Null(second.groups[3]);
        Assert.Equal((1, ClubB), (second.groups[1]!.index, second.groups[1]!.clubs.Single().id!.ToString()));
        Assert.NotSame(groupZero, second.groups[1]);
        // The number 1 on the wire reads as ChampionsCup; the other values are those that the
        // Tournament helper writes.
        Assert.Equal((TournamentType.ChampionsCup, 13, true, false, 3, 1), (second.type, second.expectedMatches, second.isStarted, second.isFinished,
            second.humanClubs, second.npcClubs));
        Assert.Same(seasons.GetById(ObjectId.FromString(SeasonId)), second.season);

        var groups = second.groups;
        // The null is taken as the whole params array, not as one null entry, so the record has no
        // "clubs" key. The groups array then stays the same instance.
        var third = Read(Tournament(null))!;
        Assert.Same(groups, third.groups);
        Assert.Single(third.clubs!);
    }

    /// <summary>
    /// The slots run from 0 to 7, so 8 and -1 lie just outside and are logged. A missing group is
    /// allowed and logs nothing. In all three cases the club still belongs to the tournament.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(8, true)]
    [InlineData(-1, true)]
    public void AnEntryWithoutAGroupOrWithOneOutsideTheSlotsTakesPartInNoGroup(int? group, bool logged)
    {
        using var log = new LogCapture();

        var tournament = Read(Tournament(Entry(ClubA, group)))!;

        Assert.Single(tournament.clubs!);
        // This covers slot 2 as well, so the entry without an id that names group 2 must not
        // create a group either.
        Assert.All(tournament.groups!, Assert.Null);
        Assert.Equal(logged, log.At(GameLogLevel.Error).Any(line => line.Contains("outside 0 to 7", StringComparison.Ordinal)));
    }

    [Fact]
    public void RecordsWithoutAnIdAreLoggedAndSkipped()
    {
        using var log = new LogCapture();

        Assert.Null(Read(new RequestData().AddNumber("type", 1)));
        Assert.Null(registry.Deserialize<BackendData, ClubTournamentStatisticVO>(new RequestData().AddNumber("rank", 1)));
        // One error for each of the two records; both readers return null and do not throw.
        Assert.Equal(2, log.At(GameLogLevel.Error).Count());
    }

    [Fact]
    public void AClubResultTakesTheSharedRecordsAndItsValues()
    {
        // References travel as ids wrapped in objects, the phase as a name and the tournament type
        // as a number, here 0 for EuroCup.
        var result = registry.Deserialize<BackendData, ClubTournamentStatisticVO>(new RequestData()
            .AddObject("_id", Oid("7d00000000000000000000d1")).AddObject("seasonId", Oid(SeasonId)).AddObject("clubId", Oid(ClubA))
            .AddObject("tournamentId", Oid(TournamentId)).AddString("phase", "final4").AddNumber("tournamentType", 0).AddNumber("rank", 3)
            .AddNumber("startTime", 1_700_000_000_000L).AddBoolean("isFinished", true))!;

        Assert.Same(results.GetById(ObjectId.FromString("7d00000000000000000000d1")), result);
        Assert.NotNull(result.updateTimeStamp);
        // The result must point at the instance the model holds under that id, not at a copy, so
        // later updates to the tournament are seen through it.
        Assert.Same(tournaments.GetById(ObjectId.FromString(TournamentId)), result.tournament);
        Assert.Same(clubs.GetById(ObjectId.FromString(ClubA)), result.club);
        Assert.Equal((TournamentPhase.final4, TournamentType.EuroCup, 3, 1_700_000_000_000L, true),
            (result.phase, result.tournamentType, result.rank, result.startTime, result.isFinished));
    }

    [Fact]
    public void AConfigurationIsNewEachTimeWithListsNeverNull()
    {
        // Without the two list keys the reader still has to supply empty lists, so callers can
        // loop over them without a null check.
        var empty = registry.Deserialize<BackendData, TournamentConfigurationVO>(new RequestData().AddNumber("type", 1))!;
        var full = registry.Deserialize<BackendData, TournamentConfigurationVO>(new RequestData().AddNumber("type", 0)
            .AddObjectList("prizeMoney", [new RequestData().AddNumber("amount", 900).AddNumber("rank", 1).AddString("phase", "final2")])
            .AddObjectList("qualifications", [new RequestData().AddNumber("leagueStep", 1).AddNumber("rank", 2)]))!;

        Assert.Equal((TournamentType.ChampionsCup, 0, 0), (empty.type, empty.prizeMoney.Count, empty.qualifications.Count));
        Assert.Equal((900, 1, TournamentPhase.final2), (full.prizeMoney[0].amount, full.prizeMoney[0].rank, full.prizeMoney[0].phase));
        Assert.Equal((1, 2), (full.qualifications[0].leagueStep, full.qualifications[0].rank));
        // Configurations are only read by the game; writing one back throws.
        Assert.Throws<NotImplementedException>(() => registry.Serialize<TournamentConfigurationVO, BackendData>(full));
    }

    [Fact]
    public void ABetWithoutHomeResultClearsTheValueHeldBefore()
    {
        var first = registry.Deserialize<BackendData, BetVO>(Bet(2))!;

        // Both bets have the same id, so the second read updates the first object. The missing
        // homeResult sets the held 2 back to null, unlike a tournament's missing clubs, which
        // leave the old ones in place.
        var second = registry.Deserialize<BackendData, BetVO>(Bet(null))!;

        Assert.Same(first, second);
        Assert.Same(bets.GetById(ObjectId.FromString("7f00000000000000000000f1")), second);
        Assert.Same(matches.GetById(ObjectId.FromString(MatchId)), second.match);
        Assert.Same(clubs.GetById(ObjectId.FromString(ClubA)), second.club);
        Assert.Null(second.homeResult);
        Assert.Equal(1, second.guestResult);
    }

    private TournamentVO? Read(BackendData? data) => registry.Deserialize<BackendData, TournamentVO>(data);

    private static RequestData Bet(int? home)
    {
        var data = new RequestData().AddObject("_id", Oid("7f00000000000000000000f1")).AddObject("matchId", Oid(MatchId))
            .AddObject("clubId", Oid(ClubA)).AddNumber("guestResult", 1);
        // A null result leaves the key out altogether instead of writing an explicit null.
        return home is { } value ? data.AddNumber("homeResult", value) : data;
    }

    private static RequestData Entry(string clubId, int? group)
    {
        var entry = new RequestData().AddObject("id", Oid(clubId));
        return group is { } number ? entry.AddNumber("group", number) : entry;
    }

    /// <summary>
    /// Passing null gives a record without "clubs", while passing no arguments gives a list that
    /// holds just the entry without an id.
    /// </summary>
    private static RequestData Tournament(params RequestData[]? entries)
    {
        var data = new RequestData().AddObject("_id", Oid(TournamentId)).AddObject("seasonId", Oid(SeasonId)).AddNumber("humanClubs", 3)
            .AddNumber("npcClubs", 1).AddBoolean("isStarted", true).AddBoolean("isFinished", false).AddNumber("startTime", 1_700_000_000_000L)
            .AddNumber("expectedMatches", 13).AddNumber("type", 1);
        // The extra entry has a group but no club id, so each test that passes entries also checks
        // that such an entry is ignored.
        return entries is null ? data : data.AddObjectList("clubs", [.. entries, new RequestData().AddNumber("group", 2)]);
    }

    /// <summary>
    /// Builds the {"$oid": "..."} form in which the backend's records carry their ids.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
