using System.Text.RegularExpressions;

namespace Larkspire.LocalBackend.Store;

/// <summary>
/// Table and column names are the only texts ever placed into a statement, so they come from code
/// and are held to a strict form; values always travel as parameters.
/// </summary>
internal static partial class StoreNames
{
    /// <summary>The number the database gives each document of a collection kept in insert order, as it is inserted.</summary>
    public const string InsertOrderColumn = "inserted";

    private static readonly HashSet<string> ReservedColumns = new(StringComparer.OrdinalIgnoreCase) { "id", "owner", "doc", "updated", InsertOrderColumn };

    public static void Check(string name, string what)
    {
        if (!NamePattern().IsMatch(name))
            throw new ArgumentException($"The {what} name \"{name}\" must be a letter followed by up to 62 letters or digits.");
    }

    public static bool IsReservedColumn(string name) => ReservedColumns.Contains(name);

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]{0,62}$", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();
}
