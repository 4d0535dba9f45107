/*
 * Checks when a trainings camp can be booked, what it costs and what it does to the squad. The
 * constructor starts a host with developer mode on, a known opening balance and two logged-in
 * managers; derived classes choose the store. Tests prepare matches and players by writing to the
 * store directly, then book through a client request and compare the reply, the balances, the
 * stored players and the pushes. The clock stays at its start value throughout, so times are given
 * relative to TestBackend.StartMs.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.TrainingsCamps;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.TrainingsCamps;

/// <summary>
/// Trainings camps on the shipped catalogue and time slots (match days 1, 4, 7, ..., 12 hours ahead): the window and
/// the price are the backend's, the squad's gains are stored and pushed.
/// </summary>
/// <summary>Run on each store by <see cref="TrainingsCampsModuleOnSqliteTests"/> and <see cref="TrainingsCampsModuleOnPostgresTests"/>.</summary>
public abstract class TrainingsCampsModuleTests : IDisposable
{
    private const long Hour = 3_600_000L;
    /// <summary>
    /// Opening balance in currency1. Together with the coins it is written into the newAccount
    /// document, so expected balances follow from these constants.
    /// </summary>
    private const long Budget = 1_000_000L;
    private const long Coins = 40L;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private int requests;

    protected TrainingsCampsModuleTests(StoreKind kind)
    {
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", TrainingsCampsModule.CampsProperty, TrainingsCampsModule.TimeSlotsProperty })
            assets.ShippedProperty(property);
        // Replaces the shipped document with fixed balances. It must be written before the logins
        // below, which create the accounts.
        assets.Property("newAccount", $$"""{"currency1":{{Budget}},"currency2":{{Coins}}}""");
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
                DeveloperMode = true,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new SeasonsModule(world),
            new BudgetModule(),
            new MatchesModule(clubs),
            new TrainingsCampsModule(clubs));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        // The host is closed before the folders it was started on are removed.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // Budget camp inside the window: charged in budget, every player gains, the injured one no freshness, all pushed.
    [SkippableFact]
    public void ACampInsideItsWindowChargesTheBackendsPriceAndRaisesTheStoredSquad()
    {
        var clubId = ClubId(client);
        // Match day 4 is one that camps are offered for, and six hours ahead lies within the
        // twelve-hour window.
        NextMatch(clubId, matchDay: 4, startsIn: 6 * Hour);
        var injured = Squad(clubId)[0].Id.Oid;
        // Prepares the two special cases. The injury lasts an hour beyond the unmoving clock, and
        // freshness 5 is below the cap of 9, so a wrongly given gain would show as 7. Moral 9 is
        // already at the cap and must stay there.
        Change(clubId, players =>
        {
            players[0].Injury = new FieldPlayerInjuryRecord(TestBackend.StartMs + Hour, Hour);
            players[0].Freshnes = 5;
            players[1].Moral = 9;
        });
        // Taken after the changes above, so the expected gains start from the prepared values.
        var before = Squad(clubId).ToDictionary(player => player.Id.Oid, player => (player.Moral, player.Form, player.Freshnes));
        client.Sink.Clear();

        var reply = Apply(client, clubId, "camp_forest");

        Assert.Null(reply.ErrorsJson);
        // This camp is paid from the budget, and the coins stay untouched.
        Assert.Equal((Budget - 750_000, Coins), Balances(client));
        foreach (var player in Squad(clubId))
        {
            var (moral, form, freshnes) = before[player.Id.Oid];
            // The camp gives moral 2, form 1 and freshness 2, each capped at 9: a moral of 8 ends
            // at 9, not 10.
            Assert.Equal((Math.Min(9, moral + 2), Math.Min(9, form + 1), player.Id.Oid == injured ? freshnes : Math.Min(9, freshnes + 2)),
                (player.Moral, player.Form, player.Freshnes));
        }
        // One push for each player of the squad, the injured one included, as his moral and form
        // changed too.
        Assert.Equal(Squad(clubId).Count, client.Sink.Pushes.Count(push => push.Code == "fieldPlayerUpdated"));
        Assert.Contains(client.Sink.Pushes, push => push.Code == BudgetModule.BudgetUpdated);
        // The last account push is taken because it has to carry the time of the camp.
        Assert.Equal(TestBackend.StartMs, client.Sink.Pushes.Last(push => push.Code == AccountWire.PlayerUpdated).Data.GetData("scriptData")!.GetLong("lastTrainingsCamp"));
        // The match is still six hours away, yet the window is closed once a camp has been booked
        // for it.
        Assert.Equal("""{"trainingsCampId":"NOT_AVAILABLE"}""", Apply(client, clubId, "camp_city").ErrorsJson);
    }

    // Match day, start from now, whether the window is open.
    [SkippableTheory]
    [InlineData(4, 11 * Hour, true)]
    [InlineData(4, 13 * Hour, false)]
    [InlineData(5, Hour, false)]
    [InlineData(null, 0L, false)]
    public void TheWindowIsTheBackendsOwn(int? matchDay, long startsIn, bool open)
    {
        // The cases in order: match day 4 in 11 hours is open, in 13 hours it is still too early,
        // match day 5 has no camp, and without a match there is no window.
        var clubId = ClubId(client);
        if (matchDay is { } day)
            NextMatch(clubId, day, startsIn);

        var reply = Apply(client, clubId, "camp_seaside");

        Assert.Equal(open ? null : """{"trainingsCampId":"NOT_AVAILABLE"}""", reply.ErrorsJson);
        // An accepted booking costs 30 coins and a refused one nothing; the budget is the same
        // either way.
        Assert.Equal((Budget, open ? Coins - 30 : Coins), Balances(client));
    }

    [SkippableFact]
    public void DeveloperModeOpensTheWindowAndTheCoinsMustCoverACoinCamp()
    {
        var clubId = ClubId(client);
        host.Developer!.SetTrainingsCampWindowOpen(true);
        // Lets the switch take effect before the booking is sent.
        host.RunPending();

        Assert.Null(Apply(client, clubId, "camp_seaside").ErrorsJson);
        // The first camp left 10 of 40 coins, too few for another 30. That the error is 9002 and
        // not NOT_AVAILABLE shows that the forced window also stays open after a booking.
        Assert.Equal("""{"ErrorCode":9002,"message":"The balance is too small."}""", Apply(client, clubId, "camp_seaside").ErrorsJson);
        Assert.Equal((Budget, Coins - 30), Balances(client));
    }

    [SkippableFact]
    public void AnotherClubOrAnUnknownCampIsRefused()
    {
        var clubId = ClubId(client);
        // With the window forced open, the refusals below stem from the club and the camp id
        // rather than from the missing match.
        host.Developer!.SetTrainingsCampWindowOpen(true);
        host.RunPending();

        Assert.Equal("""{"clubId":"NOT_OWN"}""", Apply(client, ClubId(other), "camp_city").ErrorsJson);
        Assert.Equal("""{"trainingsCampId":"UNKNOWN"}""", Apply(client, clubId, "camp_moon").ErrorsJson);
        Assert.Equal((Budget, Coins), Balances(client));
    }

    /// <summary>
    /// Writes the match straight into the store and commits, so the next request sees it. The guest
    /// is a fresh id with no club behind it; the match has the given club at home.
    /// </summary>
    private void NextMatch(string clubId, int matchDay, long startsIn)
    {
        using var transaction = host.Store.Begin();
        var id = host.Ids.NewId();
        transaction.Put(MatchesModule.Matches, id, null, new MatchRecord
        {
            Id = id,
            ClubHome = clubId,
            ClubGuest = host.Ids.NewId(),
            Type = MatchKind.League,
            StartTime = TestBackend.StartMs + startsIn,
            MatchDay = matchDay,
        });
        transaction.Commit();
    }

    /// <summary>
    /// Reads the stored records rather than a client reply, copying them into a list before the
    /// transaction closes.
    /// </summary>
    private List<FieldPlayerRecord> Squad(string clubId)
    {
        using var transaction = host.Store.Begin();
        return [.. FieldPlayerCollections.OfClub(transaction, clubId)];
    }

    /// <summary>
    /// Applies the change to the records in memory, then puts the whole squad back under the same
    /// keys and commits it in a single transaction.
    /// </summary>
    private void Change(string clubId, Action<IReadOnlyList<FieldPlayerRecord>> change)
    {
        using var transaction = host.Store.Begin();
        var players = FieldPlayerCollections.OfClub(transaction, clubId);
        change(players);
        foreach (var player in players)
            transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, player.PlayerId, player);
        transaction.Commit();
    }

    private Outbound Apply(TestClient who, string clubId, string camp) =>
        who.Event("t" + requests++, "applyTrainingsCamp", $"\"clubId\":{{\"$oid\":\"{clubId}\"}},\"trainingsCampId\":\"{camp}\"");

    private (long Budget, long Coins) Balances(TestClient who)
    {
        var details = who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency1")!.Value, details.GetLong("currency2")!.Value);
    }

    /// <summary>
    /// The account details give the user id, which in turn finds the club; the client must be
    /// logged in.
    /// </summary>
    private string ClubId(TestClient who)
    {
        var accountId = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        return who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!
            .GetData("_id")!.GetString("$oid")!;
    }
}
