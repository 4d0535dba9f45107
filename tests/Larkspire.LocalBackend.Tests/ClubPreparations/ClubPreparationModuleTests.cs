/*
 * Tests club preparation and the analyst through client events on a backend whose store is chosen
 * by the subclass. The constructor copies the shipped property documents into a test assets
 * folder, starts the host with the modules involved plus the fixture module, and logs in two
 * managers whose club ids it keeps. Tests then use small helpers that send an event, assert
 * success where it is expected, and unwrap the reply. Time moves only through the manual clock,
 * and matches come from the fixture's "putMatch" and "playMatch" events.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.ClubPreparations;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.MatchPreparation;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tactics;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.ClubPreparations;

/// <summary>
/// Club preparation and the analyst over the shipped "ClubPreparation" document and the seeded world, with two
/// managers on one backend. Run on each store by the two subclasses.
/// </summary>
public abstract class ClubPreparationModuleTests : IDisposable
{
    private const long Hour = 3_600_000;
    /// <summary>
    /// The balance a new manager starts with; tests subtract charges from it.
    /// </summary>
    private const int StartCoins = 50;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string clubId;
    private readonly string otherClubId;
    private int requests;

    protected ClubPreparationModuleTests(StoreKind kind)
    {
        // These documents are put in place before the host starts, since its modules work from the
        // assets folder it is given.
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", ClubPreparationModule.ShortCode, MatchCalculationModule.PropertiesShortCode, MatchCalculationModule.TiersShortCode,
                     FormationCatalogue.Property, TeamSkillCatalogue.Property, TacticCatalogue.Property })
        {
            assets.ShippedProperty(property);
        }

        // The world, club and match modules are held in variables because later modules take them
        // as constructor arguments and must share the instances the host runs.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        var matches = new MatchesModule(clubs);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new FieldPlayersModule(),
            matches,
            new LineupsModule(clubs),
            new TacticSettingsModule(clubs),
            new MatchCalculationModule(clubs, matches),
            new ClubPreparationModule(clubs),
            new AnalystModule(clubs),
            new ClubPreparationFixtureModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        // The second manager has his own device and secret, which gives him a separate account and
        // club to play the opponent.
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        clubId = ClubId(client);
        otherClubId = ClubId(other);
    }

    public void Dispose()
    {
        // The host goes first, as it works on both folders removed after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheOwnInstanceIsMadeOnceFinishedWithEveryAbilityOnTheFloorAndNoOtherClubsIsRead()
    {
        var first = Get(client, clubId);

        Assert.True(first.GetBoolean("isFinished"));
        Assert.Equal(0, first.GetInt("slotCount"));
        Assert.Null(first.GetString("preparationId"));
        // Compares the keys in sequence, so the effects must list exactly the known options in
        // their order.
        Assert.Equal(ClubPreparationModule.Options, first.GetData("effects")!.Keys);
        Assert.All(ClubPreparationModule.Options, option => Assert.Equal(40, Level(first, option)));
        Assert.Equal(Id(first), Id(Get(client, clubId)));
        Assert.NotNull(client.Event("g" + requests++, "getClubPreparationInstance", $"\"clubId\":{Oid(otherClubId)}").ErrorsJson);
    }

    [SkippableFact]
    public void APreparationRunsForItsDurationAndItsFinishRaisesItsAbilityOnTheDecayedLevel()
    {
        var running = Instance(Ok(Start("endurance_run")));
        Assert.False(running.GetBoolean("isFinished"));
        Assert.Equal(TestBackend.StartMs + 2 * Hour, running.GetLong("endTime"));
        Assert.Equal(1, running.GetInt("slotCount"));
        Assert.Equal(5, running.GetInt("prematureFinishCost"));
        // A second preparation is refused while one is running, even though slots remain.
        Assert.Contains("1101", Start("pressing_game").ErrorsJson);

        clock.Advance(2 * Hour);
        var finished = Instance(Ok(Finish(running, 0)));
        Assert.True(finished.GetBoolean("isFinished"));
        // 15 points above the floor of 40; the timestamp check below shows that the new level
        // counts from the finish.
        Assert.Equal(55, Level(finished, "endurance"));
        Assert.Equal(clock.NowMs, finished.GetData("effects")!.GetData("endurance")!.GetLong("updateTimestamp"));
        Assert.Equal(40, Level(finished, "pressing"));
        Assert.Equal(StartCoins, Coins());

        var again = Instance(Ok(Start("interval_sprints")));
        clock.Advance(Hour);
        // Endurance stood at 55 an hour earlier, and the gain is added to what decay has left of
        // it. The expected 62 therefore depends on the hour advanced above.
        Assert.Equal(62, Level(Instance(Ok(Finish(again, 0))), "endurance"));
        Assert.NotNull(Finish(again, 0).ErrorsJson);
    }

    /// <summary>
    /// The price is 5. Offering 0 while time remains, offering 4, and offering 5 while holding 4
    /// are each refused, the first with a code of its own.
    /// </summary>
    [SkippableTheory]
    [InlineData(0, StartCoins, "6002")]
    [InlineData(4, StartCoins, "9002")]
    [InlineData(5, 4, "9002")]
    public void AnEarlyFinishIsRefusedFreeBelowThePriceOrWithoutTheCoinsAndChangesNothing(int usePremium, int coins, string code)
    {
        var running = Instance(Ok(Start("pressing_game")));
        client.Event("coins", "setCoins", $"\"coins\":{coins}");

        Assert.Contains(code, Finish(running, usePremium).ErrorsJson);
        var held = Get(client, clubId);
        Assert.False(held.GetBoolean("isFinished"));
        Assert.Equal(40, Level(held, "pressing"));
        Assert.Equal(coins, Coins());
    }

    [SkippableFact]
    public void AnEarlyFinishChargesTheBackendsPriceNotTheOfferedCoins()
    {
        var running = Instance(Ok(Start("pressing_game")));

        // Offers 20 for a price of 5, and 45 of the 50 coins must remain.
        var finished = Instance(Ok(Finish(running, 20)));

        Assert.Equal(60, Level(finished, "pressing"));
        Assert.Equal(StartCoins - 5, Coins());
        Assert.NotNull(other.Event("f" + requests++, "finishClubPreparationInstance", $"\"clubPreperationInstanceId\":{Oid(Id(finished))},\"usePremium\":5").ErrorsJson);
    }

    [SkippableTheory]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void AClubUsesItsSlotsUntilItsNextLeagueOrCupMatchIsFinished(int matchType, bool frees)
    {
        // Uses up the three slots by finishing each preparation early, offering 5 coins a time, so
        // at most 15 of the 50 are spent. The fourth start is then refused for want of a slot,
        // since nothing is running.
        foreach (var id in new[] { "endurance_run", "pressing_game", "defensive_block" })
        {
            Ok(Finish(Instance(Ok(Start(id))), 5));
        }
        Assert.Contains("1101", Start("power_play_pattern").ErrorsJson);
        Assert.NotNull(Start("unknown").ErrorsJson);

        var match = PutMatch(clubId, otherClubId, matchType);
        Ok(client.Event("play" + requests++, "playMatch", $"\"matchId\":\"{match}\",\"guestStrength\":60,\"formation\":\"formationId_433\""));

        // The same start that failed before the match must now succeed exactly when this match
        // type frees the slots.
        Assert.Equal(frees, Start("power_play_pattern").ErrorsJson is null);
    }

    [SkippableFact]
    public void EachSideOfASnapshotCarriesItsClubsPreparationFrozenAtTheLock()
    {
        var running = Instance(Ok(Start("endurance_run")));
        clock.Advance(2 * Hour);
        var finished = Instance(Ok(Finish(running, 0)));
        var match = PutMatch(clubId, otherClubId, 2, Hour);

        var live = Snapshot(match);
        Assert.Equal(Id(finished), Id(live.GetData("clubHome")!.GetData("preparation")!));
        Assert.True(live.GetData("clubHome")!.GetData("preparation")!.GetBoolean("isSnapshot"));
        Assert.Equal(55, Level(live.GetData("clubHome")!.GetData("preparation")!, "endurance"));
        // The other manager never looked at his preparation: his side has none.
        Assert.Null(live.GetData("clubGuest")!.GetData("preparation"));

        // Moves to 200 seconds before kick-off, inside the lock. The side still shows 55, and the
        // sprints finished next must not alter it.
        clock.Advance(Hour - 200_000);
        Assert.Equal(55, Level(Snapshot(match).GetData("clubHome")!.GetData("preparation")!, "endurance"));
        Ok(Finish(Instance(Ok(Start("interval_sprints"))), 5));
        var frozen = Snapshot(match).GetData("clubHome")!.GetData("preparation")!;
        Assert.Equal(55, Level(frozen, "endurance"));
        Assert.True(frozen.GetBoolean("isFinished"));
    }

    [SkippableFact]
    public void TheAnalystReadsTheOpponentsLastFiveFinishedMatchesOldestFirst()
    {
        var next = PutMatch(clubId, otherClubId, 2, 10 * Hour);
        Assert.Empty(Analyst(next).GetStringList("opponentFormations")!);

        // Six matches are played an hour apart, and the first, at strength 50, must drop out of
        // the last five. Six hours in all keeps the clock ahead of the next match's kick-off at
        // ten.
        foreach (var strength in new[] { 50, 60, 61, 62, 63, 64 })
        {
            var played = PutMatch(clubId, otherClubId, 2, 0);
            clock.Advance(Hour);
            Ok(client.Event("play" + requests++, "playMatch", $"\"matchId\":\"{played}\",\"guestStrength\":{strength},\"formation\":\"formationId_{strength}\""));
        }

        var values = Analyst(next);
        Assert.Equal(["formationId_60", "formationId_61", "formationId_62", "formationId_63", "formationId_64"], values.GetStringList("opponentFormations"));
        Assert.Equal([600, 610, 620, 630, 640], values.GetIntList("opponentLineupStrengths"));
        // The lineup value sums the ten starters, and the match value adds the substitute, who is
        // 5 stronger: for 60 that is 600, then 600 + 65 = 665.
        Assert.Equal([665, 676, 687, 698, 709], values.GetIntList("opponentMatchStrengths"));
        Assert.Equal([10, 10, 10, 10, 10], values.GetIntList("opponentLineupSizes"));
        Assert.Equal(otherClubId, values.GetData("opponentClub")!.GetData("_id")!.GetString("$oid"));
        Assert.Equal(next, values.GetData("nextMatchId")!.GetString("$oid"));

        // The caller's club plays on neither side of this match, so its analysis is refused.
        var foreign = PutMatch(otherClubId, "0123456789abcdef01234567", 2, Hour);
        Assert.NotNull(client.Event("a" + requests++, "getAnalystValues", $"\"nextMatchId\":{Oid(foreign)}").ErrorsJson);
    }

    private Outbound Start(string preparationId) =>
        client.Event("start" + requests++, "startClubPreparationInstance", $"\"clubId\":{Oid(clubId)},\"preparationId\":\"{preparationId}\"");

    /// <summary>
    /// The attribute is spelled "clubPreperationInstanceId" on the wire; a corrected spelling here
    /// would no longer match the event.
    /// </summary>
    private Outbound Finish(BackendData instance, int usePremium) =>
        client.Event("finish" + requests++, "finishClubPreparationInstance", $"\"clubPreperationInstanceId\":{Oid(Id(instance))},\"usePremium\":{usePremium}");

    private BackendData Get(TestClient who, string club) =>
        Instance(Ok(who.Event("get" + requests++, "getClubPreparationInstance", $"\"clubId\":{Oid(club)}")));

    private BackendData Analyst(string matchId) =>
        Ok(client.Event("a" + requests++, "getAnalystValues", $"\"nextMatchId\":{Oid(matchId)}")).Data.GetData("scriptData")!.GetData("AnalystValues")!;

    private BackendData Snapshot(string matchId) =>
        Ok(client.Event("s" + requests++, "getMatchSnapShot", $"\"matchId\":{Oid(matchId)}")).Data.GetData("scriptData")!.GetData("snapShot")!;

    /// <summary>
    /// Club ids go as plain strings here, unlike the $oid objects of the other events. The kick-off
    /// offset is in milliseconds and defaults to one hour.
    /// </summary>
    private string PutMatch(string home, string guest, int type, long kickOffIn = Hour) =>
        Ok(client.Event("m" + requests++, "putMatch", $"\"home\":\"{home}\",\"guest\":\"{guest}\",\"type\":{type},\"in\":{kickOffIn}"))
            .Data.GetData("scriptData")!.GetString("matchId")!;

    /// <summary>
    /// Returns the reply it checked, so a refusal fails at the call that caused it and not later on
    /// a missing field.
    /// </summary>
    private static Outbound Ok(Outbound reply)
    {
        Assert.Null(reply.ErrorsJson);
        return reply;
    }

    private static BackendData Instance(Outbound reply) => reply.Data.GetData("scriptData")!.GetData("clubPreparationInstance")!;

    private static double Level(BackendData instance, string option) => instance.GetData("effects")!.GetData(option)!.GetDouble("value")!.Value;

    private static string Id(BackendData instance) => instance.GetData("_id")!.GetString("$oid")!;

    private static string Oid(string id) => $"{{\"$oid\":\"{id}\"}}";

    private long Coins() =>
        client.Send("coins" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetLong("currency2") ?? -1;

    /// <summary>
    /// Takes two requests: the account id comes from the account details, and the club is then
    /// looked up by that id.
    /// </summary>
    private string ClubId(TestClient who)
    {
        var account = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        return who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{account}\"").Data.GetData("scriptData")!.GetData("club")!.GetData("_id")!.GetString("$oid")!;
    }
}
