/*
 * Builds the special offer overlay in code and hands its widgets to SpecialOfferOverlayView, which
 * fills them from the product. Register stores a factory under the parameter's prefab name, and
 * Build assembles the tree when that factory runs. Block and Mark make the content blocks that the
 * view later feeds with data. Positions are measured from the panel's centre, and higher depths
 * are drawn over lower ones. The root stays inactive until the view's fields are assigned.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.specialOffers;

/// <summary>
/// The special offer overlay at the reference layout, below the header's strip: the headline and the countdown
/// across the top; on the left the offer's picture with its discount badge and both prices; on the right the
/// description over three content blocks and the buy button; the close button at the foot.
/// </summary>
public static class SpecialOfferOverlayTemplate
{
    public const string BuyKey = "special_offer_buy";
    public const string CloseKey = "general_close";
    public const int OverlayDepth = 500;
    public const int PanelWidth = 1440;
    public const int PanelHeight = 800;
    public const int ImageWidth = 520;
    public const int ImageHeight = 340;
    public const int BlockWidth = 240;
    public const int BlockHeight = 220;
    public const int BlockGap = 24;
    public const int BadgeSize = 150;
    /// <summary>
    /// The view fills this many blocks: an offer with two contents gives the third block null data,
    /// and a fourth content is not shown.
    /// </summary>
    public const int ContentCount = 3;

    /// <summary>
    /// Column centres from the panel's middle: -1440 / 4 - 40 = -400 here and 1440 / 4 - 60 = 300
    /// on the right. The picture then ends at x = -140 and the blocks begin at x = -84, so a wider
    /// picture or block soon closes the 56 units between them.
    /// </summary>
    public const float LeftX = -PanelWidth / 4f - 40;
    public const float RightX = PanelWidth / 4f - 60;
    /// <summary>
    /// Lowers the panel by half the header's height, which centres it in the space left below the
    /// header.
    /// </summary>
    public const float PanelY = -ScreenRegions.HeaderHeight / 2f;
    public const float ButtonY = -240;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(SpecialOfferOverlayParameter.PrefabName, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var root = ScreenParts.OverlayRoot(UiTemplates.NameOf(SpecialOfferOverlayParameter.PrefabName), OverlayDepth);
        // Kept inactive while the view has unassigned fields; the last step activates the finished
        // tree.
        root.SetActive(false);
        DialogParts.Cover(root, atlas).GetComponent<UiSprite>()!.Color = UiPalette.Dim;
        var panel = MoneyScreenParts.Panel(root, atlas, "Card", new Vector3(0, PanelY, 0), PanelWidth, PanelHeight, 2);
        var view = root.AddComponent<SpecialOfferOverlayView>();
        var top = PanelHeight / 2f;
        view.headlineLabel = MoneyScreenParts.Label(panel, "Headline", UiTypeScale.H1, new Vector3(0, top - 64, 0), PanelWidth - 160);
        view.expirationTimeLabel = MoneyScreenParts.Label(panel, "Expiration", UiTypeScale.H2, new Vector3(0, top - 124, 0), 480, color: UiPalette.Countdown);

        UiBuilder.Under(panel, "Picture").Add<UiSprite>(frame => ScreenParts.Fill(frame, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 3, ImageWidth, ImageHeight))
            .Object.Transform.LocalPosition = new Vector3(LeftX, 40, 0);
        UiBuilder.Under(panel, "Image").Add<UiTexture>(out var image, texture =>
        {
            texture.Depth = 4;
            texture.SetDimensions(ImageWidth - 24, ImageHeight - 24);
        }).Object.Transform.LocalPosition = new Vector3(LeftX, 40, 0);
        // Hidden until the view's RefreshImage finds a picture, so the raised frame behind it
        // shows alone meanwhile.
        image.SceneObject.SetActive(false);
        view.offerImage = image;
        var badge = UiBuilder.Under(panel, "Badge").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Gold, 6, BadgeSize, BadgeSize)).Object;
        // Centre at (-620, 180): 40 in from the picture's left edge and 30 below its top, so the
        // badge overhangs the corner.
        badge.Transform.LocalPosition = new Vector3(LeftX - ImageWidth / 2f + 40, 40 + ImageHeight / 2f - 30, 0);
        view.priceReductionLabel = MoneyScreenParts.Label(badge, "Reduction", UiTypeScale.H2, Vector3.Zero, BadgeSize - 16, color: UiPalette.TextOnPrimary);
        view.priceReductionLabel.Depth = 7;
        view.originalPrice = MoneyScreenParts.Label(panel, "OriginalPrice", UiTypeScale.BodyStrong, new Vector3(LeftX, -190, 0), ImageWidth, color: UiPalette.TextSecondary);
        // A child of the price label, so the line disappears with it when the view hides the
        // original price.
        UiBuilder.Under(view.originalPrice.SceneObject, "Strike").Add<UiSprite>(line => ScreenParts.Fill(line, atlas, UiStyleAtlas.Rounded12, UiPalette.Negative, 7, 200, 4));
        view.price = MoneyScreenParts.Label(panel, "Price", UiTypeScale.Number, new Vector3(LeftX, -250, 0), ImageWidth, color: UiPalette.Gold);

        view.description = MoneyScreenParts.Label(panel, "Description", UiTypeScale.Body, new Vector3(RightX, 170, 0), 3 * BlockWidth + 2 * BlockGap);
        view.description.Overflow = UiOverflow.ShrinkContent;
        // Room for two body lines plus 8 units; longer text shrinks to fit this box instead of
        // running into the blocks below.
        view.description.SetDimensions(3 * BlockWidth + 2 * BlockGap, 2 * (UiTypeScale.Body.Size + UiTypeScale.Body.SpacingY) + 8);
        // The step is 240 + 24 = 264, so the three centres fall at x = 36, 300 and 564, the middle
        // one on RightX. The array order is the order of the offer's contents.
        view.bundledProducts = Enumerable.Range(0, ContentCount)
            .Select(i => Block(panel, atlas, i, new Vector3(RightX + (i - 1) * (BlockWidth + BlockGap), -10, 0)))
            .ToArray<SpecialOfferContentRenderer?>();
        var buy = MoneyScreenParts.Button(panel, atlas, "Buy", BuyKey, new Vector3(RightX, ButtonY, 0), 480, 100).AddComponent<UiButton>();
        ScreenParts.Tint(buy, UiPalette.Primary);
        buy.OnClick.Set(UiEventDelegate.Bind(view, nameof(view.OnBuyClick), static v => v.OnBuyClick()));
        view.closeButton = MoneyScreenParts.Button(panel, atlas, "Close", CloseKey, new Vector3(0, -top + 60, 0), 320, 72).AddComponent<UiButton>();
        root.SetActive(true);
        return root;
    }

    // One content block: a raised face with the block's kind above its amount or count and a currency mark.
    private static SpecialOfferContentRenderer Block(SceneObject panel, UiAtlas atlas, int index, Vector3 position)
    {
        var block = UiBuilder.Under(panel, "Content" + index)
            .Add<UiSprite>(face => ScreenParts.Fill(face, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 3, BlockWidth, BlockHeight)).Object;
        block.Transform.LocalPosition = position;
        var renderer = block.AddComponent<SpecialOfferContentRenderer>();
        renderer.headline = MoneyScreenParts.Label(block, "Headline", UiTypeScale.BodyStrong, new Vector3(0, BlockHeight / 2f - 40, 0), BlockWidth - 24);
        // Both marks share one spot and depth, so the block is legible with one of them shown at a
        // time.
        renderer.currency1 = Mark(block, atlas, "Currency1", UiPalette.Positive);
        renderer.currency2 = Mark(block, atlas, "Currency2", UiPalette.Gold);
        renderer.currencyAmount = MoneyScreenParts.Label(block, "Amount", UiTypeScale.H2, new Vector3(0, -60, 0), BlockWidth - 24);
        renderer.itemCount = MoneyScreenParts.Label(block, "Count", UiTypeScale.H2, new Vector3(0, -30, 0), BlockWidth - 24);
        return renderer;
    }

    private static UiSprite Mark(SceneObject block, UiAtlas atlas, string name, Color colour)
    {
        UiBuilder.Under(block, name).Add<UiSprite>(out var mark, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, colour, 4, 64, 64));
        mark.Transform.LocalPosition = new Vector3(0, 10, 0);
        return mark;
    }
}
