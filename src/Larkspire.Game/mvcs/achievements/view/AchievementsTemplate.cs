/*
 * Builds the achievements screen in code and registers it under Path. Build makes the root, the
 * total bar, the category list with its row template, and the popup, and assigns each widget to
 * the field its view or renderer reads. Objects are kept inactive while they are being wired and
 * activated afterwards, except the popup, which stays hidden until it is shown. TotalBar is public
 * so that other screens can use it with their own size and position. Depth numbers decide what is
 * drawn over what, so a new widget has to fit between its neighbours.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.achievements.view.ui;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>
/// The achievements screen at the 1920x1080 reference layout: the total bar on top, a row per category below, and
/// the popup of a newly earned achievement over the list.
/// </summary>
public static class AchievementsTemplate
{
    public const string Path = "Prefabs/Menus/AchievementsContext";
    public const string Headline = "screen_achievements_headline";
    public const string CollectKey = "screen_achievements_collect";
    public const string PopupName = "EarnedPopup";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int RowWidth = 1500;
    public const int RowHeight = 150;
    public const int TotalBarWidth = 1200;
    public const int PopupDepth = 10;

    /// <summary>
    /// Registers a factory, not a finished screen: the header atlas and the scene objects are made
    /// when the factory runs.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas, HeaderAtlas.Build()));

    public static SceneObject Build(UiAtlas atlas, UiAtlas icons)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, Headline);
        // Inactive from here until the end of Build, so that components do not start before the
        // list's row template and popup are assigned.
        screen.SetActive(false);
        screen.AddComponent<AchievementsBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        TotalBar(content, atlas, new Vector3(0, 440, 0), TotalBarWidth);

        var listObject = UiBuilder.Under(content, "Categories").At(0, -60).Object;
        var view = listObject.AddComponent<AchievementCategoryListView>();
        // The row is a template for the list, so it is built apart from the screen and not placed
        // under content.
        view.listElementPrefab = Row(atlas);
        // The window is five rows high: 5 * 150 = 750.
        ScreenParts.ListWindow(listObject, RowWidth, 5 * RowHeight, RowHeight, Vector3.Zero).AddComponent<UIAchievementCategoryList>();
        view.achievementVORenderer = Popup(content, atlas, icons);
        screen.SetActive(true);
        return screen;
    }

    /// <summary>The share of earned achievements: a bar with its percentage, also on the home page's trophy tile.</summary>
    public static AchievementProgressView TotalBar(SceneObject parent, UiAtlas atlas, Vector3 position, int width, int height = 36)
    {
        var holder = UiBuilder.Under(parent, "AchievementProgress").Object;
        // Switched on again only after both widgets are assigned, because the view's OnCreate logs
        // an error when either is null.
        holder.SetActive(false);
        holder.Transform.LocalPosition = position;
        var view = holder.AddComponent<AchievementProgressView>();
        view.ProgressBar = ScreenParts.Bar(holder, atlas, "Bar", width, height, Vector3.Zero, 4, UiPalette.Gold);
        // Placed from the bar's half width, so it follows the bar's size: a width of 1200 gives x
        // = 600 + 70 = 670, past the bar's right end at 600.
        view.ProgressLabel = PlacedParts.Label(holder, "Percentage", UiTypeScale.BodyStrong, (width / 2f) + 70, 0, 120, height + 8, 6);
        holder.SetActive(true);
        return view;
    }

    private static SceneObject Row(UiAtlas atlas) => Templates.Build(() =>
    {
        var row = new SceneObject("CategoryRow");
        // The surface is 16 lower than the row's 150, which leaves 134 and a gap between
        // neighbouring rows.
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, RowWidth, RowHeight - 16);
        var renderer = row.AddComponent<AchievementCategoryRenderer>();
        // Left edge of the row at -750, with x = 0 in the middle; the icon lands at -670 and both
        // texts at -270.
        var left = -RowWidth / 2f;
        // Slightly smaller than the surface, 1492 by 126, and one depth above it, so it tints the
        // row but stays below icon and texts.
        renderer.glow = PlacedParts.Panel(row, atlas, "Glow", UiPalette.Gold with { A = 0.25f }, 4, 0, 0, RowWidth - 8, RowHeight - 24);
        renderer.icon = UiBuilder.Under(row, "Icon").At(left + 80, 0).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = atlas;
            sprite.SpriteName = UiStyleAtlas.Star;
            sprite.Color = UiPalette.Gold;
            sprite.Depth = 6;
            sprite.SetDimensions(72, 72);
        }).Object.GetComponent<UiSprite>();
        renderer.headline = Localized(PlacedParts.Label(row, "Headline", UiTypeScale.H2, left + 480, 26, 640, 52, 6, UiAlignment.Left));
        var description = PlacedParts.Label(row, "Description", UiTypeScale.Body, left + 480, -28, 640, 44, 6, UiAlignment.Left);
        description.Color = UiPalette.TextSecondary;
        renderer.description = Localized(description);
        renderer.progressbar = ScreenParts.Bar(row, atlas, "Progress", 420, 40, new Vector3(420, 0, 0), 6, UiPalette.Positive);
        // A child of the bar itself, so it is hidden and moved together with the bar; depth 9
        // keeps the text above the fill.
        PlacedParts.Label(renderer.progressbar.SceneObject, "Label", UiTypeScale.BodyStrong, 0, 0, 400, 40, 9);
        var container = UiBuilder.Under(row, "CollectContainer").Object;
        // Shares x = 420 with the progress bar, so the two are meant for the same spot. The
        // handler captures nothing and works on the renderer it is handed.
        PlacedParts.Button(container, atlas, "Collect", CollectKey, 420, 0, 320, 88, 7, renderer, r => r.CollectRewardClick());
        renderer.collectButtonContainer = container;
        // Button and glow start hidden, so a row shows neither until its renderer turns them on.
        container.SetActive(false);
        renderer.glow.SceneObject.SetActive(false);
        return row;
    });

    private static UIExtendedLocalize Localized(UiLabel label) => label.SceneObject.AddComponent<UIExtendedLocalize>();

    private static AchievementRenderer Popup(SceneObject content, UiAtlas atlas, UiAtlas icons)
    {
        // A panel of its own above the list's clipped window, which would otherwise draw over it.
        var holder = UiBuilder.Under(content, PopupName).Add<UiPanel>(panel => panel.Depth = PopupDepth).Object;
        var card = PlacedParts.Panel(holder, atlas, "Card", UiPalette.Surface, 20, 0, -40, 900, 520).SceneObject;
        UiBuilder.Under(card, "Frame").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20Outline, UiPalette.Gold, 21, 900, 520));
        // The renderer sits on the holder, not on the card, so ShowAchievement switches the panel
        // and everything under it at once.
        var popup = holder.AddComponent<AchievementRenderer>();
        popup.headline = Localized(PlacedParts.Label(card, "Headline", UiTypeScale.H1, 0, 170, 800, 80, 23));
        popup.headline.useUpperCase = false;
        var description = PlacedParts.Label(card, "Description", UiTypeScale.Body, 0, 90, 800, 50, 23);
        description.Color = UiPalette.TextSecondary;
        popup.description = Localized(description);
        // Both bursts, and both icons below, share the position (-120, -60); ShowEffects switches
        // on only the pair of the rewarded currency.
        popup.cashEffect = ShopEffects.Burst(card, "CashEffect", UiPalette.Positive, new Vector3(-120, -60, 0), 30);
        popup.coinEffect = ShopEffects.Burst(card, "CoinEffect", UiPalette.Gold, new Vector3(-120, -60, 0), 30);
        popup.currency1 = Icon(card, icons, "Budget", HeaderAtlas.Budget, UiPalette.Positive);
        popup.currency2 = Icon(card, icons, "Coins", HeaderAtlas.Coins, UiPalette.Gold);
        popup.rewardLabel = PlacedParts.Label(card, "Reward", UiTypeScale.H1, 80, -60, 320, 90, 23, UiAlignment.Left);
        popup.achievementEarnedSound = MenuSounds.Load(MenuSoundGenerator.AchievementChime);
        // Hidden until ShowAchievement(true), so activating the screen does not bring up an empty
        // popup.
        holder.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Depth 24 puts the icon above the card's texts at 23.
    /// </summary>
    private static UiSprite Icon(SceneObject card, UiAtlas icons, string name, string sprite, Color colour)
    {
        UiBuilder.Under(card, name).At(-120, -60).Add<UiSprite>(out var icon, s =>
        {
            s.Atlas = icons;
            s.SpriteName = sprite;
            s.Color = colour;
            s.Depth = 24;
            s.SetDimensions(120, 120);
        });
        return icon;
    }
}
