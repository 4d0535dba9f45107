using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class ShutdownTests
{
    public enum Backend
    {
        Reachable,
        Unreachable,
        AlreadyUnavailable,
    }

    // backend, latest frame count by which onDone must have run, whether EndSession is sent
    public static TheoryData<Backend, long, bool> Cases => new()
    {
        { Backend.Reachable, 2, true },
        { Backend.Unreachable, 5_000 / 33 + 2, true },
        { Backend.AlreadyUnavailable, 1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnDone_runs_exactly_once_in_a_later_pump(Backend backend, long withinFrames, bool endSessionSent)
    {
        using var rig = new BackendTestRig(session: new StoredSession("user-1", "token-1"));
        rig.Transport.AcceptSession("token-1", "user-1");
        if (backend == Backend.Unreachable)
        {
            rig.Transport.When(RequestTypes.EndSession).Silence();
        }

        rig.Connect();
        if (backend == Backend.AlreadyUnavailable)
        {
            rig.Client.SetOutage(true);
            rig.Step();
        }

        var done = new List<long>();
        var shutdownFrame = rig.Frames.FrameNumber;
        rig.Client.Shutdown(() => done.Add(rig.Frames.FrameNumber));
        Assert.Empty(done);
        rig.Steps(400);

        var frame = Assert.Single(done);
        Assert.InRange(frame - shutdownFrame, 1, withinFrames);
        Assert.Equal(endSessionSent, rig.Transport.SentRequests.Any(r => r.RequestType == RequestTypes.EndSession));
    }

    [Fact]
    public void After_shutdown_pending_requests_get_no_callbacks_and_nothing_reconnects()
    {
        using var rig = new BackendTestRig(session: new StoredSession("user-1", "token-1"));
        rig.Transport.AcceptSession("token-1", "user-1");
        rig.Transport.WhenEvent("slow").Reply(new RequestData()).AfterFrames(10);
        rig.Connect();
        var replies = new List<LogEventResponse>();
        var changes = new List<bool>();
        rig.Client.AvailabilityChanged += changes.Add;

        rig.Client.Send(new LogEventRequest("slow"), replies.Add);
        rig.Client.Shutdown(() => { });
        rig.Steps(3);
        var attempts = rig.Transport.ConnectAttempts;
        rig.Client.Send(new LogEventRequest("after"), replies.Add);
        rig.Steps(400, 100);

        Assert.Empty(replies);
        Assert.Empty(changes);
        Assert.False(rig.Client.Available);
        Assert.Equal(attempts, rig.Transport.ConnectAttempts);
        Assert.DoesNotContain(rig.Transport.SentRequests, r => r.EventKey == "after");
    }

    [Fact]
    public void A_disposed_client_calls_nothing_back()
    {
        var rig = new BackendTestRig();
        rig.Connect();
        var replies = new List<LogEventResponse>();
        rig.Client.Send(new LogEventRequest("e"), replies.Add);

        rig.Dispose();
        rig.Steps(5);

        Assert.Empty(replies);
    }
}
