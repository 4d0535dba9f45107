/*
 * Turns one catalogue entry from the backend into the InventoryItemVO that itemModel returns for
 * its id. Deserialize does its rejecting first (null data, missing or empty id, undefined type
 * number) and only then asks the model for the object, so a rejected entry changes no item. The
 * sent fields are then written straight into that object, followed by the time stamp and the
 * category. InventoryItemListDeserializer calls this for the entries of the whole document and
 * leaves out those that come back null.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads one catalogue item into the shared definition of its id: each field changes only when sent, the screen
/// category follows the type. An entry without id, or of a type number the game does not know, is skipped.
/// </summary>
public class InventoryItemDeserializer : BaseDeserializer, IDeserializer<BackendData, InventoryItemVO>
{
    public const string SKILL_PARSE_ERROR = "Failed to Parse Enum FieldPlayerSkill value: ";

    private readonly IModel<InventoryItemVO> itemModel;

    public InventoryItemDeserializer(IModel<InventoryItemVO> itemModel)
    {
        ArgumentNullException.ThrowIfNull(itemModel);
        this.itemModel = itemModel;
    }

    public InventoryItemVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        if (data.GetString("id") is not { Length: > 0 } id)
        {
            GameLog.Warning("Skipped a catalogue item without id");
            return null;
        }

        // An entry without a type passes this test, because the pattern does not match null, and
        // the item keeps the type it had.
        if (data.GetInt("type") is { } number && !Enum.IsDefined((InventoryItemType)number))
        {
            GameLog.Warning("Skipped the catalogue item \"" + id + "\" of the unknown type " + number);
            return null;
        }

        var item = itemModel.GetById(ObjectId.FromString(id))!;
        DeserializeValue(data.GetInt("rareness"), ref item.rareness);
        DeserializeEnum(data, "type", ref item.type, false);
        DeserializeValue(data.GetInt("stars"), ref item.stars);
        DeserializeValue(data.GetBoolean("consumable"), ref item.consumable);
        DeserializeValue(data.GetBoolean("stackable"), ref item.stackable);
        DeserializeValue(data.GetString("asset"), ref item.asset);
        DeserializeEnum(data, "validPosition", ref item.validPosition, false);
        DeserializeValue(data.GetInt("sellPrice"), ref item.sellPrice);
        DeserializeValue(data.GetInt("assetId"), ref item.assetId);
        DeserializeValue(data.GetFloat("value"), ref item.value);
        // A missing or empty list keeps the skills the item already has; a filled one replaces
        // them as a whole instead of adding to them.
        if (data.GetStringList("validSkills") is { Count: > 0 } skills)
        {
            item.validSkills = [.. skills.Select(ParseSkill)];
        }

        item.updateTimeStamp = GameTimer.Now;
        // This must follow the reading of the type. The indexer throws for a type without a row in
        // categoryMapping, so a new type needs a row there too.
        item.filter = InventoryUtil.categoryMapping[item.type];
        return item;
    }

    public BackendData? Serialize(InventoryItemVO? obj) => throw new NotImplementedException();

    // A name that is no skill keeps the first skill in its place, so the list keeps its length.
    private static FieldPlayerSkill ParseSkill(string name)
    {
        // Enum.TryParse also accepts numbers, so a text such as "3" would pass as a skill without
        // the int test. IsDefined turns away comma-joined names whose combined value is no member.
        // Case must match.
        if (Enum.TryParse<FieldPlayerSkill>(name, false, out var skill) && Enum.IsDefined(skill) && !int.TryParse(name, out _))
        {
            return skill;
        }

        GameLog.Error(SKILL_PARSE_ERROR + name);
        return FieldPlayerSkill.sidePosition1;
    }
}
