using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads one pack of the catalogue into the shared pack of its id. Its items are looked up by id, so items named
/// before they are read are the records the item reading fills. A pack whose id names no pack kind is skipped.
/// </summary>
public class BoosterPackDeserializer : BaseDeserializer, IDeserializer<BackendData, BoosterPackVO>
{
    private readonly IModel<BoosterPackVO> packModel;
    private readonly IModel<InventoryItemVO> itemModel;

    public BoosterPackDeserializer(IModel<BoosterPackVO> packModel, IModel<InventoryItemVO> itemModel)
    {
        ArgumentNullException.ThrowIfNull(packModel);
        ArgumentNullException.ThrowIfNull(itemModel);
        this.packModel = packModel;
        this.itemModel = itemModel;
    }

    public BoosterPackVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        if (PackType(data.GetString("id")) is not { } type)
        {
            GameLog.Warning("Skipped the catalogue pack \"" + data.GetString("id") + "\": it names no pack kind");
            return null;
        }

        var pack = packModel.GetById(ObjectId.FromString(type.ToString()))!;
        pack.type = type;
        DeserializeValue(data.GetBoolean("active"), ref pack.active);
        DeserializeValue(data.GetInt("dropCount"), ref pack.dropCount);
        DeserializeValue(data.GetInt("currency2"), ref pack.currency2);
        pack.items = [.. (data.GetStringList("items") ?? []).Select(id => itemModel.GetById(ObjectId.FromString(id))).OfType<InventoryItemVO>()];
        pack.extraPacks = [.. (data.GetDataList("extraPacks") ?? []).Select(ReadExtra).OfType<ExtraPackVO>()];
        pack.updateTimeStamp = GameTimer.Now;
        return pack;
    }

    public BackendData? Serialize(BoosterPackVO? obj) => throw new NotImplementedException();

    /// <summary>The pack kind of a pack id: exactly a member name, never a number.</summary>
    public static BoosterPackType? PackType(string? id) =>
        Enum.TryParse<BoosterPackType>(id, false, out var type) && Enum.IsDefined(type) && type != BoosterPackType.none && !int.TryParse(id, out _)
            ? type
            : null;

    private ExtraPackVO? ReadExtra(BackendData entry)
    {
        if (entry.GetStringList("packs") is not { } packs)
        {
            GameLog.Warning("Skipped an extra pack rule without packs");
            return null;
        }

        return new ExtraPackVO
        {
            treshold = entry.GetInt("treshold") ?? 0,
            packs = [.. packs.Select(id => packModel.GetById(ObjectId.FromString(id))).OfType<BoosterPackVO>()],
        };
    }
}
