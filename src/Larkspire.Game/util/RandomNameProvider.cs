/*
 * Picks a random name for a country, falling back to a random country when the code is blank or
 * unlisted. Each public getter loads its own table on first use, keeps it in a static field and
 * hands it to GetRandom for the draw. A table that cannot be loaded yields null names instead of
 * an exception, so callers must handle null.
 */
using System.Text.Json;

namespace com.quorvane.larkspire.util;

/// <summary>Random first, last and club names per country, from the name tables shipped under assets/names.</summary>
public static class RandomNameProvider
{
    /// <summary>
    /// The file names carry no extension; LoadAsset adds ".json".
    /// </summary>
    public const string FIRST_NAMES_FILE = "FirstNames";
    public const string LAST_NAMES_FILE = "LastNames";
    public const string CLUB_NAMES_FILE = "ClubNames";

    /// <summary>
    /// Only a successful load is kept. After a failed one the field stays null, so the next request
    /// tries the file again.
    /// </summary>
    private static NameTable? firstNames;
    private static NameTable? lastNames;
    private static NameTable? clubNames;

    public static string? GetRandomFirstName(string? countryCode, SeededRandom? rng) =>
        GetRandom(countryCode, firstNames ??= LoadAsset(FIRST_NAMES_FILE), rng);

    public static string? GetRandomLastName(string? countryCode, SeededRandom? rng) =>
        GetRandom(countryCode, lastNames ??= LoadAsset(LAST_NAMES_FILE), rng);

    public static string? GetRandomClubName(string? countryCode, SeededRandom? rng) =>
        GetRandom(countryCode, clubNames ??= LoadAsset(CLUB_NAMES_FILE), rng);

    /// <summary>
    /// Set this before the first name is requested: a table already loaded stays in use when the
    /// folder changes.
    /// </summary>
    internal static string AssetFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "names");

    private static string? GetRandom(string? countryCode, NameTable? table, SeededRandom? rng)
    {
        if (table == null || table.Count == 0)
        {
            return null;
        }
        // Without a generator from the caller, each call makes its own. With a shared one, the
        // number of draws matters for repeatable results: one for a listed country that has names,
        // two when the country is drawn as well.
        rng ??= new SeededRandom();
        var names = string.IsNullOrWhiteSpace(countryCode) ? null : table.Find(countryCode);
        // The fallback covers only a missing country. One listed with an empty array keeps its
        // empty list and gives null below.
        names ??= table.At(rng.Next(table.Count));
        return names.Count == 0 ? null : names[rng.Next(names.Count)];
    }

    private static NameTable? LoadAsset(string name)
    {
        var path = Path.Combine(AssetFolder, name + ".json");
        // A missing file gives null without a log entry; an unreadable or malformed one is logged
        // below.
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            // Parse reports broken JSON as JsonException and a wrong structure as
            // InvalidDataException; the filter below turns both, like file access errors, into
            // null, while other exceptions pass through to the caller.
            return NameTable.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidDataException)
        {
            GameLog.Error($"Cannot read name table {name}: {e.Message}");
            return null;
        }
    }
}
