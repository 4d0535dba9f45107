using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>An item definition; its further fields come with the inventory feature.</summary>
public class InventoryItemVO : BaseVO
{
    public InventoryItemType type;

    /// <summary>For hair and beard items the style index.</summary>
    public int assetId;

    /// <summary>For tattoo and look items the content name.</summary>
    public string? asset;

    /// <summary>The factor of a boost item.</summary>
    public float value;

    /// <summary>The placeholder that stands for no item applied.</summary>
    public bool isNone;

    /// <summary>For tactic skill items the skills the item serves.</summary>
    public List<FieldPlayerSkill>? validSkills;

    /// <summary>For tactic skill items their grade.</summary>
    public int stars;
}
