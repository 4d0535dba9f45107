/*
 * Checks how a request's maximum response time is enforced when frames are long or callbacks slow.
 * The rule is that a reply's arrival stamp is compared with the deadline, not the moment at which
 * the pump gets to it. Tests send a request, move the rig's clock in chosen steps and look at the
 * single reply the callback receives, which is either the backend's or a made-up time-out error.
 * Where a test must act between the send and the pump, it uses StartFrame and Pump instead of
 * Step.
 */
using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class DeadlineTests
{
    /// <summary>
    /// Both timed-out outcomes are asserted alike: a time-out reply and a log line about the
    /// dropped late reply. They differ in whether the late reply is already there in the pump that
    /// times out or comes in a later one.
    /// </summary>
    public enum Outcome
    {
        Delivered,
        TimedOut,
        TimedOutThenLateDropped,
    }

    /// <summary>
    /// With a maximum of 100, arrival at 100 is still in time and 101 is too late, although both
    /// are pumped together at 150 ms. A maximum of 0 here means that the test leaves the request's
    /// own value unset.
    /// </summary>
    public static TheoryData<string, int, long, long, Outcome> Cases => new()
    {
        // name, maximum, reply arrival after send (ms), length of the frame that follows the send (ms)
        { "subscribe: reply at 40 ms inside a 150 ms frame", 100, 40, 150, Outcome.Delivered },
        { "reply exactly at the deadline", 100, 100, 150, Outcome.Delivered },
        { "reply just after the deadline, same pump", 100, 101, 150, Outcome.TimedOut },
        { "reply long after the time-out", 100, 400, 150, Outcome.TimedOutThenLateDropped },
        { "default maximum, quick reply", 0, 20, 33, Outcome.Delivered },
        { "run tasks: 1,000 ms, reply at 900 in a 2 s frame", 1000, 900, 2000, Outcome.Delivered },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Deadlines_are_judged_on_arrival_stamps(string name, int maximum, long arrivalMs, long frameMs, Outcome expected)
    {
        using var rig = new BackendTestRig(settings: new BackendSettings { DebugBuild = true });
        rig.Transport.WhenEvent("e").Reply(ScriptReplies.WithScriptData(new RequestData().AddString("ok", "yes"))).AfterMs(arrivalMs);
        rig.Connect();
        var replies = new List<LogEventResponse>();
        var request = new LogEventRequest("e");
        if (maximum > 0)
        {
            request.MaxResponseTimeMs = maximum;
        }

        rig.Client.Send(request, replies.Add);
        rig.Step(frameMs);
        // Adds 1,000 ms after the first frame, so that even the reply at 400 ms arrives and can be
        // logged as dropped.
        rig.Steps(20, 50);

        var reply = Assert.Single(replies);
        var timedOut = reply.Errors?.GetString("error") == "timeout";
        Assert.True(expected == Outcome.Delivered ? !timedOut : timedOut, name);
        Assert.Equal(expected != Outcome.Delivered, rig.Log.Logs.Any(l => l.Contains("is dropped")));
    }

    /// <summary>
    /// Both scenarios make Slow run from inside a pump, once through a push listener and once
    /// through another request's callback, since either could let the clock run past the deadline
    /// between two deliveries.
    /// </summary>
    [Theory]
    [InlineData("slow push handler")]
    [InlineData("slow reply callback")]
    public void A_reply_that_arrives_at_its_deadline_while_a_callback_is_slow_is_delivered(string scenario)
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("subscribe").Silence();
        rig.Connect();
        var replies = new List<LogEventResponse>();
        var subscribe = new LogEventRequest("subscribe") { MaxResponseTimeMs = 100 };
        rig.StartFrame();
        // Taken in the same frame and at the same clock value as the send, so it equals the
        // request's own deadline.
        var deadline = rig.Clock.NowMs + 100;
        rig.Client.Send(subscribe, replies.Add);
        rig.Pump();

        // In the next frame a handler takes 250 ms; meanwhile the backend's reply comes in, stamped exactly at the deadline.
        void Slow()
        {
            // The clock passes the deadline before the reply is queued. A time-out check that
            // looked only at the current time would fail the request here.
            rig.Clock.Advance(250);
            rig.Transport.ArriveReply(subscribe.RequestId!, ScriptReplies.WithScriptData(new RequestData().AddString("ok", "yes")), deadline);
        }

        if (scenario == "slow push handler")
        {
            rig.Client.Messages.RegisterScriptMessage("clubUpdated", data => new ScriptMessage("clubUpdated", data)).AddListener(_ => Slow());
            rig.Transport.InjectScriptMessage("clubUpdated", null);
        }
        else
        {
            // No script is set for this event; the transport answers such requests with a plain
            // reply, which is enough to run the callback.
            rig.Client.Send(new LogEventRequest("slow"), _ => Slow());
        }

        rig.Steps(4);

        var reply = Assert.Single(replies);
        Assert.Equal("yes", reply.ScriptData!.GetString("ok"));
    }

    [Fact]
    public void A_request_without_a_maximum_uses_the_default()
    {
        using var rig = new BackendTestRig(settings: new BackendSettings { DefaultMaxResponseTimeMs = 30_000, DebugBuild = true });
        rig.Transport.WhenEvent("getServerTime").Silence();
        rig.Connect();
        var replies = new List<LogEventResponse>();

        rig.Client.Send(new LogEventRequest("getServerTime"), replies.Add);
        // One millisecond short of the 30,000 ms default, so nothing may come yet; the next step
        // goes to 30,001.
        rig.Step(29_999);
        Assert.Empty(replies);
        rig.Step(2);

        Assert.Equal("timeout", Assert.Single(replies).Errors!.GetString("error"));
        // The default is also written into the outgoing envelope, so the backend side sees the
        // limit in force.
        Assert.Equal(30_000, rig.Transport.SentRequests.Single().MaxResponseTimeMs);
    }

    [Fact]
    public void The_time_out_reply_has_the_fixed_shape_and_no_script_data()
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("e").Silence();
        rig.Connect();
        LogEventResponse? reply = null;

        rig.Client.Send(new LogEventRequest("e") { MaxResponseTimeMs = 100 }, r => reply = r);
        rig.Steps(5, 50);

        Assert.NotNull(reply);
        Assert.Equal("""{"error":{"error":"timeout"}}""", reply.JsonString);
        Assert.Null(reply.ScriptData);
        Assert.True(reply.HasErrors);
    }

    [Fact]
    public void A_time_out_is_never_delivered_in_the_frame_of_its_send()
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("e").Silence();
        rig.Connect();
        var frames = new List<long>();

        // StartFrame and Pump are called apart so that 10 ms can pass within the sending frame.
        // The zero limit is then already overdue at the pump, yet the time-out must wait for the
        // next frame.
        rig.StartFrame();
        rig.Client.Send(new LogEventRequest("e") { MaxResponseTimeMs = 0 }, _ => frames.Add(rig.Frames.FrameNumber));
        rig.Clock.Advance(10);
        rig.Pump();
        Assert.Empty(frames);
        rig.Step();

        Assert.Single(frames);
    }

    [Fact]
    public void Invalid_reply_text_is_dropped_and_the_request_times_out()
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("e").Silence();
        rig.Connect();
        var replies = new List<LogEventResponse>();
        var request = new LogEventRequest("e") { MaxResponseTimeMs = 100 };

        rig.Client.Send(request, replies.Add);
        // The id exists only after Send, so the broken text has to be injected afterwards. It does
        // not use up the request, which stays pending until its 100 ms limit.
        rig.Transport.InjectReplyText(request.RequestId!, "{not json");
        rig.Steps(6, 50);

        Assert.Equal("timeout", Assert.Single(replies).Errors!.GetString("error"));
        Assert.Contains(rig.Log.Errors, e => e.Contains("not valid JSON"));
    }
}
