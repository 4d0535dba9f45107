using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Larkspire.LocalBackend.Downloads;
using Larkspire.LocalBackend.Files;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Files;

public sealed class FileServerFaultTests : IDisposable
{
    private const string Bundle = "/storage/Assets/Android/2/citybundle";
    private static readonly byte[] Inside = Enumerable.Repeat((byte)'i', 4_096).ToArray();

    private readonly AssetsFixture assets = new();
    private readonly ListLog log = new();
    private readonly LoopbackFileServer server;

    public FileServerFaultTests()
    {
        assets.Storage("Assets/Android/2/citybundle", Inside);
        assets.Storage("Assets/large", new byte[48 * 1024 * 1024]);
        // Kestrel checks its time-outs once a second and wants a reading grace above that, so these are its shortest.
        server = new LoopbackFileServer(Routes(), log, new FileServerLimits
        {
            MaxConnections = 2,
            HeadTimeout = TimeSpan.FromSeconds(1),
            MinResponseBytesPerSecond = 1024 * 1024,
            ResponseGracePeriod = TimeSpan.FromSeconds(1.5),
        });
    }

    private FileServerRoutes Routes() => new(DownloadableManifest.Load(assets.Layout), assets.Layout);

    public void Dispose()
    {
        server.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void AClientThatStopsReadingLosesItsConnectionBelowTheMinimumRateAndFreesItsSlot()
    {
        using var stalled = Open();
        using var other = Open();
        Ask(stalled, "/storage/Assets/large");
        Ask(other, "/storage/Assets/large");
        // Both answers have begun, so both hold their slots: on a loaded machine the server may otherwise take the
        // third connection in before the second and serve all three.
        var stalledBegun = FirstBytes(stalled);
        var otherBegun = FirstBytes(other);

        var waited = Stopwatch.StartNew();
        var answer = WaitForAnswer(() => RawHttp.Get(server.Url, Bundle), answer => answer.Status == 200, TimeSpan.FromSeconds(15));

        Assert.Equal(Inside, answer.Body);
        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(15));
        // Both clients stall, so either may be the one cut first; reading one to its end keeps it above the rate,
        // while the other, still stalled, is cut meanwhile. At least one never gets the whole file.
        var stalledRead = stalledBegun + ReadToEnd(stalled);
        var otherRead = otherBegun + ReadToEnd(other);
        Assert.True(Math.Min(stalledRead, otherRead) < 48 * 1024 * 1024);
    }

    [Fact]
    public void ConnectionsBeyondTheCapAreAnswered503AndIdleOnesAreClosedAfterTheHeadTimeOut()
    {
        using var idle1 = Open();
        using var idle2 = Open();
        Thread.Sleep(100);

        var refused = RawHttp.Get(server.Url, Bundle);

        Assert.Equal(503, refused.Status);
        Assert.Equal("1", refused.Headers["retry-after"]);
        Assert.Equal(0, ReadToEnd(idle1));
        Assert.Equal(0, ReadToEnd(idle2));
        Assert.Equal(200, WaitForAnswer(() => RawHttp.Get(server.Url, Bundle), answer => answer.Status == 200, TimeSpan.FromSeconds(5)).Status);
    }

