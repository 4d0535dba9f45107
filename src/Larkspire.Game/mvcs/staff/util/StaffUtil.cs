/*
 * Supplies the texts and asset names of the staff screens and holds the one name list they share.
 * SetStaffNames fills that static list from bytes, and GetStaffNames falls back to
 * BuiltInStaffNames whenever it is empty, so random names can be drawn before any load. The
 * remaining methods derive localization keys and sprite names from a prefix plus an enum name,
 * perk id or asset, and perk texts fall back to their key.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.staff.util;

/// <summary>The staff name list of the run, and the names, keys, perk texts and sprite names the staff screens show.</summary>
public static class StaffUtil
{
    public const string CATEGORY_KEY_PREFIX = "property_employer_category_";
    public const string PERK_KEY_PREFIX = "staff_perk_";
    public const string PERK_SPRITE_PREFIX = "staff_perks_";
    public const string PERK_TOOLTIP_FORMAT = "tooltip_staff_perks_{0}";

    /// <summary>
    /// Null until first use. SetStaffNames clears and refills this same list, so a caller that
    /// keeps the result of GetStaffNames sees later changes; nothing here locks it.
    /// </summary>
    private static List<StaffNameVO>? staffNames;

    public static string GetCategoryLocalizationKey(EmployeeCategory category) =>
        StringUtil.CamelCaseToUnderScore(CATEGORY_KEY_PREFIX + category);

    /// <summary>
    /// Tries the literal name, then the localized nameKey (the bare key if it has no text), then a
    /// random name. The random name is not written back to the employee, so a later call draws
    /// again.
    /// </summary>
    public static string GetNameByEmployee(EmployeeVO employee)
    {
        ArgumentNullException.ThrowIfNull(employee);
        if (!string.IsNullOrEmpty(employee.name))
        {
            return employee.name;
        }

        if (!string.IsNullOrEmpty(employee.nameKey))
        {
            return Localization.Get(employee.nameKey) ?? employee.nameKey;
        }

        return GetRandomStaffName(new SeededRandom()).ToString();
    }

    public static StaffNameVO GetRandomStaffName(SeededRandom rng)
    {
        ArgumentNullException.ThrowIfNull(rng);
        var names = GetStaffNames();
        // Needs at least one name, which GetStaffNames ensures: the built-in bytes hold one line
        // even without name tables.
        return names[rng.Next(0, names.Count)];
    }

    /// <summary>The names of the run; while there are none, those of the built-in list.</summary>
    public static List<StaffNameVO> GetStaffNames()
    {
        // The pattern fails for null as well as for an empty list, so a load that brought no
        // usable line also ends up with the built-in names.
        if (staffNames is not { Count: > 0 })
        {
            SetStaffNames(BuiltInStaffNames.Bytes());
        }

        return staffNames!;
    }

    /// <summary>Replaces the names with the "First,Last" lines of the UTF-8 text; lines without a comma are skipped.</summary>
    public static void SetStaffNames(byte[]? bytes)
    {
        // Old names go before the input is looked at. Null bytes therefore leave an empty list,
        // and the next GetStaffNames refills it from the built-in names.
        staffNames ??= [];
        staffNames.Clear();
        if (bytes is null)
        {
            return;
        }

        using var reader = new StringReader(Encoding.UTF8.GetString(bytes));
        while (reader.ReadLine() is { } line)
        {
            // Fields after the second are ignored: "Ann,Lee,x" becomes Ann and Lee.
            var parts = line.Split(',');
            if (line.Length > 0 && parts.Length >= 2)
            {
                staffNames.Add(new StaffNameVO(parts[0], parts[1]));
            }
        }
    }

    public static string GetBonusDescriptionByEmployeePerks(List<StaffPerkVO>? staffPerks, bool useShort)
    {
        if (staffPerks is null)
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (var perk in staffPerks)
        {
            // Every perk ends with a line break, the last one too, so callers get a trailing
            // newline for any non-empty list.
            text.Append(LocalizeStaffPerk(perk, useShort)).Append('\n');
        }

        return text.ToString();
    }

    public static string LocalizeStaffPerk(StaffPerkVO perk, bool useShort)
    {
        ArgumentNullException.ThrowIfNull(perk);
        // The suffix is added after the key conversion. If the short text is missing, the key with
        // "_short" is shown, not the long text.
        var key = GetPerkKey(perk) + (useShort ? "_short" : "");
        return Localization.Get(key) ?? key;
    }

    public static string GetPerkKey(StaffPerkVO perk)
    {
        ArgumentNullException.ThrowIfNull(perk);
        // A null id adds nothing, which leaves only the converted prefix.
        return StringUtil.CamelCaseToUnderScore(PERK_KEY_PREFIX + (string?)perk.id);
    }

    public static string GetSpriteNameByStaffPerk(StaffPerkVO perk)
    {
        ArgumentNullException.ThrowIfNull(perk);
        return StringUtil.CamelCaseToUnderScore(PERK_SPRITE_PREFIX + perk.asset);
    }

    public static string GetTooltipKeyByStaffPerk(StaffPerkVO perk)
    {
        ArgumentNullException.ThrowIfNull(perk);
        return StringUtil.CamelCaseToUnderScore(string.Format(CultureInfo.InvariantCulture, PERK_TOOLTIP_FORMAT, (string?)perk.id));
    }
}
