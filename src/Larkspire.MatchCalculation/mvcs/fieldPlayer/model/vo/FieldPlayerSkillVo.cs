using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>One skill slot of a player.</summary>
public class FieldPlayerSkillVo
{
    /// <summary>The item in the slot; the empty item, or one without an id, when the slot is empty.</summary>
    public InventoryItemVO? item;

    public FieldPlayerSkill type;

    /// <summary>For side-position skills: the position the skill unlocks.</summary>
    public FieldPlayerPosition position;

    /// <summary>The experience points the player needs to unlock the slot.</summary>
    public int requiredExperience;

    /// <summary>Position of the slot in the player's slot list, from 0.</summary>
    public int index;
}
