/*
 * Reads account state in two ways: through requests sent as the test's client, and straight from
 * the host's store for bookings.
 */
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>What a test reads back of the caller's account: its id, budget and coins, and its budget bookings.</summary>
public static class AccountReads
{
    public static string AccountId(TestClient who, string requestId) =>
        who.Send(requestId, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Both amounts come from one reply, so they belong to the same moment; a missing one throws.
    /// </summary>
    public static (long Budget, long Coins) Balances(TestClient who, string requestId)
    {
        var details = who.Send(requestId, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency1")!.Value, details.GetLong("currency2")!.Value);
    }

    public static List<BudgetBooking> Bookings(BackendHost host, string accountId)
    {
        ArgumentNullException.ThrowIfNull(host);
        using var transaction = host.Store.Begin();
        // ToList runs the query before the transaction is disposed; nothing is committed, as this
        // only reads.
        return transaction.FindByOwner(AccountLedger.Bookings, accountId).Select(document => document.Record).ToList();
    }
}
