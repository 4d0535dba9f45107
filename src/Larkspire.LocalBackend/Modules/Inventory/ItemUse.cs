/*
 * Spends items a manager owns on one of his field players. Consume takes a single item and lets
 * Apply choose by catalogue type between a timed boost (Boost) and a skill slot (FillSlot);
 * ApplyAppearance walks the look slots of one request instead. Both start with OwnPlayer, change
 * the player record in memory, and must then Put it under the document's owner to keep the change.
 * The spent item is deleted in the same transaction.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Achievements;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>
/// Items used on a player of the caller's club: boosts run 12, 24 or 48 hours by 4, 6 or 8 stars, skill items fill
/// the next skill slot once the player has its experience, and looks are worn; each item used is gone.
/// </summary>
public static class ItemUse
{
    public const string SkillBalanceProperty = "fieldPlayerSkillBalance";
    public const string InventoryUpdated = "inventoryUpdated";

    /// <summary>
    /// Hours by the item's star count; Boost refuses a count that is no key here, and an item
    /// without stars reads as 0 and so is refused too.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, long> BoostHours = new Dictionary<int, long> { [4] = 12, [6] = 24, [8] = 48 };

    // The look slots as the request names them, with the item type each takes.
    private static readonly (string Attribute, string Type, Action<FieldPlayerRecord, string> Wear)[] LookSlots =
    [
        ("facialHairItemInstance", "vanityBeard", (player, item) => player.FacialHairItemId = item),
        ("hairCutItemInstance", "vanityHair", (player, item) => player.HaircutItemId = item),
        ("tattooItemInstance", "vanityTattoo", (player, item) => player.TattooItemId = item),
        ("lookItemInstance", "vanityLook", (player, item) => player.LookItemId = item),
    ];

    public static void Consume(RequestContext context, OwnedItemRecord owned)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(owned);
        var (document, player) = OwnPlayer(context);
        var item = Catalogue(context).GetValueOrDefault(owned.ItemId) ?? throw Invalid();
        // Boost and FillSlot finish their checks before they change anything, so a refused item
        // leaves the player as it was and is not deleted. Keep that order when adding a type.
        if (!Apply(context, player, item))
            throw Invalid();
        context.Transaction.Delete(InventoryModule.OwnedItems, owned.Id);
        context.Transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, document.Owner, player);
        AchievementsModule.Count(WorldWork.Of(context), context.PlayerId, AchievementsModule.ItemsApplied);
        // Built after the Delete, from the same transaction, so that the reply reflects the
        // inventory without the spent item.
        context.ScriptData.AddObject(InventoryWire.Key, InventoryWire.Record(context.Transaction, context.PlayerId));
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
    }

    public static void ApplyAppearance(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var (document, player) = OwnPlayer(context);
        var catalogue = Catalogue(context);
        var worn = 0;
        foreach (var (attribute, type, wear) in LookSlots)
        {
            // A slot that is absent, or whose id is missing or empty, keeps the look the player
            // already has.
            if (context.Attributes.OptionalObject(attribute)?.GetString("id") is not { Length: > 0 } instanceId)
                continue;
            // An unknown instance and one held by another manager get the same refusal. An
            // instance named in two slots is refused at the second, since it was deleted at the
            // first and its type fits only one slot.
            if (context.Transaction.Get(InventoryModule.OwnedItems, instanceId) is not { } owned || owned.PlayerId != context.PlayerId)
                throw new RequestRefusal(BackendErrors.GameRule(InventoryModule.ItemNotHeld, "The item is not in the inventory."));
            if (catalogue.GetValueOrDefault(owned.ItemId) is not { } item || ItemCatalogue.TypeOf(item) != type)
                throw new RequestRefusal(BackendErrors.InvalidAttribute(attribute));
            wear(player, owned.ItemId);
            context.Transaction.Delete(InventoryModule.OwnedItems, owned.Id);
            worn++;
        }

        // Counts the items worn, not the request: three filled slots count 3. With none filled the
        // count is 0 and the player is still stored and sent back.
        AchievementsModule.Count(WorldWork.Of(context), context.PlayerId, AchievementsModule.ItemsApplied, worn);

        context.Transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, document.Owner, player);
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
        context.Outbox.QueueScript(context.PlayerId, InventoryUpdated, InventoryWire.Record(context.Transaction, context.PlayerId), context.PlayerId);
    }

    private static bool Apply(RequestContext context, FieldPlayerRecord player, BackendData item)
    {
        var type = ItemCatalogue.TypeOf(item);
        // For the strength and experience boosts 0 means any position, but FillSlot compares it
        // with the slot's own position, where 0 is no wildcard.
        var position = PositionOf(item);
        switch (type)
        {
            case "strengthBoost":
                return Boost(context, item, player.StrengthBoost, position == 0 || position == player.BestPosition, boost => player.StrengthBoost = boost);
            case "experienceBoost":
                return Boost(context, item, player.ExperienceBoost, position == 0 || position == player.BestPosition, boost => player.ExperienceBoost = boost);
            case "playstyleModifier":
                // Passes true for the fit, so an item's position never stops a playstyle modifier.
                return Boost(context, item, player.PlaystyleModifier, true, boost => player.PlaystyleModifier = boost);
            case "trait" or "tacticSkill" or "sidePosition" or "legend":
                return FillSlot(context, player, item, type, position);
            default:
                return false;
        }
    }

    private static bool Boost(RequestContext context, BackendData item, FieldPlayerBoostRecord? running, bool fits, Action<FieldPlayerBoostRecord> set)
    {
        // A boost of the same kind blocks a new one until its end; at exactly Expires the next may
        // start. With 6 stars the new one lasts 24 * 3,600,000 = 86,400,000 ms from now.
        if ((running is not null && context.NowMs < running.Expires) || !fits || !BoostHours.TryGetValue(item.GetInt("stars") ?? 0, out var hours))
            return false;
        set(new FieldPlayerBoostRecord { ItemId = item.GetString("id")!, Starts = context.NowMs, Expires = context.NowMs + hours * 3_600_000L });
        return true;
    }

    private static bool FillSlot(RequestContext context, FieldPlayerRecord player, BackendData item, string type, int position)
    {
        // ActiveSkillSlots is both the number of filled slots and the index of the next one, so
        // with 3 slots a value of 3 means all are full.
        if (player.ActiveSkillSlots < 0 || player.ActiveSkillSlots >= player.SkillSlots.Count)
            return false;
        var slot = player.SkillSlots[player.ActiveSkillSlots];
        if (player.ExperiencePoints < RequiredExperience(context, player.SkillSlots.Count, player.ActiveSkillSlots) || slot.Position != position)
            return false;
        var skill = (FieldPlayerSkill)slot.Type;
        // Side positions and legends are matched by the slot's skill alone; traits and tactic
        // skills must list the slot's skill name, in exact case, under validSkills, and without
        // that list they fit no slot.
        var fits = type switch
        {
            "sidePosition" => skill is FieldPlayerSkill.sidePosition1 or FieldPlayerSkill.sidePosition2,
            "legend" => skill == FieldPlayerSkill.legend,
            _ => (item.GetStringList("validSkills") ?? []).Contains(skill.ToString(), StringComparer.Ordinal),
        };
        if (!fits)
            return false;
        slot.ItemId = item.GetString("id");
        // Moves on to the next slot, so slots fill strictly in order and a filled one is not
        // written again here.
        player.ActiveSkillSlots++;
        return true;
    }

    // The experience a slot asks for, by the number of the player's slots; a table without the row asks for none.
    private static int RequiredExperience(RequestContext context, int slots, int index)
    {
        var table = context.Configuration.FindProperty(SkillBalanceProperty)?["skillExperienceRequirements"] as IReadOnlyList<object?>;
        // Rows go by slot count and columns by slot index: a player with 4 slots and 2 filled
        // reads table[3][2]. A missing or non-numeric cell asks for 0, and a fraction is cut off.
        return table is not null && slots >= 1 && slots <= table.Count && table[slots - 1] is IReadOnlyList<object?> row && index < row.Count && row[index] is double value
            ? (int)value
            : 0;
    }

    /// <summary>
    /// Takes a number or an exact-case FieldPlayerPosition name; a missing or unknown value becomes
    /// 0.
    /// </summary>
    private static int PositionOf(BackendData item) => item["validPosition"] switch
    {
        double number => (int)number,
        string name when Enum.TryParse<FieldPlayerPosition>(name, false, out var position) => (int)position,
        _ => 0,
    };

    private static (StoredDocument<FieldPlayerRecord> Document, FieldPlayerRecord Player) OwnPlayer(RequestContext context)
    {
        var id = context.Attributes.Id("fieldPlayerId");
        var document = context.Transaction.GetDocument(FieldPlayerCollections.FieldPlayers, id) ?? throw new RequestRefusal(BackendErrors.UnknownEntity("fieldPlayerId"));
        // A player of another manager, or one without a club, is refused as foreign. The document
        // is returned with the record because Put needs its Owner.
        if (document.Record.PlayerId != context.PlayerId || document.Record.ClubId is null)
            throw new RequestRefusal(BackendErrors.ForeignEntity("fieldPlayerId"));
        return (document, document.Record);
    }

    /// <summary>
    /// Builds the dictionary anew on each call, which is why ApplyAppearance fetches it once before
    /// its loop.
    /// </summary>
    private static Dictionary<string, BackendData> Catalogue(RequestContext context) =>
        ItemCatalogue.ItemsById(context.Configuration.FindPropertySet(ItemCatalogue.ShortCode)!);

    private static RequestRefusal Invalid() => new(BackendErrors.InvalidAttribute("itemInstanceId"));
}
