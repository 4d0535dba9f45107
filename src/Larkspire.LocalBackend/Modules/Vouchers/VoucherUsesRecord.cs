namespace Larkspire.LocalBackend.Modules.Vouchers;

/// <summary>How many accounts redeemed a code; kept under the code's hash.</summary>
public sealed class VoucherUsesRecord
{
    public long Count { get; set; }
}
