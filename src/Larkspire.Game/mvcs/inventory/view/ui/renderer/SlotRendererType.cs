namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>Which item slot of a player a slot renderer draws.</summary>
public enum SlotRendererType
{
    StrengthBoostSlotRenderer = 0,
    ExperienceBoostSlotRenderer = 1,
    SkillSlotRenderer = 2,
    VanityHairSlotRenderer = 3,
    VanityBeardSlotRenderer = 4,
    VanityTattooSlotRenderer = 5,
    VanityLookSlotRenderer = 6,
}
