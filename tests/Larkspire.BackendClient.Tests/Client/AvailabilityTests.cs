/*
 * Checks when the client reports itself available and how it gets back after losing the
 * connection. Each test builds its own rig, scripts the transport (reachable, handshake behaviour,
 * dropped connection), then drives time by stepping frames, because the client moves on only as
 * the rig steps. Results are read from the AvailabilityChanged event, the Available property and
 * the transport's counters. Listeners are added before Connect, so that the first transition is
 * recorded too.
 */
using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class AvailabilityTests
{
    [Fact]
    public void The_initial_unavailable_state_fires_nothing_and_the_first_handshake_fires_true_once()
    {
        using var rig = new BackendTestRig(session: new StoredSession("user-1", "token-1"));
        rig.Transport.AcceptSession("token-1", "user-1");
        var changes = new List<(bool Available, bool Authenticated)>();
        // Authenticated is read inside the event, so the expected (true, true) also proves that
        // the stored session was applied before listeners were told.
        rig.Client.AvailabilityChanged += a => changes.Add((a, rig.Client.Authenticated));

        Assert.False(rig.Client.Available);
        rig.Connect();
        // The extra frames give a repeated notification time to show up; the list must still hold
        // one entry.
        rig.Steps(5);

        Assert.Equal([(true, true)], changes);
    }

    [Fact]
    public void A_scripted_sequence_gives_exactly_the_transitions_and_never_true_to_true()
    {
        using var rig = new BackendTestRig();
        var changes = new List<bool>();
        rig.Client.AvailabilityChanged += changes.Add;

        rig.Connect();
        // Reconnecting while already available must add no second true to the list.
        rig.Client.Reconnect();
        rig.Steps(3);
        rig.Transport.DropConnection();
        rig.Step();
        Assert.False(rig.Client.Available);
        // Five frames of 500 ms make 2.5 s, longer than the first back-off of 1 s, so the client
        // returns without help.
        rig.Steps(5, 500);
        Assert.True(rig.Client.Available);

        rig.Client.SetOutage(true);
        // A minute passes, well beyond the longest back-off, so only the outage can be keeping the
        // client unavailable. The explicit Reconnect that follows must not override it either.
        rig.Steps(3, 20_000);
        Assert.False(rig.Client.Available);
        rig.Client.Reconnect();
        rig.Steps(3);
        Assert.False(rig.Client.Available);

        rig.Client.SetOutage(false);
        rig.Steps(4);
        rig.Client.Reconnect();
        rig.Steps(3);

        Assert.Equal([true, false, true, false, true], changes);
        Assert.True(rig.Client.Available);
    }

    [Fact]
    public void Each_reconnect_runs_the_handshake_again()
    {
        using var rig = new BackendTestRig();
        rig.Connect();
        rig.Transport.DropConnection();
        // Three seconds cover the 1 s back-off and a new handshake. The count of 2 below is one
        // for Connect and one for this return.
        rig.Steps(6, 500);

        Assert.True(rig.Client.Available);
        Assert.Equal(2, rig.Transport.Sent.Count(r => r.RequestType == RequestTypes.Handshake));
    }

    [Fact]
    public void Auto_reconnect_backs_off_1_2_4_8_then_10_seconds()
    {
        using var rig = new BackendTestRig();
        rig.Transport.Reachable = false;
        var attemptTimes = new List<long>();
        var start = rig.Clock.NowMs;
        var seen = 0;

        // Runs 100 s of simulated time in 50 ms steps. The six gaps checked add up to 35.3 s, so
        // enough attempts are collected.
        for (var i = 0; i < 2_000; i++)
        {
            rig.Step(50);
            if (rig.Transport.ConnectAttempts > seen)
            {
                seen = rig.Transport.ConnectAttempts;
                attemptTimes.Add(rig.Clock.NowMs - start);
            }
        }

        // Pairs each attempt time with the next and subtracts: attempts at 50 and 1,100 give a gap
        // of 1,050. Each expected gap is the back-off plus one 50 ms step, and the repeated 10,050
        // shows the cap.
        var gaps = attemptTimes.Zip(attemptTimes.Skip(1), (a, b) => b - a).Take(6).ToList();
        Assert.Equal([1_050, 2_050, 4_050, 8_050, 10_050, 10_050], gaps);
    }

    [Fact]
    public void Reconnect_starts_an_immediate_attempt_when_unavailable()
    {
        using var rig = new BackendTestRig();
        rig.Transport.Reachable = false;
        rig.Steps(3);
        var attempts = rig.Transport.ConnectAttempts;
        rig.Transport.Reachable = true;

        rig.Client.Reconnect();

        // No frame is stepped between Reconnect and this check, so the attempt must have started
        // inside the call itself.
        Assert.Equal(attempts + 1, rig.Transport.ConnectAttempts);
        rig.Steps(3);
        Assert.True(rig.Client.Available);
    }

    [Fact]
    public void A_protocol_mismatch_leaves_the_client_unavailable_and_logs_an_error()
    {
        using var rig = new BackendTestRig();
        rig.Transport.Handshake = HandshakeBehaviour.ProtocolMismatch;
        var changes = new List<bool>();
        rig.Client.AvailabilityChanged += changes.Add;

        // Forty seconds is four times the longest back-off, so the single connect attempt below
        // shows that a mismatch stops retries, unlike a failed handshake.
        rig.Steps(400, 100);

        Assert.False(rig.Client.Available);
        Assert.Empty(changes);
        Assert.Equal(1, rig.Transport.ConnectAttempts);
        Assert.Contains(rig.Log.Errors, e => e.Contains("protocol version"));
    }

    /// <summary>
    /// Fail answers the handshake with a failure, while Silent never answers, so there the client
    /// has to give up waiting by itself. Both must lead to a new attempt that succeeds once the
    /// transport accepts.
    /// </summary>
    [Theory]
    [InlineData(HandshakeBehaviour.Fail)]
    [InlineData(HandshakeBehaviour.Silent)]
    public void A_failed_handshake_is_retried_later(HandshakeBehaviour behaviour)
    {
        using var rig = new BackendTestRig();
        rig.Transport.Handshake = behaviour;
        rig.Steps(5);
        Assert.False(rig.Client.Available);

        rig.Transport.Handshake = HandshakeBehaviour.Accept;
        rig.Steps(40, 1_000);

        Assert.True(rig.Client.Available);
    }

    [Fact]
    public void A_listener_added_during_a_notification_hears_only_the_next_one()
    {
        using var rig = new BackendTestRig();
        var late = new List<bool>();
        void Late(bool available) => late.Add(available);
        // Late is added again on each notification. It misses the true during which it was first
        // added, and on the false the second copy is again too late, so exactly one false is
        // recorded.
        rig.Client.AvailabilityChanged += _ => rig.Client.AvailabilityChanged += Late;

        rig.Connect();
        Assert.Empty(late);
        rig.Transport.DropConnection();
        rig.Step();

        Assert.Equal([false], late);
    }

    [Fact]
    public void The_storage_base_url_is_exposed_only_when_it_is_loopback_http()
    {
        using var good = new BackendTestRig();
        good.Connect();
        using var bad = new BackendTestRig();
        // Plain http with a host that is not loopback: the URL is withheld as null, yet the rest
        // of the handshake is unaffected.
        bad.Transport.StorageBaseUrl = "http://example.org/storage";
        bad.Connect();

        Assert.Equal("http://127.0.0.1:47000/storage/Assets", good.Client.StorageBaseUrl);
        Assert.Equal(good.Transport.ServerTime, good.Client.HandshakeServerTime);
        Assert.Null(bad.Client.StorageBaseUrl);
    }

    [Fact]
    public void A_handshake_reply_with_an_unreadable_server_time_still_makes_the_client_available()
    {
        using var rig = new BackendTestRig();
        // Silence keeps the transport from answering, so the hand-written reply below is the only
        // one the handshake gets. Its id is taken from the sent request.
        rig.Transport.Handshake = HandshakeBehaviour.Silent;
        rig.Steps(2);
        var handshake = Assert.Single(rig.Transport.Sent, r => r.RequestType == RequestTypes.Handshake);

        // The number 1e300 is valid JSON but far beyond any date or 64-bit integer. Only the
        // server time is given up and becomes null; the handshake still counts.
        rig.Transport.InjectReplyText(handshake.RequestId, "{\"sessionValid\":false,\"userId\":\"\",\"serverTime\":1e300}");
        rig.Steps(2);

        Assert.True(rig.Client.Available);
        Assert.Null(rig.Client.HandshakeServerTime);
    }
}
