/*
 * Checks the daily gift from the roll to the ledger, with a real host, a clock moved by hand and a
 * client logged in from one device. A test passes a gift document to Start, asks for the day's
 * gift, then collects it and compares balances and bookings. The order matters: a gift can only be
 * collected after it was shown, and it stays the same until the next ask on a later day. Host,
 * clock and request counter are shared by the helpers of one test. Two further tests check gift
 * documents alone and start no host.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.DailyGift;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.DailyGift;

/// <summary>
/// One gift per account and UTC day, collected once through the ledger. Run on each store by
/// <see cref="DailyGiftModuleOnSqliteTests"/> and <see cref="DailyGiftModuleOnPostgresTests"/>.
/// </summary>
public abstract class DailyGiftModuleTests : IDisposable
{
    private const long Budget = 1_000L;
    private const long Coins = 50L;

    private readonly StoreKind kind;
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// The host gets this same object, so adding DayMs to NowMs moves the running backend to the
    /// next day without a restart.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs + 10 * 3_600_000L);
    /// <summary>
    /// Stays null in the tests that only check a document, which is why Dispose tolerates it.
    /// </summary>
    private BackendHost? host;
    /// <summary>
    /// Raised by each helper that sends a request, so that the numbered request ids of a test do
    /// not repeat.
    /// </summary>
    private int requests;

    protected DailyGiftModuleTests(StoreKind kind)
    {
        this.kind = kind;
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        // With two dollar signs only doubled braces are filled in, so the JSON braces stay as they
        // are: {"currency1":1000,"currency2":50}. New accounts start from these amounts, and the
        // expected balances are counted from them.
        assets.Property("newAccount", $$"""{"currency1":{{Budget}},"currency2":{{Coins}}}""");
    }

    public void Dispose()
    {
        // The host is stopped before the folders it works on are removed.
        host?.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void AskingAgainTheSameDayGivesTheSameGiftAndTheNextUtcDayRollsAnother()
    {
        var client = Start(ShippedGifts());

        var first = Gift(client, "getDailyGiftInstance");
        // The whole JSON is compared, so a second ask may change neither the gift nor its state.
        Assert.Equal(first.ToJson(), Gift(client, "getDailyGiftInstance").ToJson());
        // The day is the number of whole DayMs in the clock's milliseconds. Adding one DayMs
        // therefore raises it by exactly 1, whatever the hour.
        Assert.Equal(clock.NowMs / DailyGiftModule.DayMs, first.GetLong("rolledDay"));
        Assert.False(first.GetBoolean("collected"));

        clock.NowMs += DailyGiftModule.DayMs;
        Assert.Equal(first.GetLong("rolledDay") + 1, Gift(client, "getDailyGiftInstance").GetLong("rolledDay"));
    }

    /// <summary>
    /// Each document has a single reward with equal bounds, or none, so the roll cannot vary. Only
    /// money is expected to leave a booking; coins change the balance without one.
    /// </summary>
    public static TheoryData<string, long, long, string?> Kinds => new()
    {
        { """{"type": "coins", "chance": 1, "min": 25, "max": 25}""", 0, 25, null },
        { """{"type": "budget", "chance": 1, "min": 70000, "max": 70000}""", 70_000, 0, "prizeMoney" },
        { """{"type": "nothing", "chance": 1}""", 0, 0, null },
    };

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void CollectingCreditsTheGiftOnceThroughTheLedger(string reward, long budget, long coins, string? category)
    {
        var client = Start("""{"rewards": [""" + reward + "]}");
        // Asking first is required: a claim without a gift shown is refused, as a later test
        // checks.
        Gift(client, "getDailyGiftInstance");

        var collected = Gift(client, "collectDailyGift");
        // Sent directly because Gift asserts that a reply has no errors, and this claim must be
        // refused.
        var again = client.Event("c" + requests++, "collectDailyGift");

        Assert.True(collected.GetBoolean("collected"));
        Assert.Contains("1301", again.ErrorsJson, StringComparison.Ordinal);
        // For the budget case this is 1_000 + 70_000 = 71_000 with the coins still at 50; a second
        // credit would give 141_000.
        Assert.Equal((Budget + budget, Coins + coins), Balances(client));
        Assert.Equal(category is null ? [] : [category], Bookings(client).Select(booking => booking.Category));
        Assert.True(Gift(client, "getDailyGiftInstance").GetBoolean("collected"));
    }

    // The gift shown before midnight is the one collected after it; the new day's gift comes at the next ask.
    [SkippableFact]
    public void ARunSpanningMidnightCollectsTheGiftItShows()
    {
        var client = Start("""{"rewards": [{"type": "coins", "chance": 1, "min": 25, "max": 25}]}""");
        var shown = Gift(client, "getDailyGiftInstance");
        // There is no ask between this step and the claim, so the stored gift is still
        // yesterday's; a claim that rolled anew would show a rolledDay one higher.
        clock.NowMs += DailyGiftModule.DayMs;

        var collected = Gift(client, "collectDailyGift");

        Assert.Equal(shown.GetLong("rolledDay"), collected.GetLong("rolledDay"));
        Assert.Equal(Coins + 25, Balances(client).Coins);
        // This ask, not the claim, rolls the new day's gift, which is again uncollected.
        var next = Gift(client, "getDailyGiftInstance");
        Assert.Equal((shown.GetLong("rolledDay") + 1, false), (next.GetLong("rolledDay"), next.GetBoolean("collected")));
    }

    [SkippableFact]
    public void NothingIsCollectedBeforeAGiftWasShown()
    {
        var client = Start(ShippedGifts());

        // Start has logged the client in, but no gift was asked for, so there is nothing to
        // collect.
        Assert.Contains("1301", client.Event("c", "collectDailyGift").ErrorsJson, StringComparison.Ordinal);
        Assert.Equal((Budget, Coins), Balances(client));
    }

    /// <summary>
    /// The key is the path to the fault, with entries counted from 0. When no reward has a chance
    /// above 0, the fault lies with the list as a whole, so the path stops at "rewards".
    /// </summary>
    [Theory]
    [InlineData("""{"rewards": []}""", "rewards")]
    [InlineData("""{"rewards": [{"type": "gems", "chance": 1}]}""", "rewards.0.type")]
    [InlineData("""{"rewards": [{"type": "coins", "chance": 1, "min": 30, "max": 20}]}""", "rewards.0.min")]
    [InlineData("""{"rewards": [{"type": "nothing", "chance": 0}]}""", "rewards")]
    public void ABrokenGiftDocumentNamesThePlace(string document, string key) =>
        Assert.Equal(key, DailyGiftCatalogue.Problem(BackendJson.Parse(document))?.Key);

    [Fact]
    public void TheShippedGiftsRead() => Assert.Null(DailyGiftCatalogue.Problem(BackendJson.Parse(ShippedGifts())));

    private static string ShippedGifts() => File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "DailyGift.json"));

    /// <summary>
    /// Writes the catalogue before the host starts on the folder, then logs in, so that the
    /// returned client can send events at once.
    /// </summary>
    private TestClient Start(string gifts)
    {
        assets.Catalogue("DailyGift.json", gifts);
        // One world object is registered and also handed to the club and gift modules, so the
        // three work on the same instance.
        var world = new WorldModule(new WorldOptions());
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
            new ClubModule(world),
            new BudgetModule(),
            new DailyGiftModule(world));
        var client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        return client;
    }

    /// <summary>
    /// Only for calls that must succeed: an error in the reply fails the test here, before the
    /// instance is read.
    /// </summary>
    private BackendData Gift(TestClient client, string eventKey)
    {
        var reply = client.Event("g" + requests++, eventKey);
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!.GetData("dailyGiftInstance")!;
    }

    private (long Budget, long Coins) Balances(TestClient who) => AccountReads.Balances(who, "d" + requests++);

    /// <summary>
    /// Finds the account id with a request of its own, then reads the bookings from the host, so
    /// Start must have run.
    /// </summary>
    private List<BudgetBooking> Bookings(TestClient who) => AccountReads.Bookings(host!, AccountReads.AccountId(who, "id" + requests++));
}
