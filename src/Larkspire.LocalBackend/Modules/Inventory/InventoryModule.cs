/*
 * Handles the requests that list, buy, open, sell and use what a manager holds, and registers the
 * start-up checks of the item catalogue. Packs come in through GrantPacks, from a purchase or at
 * account creation; opening one deletes it and turns its drops into owned items or coin refunds.
 * Handlers check ownership first, then write through the request's transaction, and those shown
 * here that change the inventory answer with the whole of it, built by InventoryWire after the
 * writes. Prices, refunds and stacking come from the configured catalogue, not from the request.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Achievements;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>
/// The inventory: the item and pack catalogue (the property set "items", served as it stands and checked at
/// start, so a broken entry stops the host instead of reaching a device), the managers' unopened packs and unused
/// items, and the purchase of packs for coins.
/// </summary>
public sealed class InventoryModule : IBackendModule
{
    public const string NewAccountPacksKey = "packs";
    /// <summary>
    /// The most packs one request may buy; it also keeps the casts of the amount to int lossless.
    /// </summary>
    public const int MaxPacksBought = 10;
    /// <summary>
    /// The refusal code for a pack that is unknown, owned by another account, of another kind than
    /// the request says, or no longer in the catalogue.
    /// </summary>
    public const int PackNotHeld = 3200;
    public const int ItemNotHeld = 3201;

    /// <summary>The managers' unopened packs, each kept under its owner, listed in the order acquired.</summary>
    public static readonly DocumentCollection<OwnedBoosterPackRecord> OwnedPacks = new("ownedBoosterPacks") { KeepsInsertOrder = true };

    /// <summary>The managers' unused items, each kept under its owner, listed in the order acquired.</summary>
    public static readonly DocumentCollection<OwnedItemRecord> OwnedItems = new("ownedItems") { KeepsInsertOrder = true };

    /// <summary>
    /// Only its seed is read, when a pack is rolled.
    /// </summary>
    private readonly WorldModule world;

    public InventoryModule(WorldModule world)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.world = world;
    }

    public string Name => "Inventory";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(OwnedPacks);
        registry.Collection(OwnedItems);
        // Whole judges the catalogue by itself; the two Across checks also get the other
        // configuration, since skins and the new-account settings name items and packs that must
        // exist here.
        registry.PropertySet(ItemCatalogue.ShortCode,
            new DocumentSchema().Whole(ItemCatalogue.Problem).Across(SkinItemsProblem).Across(NewAccountPacksProblem));
        registry.AccountCreated(GrantStartPacks);
        registry.Event("getInventory", GetInventory);
        registry.Event("buyBoosterPack", BuyBoosterPack);
        registry.Event("openBoosterPack", OpenBoosterPack);
        registry.Event("sellItem", SellItem);
        // OwnItem runs first and throws, so Consume only ever receives an item the caller holds.
        registry.Event("consumeItem", context => ItemUse.Consume(context, OwnItem(context)));
        registry.Event("applyFieldPlayerAppearance", ItemUse.ApplyAppearance);
    }

    /// <summary>Gives the manager packs of these kinds, in order, as one source.</summary>
    public static void GrantPacks(RequestContext context, string playerId, IEnumerable<string> packIds, string source)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(packIds);
        // Each entry gets an id and a record of its own, so a kind named twice gives two packs,
        // and an empty sequence writes nothing.
        foreach (var packId in packIds)
        {
            var id = context.Ids.NewId();
            context.Transaction.Put(OwnedPacks, id, playerId,
                new OwnedBoosterPackRecord { Id = id, PlayerId = playerId, PackId = packId, Source = source, ReceivedMs = context.NowMs });
        }
    }

    private static void GetInventory(RequestContext context)
    {
        // The request must name the caller's own id; another account's id is refused rather than
        // answered with the caller's inventory.
        if (context.Attributes.IdText("myPlayerId") != context.PlayerId)
            throw new RequestRefusal(BackendErrors.ForeignEntity("myPlayerId"));
        context.ScriptData.AddObject(InventoryWire.Key, InventoryWire.Record(context.Transaction, context.PlayerId));
    }

    private static void BuyBoosterPack(RequestContext context)
    {
        var pack = ItemCatalogue.Pack(context.Configuration, context.Attributes.IdText("id"));
        // A pack without an "active" flag counts as not for sale, although a manager who already
        // holds one can still open it.
        if (pack is null || pack.GetBoolean("active") != true)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("id"));
        var amount = context.Attributes.Number("amount");
        if (amount is < 1 or > MaxPacksBought)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("amount"));
        // The price is per pack: 3 packs at a "currency2" of 200 cost 600 coins.
        var price = amount * (pack.GetLong("currency2") ?? 0);
        // Taking the coins comes before the grant, so an exception here means that no pack is
        // written and nothing is counted.
        AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Coins, price);
        GrantPacks(context, context.PlayerId, PackRow.Of(pack, (int)amount), "buyBoosterPack");
        // The achievement rises by the amount bought, whatever number of packs PackRow.Of returns.
        AchievementsModule.Count(WorldWork.Of(context), context.PlayerId, AchievementsModule.PacksBought, (int)amount);
        context.ScriptData.AddObject(InventoryWire.Key, InventoryWire.Record(context.Transaction, context.PlayerId));
    }

    // The backend rolls: drops the client names are not read. Walking from the last drop, an item the manager holds
    // and that does not stack is refunded in coins; every other drop becomes an item, so of two new duplicates the later stays.
    private void OpenBoosterPack(RequestContext context)
    {
        var named = context.Attributes.Object("packInstance");
        var instanceId = named.GetString("id") ?? "";
        var packId = named.GetString("packId") ?? "";
        // The stored record decides: the named pack must exist, belong to the caller and have the
        // kind the request states, and that kind must still be in the catalogue.
        var owned = context.Transaction.Get(OwnedPacks, instanceId);
        if (owned is null || owned.PlayerId != context.PlayerId || owned.PackId != packId || ItemCatalogue.Pack(context.Configuration, packId) is not { } pack)
            throw new RequestRefusal(BackendErrors.GameRule(PackNotHeld, "The pack is not in the inventory."));

        // Cannot be null here, because the pack was just found in this same property set.
        var catalogue = context.Configuration.FindPropertySet(ItemCatalogue.ShortCode)!;
        var items = ItemCatalogue.ItemsById(catalogue);
        var held = context.Transaction.FindByOwner(OwnedItems, context.PlayerId).Select(document => document.Record.ItemId).ToHashSet(StringComparer.Ordinal);
        // The generator is built from the world seed, the player and the pack instance alone, so
        // these inputs must stay as they are for a given pack to roll from the same start.
        var drops = PackRoll.Roll(catalogue, pack, held, PackRoll.Generator(world.Seed, context.PlayerId, instanceId));
        var refund = catalogue.GetData(ItemCatalogue.PacksKey)?.GetLong("unstackableRefund") ?? 0;
        var keeps = new bool[drops.Count];
        var rejected = new List<BackendData?>();
        // With nothing held and drops A, A, B, none stackable, the walk keeps B, keeps the second
        // A, then rejects the first A because the second has joined the held set. The rejected
        // list therefore runs from the last drop to the first.
        for (var index = drops.Count - 1; index >= 0; index--)
        {
            var itemId = drops[index];
            // The catalogue is consulted only for an item already held; a missing "stackable" flag
            // counts as not stackable.
            keeps[index] = !held.Contains(itemId) || items[itemId].GetBoolean("stackable") == true;
            if (!keeps[index])
                rejected.Add(new RequestData().AddString("itemId", itemId).AddNumber("refund", refund));
            // Adding the drop at once lets an earlier duplicate in the same pack be recognised.
            held.Add(itemId);
        }

        // Kept drops become items in roll order, so the inventory lists them as the pack dropped them.
        var kept = new List<BackendData?>();
        for (var index = 0; index < drops.Count; index++)
        {
            if (!keeps[index])
                continue;
            var id = context.Ids.NewId();
            // The source of the item is the id of the pack it came from.
            context.Transaction.Put(OwnedItems, id, context.PlayerId,
                new OwnedItemRecord { Id = id, PlayerId = context.PlayerId, ItemId = drops[index], Source = instanceId, AddedMs = context.NowMs });
            kept.Add(new RequestData().AddString("id", id).AddString("itemId", drops[index]));
        }

        // Refunds are credited in one sum: 2 rejected drops at 50 coins give 100. With none
        // rejected the account is not touched.
        if (rejected.Count > 0)
            AccountLedger.Credit(context, AccountsModule.Own(context), AccountLedger.Coins, refund * rejected.Count);
        // Removing the pack is what makes it open only once: a repeated request no longer finds it
        // and is refused with PackNotHeld.
        context.Transaction.Delete(OwnedPacks, instanceId);
        AchievementsModule.Count(WorldWork.Of(context), context.PlayerId, AchievementsModule.PacksOpened);
        context.ScriptData.AddObject("packInstance", new RequestData().AddString("id", instanceId).AddString("packId", packId)
            .AddObjectList("droppedItemInstances", kept).AddObjectList("rejectedItemInstances", rejected));
        context.ScriptData.AddObject(InventoryWire.Key, InventoryWire.Record(context.Transaction, context.PlayerId));
    }

    private static void SellItem(RequestContext context)
    {
        var item = OwnItem(context);
        // An item whose id has left the catalogue, or that has no "sellPrice", gets the price 0.
        var price = ItemCatalogue.ItemsById(context.Configuration.FindPropertySet(ItemCatalogue.ShortCode)!).GetValueOrDefault(item.ItemId)?.GetLong("sellPrice") ?? 0;
        // A price of 0 means the item cannot be sold, and the refusal comes before the delete, so
        // the manager keeps it.
        if (price <= 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("itemInstanceId"));
        context.Transaction.Delete(OwnedItems, item.Id);
        AccountLedger.Credit(context, AccountsModule.Own(context), AccountLedger.Coins, price);
        context.ScriptData.AddObject(InventoryWire.Key, InventoryWire.Record(context.Transaction, context.PlayerId));
    }

    /// <summary>The caller's unused item named by "itemInstanceId" (and "itemId" when sent).</summary>
    private static OwnedItemRecord OwnItem(RequestContext context)
    {
        var instanceId = context.Attributes.IdText("itemInstanceId");
        var itemId = context.Attributes.OptionalIdText("itemId");
        // A missing item, another account's item and a mismatched "itemId" all get the same
        // refusal; without an "itemId" the instance id alone decides.
        if (context.Transaction.Get(OwnedItems, instanceId) is not { } item || item.PlayerId != context.PlayerId || (itemId is not null && item.ItemId != itemId))
            throw new RequestRefusal(BackendErrors.GameRule(ItemNotHeld, "The item is not in the inventory."));
        return item;
    }

    /// <summary>
    /// Runs once the account is created and uses accountId as the owner; without a configured list
    /// the account starts with no packs.
    /// </summary>
    private static void GrantStartPacks(RequestContext context, string accountId) =>
        GrantPacks(context, accountId, context.Configuration.FindProperty(AccountBook.NewAccountProperty)?.GetStringList(NewAccountPacksKey) ?? [],
            AccountBook.NewAccountProperty);

    // A skin that asks for an item the catalogue lacks could never be unlocked.
    private static (string Key, string Reason)? SkinItemsProblem(BackendData document, ConfigurationCatalogue configuration)
    {
        var ids = ItemCatalogue.ItemIds(document);
        var skins = configuration.FindProperty(BuildingCatalogue.SkinsProperty)?.GetDataList("skins") ?? [];
        // The index goes into the reported key, so a fault in the second skin is reported under
        // ".skins.1.requiredItems". No skins means no fault.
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

    // A new account's packs must be packs the catalogue holds, or they could never be opened.
    private static (string Key, string Reason)? NewAccountPacksProblem(BackendData document, ConfigurationCatalogue configuration)
    {
        // The list is optional: without the property or its key there is nothing to check.
        if (configuration.FindProperty(AccountBook.NewAccountProperty) is not { } start || !start.ContainsKey(NewAccountPacksKey))
            return null;
        var key = AccountBook.NewAccountProperty + "." + NewAccountPacksKey;
        // One entry that is not text faults the whole list, so the search below loses nothing by
        // taking only strings.
        if (start[NewAccountPacksKey] is not IReadOnlyList<object?> packs || packs.Any(pack => pack is not string))
            return (key, "must be a list of pack ids");
        var known = ItemCatalogue.CataloguePackIds(document);
        // Only the first unknown pack is named; further ones show up once that one is corrected.
        return packs.OfType<string>().FirstOrDefault(pack => !known.Contains(pack)) is { } missing
            ? (key, $"names \"{missing}\", which the item catalogue lacks")
            : null;
    }
}
