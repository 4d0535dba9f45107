/*
 * Reads the exchange packs into a lookup by short code. Read checks the entries in order and
 * throws at the first fault, with a message of the form "path: reason". Problem runs the same Read
 * and splits that message, so the start check and the real load apply the same rules.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>The exchange packs of the "currencyPacks" property: each pays its coins ("currency2Cost") for its budget ("currency1Cost").</summary>
public sealed class CurrencyPackCatalogue
{
    public const string Property = "currencyPacks";

    private readonly Dictionary<string, CurrencyPack> packs;

    private CurrencyPackCatalogue(Dictionary<string, CurrencyPack> packs) => this.packs = packs;

    /// <summary>
    /// Short codes match by exact case, and a null code finds nothing, where the dictionary itself
    /// would throw.
    /// </summary>
    public CurrencyPack? Find(string? shortCode) => shortCode is null ? null : packs.GetValueOrDefault(shortCode);

    public static CurrencyPackCatalogue Read(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var list = document["products"] as IReadOnlyList<object?> ?? throw new InvalidDataException("products: must be a list");
        var packs = new Dictionary<string, CurrencyPack>(StringComparer.Ordinal);
        for (var index = 0; index < list.Count; index++)
        {
            var entry = list[index] as BackendData ?? throw new InvalidDataException($"products.{index}: must be an object");
            var shortCode = entry.GetString("shortCode") is { Length: > 0 } code ? code : throw new InvalidDataException($"products.{index}.shortCode: must be a text");
            var pack = new CurrencyPack(shortCode, Amount(entry, index, "currency1Cost"), Amount(entry, index, "currency2Cost"));
            // TryAdd reports a repeated code, so a later entry cannot silently replace the price
            // of an earlier one.
            if (!packs.TryAdd(shortCode, pack))
                throw new InvalidDataException($"products.{index}.shortCode: is listed twice");
        }
        return new CurrencyPackCatalogue(packs);
    }

    /// <summary>The first fault of the document, for the start check; none when it reads.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        try
        {
            Read(document);
            return null;
        }
        catch (InvalidDataException fault)
        {
            // Cuts at the first ": ", so "products.2.shortCode: is listed twice" gives the key
            // "products.2.shortCode" and the reason "is listed twice". A message thrown by Read
            // without that separator would make the slice fail.
            var split = fault.Message.IndexOf(": ", StringComparison.Ordinal);
            return (fault.Message[..split], fault.Message[(split + 2)..]);
        }
    }

    /// <summary>
    /// Accepts whole numbers from 1 to int.MaxValue: 250 passes, while 0, 2.5 and a missing value
    /// throw. The Floor comparison rejects fractions before the cast could cut them off.
    /// </summary>
    private static long Amount(BackendData entry, int index, string key) =>
        entry.GetDouble(key) is { } value && value >= 1 && value == Math.Floor(value) && value <= int.MaxValue
            ? (long)value
            : throw new InvalidDataException($"products.{index}.{key}: must be a whole number of at least 1");
}
