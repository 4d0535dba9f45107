namespace Larkspire.LocalBackend.Modules.Vouchers;

/// <summary>What a voucher code looks like once trimmed: 1 to 32 printable characters.</summary>
public static class VoucherCode
{
    public const int MaxLength = 32;

    /// <summary>The trimmed code, or none when it is empty, too long or holds a character that does not print.</summary>
    public static string? Normalize(string? text)
    {
        var code = text?.Trim();
        if (string.IsNullOrEmpty(code) || code.Length > MaxLength)
            return null;
        return code.All(c => !char.IsControl(c) && !char.IsSurrogate(c) && c != '\uFFFD') ? code : null;
    }
}
