/*
 * Builds the season summary's object trees in code and registers the two builders as templates
 * under their prefab paths. Both builders make a root and a card and let Content fill it, so a
 * change to Content or to a helper it calls shows in the overlay and the screen alike. Each helper
 * adds one view component and assigns the widgets that view writes to; the texts and sprites given
 * here are only starting values. The rewards' button travels back through Content, because the
 * overlay needs it as its close button.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>
/// The season summary overlay and screen at the 1920x1080 reference layout. The overlay's card holds the league
/// result banner and the cup qualification on the left, the finance closing phrase below them, and the rewards
/// on the right: the booster pack, the ranking points and the one button that collects or closes (the overlay's
/// own close button, so collecting also closes it). Two tabs above them turn the overlay's card to the player page.
/// </summary>
public static class SeasonSummaryTemplates
{
    public const string ScreenPath = "Prefabs/Menus/SeasonSummary";
    public const int OverlayDepth = 500;
    public const int CardWidth = 1480;
    public const int CardHeight = 820;
    public const int ColumnWidth = 640;
    public const string ScreenName = "Screen";
    public const string CardName = "Card";
    public const string PlayersName = "Players";
    public const string ClubName = "Club";
    public const string TabsName = "Tabs";
    public const string ClubTabKey = "season_summary_page_club";
    public const string PlayersTabKey = "season_summary_page_players";
    public const string ButtonName = "Button";

    /// <summary>
    /// Only the factories are stored here. The cup atlas is asked for when a template is built, not
    /// at registration, while the atlas passed in is captured and used for each build.
    /// </summary>
    public static void Register(UiAtlas atlas)
    {
        UiTemplates.Register(SeasonSummaryOverlayParameter.PrefabName, () => BuildOverlay(atlas, TrophyAtlas.BuildCups()));
        UiTemplates.Register(ScreenPath, () => BuildScreen(atlas, TrophyAtlas.BuildCups()));
    }

    public static SceneObject BuildOverlay(UiAtlas atlas, UiAtlas trophies)
    {
        var root = ScreenParts.OverlayRoot(UiTemplates.NameOf(SeasonSummaryOverlayParameter.PrefabName), OverlayDepth);
        // The tree is assembled while the root is inactive and switched on last, so the overlay
        // view has its bootstrap and close button before it becomes active. A new component or
        // field belongs before the final SetActive.
        root.SetActive(false);
        var cover = DialogParts.Cover(root, atlas);
        cover.GetComponent<UiSprite>()!.Color = UiPalette.Dim;
        var screen = UiBuilder.Under(root, ScreenName).Add<ContextDataReciever>().Object;
        var bootstrap = screen.AddComponent<SeasonSummaryOverlayBootstrap>();
        var card = MoneyScreenParts.Panel(screen, atlas, CardName, Vector3.Zero, CardWidth, CardHeight, 2);
        var button = Content(card, atlas, trophies, finance: true, players: true);
        var overlay = root.AddComponent<SeasonSummaryOverlayView>();
        overlay.bootstrap = bootstrap;
        // The same button is also the closeButton of the SeasonSummaryView inside the card, so one
        // click concerns both views.
        overlay.closeButton = button;
        root.SetActive(true);
        return root;
    }

    public static SceneObject BuildScreen(UiAtlas atlas, UiAtlas trophies)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(ScreenPath), LeagueTemplates.Width, LeagueTemplates.Height);
        ScreenParts.Headline(screen, "headline_screen_season_summary");
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<SeasonSummaryBootstrap>();
        var card = MoneyScreenParts.Panel(screen, atlas, CardName, Vector3.Zero, CardWidth, CardHeight, 1);
        // The screen has no player page and so no tabs. The returned button is not needed here,
        // since Rewards has already given it to its own view.
        Content(card, atlas, trophies, finance: true, players: false);
        // Measured from the card's centre, this is x 740 - 200 = 540 and y -410 + 60 = -350, near
        // the lower right corner.
        var budget = UiBuilder.Under(card, "Budget").At(CardWidth / 2f - 200, -CardHeight / 2f + 60).Object;
        budget.AddComponent<LeagueEndBudgetView>();
        screen.SetActive(true);
        return screen;
    }

    // The card's views; the rewards' button is returned for the overlay's close. With the players, the card has two
    // pages behind tabs: the club's season and the player list.
    private static UiButton Content(SceneObject card, UiAtlas atlas, UiAtlas trophies, bool finance, bool players)
    {
        var club = UiBuilder.Under(card, ClubName).Object;
        // Column centres, measured from the card's centre: -740 + 60 + 320 = -360 on the left and
        // 360 on the right. Each column is 640 wide, which leaves a margin of 60 at the card's
        // edges and a gap of 80 between the columns.
        var left = -CardWidth / 2f + 60 + ColumnWidth / 2f;
        var right = CardWidth / 2f - 60 - ColumnWidth / 2f;
        LeagueState(club, atlas, new Vector3(left, 250, 0));
        Qualification(club, trophies, new Vector3(left, -20, 0));
        if (finance)
        {
            Finance(club, new Vector3(left, -270, 0));
        }

        var button = Rewards(club, atlas, new Vector3(right, 0, 0));
        if (players)
        {
            // The page hangs beside the club object under the card, not inside it, so that hiding
            // one leaves the other alone. Its depth of 501 is one above the overlay's.
            var page = SeasonSummaryPlayersTemplate.Build(card, atlas, PlayersName, new Vector3(0, -40, 0), OverlayDepth + 1);
            Tabs(card, atlas, club, page.SceneObject);
        }

        return button;
    }

    private static void Tabs(SceneObject card, UiAtlas atlas, SceneObject club, SceneObject players)
    {
        var tabs = UiBuilder.Under(card, TabsName).At(0, CardHeight / 2f - 40).Object;
        var pages = tabs.AddComponent<SeasonSummaryPages>();
        // The order counts: ShowFirst and ShowSecond pick pages by index, and the tab at the same
        // index is coloured with its page. Keep this array, the tabs array and the click actions
        // in step.
        pages.pages = [club, players];
        pages.activeTab = UiPalette.Primary;
        pages.inactiveTab = UiPalette.Stroke;
        // With centres at -150 and 150 and a width of 280, the pills run from -290 to -10 and from
        // 10 to 290, leaving a gap of 20.
        pages.tabs = [Tab(tabs, atlas, pages, ClubName, ClubTabKey, -150, p => p.ShowFirst()), Tab(tabs, atlas, pages, PlayersName, PlayersTabKey, 150, p => p.ShowSecond())];
        // Hides the players until SeasonSummaryPages starts; its Start then shows page 0, the
        // club, and colours both tabs.
        players.SetActive(false);
    }

    private static UiSprite Tab(SceneObject tabs, UiAtlas atlas, SeasonSummaryPages pages, string name, string key, float x, Action<SeasonSummaryPages> show)
    {
        var tab = UiBuilder.Under(tabs, name).At(x, 0).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke, 4, 280, 56);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>().Object;
        var caption = MoneyScreenParts.Caption(tab, "Caption", key, UiTypeScale.BodyStrong, Vector3.Zero, 248);
        var button = tab.AddComponent<UiButton>();
        // The button tints the caption and not the pill, because SeasonSummaryPages sets the
        // pill's colour to mark the active tab and two writers would overwrite each other.
        button.TweenTarget = caption.GetComponent<UiLabel>();
        button.DefaultColor = UiPalette.TextPrimary;
        button.OnClick.Add(UiEventDelegate.Bind(pages, name, show));
        return tab.GetComponent<UiSprite>()!;
    }

    private static void LeagueState(SceneObject card, UiAtlas atlas, Vector3 position)
    {
        var banner = UiBuilder.Under(card, "LeagueState").Object;
        banner.Transform.LocalPosition = position;
        var view = banner.AddComponent<SeasonSummaryLeagueStateView>();
        view.headline = MoneyScreenParts.Caption(banner, "Headline", SeasonSummaryLeagueStateView.StayKey, UiTypeScale.H1, new Vector3(0, 40, 0), ColumnWidth, color: UiPalette.Gold);
        view.congratsText = MoneyScreenParts.Caption(banner, "Rank", SeasonSummaryLeagueStateView.RankKey, UiTypeScale.Body, new Vector3(0, -30, 0), ColumnWidth);
        view.leagueStatText = MoneyScreenParts.Caption(banner, "Stat", "", UiTypeScale.Small, new Vector3(0, -80, 0), ColumnWidth, color: UiPalette.TextSecondary);
        var spinner = UiBuilder.Under(banner, "Spinner").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Stroke, 5, 64, 64)).Object;
        view.spinner = spinner.AddComponent<SpinnerFeature>();
        // The spinner feature sits on the same object that it is given as its blocked tile.
        view.spinner.blockedTile = spinner;
    }

    private static void Qualification(SceneObject card, UiAtlas trophies, Vector3 position)
    {
        var panel = UiBuilder.Under(card, "Qualification").Object;
        panel.Transform.LocalPosition = position;
        var view = panel.AddComponent<SeasonSummaryQualificationView>();
        view.trophy = UiBuilder.Under(panel, "Trophy").At(0, 50).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = trophies;
            // A starting picture only: the view's Render replaces the name when the club has
            // qualified for a cup with a known trophy, and hides the sprite otherwise.
            sprite.SpriteName = "Trophy_002_Large_Gold";
            sprite.Depth = 4;
            // Three quarters of the large size, worked out from left to right in whole numbers: a
            // size of 100 would give 50, 150 and then 75.
            sprite.SetDimensions(TrophyAtlas.LargeSize / 2 * 3 / 2, TrophyAtlas.LargeSize / 2 * 3 / 2);
        }).Object.GetComponent<UiSprite>();
        view.tournamentType = MoneyScreenParts.Caption(panel, "Type", SeasonSummaryQualificationView.NotQualifiedKey, UiTypeScale.H2, new Vector3(0, -90, 0), ColumnWidth);
    }

    /// <summary>
    /// The offsets are relative to the panel, so with the panel at y -270 the headline lies at -230
    /// and the closing phrase at -290 on the card.
    /// </summary>
    private static void Finance(SceneObject card, Vector3 position)
    {
        var panel = UiBuilder.Under(card, "Finance").Object;
        panel.Transform.LocalPosition = position;
        var view = panel.AddComponent<SeasonSummaryFinanceSummaryView>();
        view.headline = MoneyScreenParts.Caption(panel, "Headline", SeasonSummaryFinanceSummaryView.HeadlineKey, UiTypeScale.H2, new Vector3(0, 40, 0), ColumnWidth, color: UiPalette.TextSecondary);
        view.closingPhraseText = MoneyScreenParts.Caption(panel, "ClosingPhrase", SeasonSummaryFinanceSummaryView.StayKey, UiTypeScale.Body, new Vector3(0, -20, 0), ColumnWidth);
    }

    private static UiButton Rewards(SceneObject card, UiAtlas atlas, Vector3 position)
    {
        var panel = UiBuilder.Under(card, "Rewards").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 3, ColumnWidth, 660)).Object;
        panel.Transform.LocalPosition = position;
        // Drawn once and used twice, as the view's silver pack and as the first picture shown.
        // Draw keeps no cache, so each build of a template makes three new textures.
        var silver = BoosterPackTextures.Draw(BoosterPackType.default_silver);
        var view = panel.AddComponent<SeasonSummaryView>();
        view.boosterPackSilver = silver;
        view.boosterPackGold = BoosterPackTextures.Draw(BoosterPackType.default_gold);
        view.boosterPackBlack = BoosterPackTextures.Draw(BoosterPackType.default_black);
        view.boosterPackSprite = UiBuilder.Under(panel, "Pack").At(0, 130).Add<UiTexture>(texture =>
        {
            texture.MainTexture = silver;
            texture.Depth = 5;
            texture.SetDimensions(BoosterPackTextures.Width, BoosterPackTextures.Height);
        }).Object.GetComponent<UiTexture>();
        // The texts are 592 wide in a panel of 640, which leaves 24 free on either side.
        MoneyScreenParts.Caption(panel, "PointsCaption", "season_summary_ranking_points", UiTypeScale.Body, new Vector3(0, -60, 0), ColumnWidth - 48, color: UiPalette.TextSecondary);
        view.rankingPointsLabel = MoneyScreenParts.Label(panel, "Points", UiTypeScale.Number, new Vector3(0, -130, 0), ColumnWidth - 48, color: UiPalette.Primary);
        var button = MoneyScreenParts.Button(panel, atlas, ButtonName, SeasonSummaryView.CloseKey, new Vector3(0, -250, 0), 420);
        var ui = button.AddComponent<UiButton>();
        ui.TweenTarget = button.GetComponent<UiSprite>();
        ui.DefaultColor = UiPalette.Primary;
        ui.HoverColor = UiPalette.PrimaryHover;
        ui.PressedColor = UiPalette.PrimaryPressed;
        view.closeButton = ui;
        // Inactive objects must be included, because both builders keep the tree switched off
        // while this runs.
        view.closeButtonLabel = button.GetComponentInChildren<UIExtendedLocalize>(includeInactive: true);
        return ui;
    }
}
