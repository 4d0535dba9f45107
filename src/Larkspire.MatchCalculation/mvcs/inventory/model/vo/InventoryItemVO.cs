using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>An item definition of the catalogue, shared by every instance, pack and slot that names it.</summary>
public class InventoryItemVO : BaseVO, IProbabilityProvider
{
    /// <summary>The id of the empty item that vanity slots hold when nothing is worn.</summary>
    public const string NONE_ID = "none";

    /// <summary>Drop weight inside a booster pack.</summary>
    public int rareness;

    /// <summary>For hair and beard items the style index.</summary>
    public int assetId;

    /// <summary>Screen category, never on the wire: the reader sets it from the type.</summary>
    public InventoryItemFilter filter;

    public InventoryItemType type;

    /// <summary>The field position for which a skill item fits a slot.</summary>
    public FieldPlayerPosition validPosition;

    /// <summary>The skill slots the item may fill; none when the catalogue never listed any.</summary>
    public FieldPlayerSkill[]? validSkills;

    /// <summary>The size of the effect: the factor of a boost.</summary>
    public float value;

    public bool consumable;

    public bool stackable;

    /// <summary>The tier, shown as stars; an instance of a definition of 0 stars is refused when read.</summary>
    public int stars;

    /// <summary>The visual asset: icon, and for tattoos and looks the texture worn.</summary>
    public string? asset;

    /// <summary>Coins credited when one instance is sold.</summary>
    public int sellPrice;

    /// <summary>True exactly for the empty item "none".</summary>
    public bool isNone => id?.ToString() == NONE_ID;

    public int Probability => rareness;
}
