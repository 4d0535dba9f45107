/*
 * Checks that a change of balance, its booking and its push stand or fall together. Each test
 * sends one of LedgerProbeModule's events, which call the ledger inside an ordinary request, then
 * looks at three results: the balances in the account details, the booking documents in the store
 * and the pushes in the client's sink. The constructor sets the starting balances and logs in the
 * one account that the tests use.
 */
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Player;

/// <summary>Run on each store by <see cref="AccountLedgerOnSqliteTests"/> and <see cref="AccountLedgerOnPostgresTests"/>.</summary>
public abstract class AccountLedgerTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;

    protected AccountLedgerTests(StoreKind kind)
    {
        // Sets the balances that the expected numbers below start from, and is written before the
        // host starts.
        assets.Property("newAccount", """{"currency1":1000,"currency2":50,"currency4":3}""");
        host = BackendHost.Start(
            new BackendHostOptions { DataFolder = data.Path, StoreConnection = PostgresServer.DatabaseFor(kind), Log = new ListLog(), ExecutorMode = ExecutorMode.Inline, AssetsFolder = assets.Root },
            new AccountsModule(new AccountsOptions()),
            new LedgerProbeModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
    }

    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Each amount is the starting balance plus one, such as 1001 against 1000, the smallest debit
    /// that must fail. The expected code is 9000 plus the currency number.
    /// </summary>
    [SkippableTheory]
    [InlineData(1, 1001, 9001)]
    [InlineData(2, 51, 9002)]
    [InlineData(4, 4, 9004)]
    public void ADebitAboveTheBalanceIsRefusedAndChangesNothing(int currency, long amount, int code)
    {
        var reply = client.Event("s", "probeSpend", $"\"currency\":{currency},\"amount\":{amount}");

        Assert.Equal($"{{\"ErrorCode\":{code},\"message\":\"The balance is too small.\"}}", reply.ErrorsJson);
        Assert.Equal([1000L, 50L, 3L], Balances(1, 2, 4));
        Assert.Empty(Bookings());
        Assert.DoesNotContain(client.Sink.Pushes, push => push.Code == AccountWire.PlayerUpdated);
    }

    [SkippableFact]
    public void ChangesOfOneRequestBookEachRowAndPushOneFinalRecord()
    {
        Assert.Null(client.Event("e", "probeEarnThenSpend").ErrorsJson);

        // One booking per change, in order, each starting from the balance the last one left: 1000
        // + 500 = 1500, then 1500 - 200 = 1300. Debits are booked as negative amounts. Only the
        // final 1300 is pushed.
        Assert.Equal(
            ["tickets matchReward 500 1000 1500", "maintenance buildingUpgrade -200 1500 1300"],
            Bookings().Select(b => $"{b.Category} {b.Reason} {b.Amount} {b.BalanceOld} {b.BalanceNew}"));
        var push = Assert.Single(client.Sink.Pushes, p => p.Code == AccountWire.PlayerUpdated);
        Assert.Equal(1300, push.Data.GetLong("currency1"));
    }

    /// <summary>
    /// The event debits 100 and then throws, so the balance returning to 1000 shows that the whole
    /// request is rolled back.
    /// </summary>
    [SkippableFact]
    public void ARefusalLaterInTheRequestUndoesTheDebitAndItsBooking()
    {
        Assert.NotNull(client.Event("r", "probeSpendThenRefuse").ErrorsJson);

        Assert.Equal([1000L], Balances(1));
        Assert.Empty(Bookings());
        Assert.DoesNotContain(client.Sink.Pushes, push => push.Code == AccountWire.PlayerUpdated);
    }

    /// <summary>
    /// A currency missing from the reply becomes -1, which cannot be mistaken for an empty balance.
    /// </summary>
    private long[] Balances(params int[] currencies)
    {
        var details = client.Send("d", "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return currencies.Select(c => details.GetLong("currency" + c) ?? -1).ToArray();
    }

    /// <summary>
    /// Uses another request id than Balances, as tests call both and a repeated id could be
    /// answered from the archive.
    /// </summary>
    private List<BudgetBooking> Bookings()
    {
        var accountId = client.Send("d2", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        using var transaction = host.Store.Begin();
        return transaction.FindByOwner(AccountLedger.Bookings, accountId).Select(document => document.Record).ToList();
    }
}
