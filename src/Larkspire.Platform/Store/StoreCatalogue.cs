/*
 * Holds the desktop store's catalogue entries, keyed by product id. `Read` parses a JSON file,
 * checks each product in turn and passes the finished list to the constructor, which builds the
 * lookup that `Find` uses. One bad product rejects the whole file, so a partly read catalogue is
 * not returned.
 */
using System.Globalization;
using System.Text.Json;

namespace Larkspire.Platform.Store;

/// <summary>The desktop store's titles and prices ("assets/store/catalogue.json"); a product it lacks cannot be bought.</summary>
public sealed class StoreCatalogue
{
    private readonly Dictionary<string, StoreCatalogueEntry> entries;

    /// <summary>
    /// A repeated id makes `ToDictionary` throw; `Read` checks for repeats first so that its error
    /// can name the place.
    /// </summary>
    public StoreCatalogue(IEnumerable<StoreCatalogueEntry> entries) =>
        this.entries = entries.ToDictionary(entry => entry.Id, StringComparer.Ordinal);

    /// <summary>The catalogue beside the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "store", "catalogue.json");

    public IReadOnlyCollection<StoreCatalogueEntry> Entries => entries.Values;

    /// <summary>
    /// Ids match by exact case, and an unknown one gives null.
    /// </summary>
    public StoreCatalogueEntry? Find(string id) => entries.GetValueOrDefault(id);

    /// <summary>Reads a catalogue file; a malformed entry throws with its place, since a store with a wrong price must not open.</summary>
    public static StoreCatalogue Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        if (!document.RootElement.TryGetProperty("products", out var products) || products.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException($"The store catalogue {path} has no list \"products\".");
        var read = new List<StoreCatalogueEntry>();
        // Counts from zero, so the first product is "product 0" in an error message.
        var index = 0;
        foreach (var product in products.EnumerateArray())
        {
            var place = $"The store catalogue {path}, product {index.ToString(CultureInfo.InvariantCulture)}";
            // The currency is checked by shape alone: "EUR" passes, "eur" and "EURO" do not.
            if (Text(product, "id") is not { Length: > 0 } id || Text(product, "title") is not { Length: > 0 } title
                || Text(product, "currency") is not { Length: 3 } currency || !currency.All(char.IsAsciiLetterUpper))
                throw new InvalidDataException(place + " needs an id, a title and an ISO currency code.");
            // Read as decimal from the JSON text, so 19.99 stays 19.99.
            if (!product.TryGetProperty("price", out var price) || price.ValueKind != JsonValueKind.Number || !price.TryGetDecimal(out var amount) || amount <= 0)
                throw new InvalidDataException(place + " needs a price above zero.");
            if (read.Any(entry => entry.Id == id))
                throw new InvalidDataException(place + $" lists \"{id}\" twice.");
            read.Add(new StoreCatalogueEntry(id, title, amount, currency));
            index++;
        }

        return new StoreCatalogue(read);
    }

    /// <summary>
    /// A missing property and one that is not a string both give null, so the caller's pattern
    /// rejects them alike.
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
