using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.inventory.view.packs;

/// <summary>The 3D renderers of a presented item: the logo fit, the club colours, the refund, the stars and the name width.</summary>
[Collection(RootRunCollection.Name)]
public sealed class Item3DRendererTests : IDisposable
{
    private readonly ScreenRun run = new();

    public void Dispose() => run.Dispose();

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
        var template = new Material(ClubColorShaderFor()) { Name = "Pattern" };
        colour.SharedMaterial = template;
        renderer.colorMeshRenderer = colour;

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

        renderer.Data = new RejectedInventoryItemVO { item = new InventoryItemVO { id = "hair", type = InventoryItemType.vanityHair }, currency2 = 50 };

        Assert.Equal("50", renderer.amountMesh.Text);
        Assert.Equal(Localization.Get("item_rejected_text_1"), renderer.rejectedTextMesh1.Text);
        Assert.Equal(Localization.Get("item_rejected_text_2") + new string(' ', 19), renderer.rejectedTextMesh2.Text);
        Assert.True(renderer.nameMesh.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, null)]
    [InlineData(2, true, "UI/Items/ClubStars/ClubStar2")]
    public void TheStarsBadgeLoadsTheTextureOfItsStarsAndHidesWithoutStars(int stars, bool shown, string? path)
    {
        ItemStarTextures.Register();
        var renderer = new SceneObject("Stars").AddComponent<InventoryItem3DStarsRenderer>();
        renderer.meshrenderer = renderer.SceneObject.AddComponent<MeshRenderer>();

        renderer.Data = new InventoryItemVO { id = "boost", stars = stars };

        Assert.Equal(shown, renderer.meshrenderer.Enabled);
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
        Assert.Equal(1, renderer.NameLocalisations);

        renderer.nameWidth = 40f;
        run.Engine.RunFrames(3);
        Assert.Equal(2, renderer.NameLocalisations);
    }

    private static TextMesh Text(string name) => new SceneObject(name).AddComponent<TextMesh>();

    private static Shader ClubColorShaderFor() => com.quorvane.larkspire.mvcs.inventory.view.ui.ClubColorShader.Get();
}
