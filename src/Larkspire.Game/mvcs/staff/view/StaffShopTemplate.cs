/*
 * Builds the staff shop screen in code and registers that builder under the prefab path. Build
 * creates the screen, switches it off, wires the list view, its card prefab, the highlight card
 * and the countdown to each other, and switches it on again as the last step. Card lays out one
 * offer and hands its parts to an EmployeeListElementRenderer, which fills them later. PerkRow is
 * shared with the staff tiles, so a change to its sizes shows there too.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>
/// The staff shop at the 1920x1080 reference layout: the countdown of the offers' common window on top, under it
/// the offers side by side and, for coaches and co-coaches, the highlighted offer on the right. Each offer card
/// shows its name, stars, perks, bonus, contract length and price over its hire button.
/// </summary>
public static class StaffShopTemplate
{
    /// <summary>
    /// StaffTileTemplate loads the shop for its link by this same path.
    /// </summary>
    public const string Path = "Prefabs/Menus/StaffShopContext";
    public const string DefaultHeadline = "headline_screen_shop_employees_co_coach";
    public const string HireKey = "staff_shop_hire";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    /// <summary>
    /// The countdown bar covers 50 to 90 pixels below the top edge, so content starting at 110
    /// clears it by 20.
    /// </summary>
    public const int CountdownTop = 110;
    /// <summary>
    /// The width for a card's contents; the card itself is 40 wider, which leaves 20 pixels on each
    /// side.
    /// </summary>
    public const int CardInner = 280;
    public const int PerkSlots = 5;
    public const int PerkSize = 48;

    /// <summary>
    /// Hands over the builder without running it here; the atlas is captured for the later build.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, DefaultHeadline);
        screen.AddComponent<ContextDataReciever>();
        // The screen stays off while the parts below are added and linked, so that nothing in it
        // starts with half its references missing. It must be switched on again before it is
        // returned.
        screen.SetActive(false);
        screen.AddComponent<StaffShopBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var view = content.AddComponent<EmployeeListView>();
        // This card is the pattern for the list's rows, while the "Highlight" card below is placed
        // in the screen and used directly.
        view.listElementPrefab = Card(atlas, "OfferCard");

        var offers = UiBuilder.Under(content, "Offers").Add<UiColorRect>(rect => rect.Color = UiPalette.Bg).Object;
        var offersRect = offers.GetComponent<UiColorRect>()!;
        // Starts with the same edges as the active layout set below: margins at the sides and
        // bottom, and room for the countdown on top.
        Anchor(offersRect, content.Transform, (0f, Margin), (1f, -Margin), (1f, -CountdownTop), (0f, Margin));

        var list = UiBuilder.Under(offers, "List").Add<UiColorRect>(rect => rect.Color = UiPalette.Bg).Object;
        list.AddComponent<UIEmployeeList>().margin = 8;
        view.itemContainer = list.GetComponent<UiColorRect>();
        Anchor(view.itemContainer!, offers.Transform, (0f, 0), (1f, 0), (1f, 0), (0f, 0));

        var slot = Card(atlas, "Highlight");
        slot.Transform.SetParent(offers.Transform, false);
        // The highlight begins SlotGap pixels past the CoachListShare fraction of the offers'
        // width and reaches the right edge, at full height.
        Anchor(slot.GetComponent<UiRect>()!, offers.Transform, (EmployeeListView.CoachListShare, EmployeeListView.SlotGap), (1f, 0), (1f, 0), (0f, 0));
        slot.GetComponent<UiSprite>()!.Color = UiPalette.SurfaceRaised;
        view.specialRenderer = slot;

        // The bar's centre lies at 540 - 70 = 470 above the middle. Its size of 640 by 40 matches
        // the anchors given to the toggle below (320 to either side, 50 to 90 under the top), so
        // change both together.
        var bar = ScreenParts.Bar(content, atlas, "Countdown", 640, 40, new Vector3(0, Height / 2f - 70, 0), 3, UiPalette.Countdown);
        var countdown = bar.SceneObject.AddComponent<UICountdown>();
        countdown.progressBar = bar;
        countdown.label = MoneyScreenParts.Label(bar.SceneObject, "Time", UiTypeScale.Small, Vector3.Zero, 600, color: UiPalette.TextOnPrimary);
        view.countDownProgressBar = bar;
        var toggle = content.AddComponent<UIProgressBarToggle>();
        toggle.progressBar = countdown;
        toggle.contentContainer = offersRect;
        toggle.progressBarAnchors.left.Set(content.Transform, 0.5f, -320);
        toggle.progressBarAnchors.right.Set(content.Transform, 0.5f, 320);
        toggle.progressBarAnchors.top.Set(content.Transform, 1f, -50);
        toggle.progressBarAnchors.down.Set(content.Transform, 1f, -90);
        // The two layouts differ only at the top, 110 against 48 pixels, so the offers gain 62
        // pixels of height in the inactive one.
        SetLayout(toggle.contentAnchorsActive, content.Transform, CountdownTop);
        SetLayout(toggle.contentAnchorsInactive, content.Transform, Margin);
        view.progressBarToggel = toggle;
        screen.SetActive(true);
        return screen;
    }

    private static void SetLayout(UIProgressBarToggle.CustomAnchors anchors, Transform content, int top)
    {
        anchors.left.Set(content, 0f, Margin);
        anchors.right.Set(content, 1f, -Margin);
        anchors.top.Set(content, 1f, -top);
        anchors.down.Set(content, 0f, Margin);
    }

    /// <summary>
    /// Each pair is a fraction of the target's size and a pixel offset from that point: (1f, -48)
    /// on the right means 48 pixels inside the target's right edge.
    /// </summary>
    private static void Anchor(UiRect rect, Transform target, (float, int) left, (float, int) right, (float, int) top, (float, int) bottom)
    {
        rect.AnchorUpdate = UiAnchorUpdate.OnStart;
        rect.LeftAnchor.Set(target, left.Item1, left.Item2);
        rect.RightAnchor.Set(target, right.Item1, right.Item2);
        rect.TopAnchor.Set(target, top.Item1, top.Item2);
        rect.BottomAnchor.Set(target, bottom.Item1, bottom.Item2);
    }

    /// <summary>
    /// Positions are measured from the card's centre. With a height of 860 the edges lie at 430 and
    /// -430, so the headline at 370 sits near the top and the button at -340 near the bottom.
    /// </summary>
    private static SceneObject Card(UiAtlas atlas, string name) => Templates.Build(() =>
    {
        var card = new SceneObject(name);
        ScreenParts.Fill(card.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 2, CardInner + 40, 860);
        var renderer = card.AddComponent<EmployeeListElementRenderer>();
        renderer.headlineLabel = PlacedParts.Label(card, "Headline", UiTypeScale.Small, 0, 370, CardInner, 40, 4);
        renderer.headlineLabel.Color = UiPalette.Gold;
        renderer.nameLabel = PlacedParts.Label(card, "Name", UiTypeScale.H2, 0, 310, CardInner, 60, 4);
        // No sprite name is set here; RenderStars picks it from the offer's star count or hides
        // the object.
        renderer.stars = UiBuilder.Under(card, "Stars").Add<UiSprite>(sprite =>
        {
            sprite.Atlas = GameAtlas.Build();
            sprite.Depth = 4;
            sprite.SetDimensions(180, 32);
        }).Object.GetComponent<UiSprite>();
        renderer.stars!.Transform.LocalPosition = new Vector3(0, 250, 0);
        renderer.perksRenderer = PerkRow(card, atlas, new Vector3(0, 170, 0), 4);
        // The description needs a box of its own because RenderDescription switches the label's
        // parent on and off. Placed directly under the card, an empty text would hide the whole
        // card.
        var descriptionBox = UiBuilder.Under(card, "DescriptionBox").Object;
        renderer.description = PlacedParts.Label(descriptionBox, "Description", UiTypeScale.Small, 0, 20, CardInner, 220, 4);
        renderer.description.Color = UiPalette.TextSecondary;
        renderer.duration = PlacedParts.Label(card, "Duration", UiTypeScale.Small, 0, -170, CardInner, 40, 4);
        renderer.duration.Color = UiPalette.Countdown;
        // Shifted right by 20 and 40 narrower, the label runs from -100 to 140 and leaves the left
        // end of the line to the currency sign.
        renderer.price = PlacedParts.Label(card, "Price", UiTypeScale.BodyStrong, 20, -240, CardInner - 40, 50, 4);
        // Both signs occupy the same spot; RenderPrice shows the one that matches the price's
        // currency.
        renderer.c1 = Sign(card, atlas, "Budget", UiPalette.Positive);
        renderer.c2 = Sign(card, atlas, "Coins", UiPalette.Gold);
        PlacedParts.Button(card, atlas, "Buy", HireKey, 0, -340, CardInner, 80, 4, renderer, static r => r.OnBuy());
        return card;
    });

    /// <summary>A row of perk icon slots, each with its icon, stars and a backing disc.</summary>
    public static StaffPerksRenderer PerkRow(SceneObject parent, UiAtlas atlas, Vector3 position, int depth)
    {
        var row = UiBuilder.Under(parent, "Perks").Object;
        row.Transform.LocalPosition = position;
        var perks = row.AddComponent<StaffPerksRenderer>();
        for (var i = 0; i < PerkSlots; i++)
        {
            var slot = UiBuilder.Under(row, "Perk" + i).Object;
            // Centres the row on its parent: with 5 slots of 48 and gaps of 8, the centres fall at
            // -112, -56, 0, 56 and 112. The row is 272 wide and fits the card's inner 280.
            slot.Transform.LocalPosition = new Vector3((i - (PerkSlots - 1) / 2f) * (PerkSize + 8), 0, 0);
            var perk = slot.AddComponent<StaffPerkRenderer>();
            perk.background = UiBuilder.Under(slot, "Background").Add<UiSprite>(sprite =>
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.SurfaceRaised, depth, PerkSize, PerkSize)).Object.GetComponent<UiSprite>();
            perk.sprite = UiBuilder.Under(slot, "Icon").Add<UiSprite>(sprite =>
            {
                // The depths rise from disc to icon to stars, so the icon is drawn over its disc.
                sprite.Atlas = StaffPerkAtlas.Build();
                sprite.Depth = depth + 1;
                sprite.SetDimensions(PerkSize - 8, PerkSize - 8);
            }).Object.GetComponent<UiSprite>();
            var stars = UiBuilder.Under(slot, "Stars").Add<UiSprite>(sprite =>
            {
                sprite.Atlas = GameAtlas.Build();
                sprite.Depth = depth + 2;
                sprite.SetDimensions(PerkSize, 10);
            }).Object;
            // The centre of the stars lies 32 below the slot's centre, which leaves a gap of 3
            // pixels under the disc.
            stars.Transform.LocalPosition = new Vector3(0, -PerkSize / 2f - 8, 0);
            perk.starRenderer = stars.AddComponent<common.view.ui.StarRenderer>();
            perk.starRenderer.stars = stars.GetComponent<UiSprite>();
            perks.perkRenderers.Add(perk);
        }

        return perks;
    }

    // The currency's sign beside the price: a green disc for the club budget, a gold one for coins.
    private static UiSprite Sign(SceneObject card, UiAtlas atlas, string name, Color color)
    {
        var sign = UiBuilder.Under(card, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, color, 5, 28, 28)).Object;
        // The 28-pixel disc is centred at -140 + 14 = -126, so its left side meets the edge of the
        // card's inner width.
        sign.Transform.LocalPosition = new Vector3(-CardInner / 2f + 14, -240, 0);
        return sign.GetComponent<UiSprite>()!;
    }
}
