using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class ScriptedTransportTests
{
    [Fact]
    public void Rules_match_by_type_key_and_predicate_and_apply_the_given_number_of_times()
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("buy").Where(r => r.GetInt("amount") > 10).Error(ScriptReplies.Errors("ErrorCode", "3001"));
        rig.Transport.WhenEvent("buy").Reply(ScriptReplies.WithScriptData(new RequestData().AddString("r", "first"))).Once();
        rig.Transport.WhenEvent("buy").Reply(ScriptReplies.WithScriptData(new RequestData().AddString("r", "later")));
        rig.Connect();
        var results = new List<string?>();

        foreach (var amount in new long[] { 5, 50, 5, 5 })
        {
            rig.Client.Send(new LogEventRequest("buy").SetEventAttribute("amount", amount),
                r => results.Add(r.HasErrors ? r.Errors!.GetString("ErrorCode") : r.ScriptData!.GetString("r")));
            rig.Step();
        }

        rig.Steps(2);
        Assert.Equal(["first", "3001", "later", "later"], results);
    }

    [Theory]
    [InlineData(ScriptMode.Lenient, false, true)]
    [InlineData(ScriptMode.Strict, true, false)]
    public void Unmatched_requests_get_an_empty_success_or_fail_the_verification(ScriptMode mode, bool verifyFails, bool answered)
    {
        using var rig = new BackendTestRig(mode: mode);
        rig.Connect();
        var replies = new List<LogEventResponse>();

        rig.Client.Send(new LogEventRequest("unknown") { MaxResponseTimeMs = 60_000 }, replies.Add);
        rig.Steps(3);

        Assert.Equal(answered, replies.Count == 1 && !replies[0].HasErrors);
        if (verifyFails)
        {
            Assert.Throws<InvalidOperationException>(rig.Transport.VerifyAllMatched);
        }
        else
        {
            rig.Transport.VerifyAllMatched();
        }
    }

    [Fact]
    public void Traffic_is_recorded_with_text_frame_and_time()
    {
        using var rig = new BackendTestRig();
        rig.Connect();

        rig.StartFrame();
        rig.Client.Send(new LogEventRequest("e").SetEventAttribute("a", 1L), null);

        var recorded = rig.Transport.SentRequests.Single();
        Assert.Equal("""{"requestType":"LogEventRequest","eventKey":"e","a":1}""", recorded.Text);
        Assert.Equal((rig.Frames.FrameNumber, rig.Clock.NowMs, "e"), (recorded.Frame, recorded.TimeMs, recorded.EventKey));
    }

    [Fact]
    public void Pushes_can_be_injected_at_a_later_frame_or_time()
    {
        using var rig = new BackendTestRig();
        var frames = new List<long>();
        rig.Client.Messages.RegisterScriptMessage("p", data => new ScriptMessage("p", data)).AddListener(_ => frames.Add(rig.Frames.FrameNumber));
        rig.Connect();
        var now = rig.Frames.FrameNumber;

        rig.Transport.InjectScriptMessage("p", null, atFrame: now + 3);
        rig.Transport.InjectScriptMessage("p", null, atMs: rig.Clock.NowMs + 200);
        rig.Steps(10, 33);

        Assert.Equal([now + 3, now + 7], frames);
    }
}
