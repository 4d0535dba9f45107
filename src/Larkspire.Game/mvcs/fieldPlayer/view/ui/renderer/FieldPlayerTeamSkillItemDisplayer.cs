using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>Shows the player's tactic skill: the item of his first active skill slot that holds one.</summary>
public class FieldPlayerTeamSkillItemDisplayer : FieldPlayerItemDisplayer
{
    public override InventoryItemVO? GetDisplayItem(FieldPlayerVO? fieldPlayer) => TacticSkillItem(fieldPlayer);

    /// <summary>The item of the first active skill slot whose item is a tactic skill, or none.</summary>
    public static InventoryItemVO? TacticSkillItem(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer?.skillSlots is not { } slots)
        {
            return null;
        }

        var active = Math.Min(fieldPlayer.activeSkillSlots, slots.Count);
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
