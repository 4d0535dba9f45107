/*
 * Describes one opening of a side inventory list as a value fixed at construction. The three
 * shorter constructors chain to the full one, filling in no position, no skill and the left side,
 * so the null check on the filter holds for all of them.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>Which side inventory list to open: the item types to list and, for a skill slot, its position and skill.</summary>
public sealed record InventoryMenuConfiguration
{
    public InventoryMenuConfiguration(List<InventoryItemType> filter)
        : this(filter, FieldPlayerPosition.none, FieldPlayerSkill.none, SpawnDirection.Left)
    {
    }

    public InventoryMenuConfiguration(List<InventoryItemType> filter, SpawnDirection spawnDirection)
        : this(filter, FieldPlayerPosition.none, FieldPlayerSkill.none, spawnDirection)
    {
    }

    public InventoryMenuConfiguration(List<InventoryItemType> filter, FieldPlayerPosition position, FieldPlayerSkill skill)
        : this(filter, position, skill, SpawnDirection.Left)
    {
    }

    public InventoryMenuConfiguration(List<InventoryItemType> filter, FieldPlayerPosition position, FieldPlayerSkill skill, SpawnDirection spawnDirection)
    {
        ArgumentNullException.ThrowIfNull(filter);
        // The caller's list is kept, not copied, so later changes to it show here. Record equality
        // compares this list by reference: two configurations with equal but separate lists are
        // unequal.
        this.filter = filter;
        this.position = position;
        this.skill = skill;
        this.spawnDirection = spawnDirection;
    }

    public List<InventoryItemType> filter { get; }

    public FieldPlayerPosition position { get; }

    public FieldPlayerSkill skill { get; }

    public SpawnDirection spawnDirection { get; }
}
