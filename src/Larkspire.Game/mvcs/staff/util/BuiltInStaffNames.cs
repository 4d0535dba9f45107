using System.Text;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.staff.util;

/// <summary>
/// The built-in staff names, "First,Last" lines drawn from the shipped name tables: the i-th first name of a
/// country with its i-th last name. Used until the backend's names file has loaded.
/// </summary>
public static class BuiltInStaffNames
{
    public const string RESOURCE_NAME = "staff_names";

    private static byte[]? bytes;

    public static byte[] Bytes() => bytes ??= Build();

    private static byte[] Build()
    {
        var text = new StringBuilder();
        var first = ReadTable(RandomNameProvider.FIRST_NAMES_FILE);
        var last = ReadTable(RandomNameProvider.LAST_NAMES_FILE);
        if (first is not null && last is not null)
        {
            for (var country = 0; country < first.Count; country++)
            {
                AppendCountry(text, first.At(country), last.At(country % last.Count));
            }
        }

        // A run without the tables still needs one name.
        return Encoding.UTF8.GetBytes(text.Length == 0 ? "Alex,Morgan\n" : text.ToString());
    }

    private static void AppendCountry(StringBuilder text, List<string> firstNames, List<string> lastNames)
    {
        for (var i = 0; i < Math.Min(firstNames.Count, lastNames.Count); i++)
        {
            text.Append(firstNames[i]).Append(',').Append(lastNames[i]).Append('\n');
        }
    }

    private static NameTable? ReadTable(string name)
    {
        var path = Path.Combine(RandomNameProvider.AssetFolder, name + ".json");
        try
        {
            return File.Exists(path) ? NameTable.Parse(File.ReadAllBytes(path)) : null;
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or UnauthorizedAccessException or InvalidDataException)
        {
            GameLog.Error($"Cannot read name table {name}: {e.Message}");
            return null;
        }
    }
}
