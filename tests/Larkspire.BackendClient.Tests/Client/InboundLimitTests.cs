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

        for (var i = 0; i <= 10_000; i++)
        {
            rig.Transport.InjectScriptMessage("flood", null);
        }

        rig.Step();
        Assert.False(rig.Client.Available);
        Assert.Equal(0, seen);
        Assert.Contains(rig.Log.Errors, e => e.Contains("treated as broken"));
        rig.Steps(6, 500);

        Assert.Equal([true, false, true], changes);
    }
}
