namespace Larkspire.LocalBackend.Modules.Vouchers;

/// <summary>An account redeemed a code; kept under the hash of account and code, so the code is never a key as typed.</summary>
public sealed class VoucherRedemptionRecord
{
    public string PlayerId { get; set; } = "";

    public long RedeemedMs { get; set; }
}
