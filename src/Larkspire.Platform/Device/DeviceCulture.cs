using System.Globalization;

namespace Larkspire.Platform.Device;

/// <summary>
/// The device locale: the OS culture, or the one named by "--culture &lt;name&gt;" at start, which emulates a device setting
/// for development and CI. Culture data needs ICU; invariant globalisation mode would silently give wrong dates.
/// </summary>
public static class DeviceCulture
{
    public static CultureInfo FromArguments(IEnumerable<string> arguments, CultureInfo? fallback = null)
    {
        var list = arguments.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var name = list[i] == "--culture" && i + 1 < list.Count ? list[i + 1]
                : list[i].StartsWith("--culture=", StringComparison.Ordinal) ? list[i]["--culture=".Length..]
                : null;
            if (name is not null)
            {
                return Named(name) ?? throw new ArgumentException($"'{name}' is not a culture this machine knows");
            }
        }

        return fallback ?? CultureInfo.CurrentCulture;
    }

    /// <summary>True when real culture data is present (ICU loaded, not invariant mode).</summary>
    public static bool HasCultureData()
    {
        try
        {
            return CultureInfo.GetCultureInfo("de-DE").DateTimeFormat.DayNames[1] == "Montag";
        }
        catch (CultureNotFoundException)
        {
            return false;
        }
    }

    private static CultureInfo? Named(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
