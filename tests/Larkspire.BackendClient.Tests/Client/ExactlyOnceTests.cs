/*
 * Checks that one send leads to at most one callback, whatever the backend does: duplicate
 * replies, late replies and repeated sends of the same object. Matching goes by request id, which
 * Send assigns and the request object keeps for later attempts. Once a reply or a time-out has
 * been delivered, the id is no longer pending and further replies are dropped until the object is
 * sent again.
 */
using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class ExactlyOnceTests
{
    /// <summary>
    /// Shared by several tests as the reply body; they only read it, and it should stay that way so
    /// that no test affects another.
    /// </summary>
    private static readonly RequestData Success = ScriptReplies.WithScriptData(new RequestData().AddString("result", "ok"));

    [Fact]
    public void A_duplicate_reply_is_dropped()
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("e").Reply(Success);
        rig.Connect();
        var replies = new List<LogEventResponse>();
        var request = new LogEventRequest("e");

        rig.Client.Send(request, replies.Add);
        // The script already answers this send, so two replies exist under one id. The first ends
        // the request and the second finds nothing pending.
        rig.Transport.InjectReply(request.RequestId!, Success);
        rig.Steps(4);

        Assert.Single(replies);
    }

    [Fact]
    public void A_late_reply_after_the_time_out_is_dropped()
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("e").Reply(Success).AfterMs(500);
        rig.Connect();
        var replies = new List<LogEventResponse>();

        rig.Client.Send(new LogEventRequest("e") { MaxResponseTimeMs = 100 }, replies.Add);
        // Enough frames for the reply at 500 ms to arrive long after the 100 ms time-out, so a
        // second callback would show in the list.
        rig.Steps(30);

        Assert.Equal("timeout", Assert.Single(replies).Errors!.GetString("error"));
    }

    [Fact]
    public void A_resend_after_a_time_out_keeps_the_id_and_is_answered_by_the_first_attempts_late_reply()
    {
        using var rig = new BackendTestRig();
        // Only the first attempt has a reply, 300 ms after it was sent; the resend gets silence. A
        // success can therefore come only from the first attempt.
        rig.Transport.WhenEvent("buyEmployer").Reply(Success).AfterMs(300).Once();
        rig.Transport.WhenEvent("buyEmployer").Silence();
        rig.Connect();
        var replies = new List<LogEventResponse>();
        var request = new LogEventRequest("buyEmployer") { MaxResponseTimeMs = 200 };

        rig.Client.Send(request, r =>
        {
            replies.Add(r);
            if (r.HasErrors)
            {
                // Sending again from the time-out callback is allowed because the request is no
                // longer pending. With a limit of 200 ms, the resend is waiting when the first
                // reply lands at 300 ms, and the shared id lets that reply answer it.
                rig.Client.Send(request, replies.Add);
            }
        });
        rig.Steps(40);

        Assert.Equal(2, replies.Count);
        Assert.Equal("timeout", replies[0].Errors!.GetString("error"));
        Assert.Equal("ok", replies[1].ScriptData!.GetString("result"));
        var ids = rig.Transport.SentRequests.Select(r => r.RequestId).ToList();
        Assert.Equal(2, ids.Count);
        Assert.Single(ids.Distinct());
    }

    [Fact]
    public void A_second_send_of_a_pending_object_is_refused_and_the_first_is_answered_once()
    {
        using var rig = new BackendTestRig();
        // The two-frame delay keeps the request pending during the second send.
        rig.Transport.WhenEvent("e").Reply(Success).AfterFrames(2);
        rig.Connect();
        var first = new List<LogEventResponse>();
        var second = new List<LogEventResponse>();
        var request = new LogEventRequest("e");

        rig.Client.Send(request, first.Add);
        // Refusal means that nothing is sent, the second callback is not run and an error is
        // logged, while the first send carries on undisturbed.
        rig.Client.Send(request, second.Add);
        rig.Steps(5);

        Assert.Single(first);
        Assert.Empty(second);
        Assert.Single(rig.Transport.SentRequests);
        Assert.Contains(rig.Log.Errors, e => e.Contains("refused"));
    }

    [Fact]
    public void A_request_without_a_callback_is_sent_and_its_reply_goes_nowhere()
    {
        using var rig = new BackendTestRig();
        rig.Connect();

        // A null callback is valid: the reply is consumed and must not be logged as an error.
        rig.Client.Send(new LogEventRequest("sendEmotion").SetEventAttribute("emotion", "happy"), null);
        rig.Steps(3);

        Assert.Single(rig.Transport.SentRequests);
        Assert.Empty(rig.Log.Errors);
    }
}
