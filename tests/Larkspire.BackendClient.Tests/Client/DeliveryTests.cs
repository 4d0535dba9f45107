/*
 * Checks the order and the moment in which replies and pushes reach callbacks. Sending only queues
 * work; callbacks run from the pump, and not in the frame that sent the request. The tests record
 * frame numbers or short labels in lists as callbacks fire and compare those with the expected
 * sequence. They also cover errors that name no request, callbacks that throw or send again, and
 * the reading of typed replies.
 */
using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class DeliveryTests
{
    [Fact]
    public void An_instant_reply_to_an_input_phase_send_comes_in_the_next_frame_never_inside_send()
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("ping").Reply(ScriptReplies.WithScriptData(new RequestData().AddNumber("n", 1)));
        rig.Connect();
        var deliveredInFrame = new List<long>();

        // Starting the frame without pumping puts the send ahead of this frame's pump, as when
        // input is handled. The instant reply is then available to that pump but must be held for
        // the next frame.
        rig.StartFrame();
        var sendFrame = rig.Frames.FrameNumber;
        rig.Client.Send(new LogEventRequest("ping"), _ => deliveredInFrame.Add(rig.Frames.FrameNumber));
        Assert.Empty(deliveredInFrame);
        rig.Pump();
        Assert.Empty(deliveredInFrame);
        rig.Step();

        Assert.Equal([sendFrame + 1], deliveredInFrame);
    }

    /// <summary>
    /// An error without a request id can be matched only when a single request is waiting. With two
    /// in flight it is ambiguous and fails neither, and an unknown id is not treated as a missing
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, "", true)]
    [InlineData(2, "", false)]
    [InlineData(1, "someone-else", false)]
    public void An_error_under_no_request_id_fails_the_one_request_in_flight_at_once(int inFlight, string replyId, bool failsAtOnce)
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("silent").Silence();
        rig.Connect();
        var replies = new List<LogEventResponse>();
        // The 60 s limit keeps time-outs out of the short run, so any reply counted below comes
        // from the injected error.
        for (var i = 0; i < inFlight; i++)
            rig.Client.Send(new LogEventRequest("silent") { MaxResponseTimeMs = 60_000 }, replies.Add);
        rig.Step();

        rig.Transport.ArriveReply(replyId, new RequestData().AddObject(WireKeys.Error, new RequestData().AddString("requestId", "INVALID")));
        rig.Steps(2);

        Assert.Equal(failsAtOnce ? 1 : 0, replies.Count);
        if (failsAtOnce)
            Assert.Equal("INVALID", replies[0].Errors!.GetString("requestId"));
    }

    [Fact]
    public void One_pump_delivers_replies_and_pushes_in_arrival_order_reply_before_its_pushes()
    {
        using var rig = new BackendTestRig();
        var seen = new List<string>();
        // Pushes are written to the same list as replies, which makes their relative order
        // visible.
        rig.Client.Messages.RegisterScriptMessage("playerUpdated", data => new ScriptMessage("playerUpdated", data))
            .AddListener(m => seen.Add("push " + m.Data!.GetString("n")));
        rig.Transport.WhenEvent("first")
            .Reply(new RequestData())
            .ThenPush(MessageTypes.ScriptMessage, "playerUpdated", new RequestData().AddString("n", "1"));
        rig.Transport.WhenEvent("second")
            .Reply(new RequestData())
            .ThenPush(MessageTypes.ScriptMessage, "playerUpdated", new RequestData().AddString("n", "2"));
        rig.Connect();

        rig.Step();
        // Both requests go out before the next pump. The expected list alternates reply and push,
        // so items are neither grouped by kind nor may a push overtake the reply that caused it.
        rig.Client.Send(new LogEventRequest("first"), _ => seen.Add("reply first"));
        rig.Client.Send(new LogEventRequest("second"), _ => seen.Add("reply second"));
        rig.Step();
        rig.Step();

        Assert.Equal(["reply first", "push 1", "reply second", "push 2"], seen);
    }

    [Fact]
    public void A_callback_that_sends_gets_its_reply_in_a_later_pump()
    {
        using var rig = new BackendTestRig();
        rig.Connect();
        var frames = new List<long>();

        // The inner send happens while the pump is running. Its reply must carry a higher frame
        // number, so a callback that keeps sending cannot trap the pump in an endless loop.
        rig.Client.Send(new LogEventRequest("a"), _ =>
        {
            frames.Add(rig.Frames.FrameNumber);
            rig.Client.Send(new LogEventRequest("b"), _ => frames.Add(rig.Frames.FrameNumber));
        });
        rig.Steps(4);

        Assert.Equal(2, frames.Count);
        Assert.True(frames[1] > frames[0]);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_next_item_is_still_delivered()
    {
        using var rig = new BackendTestRig();
        rig.Connect();
        var reported = new List<Exception>();
        // With a subscriber, the exception goes to CallbackFailed and does not escape from the
        // pump, so request b is still answered.
        rig.Client.CallbackFailed += reported.Add;
        var calls = new List<string>();

        rig.Client.Send(new LogEventRequest("a"), _ =>
        {
            calls.Add("a");
            throw new OverflowException("bad data");
        });
        rig.Client.Send(new LogEventRequest("b"), _ => calls.Add("b"));
        rig.Steps(3);

        Assert.Equal(["a", "b"], calls);
        Assert.IsType<OverflowException>(Assert.Single(reported));
    }

    [Fact]
    public void Without_a_reporter_a_throwing_callback_is_logged_as_an_error_with_its_stack()
    {
        // Nobody subscribes to CallbackFailed here, so the error log is the only trace of the
        // exception.
        using var rig = new BackendTestRig();
        rig.Connect();

        rig.Client.Send(new LogEventRequest("a"), _ => throw new InvalidOperationException("boom"));
        rig.Steps(2);

        // The text "at " is how .NET begins a stack frame line, so the check needs the stack and
        // not just the message.
        Assert.Contains(rig.Log.Errors, e => e.Contains("boom") && e.Contains("at "));
    }

    [Fact]
    public void Typed_replies_read_their_keys_and_rebuild_from_stored_text()
    {
        using var rig = new BackendTestRig();
        rig.Transport.When(RequestTypes.GetDownloadable).Reply(new RequestData()
            .AddString("url", "http://127.0.0.1:1/files/localization")
            .AddString("lastModified", "2024-05-01T10:20:30Z")
            .AddNumber("size", 1234L));
        rig.Connect();
        GetDownloadableResponse? reply = null;

        rig.Client.Send(new GetDownloadableRequest().SetShortCode("localization"), r => reply = r);
        rig.Steps(2);

        Assert.NotNull(reply);
        // The trailing Z marks UTC, so the hour must stay 10 whatever the time zone of the
        // machine; a conversion to local time would shift it.
        Assert.Equal(new DateTime(2024, 5, 1, 10, 20, 30, DateTimeKind.Utc), reply.LastModified);
        Assert.Equal(1234L, reply.Size);
        Assert.Equal(reply.RequestId, rig.Transport.SentRequests.Single().RequestId);
        // Parsing JsonString again must give an equal reply, which lets callers store the text and
        // rebuild the typed object later.
        var rebuilt = new GetDownloadableResponse(BackendJson.Parse(reply.JsonString));
        Assert.Equal(reply.Url, rebuilt.Url);
        // The body holds the type and the request's own fields only. The id and the time limit
        // travel in the envelope, so they must not appear in this text.
        Assert.Equal(
            """{"requestType":"GetDownloadableRequest","shortCode":"localization"}""",
            rig.Transport.SentRequests.Single().Text);
    }
}
