/*
 * Separates no network, carrier data and local network; NotReachable is the default.
 */
namespace Larkspire.Platform.Device;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
