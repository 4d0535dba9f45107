/*
 * Scans a player's active skill slots in order and returns the first item of type tacticSkill, or
 * null when none qualifies.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Shows the first team skill among the player's active skill slots.</summary>
public class TeamSkillDisplayer : FieldPlayerItemDisplayer
{
    public override InventoryItemVO? GetDisplayItem(FieldPlayerVO? fp)
    {
        var slots = fp?.skillSlots;
        if (slots is null)
        {
            return null;
        }

        // The smaller count keeps the index inside the list: 5 active slots with 3 entries reads
        // only 3.
        var active = Math.Min(fp!.activeSkillSlots, slots.Count);
        for (var i = 0; i < active; i++)
        {
            if (slots[i]?.item is { type: InventoryItemType.tacticSkill } item)
            {
                return item;
            }
        }

        return null;
    }
}
