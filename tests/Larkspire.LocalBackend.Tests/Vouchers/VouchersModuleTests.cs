/*
 * Checks voucher redemption end to end, by sending requests through a started host and reading
 * back answers, balances, bookings and log lines. The constructor writes the property documents
 * and an edited catalogue, starts the host on the store its subclass names and logs in two
 * devices. Tests then go through Apply and compare Balances with the opening amounts. xUnit builds
 * a new instance per test case, so uses, failed tries and clock changes do not carry over from one
 * case to another.
 */
using System.Text.Json;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Vouchers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Vouchers;

/// <summary>Voucher codes: redeemed once per account and within their limit through the ledger, refused as data, throttled.</summary>
/// <summary>Run on each store by <see cref="VouchersModuleOnSqliteTests"/> and <see cref="VouchersModuleOnPostgresTests"/>.</summary>
public abstract class VouchersModuleTests : IDisposable
{
    /// <summary>
    /// Opening currency1 and currency2, written into the newAccount document below, so expected
    /// balances can be stated as sums.
    /// </summary>
    private const long Budget = 1_000L;
    private const long Coins = 5L;
    /// <summary>
    /// Must be a code of the shipped catalogue; the tests expect it to pay 500,000 currency1 and 25
    /// currency2.
    /// </summary>
    private const string Seed = "LARKSPIRE-KICKOFF";

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly ListLog log = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Goes into the request ids of both clients and rises with each use, because a repeated id
    /// would be answered from the archive instead of being carried out.
    /// </summary>
    private int requests;

