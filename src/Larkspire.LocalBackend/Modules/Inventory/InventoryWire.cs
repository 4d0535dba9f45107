/*
 * Builds the inventory document that goes into replies under Key, reading the player's packs and
 * items afresh from the transaction on each call. Handlers that change the inventory therefore
 * call it after their writes.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>A manager's inventory as the client reads it: unopened packs and unused items, each in the order acquired.</summary>
public static class InventoryWire
{
    public const string Key = "inventory";

    public static RequestData Record(StoreTransaction transaction, string playerId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // Only the instance id and the kind are sent; the source and the time received stay in the
        // store.
        var packs = transaction.FindByOwner(InventoryModule.OwnedPacks, playerId)
            .Select(document => (BackendData?)new RequestData().AddString("id", document.Record.Id).AddString("packId", document.Record.PackId));
        var items = transaction.FindByOwner(InventoryModule.OwnedItems, playerId)
            .Select(document => (BackendData?)new RequestData().AddString("id", document.Record.Id).AddString("itemId", document.Record.ItemId));
        // A player with nothing gets two empty lists, not missing keys.
        return new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", playerId))
            .AddObjectList("packs", packs.ToList())
            .AddObjectList("items", items.ToList());
    }
}
