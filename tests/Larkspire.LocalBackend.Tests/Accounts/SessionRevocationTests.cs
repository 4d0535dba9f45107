/*
 * Checks that an account's old session token stops working on the connections that took it up.
 * Connections join a session by sending its token in Handshake; Sink.Pushes then shows what the
 * backend sent unasked, and an AccountDetails request shows whether the connection is still
 * authorised. A second test makes sure that a login to a different account causes neither a push
 * nor a loss of access.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Run on each store by <see cref="SessionRevocationOnSqliteTests"/> and <see cref="SessionRevocationOnPostgresTests"/>.</summary>
public abstract class SessionRevocationTests(StoreKind kind) : IDisposable
{
    private const string Secret = AccountsBackend.InstallationSecret;
    private const string NotAuthorized = "{\"authentication\":\"NOTAUTHORIZED\"}";

    private readonly AccountsBackend backend = new(storeConnection: PostgresServer.DatabaseFor(kind));

    public void Dispose() => backend.Dispose();

    [SkippableTheory]
    [InlineData("end")]
    [InlineData("login")]
    public void EndingOrReplacingTheSessionEndsEveryConnectionThatHoldsTheOldToken(string how)
    {
        var token = backend.Connect().Send("a", AccountsBackend.DeviceLogin("device-1", Secret)).Data.GetString(WireKeys.AuthToken)!;
        var holders = Enumerable.Range(0, 3).Select(_ => backend.Connect()).ToList();
        // Without this check a connection that had not joined the session would pass the
        // NotAuthorized test below for the wrong reason.
        foreach (var holder in holders)
            Assert.Equal(true, holder.Send("h", Handshake(token)).Data.GetBoolean(WireKeys.SessionValid));

        // Ending is done by one of the holders, replacing by a fresh connection that logs in with
        // the same device.
        var acting = how == "end" ? holders[0] : backend.Connect();
        var reply = acting.Send("x", how == "end" ? "{\"requestType\":\"EndSessionRequest\"}" : AccountsBackend.DeviceLogin("device-1", Secret));

        Assert.Null(reply.ErrorsJson);
        // The holder that ended the session is left out, so the push is expected on the other two;
        // after a login it is expected on all three.
        foreach (var holder in how == "end" ? holders.Skip(1) : holders)
        {
            Assert.Equal(MessageTypes.SessionTerminated, Assert.Single(holder.Sink.Pushes).MessageType);
            Assert.Equal(NotAuthorized, holder.Send("d", AccountDetails).ErrorsJson);
        }
        // The ender has no session left, while the new login holds a fresh one.
        Assert.Equal(how == "end" ? NotAuthorized : null, acting.Send("d", AccountDetails).ErrorsJson);
    }

    [SkippableFact]
    public void ALoginOfAnotherAccountLeavesTheFirstAccountsConnectionsAlone()
    {
        var first = backend.Connect();
        first.Send("a", AccountsBackend.DeviceLogin("device-1", Secret));

        backend.Connect().Send("b", AccountsBackend.DeviceLogin("device-2", Secret));

        Assert.Empty(first.Sink.Pushes);
        Assert.Null(first.Send("d", AccountDetails).ErrorsJson);
    }

    private const string AccountDetails = "{\"requestType\":\"AccountDetailsRequest\"}";

    private static string Handshake(string token) => $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1,\"authToken\":\"{token}\"}}";
}
