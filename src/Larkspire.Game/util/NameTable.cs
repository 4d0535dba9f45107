/*
 * Parses JSON into a lookup with two ways in: by country code and by position. Parse is the way a
 * table gets filled; it checks the whole object as it goes and throws rather than return a partial
 * table. Callers then use Find for a known code, or Count and At to pick a country by number.
 */
using System.Text.Json;

namespace com.quorvane.larkspire.util;

/// <summary>Names by country code, countries kept in the order the file lists them.</summary>
internal sealed class NameTable
{
    /// <summary>
    /// Both collections gain each country together in Parse, so every listed code has an entry in
    /// the dictionary and At can index it without a check.
    /// </summary>
    private readonly List<string> countries = [];
    private readonly Dictionary<string, List<string>> namesByCountry = [];

    public int Count => countries.Count;

    /// <summary>
    /// Gives null for an unlisted code, but an empty list for a country listed without names. Codes
    /// match by exact case, and the list is the table's own, not a copy.
    /// </summary>
    public List<string>? Find(string countryCode) => namesByCountry.GetValueOrDefault(countryCode);

    /// <summary>
    /// The index must lie from 0 to Count - 1, so an empty table has no valid index.
    /// </summary>
    public List<string> At(int index) => namesByCountry[countries[index]];

    /// <summary>Reads a JSON object of country code to an array of names.</summary>
    public static NameTable Parse(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        using var document = JsonDocument.ParseValue(ref reader);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("A name table must be an object of country codes.");
        }
        var table = new NameTable();
        foreach (var country in document.RootElement.EnumerateObject())
        {
            // EnumerateObject also yields repeated property names, so a country listed twice is
            // rejected here instead of being merged or overwritten.
            if (country.Value.ValueKind != JsonValueKind.Array || table.namesByCountry.ContainsKey(country.Name))
            {
                throw new InvalidDataException($"Bad entry for country {country.Name}.");
            }
            // Elements that are not strings are dropped without an error: ["Ann", 5, null] becomes
            // one name. ToList runs the query now, while the document it reads from is not yet
            // disposed.
            var names = country.Value.EnumerateArray()
                .Where(name => name.ValueKind == JsonValueKind.String)
                .Select(name => name.GetString()!)
                .ToList();
            table.countries.Add(country.Name);
            table.namesByCountry.Add(country.Name, names);
        }
        return table;
    }
}
