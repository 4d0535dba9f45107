/*
 * Lists the effects an item definition can have, strengthBoost being the value of an unset field.
 * The numbers differ from InventoryItemFilter's for equal names (vanityClubLogo is 7 here, 2
 * there), so convert by name, not by cast.
 */
namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>What an item does.</summary>
public enum InventoryItemType
{
    strengthBoost = 0,
    experienceBoost = 1,
    potentialIncrease = 2,
    strengthIncrease = 3,
    trait = 4,
    sidePosition = 5,
    tacticSkill = 6,
    vanityClubLogo = 7,
    vanityClubColor = 8,
    vanityJersey = 9,
    vanityHair = 10,
    vanityBeard = 11,
    vanityTattoo = 12,
    vanityStadium = 13,
    vanityLook = 14,
    legend = 15,
    fieldPlayer = 16,
    playstyleModifier = 17,
}
