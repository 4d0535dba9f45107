/*
 * Checks the handshake, the handling of login replies and the expiry of sessions against a
 * TestBackend. The handshake tests log in on one connection and present the token on another, then
 * probe the result with an event that needs a session. The remaining tests open a store
 * transaction and query the reply archive or the session store directly.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

public sealed class HandshakeTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";

    private readonly TestBackend backend = new(new WalletModule());

    [Theory]
    [InlineData("valid", true, Player)]
    [InlineData("forged", false, "")]
    [InlineData("none", false, "")]
    public void TheHandshakeSaysWhetherTheTokenIsValid(string token, bool expectedValid, string expectedUser)
    {
        var validToken = backend.Connect().Login(Player).Data.GetString(WireKeys.AuthToken)!;
        // The forged token is a real one with a character appended, so it fails although a live
        // session with nearly the same text exists.
        var tokenMember = token switch
        {
            "valid" => $",\"authToken\":\"{validToken}\"",
            "forged" => ",\"authToken\":\"" + validToken + "x\"",
            _ => "",
        };
        // A fresh connection has no login of its own, so whatever session it ends up with must
        // come from the token.
        var client = backend.Connect();

        var reply = client.Send("h", $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1,\"appVersion\":\"0.1.0\",\"deviceId\":\"d\"{tokenMember}}}");

        Assert.Equal(expectedValid, reply.Data.GetBoolean(WireKeys.SessionValid));
        Assert.Equal(expectedUser, reply.Data.GetString(WireKeys.UserId));
        Assert.Equal(backend.Clock.NowMs, reply.ServerTime);
        Assert.Equal(backend.Clock.NowMs, reply.Data.GetLong(WireKeys.ServerTime));
        // Goes beyond the reply: whoAmI succeeds only if the handshake also attached the session
        // to this connection.
        Assert.Equal(expectedValid, client.Event("r", "whoAmI").ErrorsJson is null);
    }

    /// <summary>
    /// The version is pasted in as raw JSON, so the rows cover a different number, the right digit
    /// as text, a number beyond any integer type, and null.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("\"1\"")]
    [InlineData("1e300")]
    [InlineData("null")]
    public void AnotherProtocolVersionIsRefused(string version)
    {
        var reply = backend.Connect().Send("h", $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":{version}}}");

        Assert.Equal("""{"protocolVersion":"INVALID"}""", reply.ErrorsJson);
        Assert.NotNull(reply.ServerTime);
    }

    [Fact]
    public void AuthenticationRepliesAreNotKeptForReplay()
    {
        var client = backend.LoggedIn(Player);

        var again = client.Login(Player);

        using var transaction = backend.Host.Store.Begin();
        // The archive is searched by account and request id; null means the login reply, which
        // carries a token, was not stored under that id.
        Assert.Null(new ReplyArchive().Find(transaction, Player, "login-" + Player));
        Assert.NotNull(again.Data.GetString(WireKeys.AuthToken));
    }

    [Fact]
    public void ASessionUnusedForThirtyDaysIsGone()
    {
        var token = backend.Connect().Login(Player).Data.GetString(WireKeys.AuthToken)!;
        var sessions = new SessionStore();

        using var transaction = backend.Host.Store.Begin();
        // Each successful Resolve restarts the unused period. With L as the limit, the first use
        // is at L - 1 and the second at 2L - 2, which is past L since login but only L - 1 since
        // the last use. The third comes at 3L, L + 2 after the last use, and finds nothing.
        Assert.Equal(Player, sessions.Resolve(transaction, token, TestBackend.StartMs + SessionStore.UnusedLimitMs - 1));
        Assert.Equal(Player, sessions.Resolve(transaction, token, TestBackend.StartMs + (2 * SessionStore.UnusedLimitMs) - 2));
        Assert.Null(sessions.Resolve(transaction, token, TestBackend.StartMs + (3 * SessionStore.UnusedLimitMs)));
    }

    public void Dispose() => backend.Dispose();
}
