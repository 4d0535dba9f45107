/*
 * Builds the sponsoring screen in code and registers the builder under Path. Build starts from an
 * inactive root, adds the bootstrap, background, title, list view and list, and activates the root
 * at the end. Card makes the element prefab given to the list view and connects its logo, labels,
 * button and signs to the renderer. Sign makes the currency discs that Card places beside the
 * amount.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.sponsoring.view;

/// <summary>
/// The sponsoring screen at the 1920x1080 reference layout: a title over the catalogue's cards side by side, each
/// with the sponsor's logo, name, long description, days and amount with its currency sign; a tap on a card
/// signs that sponsor.
/// </summary>
public static class SponsoringTemplate
{
    public const string Path = "Prefabs/Menus/SponsoringContext";
    public const int Width = 1920;
    public const int Height = 1080;
    /// <summary>
    /// Width less 48 on both sides. The title uses the same span as Width - 96, so a new Width
    /// needs this number changed too.
    /// </summary>
    public const int ListWidth = 1824;
    public const int CardWidth = 170;
    public const int CardHeight = 760;
    public const int Gap = 16;
    public const int LogoSize = 128;

    /// <summary>
    /// Hands over a builder that captures the atlas, not a finished screen.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "sponsoring_tile_title");
        // Kept inactive until the tree is complete, so the view is switched on only when its
        // prefab and list exist; SponsoringListView looks up the list's signal in Start.
        screen.SetActive(false);
        screen.AddComponent<SponsoringBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        MoneyScreenParts.Caption(content, "Title", "sponsoring_title", UiTypeScale.H1, new Vector3(0, 460, 0), Width - 96);
        var view = content.AddComponent<SponsoringListView>();
        view.listElementPrefab = Card(atlas);
        // The static list shares its own width out among the cards, side by side.
        var list = UiBuilder.Under(content, "List").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 1, ListWidth, CardHeight)).Object;
        list.Transform.LocalPosition = new Vector3(0, -40, 0);
        list.AddComponent<UiSponsoringList>().margin = Gap / 2f;
        screen.SetActive(true);
        return screen;
    }

    private static SceneObject Card(UiAtlas atlas) => Templates.Build(() =>
    {
        var card = new SceneObject("SponsorCard");
        var back = card.AddComponent<UiSprite>();
        ScreenParts.Fill(back, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 2, CardWidth, CardHeight);
        // The collider added next is given no size here; that is left to the sprite. It is also
        // what SponsoringListView switches off after a pick.
        back.AutoResizeBoxCollider = true;
        card.AddComponent<BoxCollider>();
        var renderer = card.AddComponent<SponsorListElementRenderer>();
        var button = card.AddComponent<UiButton>();
        ScreenParts.Tint(button, UiPalette.Surface);
        // The renderer is passed as the bound target, so the static lambda captures nothing.
        button.OnClick.Set(UiEventDelegate.Bind(renderer, nameof(renderer.OnClick), static r => r.OnClick()));
        var logo = UiBuilder.Under(card, "Logo").Add<UiTexture>(texture =>
        {
            texture.Depth = 4;
            texture.SetDimensions(LogoSize, LogoSize);
        }).Object;
        // Counted from the card's centre: top edge 380, less 24 of margin and half the logo, 64,
        // puts the logo at 292.
        logo.Transform.LocalPosition = new Vector3(0, CardHeight / 2f - 24 - LogoSize / 2f, 0);
        renderer.logo = logo.GetComponent<UiTexture>();
        // 170 less a Gap of 16 on both sides leaves 138 for the texts.
        var inner = CardWidth - 2 * Gap;
        var name = MoneyScreenParts.Label(card, "Name", UiTypeScale.Small, new Vector3(0, 140, 0), inner);
        name.SetDimensions(inner, 80);
        renderer.sponsorshipName = name;
        var description = MoneyScreenParts.Label(card, "Description", UiTypeScale.Caption, new Vector3(0, -50, 0), inner, color: UiPalette.TextSecondary);
        description.SetDimensions(inner, 280);
        renderer.description = description;
        renderer.duration = MoneyScreenParts.Label(card, "Duration", UiTypeScale.Small, new Vector3(0, -230, 0), inner, color: UiPalette.Countdown);
        // Moved 16 to the right and cut to a width of 98 to leave room for the sign on its left;
        // both sit at height -330.
        renderer.amount = MoneyScreenParts.Label(card, "Amount", UiTypeScale.BodyStrong, new Vector3(16, -CardHeight / 2f + 50, 0), inner - 40);
        // Both signs are built on the same spot and given to the renderer separately, as c1 and
        // c2.
        renderer.c1 = Sign(card, atlas, "Budget", UiPalette.Positive);
        renderer.c2 = Sign(card, atlas, "Coins", UiPalette.Gold);
        return card;
    });

    // The currency's sign beside the amount: a green disc for the club budget, a gold one for coins.
    private static UiSprite Sign(SceneObject card, UiAtlas atlas, string name, Color color)
    {
        var sign = UiBuilder.Under(card, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, color, 5, 28, 28)).Object;
        // -85 + 16 + 14 gives -55, so the disc of width 28 begins one Gap inside the card's left
        // edge. The height must match the amount label's.
        sign.Transform.LocalPosition = new Vector3(-CardWidth / 2f + Gap + 14, -CardHeight / 2f + 50, 0);
        return sign.GetComponent<UiSprite>()!;
    }
}
