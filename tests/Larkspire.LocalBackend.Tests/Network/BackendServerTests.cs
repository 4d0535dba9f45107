using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Host;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Network;

public sealed class BackendServerTests : IAsyncLifetime
{
    /// <summary>An array nested deeper than any frame may be.</summary>
    private const string Deep = "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[["
        + "]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]";

    private readonly TempFolder data = new();
    private readonly ListLog log = new();
    private BackendServer server = null!;

    public async Task InitializeAsync() => server = await Start(new SocketLimits { MaxConnectionsPerAddress = 2, MaxMessageBytes = 64 * 1024 });

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        data.Dispose();
    }

    [Fact]
    public void ARequestCrossesTheSocketAndItsReplyComesBackUnderItsId()
    {
        using var transport = Transport(out var sink);
        Assert.Equal("connected", sink.Next());

        transport.Send(new RequestEnvelope("r1", 5_000, "{\"requestType\":\"noSuchRequest\"}"));

        var reply = sink.NextReply();
        Assert.Equal("r1", reply.RequestId);
        Assert.Contains("\"requestType\":\"INVALID\"", reply.Text);
    }

    [Theory]
    [InlineData("not json", "", "{\"requestId\":\"INVALID\"}")]
    [InlineData("[1,2]", "", "{\"requestId\":\"INVALID\"}")]
    [InlineData("{\"type\":\"request\",\"requestId\":7,\"maxResponseTimeMs\":5000,\"body\":{}}", "", "{\"requestId\":\"INVALID\"}")]
    [InlineData("{\"type\":\"request\",\"requestId\":\"r1\"}", "r1", "{\"requestType\":\"INVALID\"}")]
    [InlineData("{\"type\":\"request\",\"requestId\":\"r1\",\"maxResponseTimeMs\":5000,\"body\":" + Deep + "}", "r1", "{\"requestType\":\"INVALID\"}")]
    [InlineData("{\"type\":\"request\",\"requestId\":\"r1\",\"body\":{\"a\":" + Deep, "r1", "{\"requestType\":\"INVALID\"}")]
    public async Task AMalformedFrameGetsTheFixedErrorUnderTheIdItNamesAndTheConnectionGoesOn(string frame, string requestId, string errors)
    {
        using var socket = await RawSocket();

        await SendText(socket, frame);
        await SendText(socket, SocketFrames.Request(new RequestEnvelope("after", 5_000, "{\"requestType\":\"noSuchRequest\"}")));

        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(socket));
        var error = await ReceiveText(socket);
        Assert.Contains($"\"requestId\":\"{requestId}\"", error);
        Assert.Contains($"\"error\":{errors}", error);
        Assert.Contains("\"requestId\":\"after\"", await ReceiveText(socket));
    }

    [Fact]
    public async Task AFrameAboveTheLimitClosesTheConnection()
    {
        using var socket = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(socket));

        await SendText(socket, SocketFrames.Request(new RequestEnvelope("big", 5_000, "{\"pad\":\"" + new string('x', 70_000) + "\"}")));

        var result = await socket.ReceiveAsync(new byte[1024], new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token);
        Assert.Equal(WebSocketMessageType.Close, result.MessageType);
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, socket.CloseStatus);
    }

    [Fact]
    public async Task ConnectionsAboveTheCapPerAddressAreRefusedWith503()
    {
        using var first = await RawSocket();
        using var second = await RawSocket();

        using var third = new ClientWebSocket();
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => third.ConnectAsync(SocketUrl(), CancellationToken.None));

        Assert.Contains("503", refused.Message);
        first.Abort();
        await Eventually(async () =>
        {
            using var again = new ClientWebSocket();
            await again.ConnectAsync(SocketUrl(), CancellationToken.None);
        });
    }

    [Fact]
    public async Task ASocketThatSendsNothingIsClosedAfterTheIdleTimeOut()
    {
        await server.DisposeAsync();
        server = await Start(new SocketLimits { IdleTimeout = TimeSpan.FromSeconds(2) });
        using var socket = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(socket));

        // The server drops the socket; it does not wait for the close handshake of a client that may be gone.
        await Assert.ThrowsAsync<WebSocketException>(async () => await socket.ReceiveAsync(new byte[1024], new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token));
    }

    [Fact]
    public async Task AClientThatDoesNotReadIsDroppedInsteadOfBufferedWithoutLimit()
    {
        await server.DisposeAsync();
        server = await Start(new SocketLimits { SendQueueFrames = 4, SendTimeout = TimeSpan.FromMilliseconds(500) });
        using var socket = await RawSocket();
        var frame = Encoding.UTF8.GetBytes(SocketFrames.Request(new RequestEnvelope("r", 5_000, "{\"requestType\":\"noSuchRequest\"}")));

        // Unread replies fill the socket's buffers; the host then stops reading, and its next send times out.
        var dropped = false;
        for (var sent = 0; sent < 400_000 && !dropped; sent++)
        {
            try
            {
                using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                await socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, deadline.Token);
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
            {
                dropped = true;
            }
        }

        await Eventually(() => Task.FromResult(log.Lines.Any(line => line.Contains("read too slowly", StringComparison.Ordinal)) || socket.State != WebSocketState.Open));
    }

    [Fact]
    public void AFrameAboveTheClientsLimitEndsTheConnectionAsLost()
    {
        using var transport = new WebSocketTransport(SocketUrl(), new Larkspire.BackendClient.Testing.FakeMonotonicClock(), log, maxFrameBytes: 150);
        var sink = new RecordingTransportSink();
        transport.Attach(sink);
        transport.Connect();
        Assert.Equal("connected", sink.Next());

        transport.Send(new RequestEnvelope(new string('a', 128), 5_000, "{\"requestType\":\"noSuchRequest\"}"));

        Assert.Equal("disconnected", sink.Next());
        Assert.Contains(log.Lines, line => line.Contains("above 150 bytes", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterADisconnectNothingOfTheOldSocketIsReportedAndAConnectStartsAfresh()
    {
        using var transport = Transport(out var sink);
        Assert.Equal("connected", sink.Next());
        transport.Send(new RequestEnvelope("r1", 5_000, "{\"requestType\":\"noSuchRequest\"}"));

        transport.Disconnect();
        transport.Connect();
        transport.Send(new RequestEnvelope("r2", 5_000, "{\"requestType\":\"noSuchRequest\"}"));

        // r1's reply may have come before the disconnect, never after the new connection is up.
        var arrivals = new List<object>();
        while (arrivals.LastOrDefault() is not ReplyEnvelope { RequestId: "r2" })
            arrivals.Add(sink.Next());
        var afterReconnect = arrivals.SkipWhile(item => !Equals(item, "connected")).ToList();
        Assert.DoesNotContain(afterReconnect, item => item is ReplyEnvelope { RequestId: "r1" } || Equals(item, "disconnected"));
        Assert.Equal("connected", afterReconnect[0]);
    }

    [Fact]
    public void AnUnreachableHostIsReportedAsADisconnect()
    {
        using var transport = new WebSocketTransport(new Uri("ws://127.0.0.1:1/backend"), new Larkspire.BackendClient.Testing.FakeMonotonicClock(), log);
        var sink = new RecordingTransportSink();
        transport.Attach(sink);

        transport.Connect();

        Assert.Equal("disconnected", sink.Next());
    }

    [Theory]
    [InlineData("GET", "/files/storage/Assets/Android/2/citybundle", 200)]
    [InlineData("HEAD", "/files/storage/Assets/Android/2/citybundle", 200)]
    [InlineData("POST", "/files/storage/Assets/Android/2/citybundle", 405)]
    [InlineData("GET", "/files/storage/Assets/Android/2/../../../secret.txt", 404)]
    [InlineData("GET", "/files/storage/Assets/Android/2/%2e%2e/2/citybundle", 404)]
    [InlineData("GET", "/files/storage/Assets/Android/2", 404)]
    [InlineData("GET", "/files/storage/Assets/Android/2/%252e%252e/2/citybundle", 404)]
    [InlineData("GET", "/files/storage/Assets/Android/2/..%5c..%5csecret.txt", 404)]
    [InlineData("GET", "/files/storage//etc/passwd", 404)]
    [InlineData("GET", "/files/storage/Assets/Android/2/citybundle%00", 400)]
    [InlineData("GET", "/files/", 404)]
    public async Task TheShippedFilesAreServedBelowFilesAndNothingElse(string method, string target, int status)
    {
        using var assets = new AssetsFixture();
        var bundle = new byte[100_000];
        new Random(7).NextBytes(bundle);
        assets.Storage("Assets/Android/2/citybundle", bundle);
        File.WriteAllText(Path.Combine(assets.Root, "secret.txt"), "secret");
        await server.DisposeAsync();
        server = await BackendServer.StartAsync(
            new HostSettings { Urls = [new Uri("http://127.0.0.1:0")], DataFolder = data.Path, AssetsFolder = assets.Root },
            log,
            [new LoginModule()]);

        // Sent as written: an HTTP client library would resolve the dot segments itself.
        var answer = RawHttp.Send(server.Addresses[0], method, target);

        Assert.Equal(status, answer.Status);
        if (status == 200 && method == "GET")
            Assert.Equal(bundle, answer.Body);
    }

    [Fact]
    public async Task ConnectionsAboveTheHostsCapAreAnswered503()
    {
        await server.DisposeAsync();
        server = await BackendServer.StartAsync(
            new HostSettings { Urls = [new Uri("http://127.0.0.1:0")], DataFolder = data.Path, Connections = new() { MaxConnections = 1 } },
            log,
            [new LoginModule()]);
        var address = new Uri(server.Addresses[0]);
        using var held = new System.Net.Sockets.TcpClient(address.Host, address.Port);
        await Task.Delay(100);

        var refused = RawHttp.Get(server.Addresses[0], "/files/storage/Assets/Android/2/citybundle");

        Assert.Equal(503, refused.Status);
        Assert.Equal("1", refused.Headers["retry-after"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASocialSignInIsVerifiedWithTheKeysOfTheSetting(bool keysGiven)
    {
        using var signer = new Accounts.TestTokenSigner();
        using var stranger = new Accounts.TestTokenSigner();
        var keyFile = Path.Combine(data.Path, "social-keys.pem");
        File.WriteAllText(keyFile, SocialKeyFile.Write(stranger.PublicKey) + SocialKeyFile.Write(signer.PublicKey));
        await server.DisposeAsync();
        var arguments = new List<string> { "--urls", "http://127.0.0.1:0", "--data-dir", data.Path, "--assets", ShippedAssets.Backend };
        if (keysGiven)
            arguments.AddRange(["--social-keys", keyFile]);
        server = await BackendServer.StartAsync(HostSettings.Parse(arguments, _ => null), log);
        var token = signer.Token("profile-h", DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3_600);
        using var socket = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(socket));

        await SendText(socket, SocketFrames.Request(new RequestEnvelope("s", 5_000, Accounts.AccountsBackend.SocialLogin(token, false, false, true))));

        // A sign-in can push the account's first updates (points, the realm's transfer listings) before its reply.
        var reply = await ReceiveText(socket);
        while (reply.Contains("\"type\":\"push\"", StringComparison.Ordinal))
            reply = await ReceiveText(socket);
        Assert.True(keysGiven == reply.Contains("\"authToken\"", StringComparison.Ordinal), reply);
        Assert.Equal(!keysGiven, reply.Contains("\"error\"", StringComparison.Ordinal));
    }

    // Without a key file the host grants no store purchase; with one it verifies the receipt against its keys.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AStorePurchaseIsVerifiedWithTheKeysOfTheSetting(bool keysGiven)
    {
        using var store = new Accounts.TestTokenSigner();
        var keyFile = Path.Combine(data.Path, "store-keys.pem");
        File.WriteAllText(keyFile, SocialKeyFile.Write(store.PublicKey));
        await server.DisposeAsync();
        var arguments = new List<string> { "--urls", "http://127.0.0.1:0", "--data-dir", data.Path, "--assets", ShippedAssets.Backend };
        if (keysGiven)
            arguments.AddRange(["--store-keys", keyFile]);
        server = await BackendServer.StartAsync(HostSettings.Parse(arguments, _ => null), log);
        using var socket = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(socket));
        await SendText(socket, SocketFrames.Request(new RequestEnvelope("s", 5_000, Accounts.AccountsBackend.DeviceLogin("device-store", Accounts.AccountsBackend.InstallationSecret))));
        await ReplyTo(socket, "s");
        var receipt = store.Sign(new System.Text.Json.Nodes.JsonObject
        {
            ["v"] = 1, ["iss"] = LocalBackend.Modules.Shop.StoreReceiptVerifier.Issuer, ["kid"] = LocalBackend.Modules.Accounts.SignedEnvelope.KidOf(store.PublicKey),
            ["productId"] = "coins_001", ["transactionId"] = "host-1", ["purchaseTimeUtcMs"] = 1,
        });

        await SendText(socket, SocketFrames.Request(new RequestEnvelope("b", 5_000,
            "{\"requestType\":\"BuyVirtualGoodsRequest\",\"storeType\":\"DesktopStandIn\",\"productId\":\"coins_001\",\"transactionId\":\"host-1\",\"receipt\":{\"payload\":\"" + receipt + "\"}}")));

        var reply = await ReplyTo(socket, "b");
        Assert.Equal(keysGiven, reply.Contains("\"boughtItems\"", StringComparison.Ordinal));
        Assert.Equal(!keysGiven, reply.Contains("\"receipt\":\"INVALID\"", StringComparison.Ordinal));
    }

    // Pushes may come before the reply.
    private static async Task<string> ReplyTo(ClientWebSocket socket, string requestId)
    {
        var reply = await ReceiveText(socket);
        while (!reply.Contains("\"requestId\":\"" + requestId + "\"", StringComparison.Ordinal))
            reply = await ReceiveText(socket);
        return reply;
    }

    [Fact]
    public async Task SignUpsFromOneAddressAreThrottledByTheHost()
    {
        await server.DisposeAsync();
        server = await BackendServer.StartAsync(HostSettings.Parse(["--urls", "http://127.0.0.1:0", "--data-dir", data.Path, "--assets", ShippedAssets.Backend], _ => null), log);
        using var socket = await RawSocket();
        Assert.Equal(SocketFrames.ConnectedFrame, await ReceiveText(socket));

        var replies = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            await SendText(socket, SocketFrames.Request(new RequestEnvelope($"s{i}", 5_000, Accounts.AccountsBackend.DeviceLogin($"device-{i}", Accounts.AccountsBackend.InstallationSecret))));
            // A first sign-in of the day also pushes the account's topped-up points.
            var reply = await ReceiveText(socket);
            while (reply.Contains("\"type\":\"push\"", StringComparison.Ordinal))
                reply = await ReceiveText(socket);
            replies.Add(reply);
        }

        Assert.All(replies[..5], reply => Assert.Contains("\"authToken\"", reply));
        Assert.Contains("\"error\":{\"deviceId\":\"THROTTLED\"}", replies[5]);
    }

    [Theory]
    [InlineData("not a key")]
    [InlineData("-----BEGIN PUBLIC KEY-----\nAAAA\n-----END PUBLIC KEY-----\n")]
    [InlineData("-----BEGIN PRIVATE KEY-----\nAAAA\n-----END PRIVATE KEY-----\n")]
    public void ASocialKeyFileWithoutAP256PublicKeyStopsTheStart(string content)
    {
        var keyFile = Path.Combine(data.Path, "bad-keys.pem");
        File.WriteAllText(keyFile, content);

        var error = Assert.Throws<ArgumentException>(() => HostSettings.Parse(["--social-keys", keyFile], _ => null));

        Assert.Contains(keyFile, error.Message);
    }

    [Theory]
    [InlineData("http://0.0.0.0:5400")]
    [InlineData("http://192.168.1.4:5400")]
    [InlineData("https://127.0.0.1:5400")]
    public void APlainOrUncertifiedAddressBeyondLoopbackIsRefusedAtStart(string url)
    {
        var error = Assert.Throws<ArgumentException>(() => HostSettings.Parse(["--urls", url], _ => null));

        Assert.Contains(url.TrimEnd('/'), error.Message.Replace("/ ", " ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStoreComesFromTheCommandLineOrTheEnvironment()
    {
        Assert.Equal("Host=db", HostSettings.Parse([], name => name == HostSettings.StoreVariable ? "Host=db" : null).Store);
        Assert.Null(HostSettings.Parse(["--store", "sqlite"], name => name == HostSettings.StoreVariable ? "Host=db" : null).Store);
        Assert.Equal("Host=x", HostSettings.Parse(["--store", "Host=x", "--urls", "http://[::1]:1"], _ => null).Store);
    }

    [Fact]
    public async Task TheHostStopsCleanlyOnSigterm()
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Larkspire.LocalBackend.Host.dll"), "--urls", "http://127.0.0.1:0", "--data-dir", folder.Path])
            start.ArgumentList.Add(argument);
        using var host = Process.Start(start)!;
        string? line;
        while ((line = await host.StandardError.ReadLineAsync()) is not null && !line.Contains("The backend serves http", StringComparison.Ordinal))
            continue;
        Assert.NotNull(line);

        Process.Start("kill", ["-TERM", host.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        var rest = await host.StandardError.ReadToEndAsync();
        await host.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token);

        Assert.Equal(0, host.ExitCode);
        Assert.Contains("The backend has stopped.", rest);
        Assert.True(File.Exists(Path.Combine(folder.Path, Larkspire.LocalBackend.Store.WorldStore.FileName)));
    }

    private Task<BackendServer> Start(SocketLimits limits) =>
        BackendServer.StartAsync(
            new HostSettings { Urls = [new Uri("http://127.0.0.1:0")], DataFolder = data.Path, Limits = limits },
            log,
            [new LoginModule()]);

    private Uri SocketUrl() => RawSockets.Url(server);

    private WebSocketTransport Transport(out RecordingTransportSink sink)
    {
        var transport = new WebSocketTransport(SocketUrl(), new Larkspire.BackendClient.Testing.FakeMonotonicClock(), log);
        sink = new RecordingTransportSink();
        transport.Attach(sink);
        transport.Connect();
        return transport;
    }

    private Task<ClientWebSocket> RawSocket() => RawSockets.Open(server);

    private static Task SendText(ClientWebSocket socket, string text) => RawSockets.SendText(socket, text);

    private static Task<string> ReceiveText(ClientWebSocket socket) => RawSockets.ReceiveText(socket);

    private static async Task Eventually(Func<Task<bool>> condition)
    {
        for (var tries = 0; tries < 100; tries++)
        {
            if (await condition())
                return;
            await Task.Delay(100);
        }
        Assert.Fail("The condition did not come true within ten seconds.");
    }

    private static async Task Eventually(Func<Task> attempt)
    {
        for (var tries = 0; ; tries++)
        {
            try
            {
                await attempt();
                return;
            }
            catch (WebSocketException) when (tries < 50)
            {
                await Task.Delay(100);
            }
        }
    }
}
