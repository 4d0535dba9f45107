/*
 * Checks the renderers that show an inventory item in 3D, by building small scene objects,
 * assigning Data or calling one method, and reading the resulting meshes, texts and materials.
 * Most results are checked straight after the assignment; tests that depend on updates or on
 * destruction step the frames of the shared run first. PlainIcon supplies the prepared icon for
 * the plain renderer's tests, and Text creates the bare text meshes.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view.packs;

/// <summary>The 3D renderers of a presented item: the logo fit, the club colours, the refund, the stars and the name width.</summary>
[Collection(RootRunCollection.Name)]
public sealed class Item3DRendererTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so a test gets its own run and Dispose ends it
    /// before the next one starts.
    /// </summary>
    private readonly ScreenRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Plate size, logo size and expected factor. The values follow the tighter axis times 0.9,
    /// capped at 1: a 1x2 plate with a 2x1 logo gives ratios 0.5 and 2, so 0.45. A 0.8x0.9 logo on
    /// a 1x1 plate gives 1.25 and 1.11, and 0.9 times 1.11 is 1, so it keeps its size.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float> Fits => new()
    {
        { new Vector2(1f, 1f), new Vector2(2f, 2f), 0.45f },
        { new Vector2(1f, 1f), new Vector2(0.8f, 0.9f), 1f },
        { new Vector2(1f, 2f), new Vector2(2f, 1f), 0.45f },
        { new Vector2(1f, 1f), new Vector2(1f, 0.5f), 0.9f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void ALogoIsOnlyEverShrunkToNinetyPercentOfThePlate(Vector2 plate, Vector2 logo, float factor) =>
        Assert.Equal(factor, ComplexInventoryItemIcon3DRenderer.LogoFit(plate, logo, 0.9f), 4);

    [Fact]
    public void AClubColourItemRecoloursThePatternWithBothColoursOfItsAsset()
    {
        var renderer = new SceneObject("Icon").AddComponent<ComplexInventoryItemIcon3DRenderer>();
        var colour = new SceneObject("Colour").AddComponent<MeshRenderer>();
        // Kept in a variable so the test can show that the renderer swaps in another material;
        // colouring the template itself would change everything else that shares it.
        var template = new Material(ClubColorShaderFor()) { Name = "Pattern" };
        colour.SharedMaterial = template;
        renderer.colorMeshRenderer = colour;

        // The asset text holds two RRGGBB colours split by an underscore, the first for
        // _PrimaryColor and the second for _SecondaryColor. Neither carries alpha, and both are
        // expected fully opaque.
        renderer.ShowClubColor("FF0000_0000FF");

        Assert.NotSame(template, colour.SharedMaterial);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), colour.SharedMaterial!.GetColor("_PrimaryColor"));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), colour.SharedMaterial.GetColor("_SecondaryColor"));
        Assert.True(colour.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARejectedItemShowsItsRefundAndBothRejectionTexts()
    {
        var renderer = new SceneObject("Rejected").AddComponent<InventoryRejectedItem3DRenderer>();
        renderer.nameMesh = Text("Name");
        renderer.amountMesh = Text("Amount");
        renderer.rejectedTextMesh1 = Text("Text1");
        renderer.rejectedTextMesh2 = Text("Text2");

        // The four text meshes are assigned before Data, since the setter fills them at once and
        // no frame runs before the checks.
        renderer.Data = new RejectedInventoryItemVO { item = new InventoryItemVO { id = "hair", type = InventoryItemType.vanityHair }, currency2 = 50 };

        Assert.Equal("50", renderer.amountMesh.Text);
        Assert.Equal(Localization.Get("item_rejected_text_1"), renderer.rejectedTextMesh1.Text);
        // The second text is expected with exactly 19 trailing spaces, so a change to that padding
        // in the renderer has to be repeated here.
        Assert.Equal(Localization.Get("item_rejected_text_2") + new string(' ', 19), renderer.rejectedTextMesh2.Text);
        Assert.True(renderer.nameMesh.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, null)]
    [InlineData(2, true, "UI/Items/ClubStars/ClubStar2")]
    public void TheStarsBadgeLoadsTheTextureOfItsStarsAndHidesWithoutStars(int stars, bool shown, string? path)
    {
        // Registered before Data is set, so that the texture path for two stars can be resolved by
        // Resources.Load.
        ItemStarTextures.Register();
        var renderer = new SceneObject("Stars").AddComponent<InventoryItem3DStarsRenderer>();
        renderer.meshrenderer = renderer.SceneObject.AddComponent<MeshRenderer>();

        renderer.Data = new InventoryItemVO { id = "boost", stars = stars };

        Assert.Equal(shown, renderer.meshrenderer.Enabled);
        // The row without stars has no path, so for it the test ends with the disabled mesh
        // renderer.
        if (path is not null)
        {
            Assert.Equal(path, InventoryItem3DStarsRenderer.PathFor(stars));
            Assert.NotNull(Resources.Load<Texture>(path));
        }
    }

    [Fact]
    public void TheNameIsLocalisedAgainOnlyWhenItsWidthChanges()
    {
        var renderer = new SceneObject("Texts").AddComponent<InventoryItem3DRenderer>();
        renderer.nameMesh = Text("Name");
        renderer.itemName = renderer.nameMesh;
        renderer.Data = new InventoryItemVO { id = "hair", type = InventoryItemType.vanityHair };
        run.Engine.RunFrames(3);
        // Three frames with an unchanged width still count one localisation, which shows that the
        // work is not repeated on each frame.
        Assert.Equal(1, renderer.NameLocalisations);

        // One change of width adds exactly one localisation over the next three frames, taking the
        // count from 1 to 2.
        renderer.nameWidth = 40f;
        run.Engine.RunFrames(3);
        Assert.Equal(2, renderer.NameLocalisations);
    }

    /// <summary>
    /// Asset text, name of the atlas shown afterwards, and whether that atlas has the sprite. The
    /// part before the slash names the atlas and the part after it the sprite; "Elsewhere" matches
    /// no atlas given to the icon, so the earlier one stays.
    /// </summary>
    public static TheoryData<string, string, bool> Logos => new()
    {
        { ClubLogoAtlas.Name + "/round_ball", ClubLogoAtlas.Name, true },
        { "Elsewhere/round_ball", "Before", false },
    };

    [Theory]
    [MemberData(nameof(Logos))]
    public void ThePlainIconDrawsAClubLogoFromItsAtlasAndKeepsTheAtlasOfAnUnknownName(string asset, string atlasShown, bool found)
    {
        var icon = PlainIcon(out var label, out var mesh);
        icon.brandNewAtlases = [ClubLogoAtlas.Build()];
        icon.sprite3d = mesh.SceneObject.AddComponent<Ui3DSprite>();
        // An atlas with no sprites under a recognisable name, so the test can tell a replaced
        // atlas from a kept one and GetSprite finds nothing in it.
        icon.sprite3d.atlas = new UiAtlas("Before", null, 4, 4, []);

        icon.Data = new InventoryItemVO { id = "logo", type = InventoryItemType.vanityClubLogo, asset = asset };

        Assert.Equal(atlasShown, icon.sprite3d.atlas!.Name);
        Assert.Equal(found, icon.sprite3d.atlas.GetSprite("round_ball") is not null);
        // The sprite name is taken over even when the atlas is unknown, so the name alone does not
        // prove that a logo can be drawn.
        Assert.Equal("round_ball", icon.sprite3d.spriteName);
        Assert.True(mesh.SceneObject.ActiveSelf);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePlainIconShowsAPositionLabelAndItsTextureAndClearsItWhenGone()
    {
        var icon = PlainIcon(out var label, out var mesh);
        icon.Data = new InventoryItemVO { id = "wing", type = InventoryItemType.sidePosition, validPosition = com.quorvane.larkspire.mvcs.common.model.vo.FieldPlayerPosition.leftWing };
        var texture = new Texture2D(2, 2);
        // Called directly in place of a finished load, so the test does not depend on when a
        // texture arrives.
        icon.OnTextureLoaded(texture);

        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal(Localization.Get("property_fieldplayer_position_left_wing_short"), label.Text);
        Assert.True(mesh.SceneObject.ActiveSelf);
        Assert.Same(texture, mesh.Material!.GetTexture(Material.MainTexName));

        // Fetched before the icon is destroyed, because the material is what has to be inspected
        // afterwards.
        var material = mesh.SharedMaterial!;
        // Destroy is deferred as in Unity, so one frame has to pass before the icon's clean-up has
        // taken the texture off the material.
        EngineObject.Destroy(icon);
        run.Engine.RunFrames(1);
        Assert.Null(material.GetTexture(Material.MainTexName));
    }

    [Fact]
    public void ThePlainIconWithoutAnItemHidesItsMeshAndLabelAndWithoutALabelLogsTheText()
    {
        var icon = PlainIcon(out var label, out var mesh);
        icon.Data = null;
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.False(mesh.SceneObject.ActiveSelf);

        // Opened only after the first icon is done, and compared as a whole list, so the bare
        // renderer must log this one error and no other.
        using var log = new LogCapture();
        var bare = new SceneObject("Bare").AddComponent<InventoryItemIcon3DRenderer>();
        bare.LocalizeLabel("property_fieldplayer_position_none_short");
        Assert.Equal([InventoryItemIcon3DRenderer.NoLabelError + "property_fieldplayer_position_none_short"], log.At(GameLogLevel.Error));
    }

    // An icon whose label and mesh are found under it at creation, as the template leaves them unset.
    private static InventoryItemIcon3DRenderer PlainIcon(out TextMesh label, out MeshRenderer mesh)
    {
        // The root stays inactive until label, mesh and renderer are in place. The two assertions
        // after activation confirm that the renderer picked up these very objects, which the
        // callers rely on when they inspect label and mesh.
        var root = new SceneObject("Icon");
        root.SetActive(false);
        label = Text("Label");
        label.Transform.SetParent(root.Transform, false);
        mesh = new SceneObject("Mesh").AddComponent<MeshRenderer>();
        mesh.SharedMaterial = new Material(Shader.Find(BuiltInShaders.SpritesDefault)!);
        mesh.SceneObject.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Quad();
        mesh.Transform.SetParent(root.Transform, false);
        var icon = root.AddComponent<InventoryItemIcon3DRenderer>();
        root.SetActive(true);
        Assert.Same(label, icon.textMesh);
        Assert.Same(mesh, icon.meshRenderer);
        return icon;
    }

    private static TextMesh Text(string name) => new SceneObject(name).AddComponent<TextMesh>();

    private static Shader ClubColorShaderFor() => com.quorvane.larkspire.mvcs.inventory.view.ui.ClubColorShader.Get();
}
