/*
 * Turns the voucher document into a lookup from code to entry, refusing the whole document at its
 * first fault. Read does the parsing and throws InvalidDataException with a "position: reason"
 * message; Problem runs the same Read and splits that message, so the check and the loading cannot
 * disagree.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Vouchers;

/// <summary>The codes of "catalogues/vouchers.json" with what each gives and how often it may be redeemed in all.</summary>
public sealed class VoucherCatalogue
{
    public const string Name = "vouchers";

    private readonly Dictionary<string, VoucherEntry> codes;

    private VoucherCatalogue(Dictionary<string, VoucherEntry> codes) => this.codes = codes;

    /// <summary>The entry of a code, compared as data, exactly.</summary>
    public VoucherEntry? Find(string code) => codes.GetValueOrDefault(code);

    public static VoucherCatalogue Read(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var list = document["codes"] as IReadOnlyList<object?> ?? throw new InvalidDataException("codes: must be a list");
        // Ordinal comparison keeps codes case-sensitive: "abc" and "ABC" are two entries.
        var codes = new Dictionary<string, VoucherEntry>(StringComparer.Ordinal);
        for (var index = 0; index < list.Count; index++)
        {
            var entry = list[index] as BackendData ?? throw new InvalidDataException($"codes.{index}: must be an object");
            var code = entry.GetString("code");
            // A code must equal its own normalized form, because a typed code is normalized before
            // Find and " AB " could never be matched. Null normalizes to null and passes the first
            // test, hence the second.
            if (VoucherCode.Normalize(code) != code || code is null)
                throw new InvalidDataException($"codes.{index}.code: must be 1 to {VoucherCode.MaxLength} printable characters without surrounding blanks");
            var voucher = new VoucherEntry(code, Amount(entry, index, "currency1"), Amount(entry, index, "currency2"), Amount(entry, index, "maxUses"));
            // Amount caps each value at int.MaxValue, so this sum of two longs cannot overflow.
            if (voucher.MaxUses < 1 || voucher.Budget + voucher.Coins < 1)
                throw new InvalidDataException($"codes.{index}: must give something and be usable at least once");
            if (!codes.TryAdd(code, voucher))
                throw new InvalidDataException($"codes.{index}.code: is listed twice");
        }
        return new VoucherCatalogue(codes);
    }

    /// <summary>The first fault of the document, for the start check; none when it reads. Faults name their position, never a code.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        try
        {
            Read(document);
            return null;
        }
        catch (InvalidDataException fault)
        {
            // Every message thrown in Read needs ": " after its position: "codes.3.maxUses: must
            // be..." splits into the key "codes.3.maxUses" and the rest.
            var split = fault.Message.IndexOf(": ", StringComparison.Ordinal);
            return (fault.Message[..split], fault.Message[(split + 2)..]);
        }
    }

    /// <summary>
    /// A null reading is refused like 2.5 or -1, so zero has to be given as a number. The upper
    /// bound also keeps the cast to long exact.
    /// </summary>
    private static long Amount(BackendData entry, int index, string key) =>
        entry.GetDouble(key) is { } value && value >= 0 && value == Math.Floor(value) && value <= int.MaxValue
            ? (long)value
            : throw new InvalidDataException($"codes.{index}.{key}: must be a whole number of at least 0");
}
