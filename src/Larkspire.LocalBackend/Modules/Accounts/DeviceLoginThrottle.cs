using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// Slows wrong secrets for one device: after a few failures every attempt is refused, without a look at the
/// secret, for a delay that doubles with each further failure up to a short cap, so a stranger guessing gains
/// nothing and the owner waits seconds, not hours. A success or a quiet spell forgets the device. The failures are
/// kept in the store, so a stranger gains nothing by trying on another host; a failure is written even when its
/// request is refused, and a wait never holds the worker. Only a known device with a wrong secret gets a record.
/// </summary>
internal static class DeviceLoginThrottle
{
    public const int FreeFailures = 3;
    public const long FirstDelayMs = 1_000;
    public const long MaxDelayMs = 30_000;
    public const long ForgetAfterMs = 15 * 60 * 1000;

    /// <summary>Keyed by the SHA-256 of the device id, as the devices are.</summary>
    public static readonly DocumentCollection<DeviceLoginFailures> Failures = new("deviceLoginFailures");

    /// <summary>
    /// Whether the device is in its back-off now; its attempt is refused unchecked. Attempts of one device are taken
    /// one at a time from here on, across hosts, so none of them is lost from the count.
    /// </summary>
    public static bool IsHeldBack(RequestContext context, string deviceKey)
    {
        context.Transaction.LockAccount(deviceKey);
        return context.Transaction.Get(Failures, deviceKey) is { } failures && context.NowMs < failures.HeldUntilMs;
    }

    public static void Failed(RequestContext context, string deviceKey)
    {
        var nowMs = context.NowMs;
        context.WriteEvenIfRefused(transaction =>
        {
            transaction.LockAccount(deviceKey);
            var failures = transaction.Get(Failures, deviceKey);
            if (failures is null || nowMs - failures.LastMs >= ForgetAfterMs)
                failures = new DeviceLoginFailures();
            failures.Count++;
            failures.LastMs = nowMs;
            if (failures.Count >= FreeFailures)
                failures.HeldUntilMs = nowMs + DelayAfter(failures.Count);
            transaction.Put(Failures, deviceKey, null, failures);
        });
    }

    public static void Succeeded(RequestContext context, string deviceKey) => context.Transaction.Delete(Failures, deviceKey);

    /// <summary>1 s after the last free failure, doubling with each one after it, never above the cap.</summary>
    public static long DelayAfter(int failureCount)
    {
        var doublings = Math.Min(failureCount - FreeFailures, 16);
        return Math.Min(FirstDelayMs << doublings, MaxDelayMs);
    }
}
