namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// Slows wrong secrets for one device: after a few failures every attempt is refused, without a look at the
/// secret, for a delay that doubles with each further failure up to a short cap, so a stranger guessing gains
/// nothing and the owner waits seconds, not hours. A success or a quiet spell forgets the device. Kept in
/// memory on the executor: a refusal rolls its transaction back, and a wait must never hold the worker.
/// </summary>
internal sealed class DeviceLoginThrottle
{
    public const int FreeFailures = 3;
    public const long FirstDelayMs = 1_000;
    public const long MaxDelayMs = 30_000;
    public const long ForgetAfterMs = 15 * 60 * 1000;
    public const int MaxTrackedDevices = 10_000;

    private readonly Dictionary<string, Failures> byDevice = new(StringComparer.Ordinal);

    /// <summary>Whether the device is in its back-off now; its attempt is refused unchecked.</summary>
    public bool IsHeldBack(string deviceKey, long nowMs) =>
        byDevice.TryGetValue(deviceKey, out var failures) && nowMs < failures.HeldUntilMs;

    public void Failed(string deviceKey, long nowMs)
    {
        if (!byDevice.TryGetValue(deviceKey, out var failures) || nowMs - failures.LastMs >= ForgetAfterMs)
        {
            MakeRoom(nowMs);
            failures = new Failures();
            byDevice[deviceKey] = failures;
        }
        failures.Count++;
        failures.LastMs = nowMs;
        if (failures.Count >= FreeFailures)
            failures.HeldUntilMs = nowMs + DelayAfter(failures.Count);
    }

    public void Succeeded(string deviceKey) => byDevice.Remove(deviceKey);

    /// <summary>1 s after the last free failure, doubling with each one after it, never above the cap.</summary>
    public static long DelayAfter(int failureCount)
    {
        var doublings = Math.Min(failureCount - FreeFailures, 16);
        return Math.Min(FirstDelayMs << doublings, MaxDelayMs);
    }

    private void MakeRoom(long nowMs)
    {
        if (byDevice.Count < MaxTrackedDevices)
            return;
        foreach (var (key, failures) in byDevice.ToList())
        {
            if (nowMs - failures.LastMs >= ForgetAfterMs)
                byDevice.Remove(key);
        }
        // Still full of fresh failures: the oldest goes, which only shortens its back-off.
        if (byDevice.Count >= MaxTrackedDevices)
            byDevice.Remove(byDevice.MinBy(entry => entry.Value.LastMs).Key);
    }

    private sealed class Failures
    {
        public int Count { get; set; }

        public long LastMs { get; set; }

        public long HeldUntilMs { get; set; }
    }
}
