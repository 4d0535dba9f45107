/*
 * Drives the backend's file server over real sockets and checks what it hands out and what it
 * refuses. The constructor fills a temporary assets folder with files to serve, text files that
 * must stay hidden and links leading out of the folder, and then starts a backend on it. The tests
 * send requests to the address the host reports and compare status, headers and body with what was
 * written. Each test gets its own folder and backend, because xUnit builds a new instance per
 * test.
 */
using System.Text;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Files;

public sealed class LoopbackFileServerTests : IDisposable
{
    /// <summary>
    /// The pattern repeats every 251 bytes, which does not line up with power-of-two buffers, so a
    /// repeated or shifted block shows. Index 65,536 holds 25, for example, where a copy restarted
    /// from the beginning would hold 0.
    /// </summary>
    private static readonly byte[] Bundle = Enumerable.Range(0, 70_000).Select(i => (byte)(i % 251)).ToArray();

    private readonly AssetsFixture assets = new();
    private readonly TestBackend backend;

    public LoopbackFileServerTests()
    {
        assets.Downloadable("localization", "texts/localization.csv", "key,English\n"u8.ToArray());
        assets.Storage("Assets/Android/2/citybundle", Bundle);
        // Files a faulty server would hand out: inside the assets folder but outside both roots, and outside it.
        File.WriteAllText(Path.Combine(assets.Root, "secret.txt"), "inside");
        // Both hidden texts end in "side", the word the refusal tests look for in an answer's
        // body.
        File.WriteAllText(Path.Combine(assets.Outside, "secret.txt"), "outside");
        // Both links lead to files that exist, so a 404 for them cannot come from a missing
        // target.
        File.CreateSymbolicLink(Path.Combine(assets.Layout.Storage, "Assets", "linked.txt"), Path.Combine(assets.Outside, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(assets.Layout.Storage, "Assets", "linkedFolder"), assets.Outside);
        // Started last, so the manifest, files and links are in place whenever the backend reads
        // them.
        backend = new TestBackend(new TestBackendSetup { AssetsFolder = assets.Root });
    }

    private string Server => backend.Host.FileServerUrl!;

    [Fact]
    public void TheServerListensOnLoopbackAndTheHandshakeAnnouncesItsStorage()
    {
        var handshake = backend.Connect().Send("h", """{"requestType":"HandshakeRequest","protocolVersion":1}""");

        Assert.StartsWith("http://127.0.0.1:", Server);
        Assert.Equal(Server + "/storage/Assets", handshake.Data.GetString("storageBaseUrl"));
    }

    [Theory]
    [InlineData("/files/localization", "key,English\n")]
    [InlineData("/storage/Assets/Android/2/citybundle", null)]
    [InlineData("/storage/Assets/Android/2/citybundle?version=2", null)]
    public void AServedFileComesWithItsLength(string target, string? text)
    {
        var answer = RawHttp.Get(Server, target);

        // Attribute arguments must be constants, so a null text stands for the Bundle array.
        var expected = text is null ? Bundle : Encoding.UTF8.GetBytes(text);
        Assert.Equal(200, answer.Status);
        Assert.Equal(expected.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), answer.Headers["content-length"]);
        Assert.Equal(expected, answer.Body);
    }

