/*
 * Checks the queue between the transport and the pump under load. Too many waiting items count as
 * a broken connection: the queue is thrown away, the client turns unavailable and then reconnects
 * by itself. Requests whose replies are lost that way must still end in one time-out. The last
 * test bypasses the rig's transport and pushes from several threads to show that arrival order is
 * kept for each of them.
 */
using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class InboundLimitTests
{
    [Fact]
    public void A_flood_of_inbound_items_is_treated_as_a_broken_connection_and_the_client_reconnects()
    {
        using var rig = new BackendTestRig();
        var seen = 0;
        rig.Client.Messages.RegisterScriptMessage("flood", data => new ScriptMessage("flood", data)).AddListener(_ => seen++);
        var changes = new List<bool>();
        rig.Client.AvailabilityChanged += changes.Add;
        rig.Connect();

        // Counts from 0 to 10,000 inclusive, which makes 10,001 pushes before the client pumps
        // once.
        for (var i = 0; i <= 10_000; i++)
        {
            rig.Transport.InjectScriptMessage("flood", null);
        }

        rig.Step();
        Assert.False(rig.Client.Available);
        // Not even part of the flood is delivered; the whole batch is discarded.
        Assert.Equal(0, seen);
        Assert.Contains(rig.Log.Errors, e => e.Contains("treated as broken"));
        rig.Steps(6, 500);

        Assert.Equal([true, false, true], changes);
    }

    [Fact]
    public void A_reply_held_for_the_next_frame_and_lost_in_a_flood_still_ends_in_one_time_out()
    {
        using var rig = new BackendTestRig();
        rig.Connect();
        var replies = new List<LogEventResponse>();
        rig.StartFrame();
        rig.Client.Send(new LogEventRequest("e") { MaxResponseTimeMs = 1_000 }, replies.Add);
        // The reply has already arrived but is held back, because callbacks do not run in the
        // frame of their send. The flood that follows wipes it out.
        rig.Pump();
        for (var i = 0; i <= 10_000; i++)
        {
            rig.Transport.InjectScriptMessage("flood", null);
        }

        // Six seconds cover both the reconnect and the 1,000 ms limit, with time left for a second
        // callback to show up.
        rig.Steps(60, 100);

        var reply = Assert.Single(replies);
        Assert.Equal("timeout", reply.Errors?.GetString("error"));
    }

    [Fact]
    public void Items_appended_from_other_threads_all_reach_the_pump_in_each_threads_order()
    {
        using var rig = new BackendTestRig();
        var seen = new List<(int Thread, int Index)>();
        IBackendTransportSink? sink = null;
        // Gives the test the client's own sink, so it can push from threads of its choosing. The
        // client attaches while it is being constructed, as Connect is not called here.
        var capture = new CapturingTransport(s => sink = s);
        using var client = new BackendClient(new BackendClientInputs
        {
            Transport = capture,
            Settings = new BackendSettings(),
            DeviceIds = new FixedDeviceIdProvider("d"),
            Sessions = new MemorySessionStore(),
            Preferences = new MemoryKeyValueStore(),
            DurableRequests = new MemoryDurableRequestStore(),
            Clock = rig.Clock,
            Frames = rig.Frames,
            Log = rig.Log,
        });
        client.Messages.RegisterScriptMessage("p", data => new ScriptMessage("p", data))
            .AddListener(m => seen.Add((m.Data!.GetInt("t")!.Value, m.Data!.GetInt("i")!.Value)));

        // ToList creates the four threads once, so that Start and Join work on the same ones.
        // Their 4,000 items in total stay below the flood size used above.
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 1_000; i++)
            {
                sink!.OnPush(new PushEnvelope(MessageTypes.ScriptMessage, "p", $"{{\"t\":{t},\"i\":{i}}}", 0));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first means that everything is queued before the single pump. Listeners then run
        // on the test's thread, so the plain list needs no lock.
        threads.ForEach(t => t.Join());
        rig.Frames.Advance();
        client.Pump();

        Assert.Equal(4_000, seen.Count);
        // How the threads interleave is left open; within one thread the indexes must run from 0
        // to 999 without gaps or swaps.
        foreach (var group in seen.GroupBy(s => s.Thread))
        {
            Assert.Equal(Enumerable.Range(0, 1_000), group.Select(s => s.Index));
        }
    }

    /// <summary>
    /// Connect and Send do nothing, so no handshake is ever answered and the sink receives only
    /// what the test puts in. Pushes are delivered all the same.
    /// </summary>
    private sealed class CapturingTransport(Action<IBackendTransportSink> attached) : IBackendTransport
    {
        public void Attach(IBackendTransportSink sink) => attached(sink);

        public void Connect()
        {
        }

        public void Disconnect()
        {
        }

        public void Send(RequestEnvelope envelope)
        {
        }
    }
}
