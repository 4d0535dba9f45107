namespace Larkspire.LocalBackend.Modules.Vouchers;

/// <summary>An account's failed tries of the last minutes, oldest first.</summary>
public sealed class VoucherFailuresRecord
{
    public List<long> TimesMs { get; set; } = [];
}
