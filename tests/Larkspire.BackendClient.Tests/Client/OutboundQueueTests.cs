using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class OutboundQueueTests
{
    [Fact]
    public void Sends_during_an_outage_go_out_in_order_on_return_within_their_deadline()
    {
        using var rig = new BackendTestRig();
        rig.Connect();
        rig.Client.SetOutage(true);
        rig.Step();
        var replies = new List<string>();

        foreach (var key in new[] { "a", "b", "c" })
        {
            rig.Client.Send(new LogEventRequest(key), r => replies.Add(key + (r.HasErrors ? " timeout" : " ok")));
        }

        rig.Steps(3);
        Assert.Empty(rig.Transport.SentRequests);
        rig.Client.SetOutage(false);
        rig.Steps(5);

        Assert.Equal(["a", "b", "c"], rig.Transport.SentRequests.Select(r => r.EventKey));
        Assert.Equal(["a ok", "b ok", "c ok"], replies);
    }

    [Fact]
    public void On_return_durable_resends_go_first_then_the_offline_queue_then_sends_of_availability_listeners()
    {
        using var rig = new BackendTestRig(session: new StoredSession("user-1", "token-1"));
        rig.Transport.AcceptSession("token-1", "user-1");
        rig.Transport.WhenEvent("onRewardedAction").DropReply().Once();
        rig.Connect();
        var rewarded = new LogEventRequest("onRewardedAction") { Durable = true };
        rig.Client.Send(rewarded, null);
        rig.Step();
        rig.Client.SetOutage(true);
        rig.Step();

        rig.Client.Send(new LogEventRequest("sellPlayer"), null);
        rig.Client.AvailabilityChanged += available =>
        {
            if (available)
            {
                rig.Client.Send(new LogEventRequest("reload"), null);
            }
        };
        rig.Client.SetOutage(false);
        rig.Steps(5);

        Assert.Equal(["onRewardedAction", "onRewardedAction", "sellPlayer", "reload"], rig.Transport.SentRequests.Select(r => r.EventKey));
        Assert.Equal(rewarded.RequestId, rig.Transport.SentRequests.ElementAt(1).RequestId);
    }

    [Fact]
    public void Sends_whose_deadline_passed_during_the_outage_time_out_exactly_once_and_are_never_sent()
    {
        using var rig = new BackendTestRig();
        rig.Connect();
        rig.Client.SetOutage(true);
        rig.Step();
        var replies = new List<string>();

        rig.Client.Send(new LogEventRequest("short") { MaxResponseTimeMs = 100 }, r => replies.Add("short " + (r.HasErrors ? "timeout" : "ok")));
        rig.Client.Send(new LogEventRequest("long") { MaxResponseTimeMs = 60_000 }, r => replies.Add("long " + (r.HasErrors ? "timeout" : "ok")));
        rig.Steps(10, 100);
        rig.Client.SetOutage(false);
        rig.Steps(10);

        Assert.Equal(["short timeout", "long ok"], replies);
        Assert.Equal(["long"], rig.Transport.SentRequests.Select(r => r.EventKey));
    }

    [Fact]
    public void A_request_lost_with_the_connection_times_out_and_is_not_sent_twice()
    {
        using var rig = new BackendTestRig();
        rig.Transport.WhenEvent("e").Silence();
        rig.Connect();
        var replies = new List<LogEventResponse>();

        rig.Client.Send(new LogEventRequest("e") { MaxResponseTimeMs = 5_000 }, replies.Add);
        rig.Step();
        rig.Transport.DropConnection();
        rig.Steps(20, 500);

        Assert.True(rig.Client.Available);
        Assert.Single(rig.Transport.SentRequests);
        Assert.Equal("timeout", Assert.Single(replies).Errors!.GetString("error"));
    }
}