    [Fact]
    public void HeadGivesTheLengthWithoutTheBody()
    {
        var answer = RawHttp.Send(Server, "HEAD", "/storage/Assets/Android/2/citybundle");

        Assert.Equal(200, answer.Status);
        Assert.Equal("70000", answer.Headers["content-length"]);
        Assert.Empty(answer.Body);
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    [InlineData("DELETE")]
    [InlineData("OPTIONS")]
    public void OnlyGetAndHeadAreAnswered(string method)
    {
        var answer = RawHttp.Send(Server, method, "/files/localization");

        Assert.Equal(405, answer.Status);
        Assert.Equal("GET, HEAD", answer.Headers["allow"]);
    }

    /// <summary>
    /// Targets are sent both plain and percent-encoded. Decoding %252e%252e once gives %2e%2e, and
    /// only a second decoding would give "..", so that case catches a server that decodes twice.
    /// </summary>
    [Theory]
    [InlineData("/storage/Assets/Android/2/missing")]
    [InlineData("/storage/Assets/Android/2")]
    [InlineData("/files/staffNames")]
    [InlineData("/files/")]
    [InlineData("/")]
    [InlineData("/other/secret.txt")]
    [InlineData("/storage/../secret.txt")]
    [InlineData("/storage/Assets/../../secret.txt")]
    [InlineData("/storage/%2e%2e/secret.txt")]
    [InlineData("/storage/%2E%2E/secret.txt")]
    [InlineData("/storage/Assets%2f..%2f..%2fsecret.txt")]
    [InlineData("/storage/%252e%252e/secret.txt")]
    [InlineData("/storage/..%5csecret.txt")]
    [InlineData("/storage/Assets\\..\\..\\secret.txt")]
    [InlineData("/files/..%2fmanifest.json")]
    [InlineData("/files/manifest.json")]
    [InlineData("/storage//etc/passwd")]
    [InlineData("/storage/%2fetc%2fpasswd")]
    [InlineData("//etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("/storage/Assets/linked.txt")]
    [InlineData("/storage/Assets/linkedFolder/secret.txt")]
    [InlineData("/storage/.hidden")]
    [InlineData("/storage/Assets/Android/2/%ZZ")]
    public void EverythingOutsideTheServedFilesIsNotFound(string target)
    {
        var answer = RawHttp.Get(Server, target);

        Assert.Equal(404, answer.Status);
        Assert.DoesNotContain("side", Encoding.UTF8.GetString(answer.Body));
        // A refusal must state its length too, so the client knows where the body ends.
        Assert.True(answer.Headers.ContainsKey("content-length"));
    }

    // Kestrel refuses these before the request reaches the file routes.
    [Theory]
    [InlineData("/storage/Assets/Android/2/citybundle%00.txt")]
    [InlineData("http://127.0.0.1/storage/Assets/Android/2/citybundle")]
    public void ATargetTheServerCannotReadIsRefused(string target)
    {
        var answer = RawHttp.Get(Server, target);

        // Either refusal will do; what counts is that no file comes back.
        Assert.Contains(answer.Status, new[] { 400, 404 });
        Assert.DoesNotContain("side", Encoding.UTF8.GetString(answer.Body));
    }

    [Theory]
    [InlineData("GET /files/localization\r\n\r\n")]
    [InlineData("GARBAGE\r\n\r\n")]
    [InlineData("GET /files/localization FTP/1.0\r\n\r\n")]
    public void AMalformedRequestIsABadRequest(string head)
    {
        var uri = new Uri(Server);
        // The heads are written to the socket by hand because they break the request format, the
        // first by leaving out the HTTP version.
        using var client = new System.Net.Sockets.TcpClient(uri.Host, uri.Port) { ReceiveTimeout = 10_000 };
        using var stream = client.GetStream();
        stream.Write(Encoding.ASCII.GetBytes(head));
        using var answer = new MemoryStream();
        // CopyTo returns only once the server closes the connection; if it stays open and silent,
        // the 10-second receive timeout fails the test instead of hanging it.
        stream.CopyTo(answer);

        Assert.Equal(400, RawHttpAnswer.Parse(answer.ToArray()).Status);
    }

    [Fact]
    public void AnOverlongHeadIsRefusedWithoutReadingItAll()
    {
        // The target is 7 + 9,000 = 9,007 characters long.
        var answer = RawHttp.Get(Server, "/files/" + new string('a', 9_000));

        Assert.Equal(414, answer.Status);
    }

    [Fact]
    public void TheServerStopsWithTheHost()
    {
        // Read the address while the host is still running, as it is needed after the host has
        // gone.
        var url = new Uri(Server);
        // The test class disposes the backend again afterwards, so a second Dispose must do no
        // harm.
        backend.Dispose();

        Assert.ThrowsAny<System.Net.Sockets.SocketException>(() => new System.Net.Sockets.TcpClient(url.Host, url.Port));
    }

    public void Dispose()
    {
        // Stop the backend first, so it no longer uses the folder when that is deleted.
        backend.Dispose();
        assets.Dispose();
    }
}
