/*
 * Hands out a growing wait per attempt from a counter that NextDelayMs advances and Reset returns
 * to zero, so the first call after a Reset gives 1000.
 */
namespace Larkspire.BackendClient;

/// <summary>Waits between connection attempts: 1, 2, 4 and 8 seconds, then every 10 seconds.</summary>
internal sealed class ReconnectBackoff
{
    private static readonly long[] DelaysMs = [1_000, 2_000, 4_000, 8_000];
    private const long SteadyDelayMs = 10_000;

    private int failures;

    public long NextDelayMs()
    {
        var delay = failures < DelaysMs.Length ? DelaysMs[failures] : SteadyDelayMs;
        failures++;
        return delay;
    }

    public void Reset() => failures = 0;
}
