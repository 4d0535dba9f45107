using System.Text;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>The staff names the backend publishes as "staffNames" and draws daily offers' names from: "First,Last" lines.</summary>
public static class StaffNames
{
    public const string ShortCode = "staffNames";
    /// <summary>Each country's first names are paired with its last names twice, the second time shifted, for a few hundred names.</summary>
    public static readonly IReadOnlyList<int> Shifts = [0, 7];

    private static readonly Lazy<IReadOnlyList<string>> Shipped = new(() => Build(WorldNames.Current));

    private static readonly Lazy<IReadOnlyList<string>> ShownNames = new(() => Current.Select(Shown).ToList());

    /// <summary>The names of the shipped tables, in the published file's order.</summary>
    public static IReadOnlyList<string> Current => Shipped.Value;

    /// <summary>The shipped names as daily offers carry them.</summary>
    public static IReadOnlyList<string> OfferNames => ShownNames.Value;

    /// <summary>For each shift, each country in table order: the i-th first name with the (i + shift)-th last name.</summary>
    public static IReadOnlyList<string> Build(WorldNames tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var names = new List<string>();
        foreach (var shift in Shifts)
        {
            foreach (var country in tables.Countries)
            {
                var first = tables.FirstNames[country];
                var last = tables.LastNames[country];
                for (var i = 0; i < first.Count; i++)
                    names.Add(first[i] + "," + last[(i + shift) % last.Count]);
            }
        }
        return names;
    }

    /// <summary>The published file: one name a line, each ended by a line break, UTF-8.</summary>
    public static byte[] FileBytes(IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var text = new StringBuilder();
        foreach (var name in names)
            text.Append(name).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>The text form the device shows: the first name's initial, ". ", the last name.</summary>
    public static string Shown(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var parts = line.Split(',');
        return parts.Length < 2 ? line : parts[0].Length == 0 ? parts[1] : parts[0][0] + ". " + parts[1];
    }
}
