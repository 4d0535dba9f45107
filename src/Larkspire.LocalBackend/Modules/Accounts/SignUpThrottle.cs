using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// Limits new accounts per remote address: a few at once, then one each interval, so a household or a classroom
/// behind one address signs up freely while a script cannot fill the store. Sign-ups of one address are taken one
/// at a time across hosts, as device logins are. A connection without an address (the embedded backend's one
/// player) is not limited.
/// </summary>
internal static class SignUpThrottle
{
    public const int FreeSignUps = 5;
    public const long IntervalMs = 60_000;

    /// <summary>Keyed by the SHA-256 of the address, so the store keeps no addresses.</summary>
    public static readonly DocumentCollection<SignUpAllowance> Allowances = new("signUpAllowances");

    /// <summary>Counts a sign-up from the request's address, or refuses it while the address has used its allowance.</summary>
    public static void Take(RequestContext context)
    {
        if (context.RemoteAddress is not { } address)
            return;
        var key = AccountBook.KeyOf("sign-up " + address);
        context.Transaction.LockAccount(key);
        var allowance = context.Transaction.Get(Allowances, key) ?? new SignUpAllowance();
        var start = Math.Max(allowance.PaidOffAtMs, context.NowMs);
        if (start - context.NowMs > (FreeSignUps - 1) * IntervalMs)
            throw new RequestRefusal(BackendErrors.TooManyAttempts(WireKeys.DeviceId));
        allowance.PaidOffAtMs = start + IntervalMs;
        context.Transaction.Put(Allowances, key, null, allowance);
    }
}
