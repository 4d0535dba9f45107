/*
 * Checks how an item turns into its 2D icon: the resource path derived from type, id and asset,
 * the widget and background that show the loaded texture, and the position label or club logo
 * sprite used by some types. The constructor builds a small widget tree and wires it to the icon.
 * Tests register textures, set the icon's Data, advance frames so that loading can finish, and
 * then inspect the widgets. The last tests cover the stars badge and the dragged picture, which
 * hands its item to the icon beneath it.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view;

/// <summary>The 2D item icon on a small widget tree: which path loads, which widget shows it, and the label.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ItemIconRendererTests : LocalizationFixture
{
    private readonly UiScene scene = new();
    private readonly InventoryItemIconRenderer icon;
    private readonly UiTexture square;
    private readonly UiTexture big;
    private readonly UiTexture tall;
    private readonly UiLabel label;
    private readonly SceneObject squareBackground;
    private readonly SceneObject tallBackground;
    private readonly UiSprite logo;

    /// <summary>
    /// The logo sprite sits on the same object as the icon, while the textures, label and
    /// backgrounds are children. The fields are assigned by hand here, before any test sets Data.
    /// </summary>
    public ItemIconRendererTests()
    {
        var holder = UiScene.Child(scene.Root.SceneObject, "Icon");
        square = scene.Add<UiTexture>("Square", holder);
        big = scene.Add<UiTexture>("Big", holder);
        tall = scene.Add<UiTexture>("Tall", holder);
        label = scene.Add<UiLabel>("Label", holder);
        squareBackground = UiScene.Child(holder, "Background1x1");
        tallBackground = UiScene.Child(holder, "Background1x2");
        logo = holder.AddComponent<UiSprite>();
        icon = holder.AddComponent<InventoryItemIconRenderer>();
        icon.texture1X1 = square;
        icon.texture1X1Big = big;
        icon.texture1X2 = tall;
        icon.background1x1 = squareBackground;
        icon.background1x2 = tallBackground;
    }

    /// <summary>
    /// The scene goes first, while the localization fixture it was created under is still in place.
    /// </summary>
    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Boosts and playstyle modifiers take their path from the asset, traits, tactic skills and
    /// most vanity items from the id, and increases, side positions, legends and field players use
    /// one fixed picture per group. A stadium uses the number ending its id: item_stadium_arena_3
    /// gives StadiumSkinPart3, and without a number there is no path. Club logos give null because
    /// they are drawn as sprites. Names with slashes or dots, missing names and the undefined type
    /// 99 also give null.
    /// </summary>
    [Theory]
    [InlineData(InventoryItemType.strengthBoost, "strength_boost_6", "strength_boost", "Skills/strength_boost")]
    [InlineData(InventoryItemType.experienceBoost, "xp", "experience_boost", "Skills/experience_boost")]
    [InlineData(InventoryItemType.playstyleModifier, "pm", "playstyle_modifier_4", "Skills/playstyle_modifier_4")]
    [InlineData(InventoryItemType.potentialIncrease, "potential_increase_2", "potential_increase_2", "Skills/potential_increase")]
    [InlineData(InventoryItemType.strengthIncrease, "strength_increase_3", "x", "Skills/potential_increase")]
    [InlineData(InventoryItemType.trait, "trait_leader", "other_asset", "Skills/trait_leader")]
    [InlineData(InventoryItemType.tacticSkill, "tactic_skill_03", "other_asset", "Skills/tactic_skill_03")]
    [InlineData(InventoryItemType.sidePosition, "side_position_left_wing", "x", "Skills/side_position")]
    [InlineData(InventoryItemType.legend, "legend_1", "x", "Skills/legend")]
    [InlineData(InventoryItemType.vanityClubColor, "vanity_color_red_white", "C8102E_FFFFFF", "Vanity/vanity_color_red_white")]
    [InlineData(InventoryItemType.vanityJersey, "vanity_jersey_kit1", "npc_kit_1", "Vanity/vanity_jersey_kit1")]
    [InlineData(InventoryItemType.vanityHair, "vanity_hair_4", null, "Vanity/vanity_hair_4")]
    [InlineData(InventoryItemType.vanityBeard, "vanity_beard_2", null, "Vanity/vanity_beard_2")]
    [InlineData(InventoryItemType.vanityTattoo, "vanity_tattoo_star", "vanity_tattoo_star", "Vanity/vanity_tattoo_star")]
    [InlineData(InventoryItemType.vanityLook, "vanity_look_keeper", "vanity_look_keeper", "Vanity/vanity_look_keeper")]
    [InlineData(InventoryItemType.vanityStadium, "item_stadium_arena_3", "STADIUM_SKIN_ARENA", "Vanity/StadiumSkinPart3")]
    [InlineData(InventoryItemType.fieldPlayer, "fp", null, "FieldPlayers/fieldplayer")]
    [InlineData(InventoryItemType.vanityClubLogo, "vanity_logo_logo1", "ClubLogos/Logo1", null)]
    [InlineData(InventoryItemType.vanityStadium, "item_stadium_arena", "STADIUM_SKIN_ARENA", null)]
    [InlineData(InventoryItemType.strengthBoost, "strength_boost_4", "../../secret", null)]
    [InlineData(InventoryItemType.trait, "Skills/../x", null, null)]
    [InlineData(InventoryItemType.vanityHair, "hair/1", null, null)]
    [InlineData(InventoryItemType.strengthBoost, "strength_boost_4", null, null)]
    [InlineData((InventoryItemType)99, "odd", "odd", null)]
    public void EachTypeTakesItsIconPathAndANameUnfitForAPathLoadsNothing(InventoryItemType type, string id, string? asset, string? expected) =>
        Assert.Equal(expected, AbstractInventoryItemIconRenderer.IconPath(Item(type, id, asset)));

    [Theory]
    [InlineData(InventoryItemType.strengthBoost, "Square", "Background1x1")]
    [InlineData(InventoryItemType.vanityHair, "Square", "Background1x1")]
    [InlineData(InventoryItemType.vanityLook, "Big", "Background1x2")]
    [InlineData(InventoryItemType.vanityJersey, "Tall", "Background1x2")]
    public void TheLoadedTextureLandsOnTheWidgetOfTheItemsShapeWithItsBackground(InventoryItemType type, string shown, string background)
    {
        // The path is asked from the renderer itself, so this test depends only on which widget is
        // chosen and not on the path rules.
        var texture = Register(AbstractInventoryItemIconRenderer.IconPath(Item(type, "item_1", "item_asset"))!);

        icon.Data = Item(type, "item_1", "item_asset");
        // The texture does not count as loaded when Data is set; a few frames must pass before the
        // widgets are checked.
        scene.Frames(3);

        // Exactly the expected widget may be active, so a texture widget left on beside it fails
        // as well.
        foreach (var widget in new[] { square, big, tall })
        {
            Assert.Equal(widget.SceneObject.Name == shown, widget.SceneObject.ActiveSelf);
        }

        Assert.Same(texture, icon.activeTex!.MainTexture);
        Assert.Equal(shown, icon.activeTex.SceneObject.Name);
        // The look item shows that widget and background are chosen separately: it uses the big
        // texture but shares the 1x2 background with the tall one.
        Assert.Equal(background == "Background1x1", squareBackground.ActiveSelf);
        Assert.Equal(background == "Background1x2", tallBackground.ActiveSelf);
        Assert.False(logo.Enabled);
    }

    [Theory]
    [InlineData(InventoryItemType.sidePosition, FieldPlayerPosition.leftWing, true, "LW")]
    [InlineData(InventoryItemType.legend, FieldPlayerPosition.centerBack, true, "CB")]
    [InlineData(InventoryItemType.sidePosition, FieldPlayerPosition.none, true, "")]
    [InlineData(InventoryItemType.fieldPlayer, FieldPlayerPosition.leftWing, false, null)]
    [InlineData(InventoryItemType.trait, FieldPlayerPosition.leftWing, false, null)]
    public void PositionItemsShowTheShortPositionKeyAndOtherItemsHideTheLabel(InventoryItemType type, FieldPlayerPosition position, bool shown, string? text)
    {
        // The key is built from the enum name in snake case: leftWing reads
        // property_fieldplayer_position_left_wing_short and shows LW.
        LoadTable("KEY,English\nproperty_fieldplayer_position_left_wing_short,LW\nproperty_fieldplayer_position_center_back_short,CB\n");
        // A leftover text makes the none case meaningful: the label must be emptied, not just left
        // alone.
        label.Text = "old";
        var item = Item(type, "side_position_1", "x");
        item.validPosition = position;

        icon.Data = item;
        scene.Frames(2);

        Assert.Equal(shown, label.SceneObject.ActiveSelf);
        // A null expectation marks types that hide the label; its text is then irrelevant and may
        // still be the old one.
        if (text is not null)
        {
            Assert.Equal(text, label.Text);
        }
    }

    /// <summary>
    /// The asset splits at the slash into atlas and sprite name. ClubLogos is among the icon's
    /// atlases and replaces the current one; Unknown is not, so the sprite keeps the atlas Before,
    /// yet its name still becomes round_ball.
    /// </summary>
    [Theory]
    [InlineData("ClubLogos/shield_star", "ClubLogos", "shield_star")]
    [InlineData("Unknown/round_ball", "Before", "round_ball")]
    public void AClubLogoShowsItsSpriteFromTheNamedAtlasOrKeepsTheAtlasItHad(string asset, string atlas, string sprite)
    {
        var before = new UiAtlasBuilder().Build("Before");
        logo.Atlas = before;
        // The matching atlas comes second, so simply taking the first one would fail.
        icon.brandNewAtlases = [new UiAtlasBuilder().Build("Other"), new UiAtlasBuilder().Build("ClubLogos")];

        icon.Data = Item(InventoryItemType.vanityClubLogo, "vanity_logo_1", asset);
        scene.Frames(2);

        Assert.True(logo.Enabled);
        Assert.Equal(atlas, logo.Atlas!.Name);
        Assert.Equal(sprite, logo.SpriteName);
        Assert.False(square.SceneObject.ActiveSelf);
        Assert.False(label.Enabled);
    }

    /// <summary>
    /// A usable name has exactly one slash between two plain parts; these have too many parts,
    /// parent steps or no slash at all.
    /// </summary>
    [Theory]
    [InlineData("ClubLogos/../../x")]
    [InlineData("ClubLogos/a/b")]
    [InlineData("plain")]
    public void AClubLogoNameUnfitForAPathShowsNoSprite(string asset)
    {
        // The marker name shows that a rejected asset leaves the sprite name untouched and only
        // disables the sprite.
        logo.SpriteName = "before";
        using var log = new LogCapture();

        // No frames are run: the rejection and its warning happen while Data is being set.
        icon.Data = Item(InventoryItemType.vanityClubLogo, "vanity_logo_1", asset);

        Assert.False(logo.Enabled);
        Assert.Equal("before", logo.SpriteName);
        Assert.NotEmpty(log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void ATextureArrivingAfterTheItemChangedOrWasClearedIsDropped()
    {
        var boost = Register("Skills/strength_boost");
        var trait = Register("Skills/trait_leader");

        // Both items are set without a frame in between, so the boost's load is still pending when
        // the trait replaces it; only the trait's texture may arrive.
        icon.Data = Item(InventoryItemType.strengthBoost, "strength_boost_4", "strength_boost");
        icon.Data = Item(InventoryItemType.trait, "trait_leader", null);
        scene.Frames(3);
        Assert.Same(trait, square.MainTexture);

        icon.Data = Item(InventoryItemType.strengthBoost, "strength_boost_4", "strength_boost");
        // Clearing must cancel a pending load in the same way; otherwise the boost picture would
        // appear on an empty icon.
        icon.Data = null;
        scene.Frames(3);

        Assert.False(square.SceneObject.ActiveSelf);
        Assert.NotSame(boost, square.MainTexture);
    }

    [Fact]
    public void AnEmptyIconNameWarnsAndLoadsNothing()
    {
        using var log = new LogCapture();

        // A strength boost takes its name from the asset, so a null asset leaves no path to load.
        icon.Data = Item(InventoryItemType.strengthBoost, "strength_boost_4", null);
        scene.Frames(2);

        Assert.Contains(AbstractInventoryItemIconRenderer.EMPTY_ASSET_WARNING, log.At(GameLogLevel.Warning));
        Assert.Null(square.MainTexture);
    }

    [Fact]
    public void DestroyingTheIconClearsItsTexture()
    {
        Register("Skills/legend");
        icon.Data = Item(InventoryItemType.legend, "legend_1", null);
        scene.Frames(3);
        // Makes sure a texture was really shown, since the final null check would pass on an icon
        // that never loaded one.
        Assert.NotNull(square.MainTexture);

        // Destroyed immediately, so the texture must be cleared by the destruction itself and not
        // in a later frame.
        EngineObject.DestroyImmediate(icon);

        Assert.Null(square.MainTexture);
    }

    /// <summary>
    /// The sprite name is ClubStar followed by the number, so 3 gives ClubStar3. With 0 stars the
    /// badge is only disabled and keeps its old name.
    /// </summary>
    [Theory]
    [InlineData(3, "ClubStar3", true)]
    [InlineData(8, "ClubStar8", true)]
    [InlineData(0, "before", false)]
    public void TheStarsBadgeNamesItsSpriteByTheStarsAndHidesWithoutStars(int stars, string sprite, bool enabled)
    {
        var badge = scene.Add<UiSprite>("Stars");
        badge.SpriteName = "before";
        var renderer = badge.SceneObject.AddComponent<InventoryItemStarsRenderer>();
        var item = Item(InventoryItemType.trait, "trait_leader", null);
        item.stars = stars;

        renderer.Data = item;

        Assert.Equal(sprite, badge.SpriteName);
        Assert.Equal(enabled, badge.Enabled);
    }

    [Fact]
    public void TheDraggedPictureGivesTheInstancesItemToTheIconUnderIt()
    {
        var holder = UiScene.Child(scene.Root.SceneObject, "Drag");
        // This icon has no widgets wired; the test looks only at the Data passed down to it.
        var inner = UiScene.Child(holder, "Icon").AddComponent<InventoryItemIconRenderer>();
        var renderer = holder.AddComponent<DragDropPrefabRenderer>();
        var item = Item(InventoryItemType.trait, "trait_leader", null);

        renderer.Data = new InventoryItemInstanceVO { item = item };
        Assert.Same(item, inner.Data);

        // Null has to be passed on too, or the icon would keep the item of the previous drag.
        renderer.Data = null;
        Assert.Null(inner.Data);
    }

    /// <summary>
    /// Icon paths are relative, so the base path is added for the resource lookup. Call it before
    /// setting Data; the same texture object is returned so that tests can compare by reference.
    /// </summary>
    private Texture2D Register(string path)
    {
        var texture = new Texture2D(new PixelImage(4, 4), path);
        scene.Host.Engine.Resources.Register<Texture>(AbstractInventoryItemIconRenderer.BASE_PATH + path, () => texture);
        return texture;
    }

    /// <summary>
    /// A null asset is allowed, which lets tests separate types that read the id from those that
    /// need the asset.
    /// </summary>
    private static InventoryItemVO Item(InventoryItemType type, string id, string? asset) =>
        new() { id = id, type = type, asset = asset, stars = 3 };
}
