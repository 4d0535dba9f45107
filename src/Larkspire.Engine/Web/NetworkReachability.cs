namespace Larkspire.Engine;

/// <summary>What the device reports about its connection to the internet.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
