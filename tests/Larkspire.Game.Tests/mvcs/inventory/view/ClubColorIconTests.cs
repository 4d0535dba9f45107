/*
 * Checks which widget the inventory icon uses for each kind of item and how it handles the texture
 * it bakes for club colours. The constructor builds the icon's widgets by hand under one holder
 * and wires them to the renderer; a test then sets Data and runs a few frames before looking at
 * the widgets. The baked texture is borrowed from a shared pool, so several tests follow one
 * texture object through its loan, its return and its next loan.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view;

/// <summary>The club-colour icon: the bake's pooled texture, which widget shows what, and the texture given back.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ClubColorIconTests : LocalizationFixture
{
    private readonly UiScene scene = new();
    private readonly ComplexInventoryItemIconRenderer icon;
    private readonly UiTexture iconTexture;
    private readonly UiTexture vanity;
    private readonly UiTexture jersey;
    private readonly UiTexture look;
    private readonly UiTexture color;
    private readonly UiSprite background;
    /// <summary>
    /// The source of the bake: the tests expect the baked texture to have this mask's size.
    /// </summary>
    private readonly Texture2D mask = InventoryItemTextures.ClubColorMask();

    public ClubColorIconTests()
    {
        // Comes before the icon exists, so the item textures are registered by the time it asks
        // for one.
        InventoryItemTextures.Register();
        var holder = UiScene.Child(scene.Root.SceneObject, "Icon");
        // The holder stays inactive until all widgets and the shader are assigned, so the renderer
        // first becomes active fully wired.
        holder.SetActive(false);
        iconTexture = scene.Add<UiTexture>("Icon", holder);
        vanity = scene.Add<UiTexture>("Vanity", holder);
        jersey = scene.Add<UiTexture>("Jersey", holder);
        look = scene.Add<UiTexture>("Look", holder);
        color = scene.Add<UiTexture>("Color", holder);
        color.MainTexture = mask;
        background = scene.Add<UiSprite>("Background", holder);
        icon = holder.AddComponent<ComplexInventoryItemIconRenderer>();
        icon.iconTexture = iconTexture;
        icon.vanityTexture = vanity;
        icon.jerseyTexture = jersey;
        icon.lookTexture = look;
        icon.colorTexture = color;
        icon.backgroundSprite = background;
        icon.iconLabel = scene.Add<UiLabel>("Label", holder);
        icon.clubColorShader = ClubColorShader.Get();
        holder.SetActive(true);
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(InventoryItemType.vanityHair, "vanity_hair_4", "Vanity", false)]
    [InlineData(InventoryItemType.vanityTattoo, "vanity_tattoo_star", "Vanity", false)]
    [InlineData(InventoryItemType.vanityJersey, "vanity_jersey_kit1", "Jersey", false)]
    [InlineData(InventoryItemType.vanityLook, "vanity_look_keeper", "Look", false)]
    [InlineData(InventoryItemType.strengthBoost, "strength_boost", "Icon", true)]
    public void EachKindShowsOnItsOwnWidget(InventoryItemType type, string id, string shown, bool withBackground)
    {
        icon.Data = new InventoryItemVO { id = id, type = type, asset = id };
        scene.Frames(3);

        // The widgets are compared by name against the one expected, so this proves both that the
        // right one is on and that the other four are off.
        foreach (var widget in new[] { iconTexture, vanity, jersey, look, color })
        {
            Assert.Equal(widget.Name == shown, widget.Enabled);
        }

        Assert.Equal(withBackground, background.Enabled);
        // An enabled widget could still be blank, so the shown one must also have received a
        // texture.
        Assert.NotNull(scene.Root.SceneObject.Transform.Find("Icon/" + shown)!.GetComponent<UiTexture>()!.MainTexture);
    }

    [Fact]
    public void AColourItemBakesTheMaskIntoAPooledArgbTextureWithoutDepthAndGivesItBackOnDestroy()
    {
        // The asset holds two HTML colours joined by an underscore, here red and green; the id
        // plays no part in the expected bake.
        icon.Data = new InventoryItemVO { id = "vanity_color_red_white", type = InventoryItemType.vanityClubColor, asset = "ff0000_00ff00" };
        scene.Frames(3);

        var baked = Assert.IsType<RenderTexture>(color.MainTexture);
        Assert.Same(baked, icon.renderTexture);
        Assert.True(color.Enabled);
        Assert.Equal("BakedClubColor", baked.Name);
        // Same width and height as the mask, with 0 depth bits. The pool matches on this whole
        // description, which the last assertion relies on.
        Assert.Equal(new RenderTextureDescriptor(mask.Width, mask.Height, RenderTextureFormat.Argb32, 0), baked.Descriptor);

        // The frame afterwards lets the destruction take effect, and with it the return of the
        // texture.
        EngineObject.Destroy(icon.SceneObject);
        scene.Frame();

        // Given back: the pool lends the same texture to the next asker of that description.
        Assert.Same(baked, RenderTexture.GetTemporary(baked.Descriptor));
    }

    /// <summary>
    /// One colour without a partner, a first half that is not hexadecimal, and no string at all.
    /// </summary>
    [Theory]
    [InlineData("ff0000")]
    [InlineData("zz0000_00ff00")]
    [InlineData(null)]
    public void AColourStringThatDoesNotParseBakesNothing(string? asset)
    {
        icon.Data = new InventoryItemVO { id = "vanity_color_red_white", type = InventoryItemType.vanityClubColor, asset = asset };
        scene.Frames(3);

        Assert.Null(icon.renderTexture);
        // The widget still holds the plain mask from the constructor, so it has to be switched off
        // or the raw mask would be seen.
        Assert.False(color.Enabled);
    }

    [Fact]
    public void ASecondColourItemGivesTheFirstBakeBack()
    {
        icon.Data = new InventoryItemVO { id = "vanity_color_red_white", type = InventoryItemType.vanityClubColor, asset = "ff0000_00ff00" };
        scene.Frames(3);
        // Kept so that the object can be compared once the second bake has replaced it.
        var first = icon.renderTexture!;

        // Both bakes use the same mask and so the same description. The pool can lend the first
        // texture again only if it was returned before the second was requested; otherwise a
        // different object would come back.
        icon.Data = new InventoryItemVO { id = "vanity_color_navy_gold", type = InventoryItemType.vanityClubColor, asset = "000080_ffd700" };
        scene.Frames(3);

        // The first went back to the pool and was lent again for the second bake.
        Assert.Same(first, icon.renderTexture);
        Assert.Same(first, color.MainTexture);
    }

    /// <summary>
    /// The mask's red and green act as weights for the two colours, here pure red and pure green: a
    /// mask of (128, 128) gives 128 of each. Alpha is passed on from the mask, as 128 in the second
    /// case shows, and black in the mask adds no colour.
    /// </summary>
    [Theory]
    [InlineData(255, 0, 255, 255, 0, 0, 255)]
    [InlineData(0, 255, 128, 0, 255, 0, 128)]
    [InlineData(128, 128, 255, 128, 128, 0, 255)]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    public void TheDeviceSideRecolourWeighsRedByThePrimaryAndGreenByTheSecondary(byte r, byte g, byte a, byte er, byte eg, byte eb, byte ea) =>
        Assert.Equal(new Color32(er, eg, eb, ea), ClubColorShader.Recolour(new Color32(r, g, 0, a), new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 0f, 1f)));
}
