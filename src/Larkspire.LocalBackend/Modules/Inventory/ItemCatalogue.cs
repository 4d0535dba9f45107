using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Content;

namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>
/// The item and pack catalogue as the client reads it: "packs" with the refund for duplicates and the pack list,
/// and any number of named groups, each with a list "items" of item definitions.
/// </summary>
public static class ItemCatalogue
{
    public const string ShortCode = "items";
    public const string PacksKey = "packs";
    public const string ItemsKey = "items";

    /// <summary>The item types by number, as the client names them.</summary>
    public static readonly IReadOnlyList<string> Types =
    [
        "strengthBoost", "experienceBoost", "potentialIncrease", "strengthIncrease", "trait", "sidePosition", "tacticSkill",
        "vanityClubLogo", "vanityClubColor", "vanityJersey", "vanityHair", "vanityBeard", "vanityTattoo", "vanityStadium",
        "vanityLook", "legend", "fieldPlayer", "playstyleModifier",
    ];

    /// <summary>The pack kinds, whose names are the pack ids.</summary>
    public static readonly IReadOnlyList<string> PackIds = ["default_silver", "default_gold", "default_black"];

    public const string FieldPlayerType = "fieldPlayer";

    // Vanity items worn on the avatar by style number, and those that name their content.
    private static readonly HashSet<string> StyleTypes = ["vanityHair", "vanityBeard"];
    private static readonly HashSet<string> NamedTypes = ["vanityClubLogo", "vanityClubColor", "vanityJersey", "vanityTattoo", "vanityLook"];

    /// <summary>The type name of an item's "type", given as a name or a number; none when it names no type.</summary>
    public static string? TypeOf(BackendData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item["type"] switch
        {
            string name when Types.Contains(name, StringComparer.Ordinal) => name,
            double number when Whole(number) is { } index && index < Types.Count => Types[index],
            _ => null,
        };
    }

    /// <summary>Every item definition, group by group in document order.</summary>
    public static IEnumerable<BackendData> Items(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        return document.Keys.Where(key => key != PacksKey)
            .Select(key => document.GetData(key))
            .SelectMany(group => group?.GetDataList(ItemsKey) ?? []);
    }

    public static HashSet<string> ItemIds(BackendData document) =>
        Items(document).Select(item => item.GetString("id")).OfType<string>().ToHashSet(StringComparer.Ordinal);

    /// <summary>Each item by id, the first entry of an id listed twice.</summary>
    public static Dictionary<string, BackendData> ItemsById(BackendData document)
    {
        var items = new Dictionary<string, BackendData>(StringComparer.Ordinal);
        foreach (var item in Items(document))
        {
            if (item.GetString("id") is { } id)
                items.TryAdd(id, item);
        }

        return items;
    }

    /// <summary>The ids of the packs the catalogue lists.</summary>
    public static HashSet<string> CataloguePackIds(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        return (document.GetData(PacksKey)?.GetDataList(PacksKey) ?? []).Select(pack => pack.GetString("id")).OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>The served catalogue's pack of that id, or none.</summary>
    public static BackendData? Pack(ConfigurationCatalogue configuration, string packId)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return (configuration.FindPropertySet(ShortCode)?.GetData(PacksKey)?.GetDataList(PacksKey) ?? [])
            .FirstOrDefault(pack => pack.GetString("id") == packId);
    }

