namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>The screen category of an item, set from its type when it is read.</summary>
public enum InventoryItemFilter
{
    boost = 0,
    skill = 1,
    vanityClubLogo = 2,
    vanityClubColor = 3,
    vanityJersey = 4,
    vanityHair = 5,
    vanityBeard = 6,
    vanityTattoo = 7,
    vanityLook = 8,
    vanityStadium = 9,
    fieldPlayer = 10,
}
