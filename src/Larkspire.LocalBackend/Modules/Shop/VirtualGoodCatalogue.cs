using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Inventory;

namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>
/// The goods of "catalogues/virtualGoods.json", in the keys the client reads. A good's "disabled" flag keeps it out
/// of the list; the start check refuses contents naming packs or items the item catalogue does not hold.
/// </summary>
public static class VirtualGoodCatalogue
{
    public const string Name = "virtualGoods";
    public const string DisabledKey = "disabled";

    /// <summary>The goods served, in catalogue order, without the flag the client does not read.</summary>
    public static IEnumerable<BackendData> Served(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        foreach (var good in document.GetDataList(Name) ?? [])
        {
            if (good.GetBoolean(DisabledKey) == true)
                continue;
            var served = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
            foreach (var key in good.Keys.Where(key => key != DisabledKey))
                served.Add(key, good[key]);
            yield return new BackendData(served);
        }
    }

    /// <summary>The enabled good of this short code, or none.</summary>
    public static BackendData? Find(BackendData document, string shortCode)
    {
        ArgumentNullException.ThrowIfNull(document);
        return (document.GetDataList(Name) ?? []).FirstOrDefault(good => good.GetString("shortCode") == shortCode && good.GetBoolean(DisabledKey) != true);
    }

    /// <summary>The first fault of the goods themselves, or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.GetDataList(Name) is not { } goods)
            return (Name, "must be a list");
        var codes = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < goods.Count; index++)
        {
            if (goods[index].GetString("shortCode") is not { Length: > 0 } code)
                return ($"{Name}.{index}.shortCode", "must be a text");
            if (!codes.Add(code))
                return ($"{Name}.{index}.shortCode", "is listed twice");
            if (goods[index].GetString("type") is not ("CURRENCY" or "VGOOD"))
                return ($"{Name}.{index}.type", "must be CURRENCY or VGOOD");
        }

        return null;
    }

    /// <summary>The first content naming a pack or an item the served item catalogue does not hold, or none.</summary>
    public static (string Key, string Reason)? UnknownContent(BackendData document, ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(configuration);
        var items = configuration.FindPropertySet(ItemCatalogue.ShortCode);
        var packIds = items is null ? [] : ItemCatalogue.CataloguePackIds(items);
        var itemIds = items is null ? [] : ItemCatalogue.ItemIds(items);
        var goods = document.GetDataList(Name) ?? [];
        for (var index = 0; index < goods.Count; index++)
        {
            var contents = goods[index].GetData("propertySet")?.GetData("config")?.GetDataList("products") ?? [];
            for (var content = 0; content < contents.Count; content++)
            {
                var place = $"{Name}.{index}.propertySet.config.products.{content}";
                if ((contents[content].GetStringList("packList") ?? []).FirstOrDefault(id => !packIds.Contains(id)) is { } pack)
                    return (place + ".packList", "names the unknown pack " + pack);
                if ((contents[content].GetStringList("itemList") ?? []).FirstOrDefault(id => !itemIds.Contains(id)) is { } item)
                    return (place + ".itemList", "names the unknown item " + item);
            }
        }

        return null;
    }
}
