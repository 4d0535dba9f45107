/*
 * Runs the default web transport against real sockets and files. A WebSession ties the transport
 * to a headless engine, and LoopbackHttpServer answers from routes that a test sets up before it
 * sends. Fetch sends a request and steps the engine until it is done, so the assertions see a
 * finished request, whether it succeeded or failed.
 */
using System.Net;
using System.Net.Sockets;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests;

public sealed class DefaultWebTransportTests : IDisposable
{
    private readonly LoopbackHttpServer server = new();
    private readonly DefaultWebTransport transport = new();
    private readonly TemporaryFolder folder = new();
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly WebSession session;

    public DefaultWebTransportTests()
    {
        session = new WebSession(engine.Engine, transport);
    }

    /// <summary>
    /// The engine and the transport go first, while the server and the folder they may still be
    /// using exist.
    /// </summary>
    public void Dispose()
    {
        engine.Dispose();
        transport.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_file_downloads_from_the_loopback_server_with_its_headers()
    {
        // The byte pattern repeats after 256 positions, so most lost or shifted pieces of the body
        // would show in the comparison.
        var body = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7)).ToArray();
        server.Serve("/Assets/Android/2/citybundle", body, 200, "OK", "X-Storage: local");

        var request = Fetch(server.Url("/Assets/Android/2/citybundle"));

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        // Header names are matched without regard to case: the server sends Content-Length and
        // X-Storage. A header that was not sent gives null.
        Assert.Equal("300000", request.GetResponseHeader("CONTENT-LENGTH"));
        Assert.Equal("local", request.GetResponseHeader("x-storage"));
        Assert.Null(request.GetResponseHeader("X-Absent"));
        Assert.Equal(300_000UL, request.DownloadedBytes);
        Assert.Equal(body, request.Data);
    }

    [Fact]
    public void A_missing_file_is_an_HTTP_error_with_the_status_line()
    {
        var request = Fetch(server.Url("/missing"));
        Assert.True(request.IsHttpError);
        Assert.Equal(404, request.ResponseCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
    }

    [Fact]
    public void Redirects_are_followed_up_to_five_times()
    {
        server.Serve("/final", "arrived"u8.ToArray());
        // Builds the chain hop1 to hop6 and then /final. Starting at hop2 takes 5 redirects and
        // arrives; starting at hop1 takes 6 and goes over the limit.
        for (var i = 1; i <= 6; i++)
        {
            server.Redirect($"/hop{i}", i == 6 ? "/final" : $"/hop{i + 1}");
        }

        var five = Fetch(server.Url("/hop2"));
        Assert.Equal("arrived", five.Text);

        var six = Fetch(server.Url("/hop1"));
        Assert.True(six.IsNetworkError);
        Assert.Equal("Redirect limit exceeded", six.Error);
    }

    [Fact]
    public void A_refused_connection_is_a_network_error()
    {
        // Port 0 makes the system pick a free port; once the listener is stopped, nothing listens
        // there and a connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var request = Fetch($"http://127.0.0.1:{port}/file");

        Assert.True(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.Equal("Cannot connect to destination host", request.Error);
    }

    [Fact]
    public void File_URLs_read_local_files()
    {
        var path = folder.Combine("storage file.txt");
        // The leading mark is written as 3 bytes. Text leaves it out, while Data and
        // Content-Length count it: 3 + 10 = 13. The space in the file name also makes the URL
        // carry an escape.
        File.WriteAllText(path, "\uFEFFlocal text");

        var request = Fetch(new Uri(path).AbsoluteUri);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal("local text", request.Text);
        Assert.Equal(request.Data.Length.ToString(), request.GetResponseHeader("Content-Length"));
    }

    [Fact]
    public void A_missing_local_file_is_a_network_error()
    {
        var request = Fetch(new Uri(folder.Combine("absent.bin")).AbsoluteUri);
        Assert.True(request.IsNetworkError);
        Assert.Equal("Cannot connect to destination host", request.Error);
    }

    [Fact]
    public void A_body_above_the_cap_is_refused()
    {
        server.Serve("/big", new byte[50_000]);
        var request = session.Get(server.Url("/big"));
        // The cap is set between Get and Send, which is why this test does not go through Fetch.
        request.MaxResponseBytes = 10_000;
        request.Send();
        StepUntilDone(request);
        Assert.Equal(WebErrorTexts.ResponseTooLarge, request.Error);
    }

    // The transfer runs on real threads, so frames are stepped until it is done, with a generous limit.
    private void StepUntilDone(WebRequest request)
    {
        // The limit is 10 seconds of real time, not a number of frames, because the speed of the
        // transfer does not depend on the stepping.
        var deadline = Environment.TickCount64 + 10_000;
        while (!request.IsDone)
        {
            Assert.True(Environment.TickCount64 < deadline, "The request did not finish in time.");
            engine.Step();
            // Gives the transfer threads time to work, and skips the pause once the request is
            // done.
            if (!request.IsDone)
            {
                Thread.Sleep(2);
            }
        }
    }

    private WebRequest Fetch(string url)
    {
        var request = session.Get(url);
        request.Send();
        StepUntilDone(request);
        return request;
    }
}
