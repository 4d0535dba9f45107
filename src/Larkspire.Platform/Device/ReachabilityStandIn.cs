using Larkspire.Engine;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Device;

/// <summary>
/// The desktop is on a LAN. The developer toggle "simulate offline" (switch "reachability.offline" at start) flips it, and
/// whoever wires the embedded backend follows <see cref="SimulateOfflineChanged"/> to take it away with the network.
/// </summary>
public sealed class ReachabilityStandIn : IReachability
{
    public const string Name = "reachability";
    public const string OfflineSwitch = "reachability.offline";

    private readonly StandInJournal journal;
    private bool simulateOffline;

    public ReachabilityStandIn(StandInEnvironment environment)
    {
        journal = environment.Journal;
        simulateOffline = environment.Switches.GetBool(OfflineSwitch);
    }

    public event Action<bool>? SimulateOfflineChanged;

    public NetworkReachability Reachability => simulateOffline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;

    public bool SimulateOffline
    {
        get => simulateOffline;
        set
        {
            if (simulateOffline == value)
            {
                return;
            }

            simulateOffline = value;
            journal.Record(Name, "simulateOffline", ("offline", value));
            SimulateOfflineChanged?.Invoke(value);
        }
    }
}
