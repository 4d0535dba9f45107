/*
 * Checks how a request id is tied to its reply: the same content under a known id gets the first
 * reply again, other content is refused, and malformed ids are refused before anything is charged.
 * The tests send charges through one backend and then open a store transaction, because receipts
 * and balances show whether a request really ran or was only answered. The last test covers how
 * long replies are kept.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

public sealed class RequestIdTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";

    private readonly TestBackend backend = new(new WalletModule());

    /// <summary>
    /// Each row holds a label for failure messages, the body sent first and a different body sent
    /// under the same id. The first is a charge of 10 in all rows, which the receipt check relies
    /// on.
    /// </summary>
    public static TheoryData<string, string, string> ReusedIds => new()
    {
        { "another body", TestClient.EventText("charge", "\"amount\":10"), TestClient.EventText("charge", "\"amount\":25") },
        { "another event", TestClient.EventText("charge", "\"amount\":10"), TestClient.EventText("loadWallet", "\"walletId\":{\"$oid\":\"cccccccccccccccccccccccc\"}") },
        { "one more attribute", TestClient.EventText("charge", "\"amount\":10"), TestClient.EventText("charge", "\"amount\":10,\"note\":\"x\"") },
    };

    [Theory]
    [MemberData(nameof(ReusedIds))]
    public void AnIdReusedForAnotherRequestIsRefusedAndNeverGetsTheFirstReply(string situation, string first, string second)
    {
        var client = backend.LoggedIn(Player);
        var original = client.Send("r1", first);

        var reused = client.Send("r1", second);

        Assert.True(original.ErrorsJson is null, situation);
        Assert.Equal("""{"requestId":"REUSED"}""", reused.ErrorsJson);
        Assert.NotNull(reused.ServerTime);
        using var transaction = backend.Host.Store.Begin();
        // One receipt of 10 proves that the second request did not run: in the first row a charge
        // of 25 would have added another.
        Assert.Equal(10, Assert.Single(transaction.FindByOwner(WalletModule.Receipts, Player)).Record.Amount);
    }

    [Fact]
    public void TheSameIdWithTheSameBodyWrittenDifferentlyIsReplayed()
    {
        var client = backend.LoggedIn(Player);
        var first = client.Send("r1", """{"requestType":"LogEventRequest","eventKey":"charge","amount":10}""");

        // Differs from the first body only in white space, so a comparison of the raw text would
        // wrongly refuse it.
        var again = client.Send("r1", """{ "requestType" : "LogEventRequest", "eventKey" : "charge", "amount" : 10 }""");

        Assert.Equal(first.WithoutServerTime(), again.WithoutServerTime());
        using var transaction = backend.Host.Store.Begin();
        Assert.Single(transaction.FindByOwner(WalletModule.Receipts, Player));
    }

    /// <summary>
    /// The rows "128" and "129" stand for ids of that length, on either side of the limit. The last
    /// row holds space and tilde, the two ends of printable ASCII.
    /// </summary>
    [Theory]
    [InlineData(null, """{"requestId":"REQUIRED"}""")]
    [InlineData("", """{"requestId":"INVALID"}""")]
    [InlineData("tab\there", """{"requestId":"INVALID"}""")]
    [InlineData("caf\u00e9", """{"requestId":"INVALID"}""")]
    [InlineData("del\u007f", """{"requestId":"INVALID"}""")]
    [InlineData("129", """{"requestId":"INVALID"}""")]
    [InlineData("128", null)]
    [InlineData(" !~", null)]
    public void RequestIdsAreOneTo128PrintableAsciiCharacters(string? requestId, string? expectedErrors)
    {
        var client = backend.LoggedIn(Player);
        var id = requestId is "128" or "129" ? new string('x', int.Parse(requestId, System.Globalization.CultureInfo.InvariantCulture)) : requestId;

        client.Connection.Submit(new RequestEnvelope(id!, 30_000, TestClient.EventText("charge", "\"amount\":10")));
        backend.Host.RunPending();

        var reply = Assert.Single(client.Sink.Items, item => item.IsReply);
        // A missing id is answered under the empty string.
        Assert.Equal(id ?? "", reply.RequestId);
        Assert.Equal(expectedErrors, reply.ErrorsJson);
        Assert.NotNull(reply.ServerTime);
        Assert.Empty(backend.Log.Errors);
        using var transaction = backend.Host.Store.Begin();
        // A valid id lets the charge of 10 through, leaving 90; a refused one must leave the start
        // balance untouched.
        Assert.Equal(expectedErrors is null ? 90 : WalletModule.StartBalance, WalletModule.WalletOf(transaction, Player).Wallet.Balance);
    }

    [Fact]
    public void TheHostsUpkeepPrunesTheArchiveBetweenRequests()
    {
        var client = backend.LoggedIn(Player);
        // Requests that write, as only their replies are kept.
        for (var i = 0; i < ReplyArchive.KeepAtLeast + 100; i++)
            client.Event("w" + i, "charge", "\"amount\":0");
        backend.Clock.Advance(ReplyArchive.KeepMs + 1);

        client.Event("last", "charge", "\"amount\":0");

        using var transaction = backend.Host.Store.Begin();
        var archive = new ReplyArchive();
        // With K for KeepAtLeast, K + 101 requests were sent: w0 to w(K + 99), then "last". The
        // newest K stay, which are "last" and the K - 1 from w101 on, so w100 is the newest one
        // pruned.
        Assert.Null(archive.Find(transaction, Player, "w0"));
        Assert.Null(archive.Find(transaction, Player, "w100"));
        Assert.NotNull(archive.Find(transaction, Player, "w101"));
        Assert.NotNull(archive.Find(transaction, Player, "last"));
    }

    public void Dispose() => backend.Dispose();
}
