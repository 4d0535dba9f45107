/*
 * Pins the exact error text for each kind of refused request, along with the rules on size limits,
 * fault logging and which account a request acts for. Most tests log a client in, send one request
 * and compare the reply as raw JSON text, so member order and spacing count too. The constructor
 * stores a wallet owned by another account, which the ownership case needs. Later tests follow a
 * session as it is ended or replaced by a newer login.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Hosting;

public sealed class PipelineErrorShapeTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";
    private const string Other = "bbbbbbbbbbbbbbbbbbbbbbbb";
    private const string ForeignWallet = "cccccccccccccccccccccccc";
    /// <summary>
    /// Well formed but never stored, so it gives UNKNOWN where a malformed id gives INVALID.
    /// </summary>
    private const string MissingWallet = "dddddddddddddddddddddddd";

    private readonly TestBackend backend = new(new WalletModule());

    public PipelineErrorShapeTests()
    {
        // Must be committed before a test sends anything, or loadWallet would find no foreign
        // wallet and answer UNKNOWN instead of FORBIDDEN.
        using var transaction = backend.Host.Store.Begin();
        transaction.Put(WalletModule.Wallets, ForeignWallet, Other, new Wallet(50));
        transaction.Commit();
    }

    /// <summary>
    /// The columns are the situation, whether to log in, the request text and the exact errors.
    /// Together the rows fix the order of the checks. An unknown request type is INVALID even
    /// without a session, so the type is checked first; an unknown event key without a session is
    /// NOTAUTHORIZED, so the session comes before the key. Ids are accepted under both "$oid" and
    /// "_oid".
    /// </summary>
    public static TheoryData<string, bool, string, string> Cases => new()
    {
        { "unknown request type", true, """{"requestType":"NoSuchRequest"}""", """{"requestType":"INVALID"}""" },
        { "unknown request type without a session", false, """{"requestType":"NoSuchRequest"}""", """{"requestType":"INVALID"}""" },
        { "no request type", true, """{"eventKey":"charge"}""", """{"requestType":"INVALID"}""" },
        { "not JSON", true, "charge 10", """{"requestType":"INVALID"}""" },
        { "not an object", true, "[1,2]", """{"requestType":"INVALID"}""" },
        { "unknown event key", true, TestClient.EventText("noSuchEvent"), """{"eventKey":"UNKNOWN"}""" },
        { "web-only event key", true, TestClient.EventText("facebookBuyGoodsRequest"), """{"eventKey":"UNKNOWN"}""" },
        { "no event key", true, """{"requestType":"LogEventRequest"}""", """{"eventKey":"REQUIRED"}""" },
        { "event key not text", true, """{"requestType":"LogEventRequest","eventKey":7}""", """{"eventKey":"INVALID"}""" },
        { "no session", false, TestClient.EventText("charge", "\"amount\":10"), """{"authentication":"NOTAUTHORIZED"}""" },
        { "no session, unknown key", false, TestClient.EventText("noSuchEvent"), """{"authentication":"NOTAUTHORIZED"}""" },
        { "no session, standard request", false, """{"requestType":"EndSessionRequest"}""", """{"authentication":"NOTAUTHORIZED"}""" },
        { "missing attribute", true, TestClient.EventText("charge"), """{"amount":"REQUIRED"}""" },
        { "null attribute", true, TestClient.EventText("charge", "\"amount\":null"), """{"amount":"REQUIRED"}""" },
        { "attribute of the wrong kind", true, TestClient.EventText("charge", "\"amount\":\"10\""), """{"amount":"INVALID"}""" },
        { "fractional number", true, TestClient.EventText("charge", "\"amount\":2.5"), """{"amount":"INVALID"}""" },
        { "malformed id", true, TestClient.EventText("loadWallet", "\"walletId\":{\"$oid\":\"DDDDDDDDDDDDDDDDDDDDDDDD\"}"), """{"walletId":"INVALID"}""" },
        { "id as bare text", true, TestClient.EventText("loadWallet", $"\"walletId\":\"{MissingWallet}\""), """{"walletId":"INVALID"}""" },
        { "unknown id", true, TestClient.EventText("loadWallet", $"\"walletId\":{{\"$oid\":\"{MissingWallet}\"}}"), """{"walletId":"UNKNOWN"}""" },
        { "another account's entity", true, TestClient.EventText("loadWallet", $"\"walletId\":{{\"_oid\":\"{ForeignWallet}\"}}"), """{"walletId":"FORBIDDEN"}""" },
        { "game rule", true, TestClient.EventText("charge", "\"amount\":1000"), """{"ErrorCode":9001}""" },
        { "handler fault", true, TestClient.EventText("chargeThenThrow", "\"amount\":1"), """{"error":"INTERNAL"}""" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryRefusalHasItsFixedShapeAndTheServerTime(string situation, bool loggedIn, string request, string expectedErrors)
    {
        var client = loggedIn ? backend.LoggedIn(Player) : backend.Connect();
        // Moves time on after the login, so a server time left over from then would not match.
        backend.Clock.Advance(1234);

        var reply = client.Send("r1", request);

        // Uses True with a message, where Equal would not say which situation failed or show the
        // full reply.
        Assert.True(reply.ErrorsJson == expectedErrors, $"{situation}: {reply.Text}");
        Assert.Equal(backend.Clock.NowMs, reply.ServerTime);
        // Also covers the handler that charges and then throws: a failed request must not leave
        // pushes behind.
        Assert.Empty(client.Sink.Pushes);
    }

    /// <summary>
    /// The limit lies somewhere between the two sizes. The smaller row shows that the unknown
    /// padding attribute is harmless in itself.
    /// </summary>
    [Theory]
    [InlineData(2_000_000, "{\"requestType\":\"INVALID\"}")]
    [InlineData(1_000, null)]
    public void ARequestOfTooManyValuesIsRefusedBeforeItRuns(int emptyObjects, string? expectedErrors)
    {
        var client = backend.LoggedIn(Player);
        var padding = "\"padding\":[" + string.Join(',', Enumerable.Repeat("{}", emptyObjects)) + "]";

        var reply = client.Event("r1", "charge", "\"amount\":10," + padding);

        Assert.Equal(expectedErrors, reply.ErrorsJson);
        // A charge of 0 serves to read the balance: 100 means the padded request never ran, 90
        // means its charge of 10 was applied.
        Assert.Equal(expectedErrors is null ? 90 : 100, client.Event("r2", "charge", "\"amount\":0").Data.GetData(WireKeys.ScriptData)!.GetLong("balance"));
    }

    [Fact]
    public void AFaultIsLoggedWithItsStack()
    {
        var client = backend.LoggedIn(Player);

        client.Event("r1", "chargeThenThrow", "\"amount\":1");

        // The fault text alone could come from the message; the module name shows that the stack
        // was logged with it.
        Assert.Contains(backend.Log.Errors, line => line.Contains("fixture fault") && line.Contains("WalletModule"));
    }

    [Fact]
    public void ASuccessfulReplyCarriesTheServerTimeAfterTheHandlersScriptData()
    {
        var client = backend.LoggedIn(Player);

        var reply = client.Event("r1", "charge", "\"amount\":10");

        Assert.Null(reply.ErrorsJson);
        // Compares the whole text, since looking up members would not reveal that the server time
        // must follow what the handler wrote.
        Assert.Equal("{\"scriptData\":{\"balance\":90,\"serverTime\":" + backend.Clock.NowMs + "}}", reply.Text);
    }

    [Fact]
    public void TheActingPlayerIsTheSessionsAccountWhateverTheAttributesSay()
    {
        var client = backend.LoggedIn(Player);

        // The attributes name another account under two plausible keys, and neither may change who
        // the request acts for.
        var reply = client.Event("r1", "whoAmI", $"\"userId\":\"{Other}\",\"playerId\":\"{Other}\"");

        Assert.Equal(Player, reply.Data.GetData(WireKeys.ScriptData)!.GetString("playerId"));
    }

    [Fact]
    public void AnEndedSessionIsNoLongerAuthorised()
    {
        var client = backend.LoggedIn(Player);

        client.Send("end", """{"requestType":"EndSessionRequest"}""");
        var reply = client.Event("r1", "whoAmI");

        Assert.Equal("""{"authentication":"NOTAUTHORIZED"}""", reply.ErrorsJson);
    }

    [Fact]
    public void ANewerAuthenticationEndsTheOlderConnectionsSession()
    {
        var first = backend.LoggedIn(Player);
        var second = backend.LoggedIn(Player);

        var reply = first.Event("r1", "whoAmI");

        // Assert.Single returns the one push, so this checks both that the older connection was
        // told and that it was told once.
        Assert.Equal(MessageTypes.SessionTerminated, Assert.Single(first.Sink.Pushes).MessageType);
        Assert.Equal("""{"authentication":"NOTAUTHORIZED"}""", reply.ErrorsJson);
        // The newer session must survive, otherwise ending both would pass as well.
        Assert.Null(second.Event("r2", "whoAmI").ErrorsJson);
    }

    public void Dispose() => backend.Dispose();
}
