using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>One skill slot of a player; its further fields come with the field player feature.</summary>
public class FieldPlayerSkillVo
{
    /// <summary>The item in the slot; none, or one without an id, when the slot is empty.</summary>
    public InventoryItemVO? item;
    public FieldPlayerSkill type;
}
