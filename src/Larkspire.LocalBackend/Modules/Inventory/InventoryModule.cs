using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>
/// The inventory's item and pack catalogue: the property set "items", served as it stands to the client's
/// catalogue load and checked at start, so a broken entry stops the host instead of reaching a device.
/// </summary>
public sealed class InventoryModule : IBackendModule
{
    /// <summary>The managers' unopened packs, each kept under its owner.</summary>
    public static readonly DocumentCollection<OwnedBoosterPackRecord> OwnedPacks = new("ownedBoosterPacks");

    public string Name => "Inventory";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(OwnedPacks);
        registry.PropertySet(ItemCatalogue.ShortCode, new DocumentSchema().Whole(ItemCatalogue.Problem).Across(SkinItemsProblem));
    }

    // A skin that asks for an item the catalogue lacks could never be unlocked.
    private static (string Key, string Reason)? SkinItemsProblem(BackendData document, ConfigurationCatalogue configuration)
    {
        var ids = ItemCatalogue.ItemIds(document);
        var skins = configuration.FindProperty(BuildingCatalogue.SkinsProperty)?.GetDataList("skins") ?? [];
        for (var i = 0; i < skins.Count; i++)
        {
            foreach (var item in skins[i].GetStringList("requiredItems") ?? [])
            {
                if (!ids.Contains(item))
                    return (BuildingCatalogue.SkinsProperty + ".skins." + i + ".requiredItems", $"names \"{item}\", which the item catalogue lacks");
            }
        }

        return null;
    }
}
