using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

/// <summary>Closing as the application quits keeps the session that the next start restores.</summary>
public class CloseTests
{
    // reply delay of the request in flight, frames by which onDone must have run, whether its reply arrives
    public static TheoryData<int, long, bool> Cases => new()
    {
        { 0, 2, false },
        { 10, 12, true },
        { 1_000, 5_000 / 33 + 2, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_close_waits_for_the_replies_in_flight_at_most_five_seconds_and_never_ends_the_session(int replyFrames, long withinFrames, bool replied)
    {
        using var rig = new BackendTestRig(session: new StoredSession("user-1", "token-1"));
        rig.Transport.AcceptSession("token-1", "user-1");
        rig.Transport.WhenEvent("slow").Reply(new RequestData()).AfterFrames(replyFrames);
        rig.Connect();
        var replies = new List<LogEventResponse>();
        if (replyFrames > 0)
        {
            rig.Client.Send(new LogEventRequest("slow"), replies.Add);
        }

        var done = new List<long>();
        var closeFrame = rig.Frames.FrameNumber;
        rig.Client.Close(() => done.Add(rig.Frames.FrameNumber));
        rig.Steps(400);

        var frame = Assert.Single(done);
        Assert.InRange(frame - closeFrame, 1, withinFrames);
        Assert.Equal(replied, replies.Count == 1);
        Assert.False(rig.Client.Available);
        Assert.DoesNotContain(rig.Transport.SentRequests, r => r.RequestType == RequestTypes.EndSession);
        Assert.Equal(new StoredSession("user-1", "token-1"), rig.Sessions.Load());
    }
}
