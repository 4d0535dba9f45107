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

    public static readonly InventoryItemType[] HairTypes = [InventoryItemType.vanityHair];
    public static readonly InventoryItemType[] BeardTypes = [InventoryItemType.vanityBeard];
    public static readonly InventoryItemType[] TattooTypes = [InventoryItemType.vanityTattoo];

    /// <summary>The strength at which a player may wear a beard and a tattoo; a haircut is open to all.</summary>
    public const int BeardUnlockLevel = 50;
    public const int TattooUnlockLevel = 60;

    /// <summary>The seven slots of the card in order: both boosts, then the five skill slots, centred on <paramref name="x"/>.</summary>
    public static FieldPlayerSlotRenderer[] Row(SceneObject parent, UiAtlas atlas, float y, int size, int gap, float x = 0)
    {
        var slots = new FieldPlayerSlotRenderer[7];
        for (var i = 0; i < slots.Length; i++)
        {
            var position = new Vector3(x + (i - 3) * (size + gap), y, 0);
            slots[i] = i switch
            {
                0 => Build(parent, atlas, "StrengthBoostSlot", SlotRendererType.StrengthBoostSlotRenderer, BoostTypes, position, size),
                1 => Build(parent, atlas, "ExperienceBoostSlot", SlotRendererType.ExperienceBoostSlotRenderer, ExperienceTypes, position, size),
                _ => Build(parent, atlas, "SkillSlot" + (i - 2), SlotRendererType.SkillSlotRenderer, SkillTypes, position, size, i - 2),
            };
        }

        return slots;
    }

    /// <summary>The hair, beard and tattoo slots side by side, centred on <paramref name="x"/>; the latter two open with strength.</summary>
    public static FieldPlayerSlotRenderer[] VanityRow(SceneObject parent, UiAtlas atlas, float y, int size, int gap, float x = 0) =>
    [
        Build(parent, atlas, "HairSlot", SlotRendererType.VanityHairSlotRenderer, HairTypes, new Vector3(x - (size + gap), y, 0), size),
        Build(parent, atlas, "BeardSlot", SlotRendererType.VanityBeardSlotRenderer, BeardTypes, new Vector3(x, y, 0), size, unlockedLevel: BeardUnlockLevel),
        Build(parent, atlas, "TattooSlot", SlotRendererType.VanityTattooSlotRenderer, TattooTypes, new Vector3(x + size + gap, y, 0), size, unlockedLevel: TattooUnlockLevel),
    ];

    /// <summary>
    /// The look drop area: an empty mark until a look is dropped, then the look's icon on a display of its own.
    /// </summary>
    public static FieldPlayerLookSlotRenderer LookSlot(SceneObject parent, UiAtlas atlas, Vector3 position, int size)
    {
        var slot = UiBuilder.Under(parent, "LookSlot").At(position.X, position.Y).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 5, size, size);
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        slot.AddComponent<BoxCollider>();
        slot.AddComponent<UiDragDropContainer>();
        var look = slot.AddComponent<FieldPlayerLookSlotRenderer>();
        look.empty = Sprite(slot, atlas, "Empty", UiStyleAtlas.Star, UiPalette.TextSecondary, 6, size / 2).SceneObject;
        look.lookPrefab = Templates.Build(() =>
        {
            var display = new SceneObject("LookDisplay");
            display.AddComponent<UiSprite>().SetDimensions(size, size);
            var icon = UiBuilder.Under(display, "Icon").Add<UiSprite>(sprite =>
            {
                sprite.Depth = 7;
                sprite.SetDimensions(size - 12, size - 12);
            }).Object;
            var renderer = icon.AddComponent<InventoryItemIconRenderer>();
            renderer.texture1X1 = InventoryTemplate.Texture(icon, "Square", size - 12, size - 12, 8);
            renderer.texture1X1Big = InventoryTemplate.Texture(icon, "Big", size - 8, size - 8, 8);
            renderer.texture1X2 = InventoryTemplate.Texture(icon, "Tall", (size - 12) / 2, size - 12, 8);
            display.AddComponent<InventoryListElementRenderer>().iconRenderer = renderer;
            return display;
        });
        return look;
    }

    public static FieldPlayerSlotRenderer Build(SceneObject parent, UiAtlas atlas, string name, SlotRendererType type, IEnumerable<InventoryItemType> types,
        Vector3 position, int size, int slotIndex = -1, int unlockedLevel = 0)
    {
        var slot = UiBuilder.Under(parent, name).At(position.X, position.Y).Add<UiColorRect>(rect =>
        {
            // A tile of its own, so an empty or waiting slot is seen even while its ring and placeholder are faint.
            rect.Color = UiPalette.SurfaceRaised;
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
        // As wide as the slot: neighbouring slots' texts must not run into each other.
        var unlock = MoneyScreenParts.Label(slot, "UnlockLevel", UiTypeScale.Caption, new Vector3(0, -size / 2f - 16, 0), size + 4);
        unlock.Overflow = UiOverflow.ShrinkContent;
        unlock.SetDimensions(size + 4, 32);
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
        // The button tints the slot's tile; the lock tells a closed slot, so the tile keeps its colour.
        ScreenParts.Tint(button, UiPalette.SurfaceRaised);
        button.DisabledColor = UiPalette.SurfaceRaised;
        button.OnClick.Add(UiEventDelegate.Bind(renderer, nameof(FieldPlayerSlotRenderer.OnButtonClick), r => r.OnButtonClick()));
        renderer.button = button;
        return renderer;
    }

    private static UiSprite Sprite(SceneObject parent, UiAtlas atlas, string name, string spriteName, Color color, int depth, int size) =>
        UiBuilder.Under(parent, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, spriteName, color, depth, size, size)).Object.GetComponent<UiSprite>()!;
}
