/*
 * Converts rewards in both directions. Deserialize resolves item ids to records through the item
 * model and pack names to enum members through ParsePack, while Serialize writes ids and names
 * back. Neither direction returns null: no input gives an empty RewardVO or an empty request.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads and writes a reward of currencies, items and booster packs. The backend reads "itemsIds" and "packsIds"
/// where it sends "itemIds" and "packIds", so the two directions use different keys.
/// </summary>
public class RewardDeserializer : BaseDeserializer, IDeserializer<BackendData, RewardVO>
{
    private readonly IModel<InventoryItemVO> itemModel;

    public RewardDeserializer(IModel<InventoryItemVO> itemModel)
    {
        ArgumentNullException.ThrowIfNull(itemModel);
        this.itemModel = itemModel;
    }

    public RewardVO? Deserialize(BackendData? data)
    {
        var reward = new RewardVO();
        if (data is null)
        {
            return reward;
        }

        DeserializeValue(data.GetInt("currency1"), ref reward.currency1);
        DeserializeValue(data.GetInt("currency2"), ref reward.currency2);
        // The key check keeps two cases apart: without the key the field stays as RewardVO made
        // it, while a key that yields no list gives an empty list.
        if (data.ContainsKey("itemIds"))
        {
            // Ids for which the model has no record come back null and OfType drops them, so the
            // list can be shorter than the one sent.
            reward.itemRewards = [.. (data.GetStringList("itemIds") ?? []).Select(id => itemModel.GetById(ObjectId.FromString(id))).OfType<InventoryItemVO>()];
        }

        if (data.ContainsKey("packIds"))
        {
            reward.packRewards = [.. (data.GetStringList("packIds") ?? []).Select(ParsePack)];
        }

        return reward;
    }

    public BackendData? Serialize(RewardVO? reward)
    {
        var result = new RequestData();
        if (reward is null)
        {
            return result;
        }

        // Only amounts above zero are written, so 0 and negative amounts leave the key out.
        if (reward.currency1 > 0)
        {
            result.AddNumber("currency1", reward.currency1);
        }

        if (reward.currency2 > 0)
        {
            result.AddNumber("currency2", reward.currency2);
        }

        // A null list leaves the key out, while an empty list is still written.
        if (reward.itemRewards is not null)
        {
            result.AddStringList("itemsIds", reward.itemRewards.Select(item => item.id?.ToString()));
        }

        if (reward.packRewards is not null)
        {
            result.AddStringList("packsIds", reward.packRewards.Select(pack => pack.ToString()));
        }

        return result;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "1" could pass as the member with that value; the
    /// int.TryParse test turns it away. Case matters too. One bad name throws and fails the whole
    /// reward, unlike an unknown item id.
    /// </summary>
    private static BoosterPackType ParsePack(string name) =>
        Enum.TryParse<BoosterPackType>(name, false, out var pack) && Enum.IsDefined(pack) && !int.TryParse(name, out _)
            ? pack
            : throw new InvalidDataException("No booster pack type \"" + name + "\"");
}
