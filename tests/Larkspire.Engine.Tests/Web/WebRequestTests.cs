/*
 * A WebSession is tested against a scripted transport and a hand-moved clock, so answers and
 * time-outs come when the test asks for them. A test scripts an answer, sends a request, advances
 * the transport or the clock, and then steps the engine. What the transport did becomes visible on
 * the request in that engine step, so checks made before it expect the old state. One transport
 * step delivers the headers, one each chunk of the body and one the completion, which is where the
 * expected frame counts come from.
 */
using System.Collections;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private const string Url = "http://127.0.0.1/storage/file.bin";
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly ScriptedWebTransport transport = new();
    private readonly ManualTimeProvider clock = new();
    private readonly WebSession session;

    /// <summary>
    /// xUnit builds a new instance for each test, so no script, clock time or request carries over
    /// from one test to the next. The session gets the manual clock, so its time-outs depend on
    /// clock.Advance.
    /// </summary>
    public WebRequestTests()
    {
        session = new WebSession(engine.Engine, transport, time: clock);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Progress_headers_and_completion_become_visible_only_in_the_queue_phase()
    {
        // 1,572,864 bytes in three chunks make 524,288 each, so progress should rise by a third
        // per chunk.
        var body = Enumerable.Range(0, 1_572_864).Select(i => (byte)i).ToArray();
        transport.Respond(Url, 200, body, chunks: 3);
        var request = session.Get(Url);
        var operation = request.Send();
        var frames = new List<(ulong Bytes, float Progress, string? Length, bool Done)>();

        for (var frame = 0; frame < 5; frame++)
        {
            transport.Advance();
            // The transport has moved on, but the request must still show the last frame's bytes.
            // Before the first step the empty list yields a default tuple, so 0 is expected.
            Assert.Equal(frames.LastOrDefault().Bytes, request.DownloadedBytes);
            engine.Step();
            frames.Add((request.DownloadedBytes, request.DownloadProgress, request.GetResponseHeader("content-length"), request.IsDone));
            Assert.Equal(request.IsDone, operation.IsDone);
            Assert.Equal(request.DownloadProgress, operation.Progress, 5);
        }

        // Five steps: the headers alone, three chunks, then the completion. The fourth frame
        // already has all the bytes and a progress of 1, yet the request is done only in the
        // fifth.
        Assert.Equal(
        [
            (0UL, 0f, "1572864", false),
            (524_288UL, 1f / 3f, "1572864", false),
            (1_048_576UL, 2f / 3f, "1572864", false),
            (1_572_864UL, 1f, "1572864", false),
            (1_572_864UL, 1f, "1572864", true),
        ], frames);
        Assert.True(operation.IsDone);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Error);
        Assert.Equal(body, request.Data);
    }

    [Fact]
    public void Without_a_length_progress_stays_zero_until_done()
    {
        // Six bytes in two chunks: the first advance brings the headers, the second three bytes,
        // and a single engine step publishes both. With no length to divide by, progress stays 0
        // until completion sets it to 1.
        transport.On(Url).Status(200).Body("abcdef"u8.ToArray(), 2).WithoutContentLength();
        var request = session.Get(Url);
        request.Send();
        transport.Advance();
        transport.Advance();
        engine.Step();
        Assert.Equal(0f, request.DownloadProgress);
        Assert.Equal(3UL, request.DownloadedBytes);
        Assert.Null(request.GetResponseHeader("Content-Length"));
        transport.AdvanceAll();
        engine.Step();
        Assert.Equal(1f, request.DownloadProgress);
        Assert.Equal("abcdef", request.Text);
    }

    [Fact]
    public void An_error_status_is_an_HTTP_error_and_a_refused_connection_a_network_error()
    {
        transport.On(Url).Status(404).Body("missing"u8.ToArray());
        var notFound = session.Get(Url);
        notFound.Send();
        // No answer is scripted for this address, which shows up as a refused connection.
        var refused = session.Get("http://127.0.0.1/unscripted");
        refused.Send();
        transport.AdvanceAll();
        engine.Step();

        Assert.True(notFound.IsDone);
        Assert.Equal((true, false), (notFound.IsHttpError, notFound.IsNetworkError));
        Assert.Equal(WebRequestResult.ProtocolError, notFound.Result);
        Assert.Equal(404, notFound.ResponseCode);
        Assert.Equal("HTTP/1.1 404 Not Found", notFound.Error);

        Assert.True(refused.IsDone);
        Assert.Equal((false, true), (refused.IsHttpError, refused.IsNetworkError));
        Assert.Equal(WebRequestResult.ConnectionError, refused.Result);
        Assert.Equal("Cannot connect to destination host", refused.Error);
    }

    [Fact]
    public void The_servers_reason_phrase_is_used_when_given()
    {
        // A 404 without a phrase ends in the standard "Not Found"; here the scripted phrase takes
        // that place in the error text.
        transport.On(Url).Status(503, "Down For Maintenance");
        var request = session.Get(Url);
        request.Send();
        transport.AdvanceAll();
        engine.Step();
        Assert.Equal("HTTP/1.1 503 Down For Maintenance", request.Error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file", "Unsupported protocol")]
    [InlineData("market://details?id=x", "Unsupported protocol")]
    [InlineData("/etc/passwd", "Unsupported protocol")]
    [InlineData("not a url", "Malformed URL")]
    public void Other_schemes_fail_without_a_transfer(string url, string error)
    {
        var request = session.Get(url);
        request.Send();
        // The URL is rejected without asking the transport, but the failure still waits for the
        // engine step like other results.
        Assert.False(request.IsDone);
        engine.Step();
        Assert.True(request.IsNetworkError);
        Assert.Equal(error, request.Error);
        Assert.Empty(transport.Requested);
    }

    [Fact]
    public void Scripted_answers_are_used_in_order_so_a_retry_can_succeed()
    {
        // The first request takes the 404 and the second the 200, in the order scripted. One
        // engine step at the end publishes both results.
        transport.On(Url).Status(404);
        transport.Respond(Url, 200, "ok"u8.ToArray());
        var first = session.Get(Url);
        first.Send();
        transport.AdvanceAll();
        var second = session.Get(Url);
        second.Send();
        transport.AdvanceAll();
        engine.Step();
        Assert.True(first.IsHttpError);
        Assert.Equal("ok", second.Text);
    }

    [Fact]
    public void A_scripted_failure_mid_body_is_a_connection_error()
    {
        // Ten bytes are scripted in two chunks ahead of the failure. Data must be empty
        // afterwards, so a partial body is not handed out.
        transport.On(Url).Status(200).Body(new byte[10], 2).Fail("Receiving data failed");
        var request = session.Get(Url);
        request.Send();
        transport.AdvanceAll();
        engine.Step();
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Receiving data failed", request.Error);
        Assert.Empty(request.Data);
    }

    [Fact]
    public void A_body_above_the_cap_fails_and_stops_the_transfer()
    {
        // Chunks of 25 bytes bring the total to 25, 50 and then 75, which passes the cap of 60 at
        // the third. With no announced length, the excess can only be noticed by counting the
        // bytes.
        transport.On(Url).Status(200).Body(new byte[100], 4).WithoutContentLength();
        var request = session.Get(Url);
        request.MaxResponseBytes = 60;
        request.Send();
        transport.AdvanceAll();
        engine.Step();
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(WebErrorTexts.ResponseTooLarge, request.Error);
        Assert.Equal(0, transport.RunningCount);
    }

    [Fact]
    public void An_announced_length_above_the_cap_fails_as_soon_as_the_headers_arrive()
    {
        // The announced 300,000,000 bytes exceed the default cap of 268,435,456. The wait keeps
        // the transfer open with no body sent, so the failure can only come from the header.
        transport.On(Url).Status(200, null, ("Content-Length", "300000000")).Wait(100);
        var request = session.Get(Url);
        request.Send();
        transport.Advance();
        engine.Step();
        Assert.True(request.IsDone);
        Assert.Equal(WebErrorTexts.ResponseTooLarge, request.Error);
        // The request has already failed; the transport gets one more step to drop the transfer
        // before its count is read.
        transport.Advance();
        Assert.Equal(0, transport.RunningCount);
    }

    [Fact]
    public void A_stalled_request_times_out_after_its_time_out()
    {
        transport.On(Url).Status(200).Wait(1000);
        var request = session.Get(Url);
        request.Timeout = TimeSpan.FromSeconds(5);
        request.Send();
        transport.Advance();
        // 4.9 s is short of the 5 s limit, and the next 0.2 s takes the clock to 5.1 s. The timer
        // fires inside clock.Advance, but the request is done only after the engine step that
        // follows.
        clock.Advance(TimeSpan.FromSeconds(4.9));
        engine.Step();
        Assert.False(request.IsDone);

        clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.False(request.IsDone);
        engine.Step();
        Assert.True(request.IsNetworkError);
        Assert.Equal("Request timeout", request.Error);
        transport.Advance();
        Assert.Equal(0, transport.RunningCount);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    [InlineData(double.PositiveInfinity)]
    public void A_time_out_of_none_or_longer_than_any_timer_leaves_the_request_unlimited(double seconds)
    {
        transport.Respond(Url, 200, "done"u8.ToArray());
        var request = session.Get(Url);
        // Attribute arguments must be constants, so the test takes seconds and maps infinity to
        // TimeSpan.MaxValue; TimeSpan.FromSeconds would throw an OverflowException for it.
        request.Timeout = double.IsInfinity(seconds) ? TimeSpan.MaxValue : TimeSpan.FromSeconds(seconds);

        request.Send();
        // A time-out of up to a year would end the request here, before the transport has
        // answered.
        clock.Advance(TimeSpan.FromDays(365));
        transport.AdvanceAll();
        engine.Step();

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal("done", request.Text);
    }

    [Fact]
    public void The_default_time_out_is_120_seconds_and_the_cap_256_MiB()
    {
        var request = session.Get(Url);
        Assert.Equal(TimeSpan.FromSeconds(120), request.Timeout);
        Assert.Equal(256L * 1024 * 1024, request.MaxResponseBytes);

        // The wait keeps the request open while the clock goes to 119 s and then to exactly 120 s.
        // That is enough, because a timer is due as soon as the clock reaches its time.
        transport.On(Url).Status(200).Wait(1000);
        request.Send();
        clock.Advance(TimeSpan.FromSeconds(119));
        engine.Step();
        Assert.False(request.IsDone);
        clock.Advance(TimeSpan.FromSeconds(1));
        engine.Step();
        Assert.Equal("Request timeout", request.Error);
    }

    [Fact]
    public void Dispose_cancels_the_transfer_and_later_reads_are_empty()
    {
        // Ten bytes in five chunks are two each, so one advance for the headers and one for a
        // chunk leave 2 bytes after the engine step.
        transport.Respond(Url, 200, new byte[10], chunks: 5);
        var request = session.Get(Url);
        request.Send();
        transport.Advance();
        transport.Advance();
        engine.Step();
        Assert.Equal(2UL, request.DownloadedBytes);

        request.Dispose();
        transport.Advance();
        engine.Step();

        Assert.Equal(0, transport.RunningCount);
        Assert.Equal(0UL, request.DownloadedBytes);
        Assert.Empty(request.Data);
        Assert.Equal(string.Empty, request.Text);
        Assert.Null(request.GetResponseHeader("Content-Length"));
        Assert.Throws<ObjectDisposedException>(() => request.Send());
    }

    [Fact]
    public void Disposing_a_running_request_still_ends_its_operation_so_no_routine_waits_for_ever()
    {
        transport.On(Url).Status(200).Wait(100);
        var request = session.Get(Url);
        var operation = request.Send();
        engine.Step();
        request.Dispose();
        // Dispose does not finish the operation on the spot; the next engine step does. Without
        // that end, a routine that yielded the operation would never resume.
        Assert.False(operation.IsDone);
        engine.Step();
        Assert.True(operation.IsDone);
    }

    [Fact]
    public void A_routine_yielding_the_request_resumes_in_the_frame_it_is_done()
    {
        transport.Respond(Url, 200, "hello"u8.ToArray(), chunks: 2);
        var downloader = new SceneObject("downloader").AddComponent<Downloader>();
        var request = session.Get(Url);
        downloader.StartRoutine(downloader.Fetch(request));

        var frames = 0;
        while (!request.IsDone)
        {
            transport.Advance();
            engine.Step();
            frames++;
        }

        // The frame count is read after the loop, so it matches the recorded one only if the
        // routine resumed in the very frame that finished the request. Headers, two chunks and
        // completion make the four frames.
        Assert.Equal([$"{engine.FrameCount} hello"], downloader.Seen);
        Assert.Equal(4, frames);
    }

    [Fact]
    public void A_transport_driven_by_the_frames_delivers_one_step_per_frame()
    {
        transport.AdvanceEachFrame(engine.Engine);
        transport.Respond(Url, 200, new byte[4], chunks: 2);
        var request = session.Get(Url);
        request.Send();
        var seen = new List<ulong>();
        engine.RunUntil(() =>
        {
            seen.Add(request.DownloadedBytes);
            return request.IsDone;
        });
        // There are six readings for a frame count of five, since the condition is also read
        // before the first frame. The first chunk shows after the third frame, one later than when
        // a test advances the transport before stepping.
        Assert.Equal([0UL, 0UL, 0UL, 2UL, 4UL, 4UL], seen);
        Assert.Equal(5, engine.FrameCount);
    }

    private sealed class Downloader : Behaviour
    {
        public List<string> Seen { get; } = [];

        public IEnumerator Fetch(WebRequest request)
        {
            // Yielding the operation suspends the routine until the request is done; the frame and
            // text recorded next tell the test when it resumed and what it could read.
            yield return request.Send();
            Seen.Add($"{EngineTime.FrameCount} {request.Text}");
        }
    }

    [Fact]
    public void A_request_is_sent_once_and_completion_handlers_run_once()
    {
        transport.Respond(Url, 200, [1]);
        var request = session.Get(Url);
        var operation = request.Send();
        var calls = 0;
        operation.Completed += _ => calls++;
        // The second Send throws while the first is still running, and the first then completes as
        // usual.
        Assert.Throws<InvalidOperationException>(() => request.Send());
        transport.AdvanceAll();
        Assert.Equal(0, calls);
        engine.Step();
        engine.Step();
        Assert.Equal(1, calls);
        // A handler added after completion runs at once, without an engine step. The earlier one
        // is not called again, so the count goes from 1 to 2.
        operation.Completed += _ => calls++;
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_texture_request_decodes_the_picture_or_reports_a_data_error()
    {
        // Red is 80 times the column, so the pixel in column 2 must decode to 160.
        var png = PngFixture.Rgba(3, 2, (x, _) => new Color32((byte)(x * 80), 0, 0, 255));
        transport.Respond("http://127.0.0.1/good.png", 200, png);
        // Status 200 with text that is no picture: the transfer itself succeeds and only the
        // decoding fails. Such a result still sets IsNetworkError.
        transport.Respond("http://127.0.0.1/bad.png", 200, "<html>not found</html>"u8.ToArray());
        var good = session.GetTexture("http://127.0.0.1/good.png", nonReadable: true);
        var bad = session.GetTexture("http://127.0.0.1/bad.png");
        good.Send();
        bad.Send();
        transport.AdvanceAll();
        engine.Step();

        Assert.Equal(WebRequestResult.Success, good.Result);
        Assert.True(good.NonReadable);
        Assert.Equal((3, 2), (good.Image!.Width, good.Image.Height));
        Assert.Equal(new Color32(160, 0, 0, 255), good.Image.GetPixel(2, 0));

        Assert.Equal(WebRequestResult.DataProcessingError, bad.Result);
        Assert.True(bad.IsNetworkError);
        Assert.Equal("Failed to decode texture", bad.Error);
        Assert.Null(bad.Image);
    }

    [Fact]
    public void Reachability_defaults_to_the_local_network_and_can_be_switched_off()
    {
        // The value can be set directly on the session, and no request is needed for the change to
        // show.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, session.InternetReachability);
        session.InternetReachability = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, session.InternetReachability);
    }
}