    protected VouchersModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.Property("newAccount", $$"""{"currency1":{{Budget}},"currency2":{{Coins}}}""");
        var shipped = File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "vouchers.json"));
        // Replace changes nothing when its text is not found, so this stops the setup if the
        // shipped entry is reworded, rather than leaving the limit at 1000.
        Assert.Contains("\"code\": \"YOUTHCUP\", \"currency1\": 0, \"currency2\": 10, \"maxUses\": 1000", shipped, StringComparison.Ordinal);
        // A limit of 1 lets a single redemption use the code up. Replace changes each occurrence
        // of the text, not just the YOUTHCUP entry, while Seed must stay good for at least two
        // accounts.
        assets.Catalogue("vouchers.json", shipped.Replace("\"maxUses\": 1000", "\"maxUses\": 1", StringComparison.Ordinal));
        var world = new WorldModule(new WorldOptions());
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = log,
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            new ClubModule(world),
            new SeasonsModule(world),
            new BudgetModule(),
            new VouchersModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        // A second device with another secret gives a second account, needed to tell limits per
        // account from limits per code.
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// The host goes first, since it works in the folders deleted after it.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // The seed code, typed with blanks around it, pays once; the second try is refused and pays nothing.
    [SkippableFact]
    public void ASeedCodeIsRedeemedOnceThroughTheLedgerAndTheSecondTryIsAlreadyUsed()
    {
        // Drops what the login pushed, so the push assertions below can only be met by the
        // redemption.
        client.Sink.Clear();

        var first = Apply(client, "  " + Seed + " ");
        var second = Apply(client, Seed);

        Assert.Null(first.ErrorsJson);
        Assert.Equal("""{"code":"ALREADY_USED"}""", second.ErrorsJson);
        // One payout gives 501,000 and 30; a second would give 1,001,000 and 55.
        Assert.Equal((Budget + 500_000, Coins + 25), Balances(client));
        Assert.Contains(client.Sink.Pushes, push => push.Code == AccountWire.PlayerUpdated);
        Assert.Contains(client.Sink.Pushes, push => push.Code == BudgetModule.BudgetUpdated);
        // Single also proves that the refused try left no booking behind.
        var booking = Assert.Single(Bookings(client));
        Assert.Equal(("investments", VouchersModule.RedeemedReason, 500_000L), (booking.Category, booking.Reason, booking.Amount));
        // Another account can still redeem the code, so the refusal above belongs to the account
        // and not to the code.
        Assert.Null(Apply(other, Seed).ErrorsJson);
        // YOUTHCUP is not applied in this test, so its absence shows that loading the catalogue
        // does not log codes either.
        Assert.DoesNotContain(log.Lines, line => line.Contains(Seed, StringComparison.Ordinal) || line.Contains("YOUTHCUP", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void ACodeAtItsUseLimitIsAlreadyUsedForTheNextAccount()
    {
        // Uses up the single redemption that the constructor left on this code.
        Assert.Null(Apply(client, "YOUTHCUP").ErrorsJson);

        Assert.Equal("""{"code":"ALREADY_USED"}""", Apply(other, "YOUTHCUP").ErrorsJson);
        Assert.Equal((Budget, Coins), Balances(other));
    }

    // A code is data: letter case, a query's quote or a near miss finds nothing.
    [SkippableTheory]
    [InlineData("larkspire-kickoff")]
    [InlineData("LARKSPIRE-KICKOF")]
    [InlineData("' OR '1'='1")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("LARKSPIRE-KICKOFF-AND-SOME-MORE-TEXT")]
    [InlineData("LARKSPIRE\u0000KICKOFF")]
    [InlineData(null)]
    public void AnUnknownOrMalformedCodeIsInvalidAndPaysNothing(string? code)
    {
        // A null case sends a request with no code key at all, and it must get the same answer as
        // a wrong code.
        Assert.Equal("""{"code":"INVALID"}""", Apply(client, code).ErrorsJson);
        Assert.Equal((Budget, Coins), Balances(client));
    }

    // Five failed tries are looked at; past them even the right code is refused until the tries age out.
    [SkippableFact]
    public void MoreThanFiveFailedTriesInTenMinutesAreRefusedWithoutALook()
    {
        // Six guesses, one second apart, go one past the five that are looked at.
        for (var attempt = 0; attempt < 6; attempt++)
        {
            Assert.Equal("""{"code":"INVALID"}""", Apply(client, "GUESS" + attempt).ErrorsJson);
            clock.NowMs += 1_000;
        }

        // The throttled answer equals that of a wrong guess, so it does not reveal that the code
        // was right.
        Assert.Equal("""{"code":"INVALID"}""", Apply(client, Seed).ErrorsJson);
        // The other account is not held up by these failures.
        Assert.Null(Apply(other, Seed).ErrorsJson);

        // The guesses fall at 0 to 5 seconds and the clock now stands at the window plus 6
        // seconds, so even the last guess is one second older than the window.
        clock.NowMs += VouchersModule.FailureWindowMs;
        Assert.Null(Apply(client, Seed).ErrorsJson);
        Assert.Equal((Budget + 500_000, Coins + 25), Balances(client));
    }

    [SkippableFact]
    public void ARepeatedRequestIsAnsweredFromTheArchiveAndPaysOnce()
    {
        // Both calls carry the fixed id "same" instead of one from the counter, which makes the
        // second a repeat and not a new try that would answer ALREADY_USED.
        var first = client.Event("same", "applyVoucher", Code(Seed));
        var again = client.Event("same", "applyVoucher", Code(Seed));

        Assert.Equal(first.WithoutServerTime(), again.WithoutServerTime());
        Assert.Equal((Budget + 500_000, Coins + 25), Balances(client));
    }

    [Fact]
    public void ABrokenCatalogueNamesThePlaceNotTheCode()
    {
        var problem = VoucherCatalogue.Problem(Larkspire.BackendClient.BackendJson.Parse(
            """{"codes": [{"code": "SECRET", "currency1": 1, "currency2": 0, "maxUses": 1}, {"code": "SECRET", "currency1": 1, "currency2": 0, "maxUses": 1}]}"""));

        // The place counts from zero, so codes.1 is the second entry, and neither part of the
        // result quotes SECRET.
        Assert.Equal(("codes.1.code", "is listed twice"), problem);
    }

    private Outbound Apply(TestClient who, string? code) =>
        who.Event("v" + requests++, "applyVoucher", Code(code));

    /// <summary>
    /// Builds one JSON member without braces, such as "code":"A". Null yields an unrelated key so
    /// that the code is absent, and the serializer escapes quotes and control characters so that
    /// they arrive as data.
    /// </summary>
    private static string Code(string? code) => code is null ? "\"other\":1" : "\"code\":" + JsonSerializer.Serialize(code);

    /// <summary>
    /// Asks the backend through a details request, so it sees what a client would see, not the
    /// stored record.
    /// </summary>
    private (long Budget, long Coins) Balances(TestClient who)
    {
        var details = who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency1")!.Value, details.GetLong("currency2")!.Value);
    }

    /// <summary>
    /// Reads the ledger's documents straight from the store by owner, after a details request has
    /// told the account id.
    /// </summary>
    private List<BudgetBooking> Bookings(TestClient who)
    {
        var accountId = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        using var transaction = host.Store.Begin();
        return transaction.FindByOwner(AccountLedger.Bookings, accountId).Select(document => document.Record).ToList();
    }
}
