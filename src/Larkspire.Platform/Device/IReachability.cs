/*
 * Reports the current network state as one value that callers only read.
 */
using Larkspire.Engine;

namespace Larkspire.Platform.Device;

public interface IReachability
{
    NetworkReachability Reachability { get; }
}
