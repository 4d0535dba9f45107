using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>
/// One item slot of a player as the profile and the season summary show it: the ring behind, its radial fill, the
/// icon, the lock, the unrevealed marker, the unlock text, the tap area, the item types it takes and its drop area.
/// </summary>
public static class FieldPlayerSlotTemplate
{
    public static readonly InventoryItemType[] BoostTypes = [InventoryItemType.strengthBoost];
    public static readonly InventoryItemType[] ExperienceTypes = [InventoryItemType.experienceBoost];
    public static readonly InventoryItemType[] SkillTypes =
        [InventoryItemType.trait, InventoryItemType.tacticSkill, InventoryItemType.sidePosition, InventoryItemType.legend];

    /// <summary>The seven slots of the card in order: both boosts, then the five skill slots.</summary>
    public static FieldPlayerSlotRenderer[] Row(SceneObject parent, UiAtlas atlas, float y, int size, int gap)
    {
        var slots = new FieldPlayerSlotRenderer[7];
        for (var i = 0; i < slots.Length; i++)
        {
            var position = new Vector3((i - 3) * (size + gap), y, 0);
            slots[i] = i switch
            {
                0 => Build(parent, atlas, "StrengthBoostSlot", SlotRendererType.StrengthBoostSlotRenderer, BoostTypes, position, size),
                1 => Build(parent, atlas, "ExperienceBoostSlot", SlotRendererType.ExperienceBoostSlotRenderer, ExperienceTypes, position, size),
                _ => Build(parent, atlas, "SkillSlot" + (i - 2), SlotRendererType.SkillSlotRenderer, SkillTypes, position, size, i - 2),
            };
        }

        return slots;
    }

    public static FieldPlayerSlotRenderer Build(SceneObject parent, UiAtlas atlas, string name, SlotRendererType type, IEnumerable<InventoryItemType> types,
        Vector3 position, int size, int slotIndex = -1, int unlockedLevel = 0)
    {
        var slot = UiBuilder.Under(parent, name).At(position.X, position.Y).Add<UiColorRect>(rect =>
        {
            rect.Color = UiPalette.Surface with { A = 0f };
            rect.Depth = 5;
            rect.SetDimensions(size, size);
            rect.AutoResizeBoxCollider = true;
        }).Object;
        slot.AddComponent<BoxCollider>();
        // The slot is the drop area of its own items.
        slot.AddComponent<UiDragDropContainer>();
        var background = Sprite(slot, atlas, "RadialBackground", UiStyleAtlas.Circle, UiPalette.TextPrimary, 6, size);
        var ring = Sprite(slot, atlas, "RadialProgress", UiStyleAtlas.Ring, UiPalette.Accent, 7, size);
        ring.Type = UiSpriteType.Filled;
        ring.FillDirection = UiSpriteFillDirection.Radial360;
        var iconObject = UiBuilder.Under(slot, "Icon").Add<UiSprite>(sprite =>
        {
            sprite.Depth = 8;
            sprite.SetDimensions(size - 16, size - 16);
        }).Object;
        var square = InventoryTemplate.Texture(iconObject, "Square", size - 16, size - 16, 9);
        var big = InventoryTemplate.Texture(iconObject, "Big", size - 12, size - 12, 9);
        var tall = InventoryTemplate.Texture(iconObject, "Tall", (size - 16) / 2, size - 16, 9);
        var label = MoneyScreenParts.Label(iconObject, "Position", UiTypeScale.Caption, new Vector3(0, -size / 2f + 14, 0), size);
        label.Depth = 10;
        var icon = iconObject.AddComponent<InventoryItemIconRenderer>();
        icon.texture1X1 = square;
        icon.texture1X1Big = big;
        icon.texture1X2 = tall;
        icon.label = label;
        icon.brandNewAtlases = [ClubLogoAtlas.Build()];
        var locked = Sprite(slot, atlas, "Locked", UiStyleAtlas.Cross, UiPalette.TextSecondary, 11, size / 3);
        locked.Transform.LocalPosition = new Vector3(size / 3f, -size / 3f, 0);
        var unrevealed = Sprite(slot, atlas, "Unrevealed", UiStyleAtlas.Star, UiPalette.TextSecondary, 11, size / 2).SceneObject;
        var unlock = MoneyScreenParts.Label(slot, "UnlockLevel", UiTypeScale.Caption, new Vector3(0, -size / 2f - 14, 0), size * 2);
        unlock.Depth = 11;

        slot.AddComponent<InventoryItemTypeSelector>().types = [.. types];
        var renderer = slot.AddComponent<FieldPlayerSlotRenderer>();
        renderer.slotRendererType = type;
        renderer.slotIndex = slotIndex;
        renderer.unlockedLevel = unlockedLevel;
        renderer.radialBackground = background;
        renderer.radialProgressBar = ring;
        renderer.iconRenderer = icon;
        renderer.locked = locked;
        renderer.unrevealed = unrevealed;
        renderer.unlockedLevelLabel = unlock;
        renderer.itemTypes = [.. types];
        var button = slot.AddComponent<UiButton>();
        ScreenParts.Tint(button, UiPalette.Surface with { A = 0f });
        // The lock tells a closed slot; the tap area itself stays unseen.
        button.DisabledColor = UiPalette.Surface with { A = 0f };
        button.OnClick.Add(UiEventDelegate.Bind(renderer, nameof(FieldPlayerSlotRenderer.OnButtonClick), r => r.OnButtonClick()));
        renderer.button = button;
        return renderer;
    }

    private static UiSprite Sprite(SceneObject parent, UiAtlas atlas, string name, string spriteName, Color color, int depth, int size) =>
        UiBuilder.Under(parent, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, spriteName, color, depth, size, size)).Object.GetComponent<UiSprite>()!;
}
