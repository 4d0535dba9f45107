using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads every item of the whole catalogue document, group by group in document order. A group without "items"
/// gives nothing; an item listed in two groups is read twice and listed twice.
/// </summary>
public class InventoryItemListDeserializer : IDeserializer<BackendData, List<InventoryItemVO>>
{
    public const string ITEMS = "items";

    private readonly IDeserializer<BackendData, InventoryItemVO> itemDeserializer;

    public InventoryItemListDeserializer(IDeserializer<BackendData, InventoryItemVO> itemDeserializer)
    {
        ArgumentNullException.ThrowIfNull(itemDeserializer);
        this.itemDeserializer = itemDeserializer;
    }

    public List<InventoryItemVO>? Deserialize(BackendData? data)
    {
        var items = new List<InventoryItemVO>();
        foreach (var key in data?.Keys ?? [])
        {
            if (data!.GetData(key) is not { } group)
            {
                GameLog.Warning("Skipped the catalogue entry \"" + key + "\": it is not an object");
                continue;
            }

            foreach (var entry in group.GetDataList(ITEMS) ?? [])
            {
                if (itemDeserializer.Deserialize(entry) is { } item)
                {
                    items.Add(item);
                }
            }
        }

        return items;
    }

    public BackendData? Serialize(List<InventoryItemVO>? obj) => throw new NotImplementedException();
}
