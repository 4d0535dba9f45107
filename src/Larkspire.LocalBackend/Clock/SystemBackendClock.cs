/*
 * Reads the system's UTC clock anew on each call, so time may step back.
 */
namespace Larkspire.LocalBackend.Clock;

public sealed class SystemBackendClock : IBackendClock
{
    public long NowMs => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
}
