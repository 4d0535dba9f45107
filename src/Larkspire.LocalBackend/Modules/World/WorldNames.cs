/*
 * Reads four JSON name tables from the assembly's embedded resources and holds them as lists per
 * country code. The first use of Current runs Load, which fetches and cleans each table through
 * Table; every later use gets the same instance. The constructor works out the usable countries
 * from the cleaned lists, so a list that held only blanks counts as missing.
 */
using System.Text.Json;

namespace Larkspire.LocalBackend.Modules.World;

/// <summary>
/// The backend's name tables, built into the backend from the shipped tables: first and last names, club names
/// and cities per country. A country takes part only when every table has names for it.
/// </summary>
public sealed class WorldNames
{
    /// <summary>
    /// Lazy also keeps a failure: if a table is missing or unreadable, each later use of Current
    /// throws the same exception again without a new attempt.
    /// </summary>
    private static readonly Lazy<WorldNames> Shipped = new(Load);

    private WorldNames(
        Dictionary<string, List<string>> firstNames,
        Dictionary<string, List<string>> lastNames,
        Dictionary<string, List<string>> clubNames,
        Dictionary<string, List<string>> cities)
    {
        FirstNames = firstNames;
        LastNames = lastNames;
        ClubNames = clubNames;
        Cities = cities;
        // A code left out here can still be a key of the single tables, so pick a country from
        // this list before looking up its names.
        Countries = firstNames.Keys
            .Where(code => Has(lastNames, code) && Has(clubNames, code) && Has(cities, code) && Has(firstNames, code))
            .ToList();
    }

    public static WorldNames Current => Shipped.Value;

    /// <summary>The country codes in table order.</summary>
    public IReadOnlyList<string> Countries { get; }

    public IReadOnlyDictionary<string, List<string>> FirstNames { get; }

    public IReadOnlyDictionary<string, List<string>> LastNames { get; }

    public IReadOnlyDictionary<string, List<string>> ClubNames { get; }

    public IReadOnlyDictionary<string, List<string>> Cities { get; }

    private static bool Has(Dictionary<string, List<string>> table, string code) => table.TryGetValue(code, out var names) && names.Count > 0;

    private static WorldNames Load() => new(Table("FirstNames"), Table("LastNames"), Table("ClubNames"), Table("Cities"));

    private static Dictionary<string, List<string>> Table(string name)
    {
        using var stream = typeof(WorldNames).Assembly.GetManifestResourceStream("names." + name + ".json")
            ?? throw new InvalidOperationException($"The backend was built without its name table \"{name}\".");
        var table = JsonSerializer.Deserialize<Dictionary<string, List<string>>>(stream)
            ?? throw new InvalidDataException($"The name table \"{name}\" is empty.");
        // Duplicates are compared by exact characters, so "Anna" twice becomes one entry while
        // "anna" stays beside it.
        return table.ToDictionary(entry => entry.Key, entry => entry.Value.Where(text => !string.IsNullOrWhiteSpace(text)).Distinct(StringComparer.Ordinal).ToList(), StringComparer.Ordinal);
    }
}