    [Theory]
    [InlineData("GET /storage/Assets/Android/2/citybundle HTTP/1.1\n\n")]
    [InlineData("GET /storage/Assets/Android/2/citybundle HTTP/1.1\r\nHost: x\n\r\n")]
    public void AHeadWithABareLineFeedIsABadRequestAtOnce(string head)
    {
        // A head time-out far beyond the answer's bound, so "at once" holds on a loaded machine too.
        using var patient = new LoopbackFileServer(Routes(), log, new FileServerLimits
        {
            HeadTimeout = TimeSpan.FromSeconds(20),
        });
        using var client = Open(patient);
        var waited = Stopwatch.StartNew();
        Write(client, head);

        var answer = ReadAnswer(client);

        Assert.Equal(400, answer.Status);
        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), $"answered after {waited.Elapsed}");
    }

    [Fact]
    public void IdleSocketsAndClientsThatNeverReadDoNotLockOutADownload()
    {
        using var defaults = new LoopbackFileServer(Routes(), log);
        var idle = Enumerable.Range(0, 16).Select(_ => Open(defaults)).ToList();
        var stalled = Enumerable.Range(0, 16).Select(_ => Open(defaults)).ToList();
        foreach (var client in stalled)
            Ask(client, "/storage/Assets/large");

        var answer = RawHttp.Get(defaults.Url, Bundle);

        Assert.Equal(200, answer.Status);
        Assert.Equal(Inside, answer.Body);
        foreach (var client in idle.Concat(stalled))
            client.Dispose();
    }

    [Fact]
    public async Task TwoHundredParallelDownloadsAllArriveWhole()
    {
        var file = Enumerable.Range(0, 1024 * 1024).Select(i => (byte)(i * 7 % 253)).ToArray();
        assets.Storage("Assets/Android/2/pack", file);
        using var defaults = new LoopbackFileServer(Routes(), log);

        // Every connection is open and has asked before any answer is read, so all 200 are served at once.
        var clients = Enumerable.Range(0, 200).Select(_ => Open(defaults)).ToList();
        foreach (var client in clients)
            Ask(client, "/storage/Assets/Android/2/pack");
        var answers = await Task.WhenAll(clients.Select(async client =>
        {
            using (client)
            {
                using var answer = new MemoryStream();
                await client.GetStream().CopyToAsync(answer);
                return RawHttpAnswer.Parse(answer.ToArray());
            }
        }));

        Assert.All(answers, answer =>
        {
            Assert.Equal(200, answer.Status);
            Assert.True(answer.Body.AsSpan().SequenceEqual(file));
        });
    }

    [Fact]
    public async Task AFolderSwappedForALinkWhileDownloadsRunNeverServesAFileOutsideTheRoot()
    {
        var folder = Path.Combine(assets.Layout.Storage, "Assets", "Android", "2");
        var aside = folder + "-aside";
        var outside = Directory.CreateDirectory(Path.Combine(assets.Outside, "2")).FullName;
        File.WriteAllBytes(Path.Combine(outside, "citybundle"), Enumerable.Repeat((byte)'o', Inside.Length).ToArray());
        // The default head time, so a request held up on a loaded machine is not closed before it is read.
        using var capped = new LoopbackFileServer(Routes(), log, new FileServerLimits { MaxConnections = 2 });
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(4));
        var swapper = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                Directory.Move(folder, aside);
                Directory.CreateSymbolicLink(folder, outside);
                Thread.SpinWait(200);
                Directory.Delete(folder);
                Directory.Move(aside, folder);
                // Leave the real folder in place for a moment, so a loaded machine still reads it between swaps.
                Thread.Sleep(1);
            }
        });

        var statuses = new List<int>();
        var leaked = 0;
        while (!stop.IsCancellationRequested)
        {
            var answer = RawHttp.Get(capped.Url, Bundle);
            statuses.Add(answer.Status);
            if (answer.Status == 200 && !answer.Body.SequenceEqual(Inside))
                leaked++;
        }
        await swapper;
        // Once the swapping ends the folder is served again (after the two slots have closed).
        var after = RawHttp.Get(capped.Url, Bundle);
        for (var tries = 0; after.Status == 503 && tries < 50; tries++)
        {
            Thread.Sleep(20);
            after = RawHttp.Get(capped.Url, Bundle);
        }
        statuses.Add(after.Status);
        Assert.True(after.Status == 200 && after.Body.SequenceEqual(Inside));

        Assert.Equal(0, leaked);
        // Back-to-back requests can find both of the two slots still closing: 503 is an answer, not a leak.
        Assert.All(statuses, status => Assert.Contains(status, new[] { 200, 404, 503 }));
        Assert.Contains(200, statuses);
    }

    private TcpClient Open(LoopbackFileServer? target = null)
    {
        var uri = new Uri((target ?? server).Url);
        var client = new TcpClient { ReceiveBufferSize = 4 * 1024, ReceiveTimeout = 10_000 };
        client.Connect(uri.Host, uri.Port);
        return client;
    }

    private static void Ask(TcpClient client, string target) => Write(client, $"GET {target} HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");

    private static void Write(TcpClient client, string text) => client.GetStream().Write(Encoding.ASCII.GetBytes(text));

    private static RawHttpAnswer ReadAnswer(TcpClient client)
    {
        using var answer = new MemoryStream();
        client.GetStream().CopyTo(answer);
        return RawHttpAnswer.Parse(answer.ToArray());
    }

    // Waits for the answer's first bytes.
    private static int FirstBytes(TcpClient client)
    {
        var read = client.GetStream().Read(new byte[16]);
        Assert.True(read > 0, "the server closed the connection before answering");
        return read;
    }

    // What arrives until the server closes the connection.
    private static long ReadToEnd(TcpClient client)
    {
        var buffer = new byte[64 * 1024];
        long total = 0;
        try
        {
            int read;
            while ((read = client.GetStream().Read(buffer)) > 0)
                total += read;
        }
        catch (IOException)
        {
            // A reset is a close too.
        }
        return total;
    }

    private static RawHttpAnswer WaitForAnswer(Func<RawHttpAnswer> get, Func<RawHttpAnswer, bool> done, TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var answer = get();
            if (done(answer) || waited.Elapsed > limit)
                return answer;
            Thread.Sleep(100);
        }
    }
}