    /// <summary>The first fault of the catalogue, or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var fieldPlayers = new HashSet<string>(StringComparer.Ordinal);
        var firstDrops = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in document.Keys)
        {
            if (document.GetData(key) is not { } group)
                return (key, "is not an object");
            if (key == PacksKey)
                continue;
            if (!group.ContainsKey(ItemsKey))
                continue;
            if (group[ItemsKey] is not IReadOnlyList<object?> items)
                return (key + "." + ItemsKey, "is not a list");
            for (var i = 0; i < items.Count; i++)
            {
                if (ItemProblem(items[i], key + "." + ItemsKey + "." + i, ids) is { } problem)
                    return problem;
                var type = TypeOf((BackendData)items[i]!);
                var id = ((BackendData)items[i]!).GetString("id")!;
                if (type == FieldPlayerType)
                    fieldPlayers.Add(id);
                if (type is not null && PackRoll.SkillsAndBoosts.Contains(type))
                    firstDrops.Add(id);
            }
        }

        return PacksProblem(document, ids, fieldPlayers, firstDrops);
    }

    private static (string Key, string Reason)? ItemProblem(object? entry, string path, HashSet<string> ids)
    {
        if (entry is not BackendData item)
            return (path, "is not an object");
        if (item.GetString("id") is not { } id || !ContentNames.IsValid(id))
            return (path + ".id", "is no item id");
        if (!ids.Add(id))
            return (path + ".id", $"\"{id}\" is listed twice");
        if (TypeOf(item) is not { } type)
            return (path + ".type", "is no item type");
        // An owned item of no stars is refused by the client, so it could never be held.
        if (WholeAt(item, "stars") is not >= 1)
            return (path + ".stars", "must be a whole number of at least 1");
        foreach (var field in (ReadOnlySpan<string>)["rareness", "sellPrice"])
        {
            if (item.ContainsKey(field) && WholeAt(item, field) is null)
                return (path + "." + field, "must be a whole number of at least 0");
        }

        foreach (var field in (ReadOnlySpan<string>)["consumable", "stackable"])
        {
            if (item.ContainsKey(field) && item.GetBoolean(field) is null)
                return (path + "." + field, "must be true or false");
        }

        if (item.ContainsKey("value") && item["value"] is not double)
            return (path + ".value", "must be a number");
        if (item.ContainsKey("validSkills") && (item["validSkills"] is not IReadOnlyList<object?> skills || skills.Any(skill => skill is not string)))
            return (path + ".validSkills", "must be a list of skill names");
        if ((StyleTypes.Contains(type) || item.ContainsKey("assetId")) && WholeAt(item, "assetId") is null)
            return (path + ".assetId", "must be a whole number of at least 0");
        if ((NamedTypes.Contains(type) || item.ContainsKey("asset")) && item.GetString("asset") is not { Length: > 0 })
            return (path + ".asset", "is no asset name");
        return null;
    }

    private static (string Key, string Reason)? PacksProblem(BackendData document, HashSet<string> ids, HashSet<string> fieldPlayers,
        HashSet<string> firstDrops)
    {
        if (document.GetData(PacksKey) is not { } packs)
            return (PacksKey, "is missing");
        if (packs.ContainsKey("unstackableRefund") && WholeAt(packs, "unstackableRefund") is null)
            return (PacksKey + ".unstackableRefund", "must be a whole number of at least 0");
        if (packs[PacksKey] is not IReadOnlyList<object?> list)
            return (PacksKey + "." + PacksKey, "is not a list");
        for (var i = 0; i < list.Count; i++)
        {
            var path = PacksKey + "." + PacksKey + "." + i;
            if (list[i] is not BackendData pack)
                return (path, "is not an object");
            if (pack.GetString("id") is not { } id || !PackIds.Contains(id, StringComparer.Ordinal))
                return (path + ".id", "is no pack kind");
            if (pack.ContainsKey("active") && pack.GetBoolean("active") is null)
                return (path + ".active", "must be true or false");
            if (WholeAt(pack, "dropCount") is not >= 1)
                return (path + ".dropCount", "must be a whole number of at least 1");
            if (WholeAt(pack, "currency2") is null)
                return (path + ".currency2", "must be a whole number of at least 0");
            var items = pack.GetStringList(ItemsKey) ?? [];
            if (items.Count == 0)
                return (path + "." + ItemsKey, "names no item");
            if (items.FirstOrDefault(item => !ids.Contains(item)) is { } missing)
                return (path + "." + ItemsKey, $"names \"{missing}\", which the catalogue lacks");
            // A player cannot drop from a pack: nothing on either side turns such a drop into a squad member.
            if (items.FirstOrDefault(fieldPlayers.Contains) is { } player)
                return (path + "." + ItemsKey, $"names the field player \"{player}\"");
            // The first drops come from the skills and boosts, the later ones from the rest: a group a drop needs may not be empty.
            if (!items.Any(firstDrops.Contains))
                return (path + "." + ItemsKey, "names no skill or boost for the first drops");
            if (WholeAt(pack, "dropCount") > PackRoll.SkillsAndBoostsDrops && items.All(firstDrops.Contains))
                return (path + "." + ItemsKey, "names no item besides skills and boosts for the later drops");
            foreach (var extra in pack.GetDataList("extraPacks") ?? [])
            {
                if (WholeAt(extra, "treshold") is not >= 1 || extra.GetStringList(PacksKey) is not { Count: > 0 } extras
                    || extras.Any(extraId => !PackIds.Contains(extraId, StringComparer.Ordinal)))
                    return (path + ".extraPacks", "needs a threshold of at least 1 and pack kinds");
            }
        }

        return null;
    }

    private static int? WholeAt(BackendData data, string key) => data[key] is double number ? Whole(number) : null;

    // A whole number of at least 0 that fits the client's 32-bit fields.
    private static int? Whole(double number) => number >= 0 && number <= int.MaxValue && number == Math.Floor(number) ? (int)number : null;
}
