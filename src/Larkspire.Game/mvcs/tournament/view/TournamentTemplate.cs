/*
 * Builds the tournament screen's object tree in code and wires its views and renderers. Register
 * stores a builder under Path; Build lays out the title, one tab per entry of Pages and the pages
 * side by side in a clipped scroll area. Fill then chooses the content of each page by its name.
 * The helpers below it set the fields of the views and renderers, which get their data later.
 * Positions are measured from the parent's centre, with y pointing up.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.statistics;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.view.ui;
using com.quorvane.larkspire.mvcs.tournament.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>
/// The tournament screen at the 1920x1080 reference layout: page toggles under the title and a paged area with the
/// own group's table, its match days, one page per knock-out round and the prize page. Each toggle is named like
/// its page.
/// </summary>
public static class TournamentTemplate
{
    public const string Path = "Prefabs/Menus/Tournament";
    public const string TitleKey = "headline_screen_tournament";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    /// <summary>
    /// 1920 less a margin of 48 on both sides gives 1824. It is also the distance between
    /// neighbouring pages, so exactly one page fits the clip area.
    /// </summary>
    public const int PageWidth = Width - 2 * Margin;
    public const int PageHeight = 800;
    public const int RowHeight = 72;
    /// <summary>
    /// Two matches share a day row of 1776: 160 for the day label and 2 x 760 leave 96 for the gap
    /// and the right edge.
    /// </summary>
    public const int MatchWidth = 760;
    public const string PagesName = "Pages";
    /// <summary>
    /// A page name does three jobs: it names the page object, names its tab and selects the case in
    /// Fill. The knock-out pages use the names of their TournamentPhase values instead of
    /// constants.
    /// </summary>
    public const string GroupPage = "group";
    public const string MatchesPage = "matches";
    public const string PrizePage = "prize";

    /// <summary>The knock-out rounds with their number of pairings.</summary>
    public static readonly (TournamentPhase Phase, int Pairings)[] Rounds =
    [
        (TournamentPhase.final16, 8), (TournamentPhase.final8, 4), (TournamentPhase.final4, 2), (TournamentPhase.final2, 1),
    ];

    /// <summary>The pages left to right with the caption keys of their toggles.</summary>
    public static readonly (string Page, string Key)[] Pages =
    [
        (GroupPage, "screen_tournament_tab_group"), (MatchesPage, "screen_tournament_tab_matches"),
        (nameof(TournamentPhase.final16), "screen_tournament_tab_final16"), (nameof(TournamentPhase.final8), "screen_tournament_tab_final8"),
        (nameof(TournamentPhase.final4), "screen_tournament_tab_final4"), (nameof(TournamentPhase.final2), "screen_tournament_tab_final2"),
        (PrizePage, "screen_tournament_tab_prize"),
    ];

    /// <summary>The group table's column caption keys and widths, left to right.</summary>
    public static readonly (string Key, int Width)[] Columns =
    [
        ("screen_tournament_column_rank", 110), ("", 90), ("screen_tournament_column_club", 620), ("screen_tournament_column_games", 150),
        ("screen_tournament_column_won", 150), ("screen_tournament_column_draws", 150), ("screen_tournament_column_lost", 150),
        ("screen_tournament_column_goal_difference", 170), ("screen_tournament_column_points", 150),
    ];

    /// <summary>
    /// The logo atlas is asked for only when the template is built, so it need not be ready at
    /// registration; the other atlas is fixed here.
    /// </summary>
    public static void Register(UiAtlas atlas, Func<UiAtlas> logos) => UiTemplates.Register(Path, () => Build(atlas, logos()));

    public static SceneObject Build(UiAtlas atlas, UiAtlas logos)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, TitleKey);
        // The tree is put together while inactive and switched on at the end, when the toggles,
        // phases and renderer fields are all set.
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<TournamentBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        // The upper content edge, 540 - 48 = 492. The title hangs at 462 and the tabs at 382.
        var top = Height / 2f - Margin;
        MoneyScreenParts.Caption(content, "Title", TitleKey, UiTypeScale.H1, new Vector3(0, top - 30, 0), PageWidth);

        // The panel clips to one page of 1824 x 800, which hides the neighbouring pages until they
        // are scrolled in.
        var area = UiBuilder.Under(content, "PageArea").Add<UiPanel>(panel =>
        {
            panel.Depth = 1;
            panel.Clipping = UiClipping.HardClip;
            panel.BaseClipRegion = new Vector4(0, 0, PageWidth, PageHeight);
        }).Add<UiScrollView>(scroll => scroll.Movement = UiScrollMovement.Horizontal).Object;
        // Puts the area's lower edge on the bottom margin: the centre is -540 + 48 + 400 = -92, so
        // pages reach from -492 to 308, below the tabs, which end at 350.
        area.Transform.LocalPosition = new Vector3(0, -Height / 2f + Margin + PageHeight / 2f, 0);
        var pages = UiBuilder.Under(area, PagesName).Add<UiCenterOnChild>().Object;
        // Sits on the same object as the UiCenterOnChild, where its component lookup finds it
        // first.
        var selector = pages.AddComponent<SelectTournamentSubViewOnToggle>();

        // Integer division: 1824 / 7 gives 260, and the 4 units left over stay free at the right
        // end of the tab row.
        var tabWidth = PageWidth / Pages.Length;
        for (var i = 0; i < Pages.Length; i++)
        {
            var (name, key) = Pages[i];
            // Pages stand in a row at x = 0, 1824, 3648 and so on, in the order of Pages, so the
            // first one is in the clip area at the start.
            var page = MoneyScreenParts.Panel(pages, atlas, name, new Vector3(i * PageWidth, 0, 0), PageWidth, PageHeight);
            page.AddComponent<UiDragScrollView>();
            Fill(page, atlas, logos, name);
            // The tab must carry the page's name, since OnCentered switches toggles by comparing
            // the two names. The first tab's centre is at -912 + 130 = -782, and each tab is 12
            // narrower than its slot to leave a gap.
            var tab = MoneyScreenParts.Button(content, atlas, name, key, new Vector3(-PageWidth / 2f + tabWidth * (i + 0.5f), top - 110, 0), tabWidth - 12, 64);
            var toggle = tab.AddComponent<UiToggle>();
            toggle.InstantTween = true;
            // Only the first tab starts active, matching the page that lies at x = 0.
            toggle.StartsActive = i == 0;
            toggle.ActiveSprite = Marker(tab, atlas, tabWidth - 12);
            // The page variable is declared inside the loop, so each callback keeps its own page
            // rather than the last one.
            toggle.OnChange.Add(UiEventDelegate.Bind(selector, nameof(SelectTournamentSubViewOnToggle.CenterOnView), s => s.CenterOnView(page)));
            selector.toggles.Add(toggle);
        }

        screen.SetActive(true);
        return screen;
    }

    // The bar under the caption of the page on show.
    private static UiWidget Marker(SceneObject tab, UiAtlas atlas, int width) =>
        UiBuilder.Under(tab, "Active").At(0, -28).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Gold, 5, width - 24, 8)).Object.GetComponent<UiSprite>()!;

    private static void Fill(SceneObject page, UiAtlas atlas, UiAtlas logos, string name)
    {
        switch (name)
        {
            case GroupPage:
                GroupTable(page, atlas, logos);
                break;
            case MatchesPage:
                MatchDays(page, atlas, logos);
                break;
            case PrizePage:
                Prize(page);
                break;
            // Any other name is read as a phase, for example "final8" as TournamentPhase.final8. A
            // new page that is not a knock-out round needs its own case, or Enum.Parse throws.
            default:
                Round(page, atlas, logos, Enum.Parse<TournamentPhase>(name));
                break;
        }
    }

    private static void GroupTable(SceneObject page, UiAtlas atlas, UiAtlas logos)
    {
        var width = PageWidth - 48;
        // Runs along the left edge of the columns. Their widths add up to 1740 of the 1776
        // available, so 36 stay free on the right; widening a column must keep within that.
        var x = -width / 2f;
        foreach (var (key, columnWidth) in Columns)
        {
            // The logo column has an empty key and gets no caption, but its width is still added
            // so that later captions stay above their cells.
            if (key.Length > 0)
            {
                MoneyScreenParts.Caption(page, key, key, UiTypeScale.BodyStrong, new Vector3(x + columnWidth / 2f, PageHeight / 2f - 40, 0), columnWidth - 8, color: UiPalette.TextSecondary);
            }

            x += columnWidth;
        }

        var view = page.AddComponent<GroupRankingListView>();
        view.listElementHeight = 0f;
        view.listElementPrefab = TableRow(atlas, logos, width);
        // The window is 700 high and centred at -40, so its top is at 310, under the captions at
        // 360. The 84 is a row of 72 plus a gap of 12.
        ScreenParts.ListWindow(page, width, PageHeight - 100, RowHeight + 12, new Vector3(0, -40, 0)).AddComponent<UITournamentStatisticList>();
    }

    private static SceneObject TableRow(UiAtlas atlas, UiAtlas logos, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("GroupRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight);
        var highlight = row.AddComponent<TournamentStatisticHighlightRenderer>();
        highlight.promotionHighLight = UiBuilder.Under(row, "Qualified").At(-width / 2f + 6, 0)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Positive, 4, 10, RowHeight - 12)).Object;
        // Hidden in the template; the highlight renderer holds the reference to it.
        highlight.promotionHighLight.SetActive(false);
        var x = -width / 2f;
        // One entry per column, in the order of Columns, because the loop reads the width by the
        // same index. The null stands for the logo column, which has no label. Adding or moving a
        // column means changing both arrays.
        LabelRenderer?[] cells =
        [
            row.AddComponent<TournamentStatisticRankRenderer>(), null, row.AddComponent<TournamentStatisticClubNameRenderer>(),
            row.AddComponent<TournamentStatisticMatchesRenderer>(), row.AddComponent<TournamentStatisticWonRenderer>(),
            row.AddComponent<TournamentStatisticDrawsRenderer>(), row.AddComponent<TournamentStatisticLostRenderer>(),
            row.AddComponent<TournamentStatisticsGoalDifferenceRenderer>(), row.AddComponent<TournamentStatisticPointsRenderer>(),
        ];
        for (var i = 0; i < cells.Length; i++)
        {
            var columnWidth = Columns[i].Width;
            var centre = new Vector3(x + columnWidth / 2f, 0, 0);
            if (cells[i] is { } cell)
            {
                // Cell 2 is the club name, left-aligned to start beside the logo; the figures are
                // centred under their captions.
                cell._label = MoneyScreenParts.Label(row, "Cell" + i, UiTypeScale.Body, centre, columnWidth - 8,
                    i == 2 ? UiAlignment.Left : UiAlignment.Center);
            }
            else
            {
                // The logo cell is a 60 x 60 clickable area of its own. It also gets a
                // UiDragScrollView, so that a drag starting on the logo can still scroll the list.
                var link = UiBuilder.Under(row, "ClubLink").At(centre.X, 0)
                    .Add<UiSprite>(sprite => { sprite.SetDimensions(RowHeight - 12, RowHeight - 12); sprite.Depth = 4; sprite.AutoResizeBoxCollider = true; })
                    .Add<BoxCollider>().Add<UiDragScrollView>().Object;
                var logo = Logo(link, logos, Vector3.Zero, RowHeight - 12);
                row.AddComponent<TournamentStatisticClubLogoRenderer>().clubLogoRenderer = logo;
                link.AddComponent<ClubBusinessCardLinkView>();
            }

            x += columnWidth;
        }

        return row;
    });

    /// <summary>
    /// Only x and y of the position are used. Depth 5 puts the logo above the row background at 3
    /// and the club link at 4.
    /// </summary>
    private static ClubLogoRenderer Logo(SceneObject parent, UiAtlas logos, Vector3 position, int size)
    {
        var logoObject = UiBuilder.Under(parent, "Logo").At(position.X, position.Y).Object;
        var sprite = logoObject.AddComponent<UiSprite>();
        sprite.SetDimensions(size, size);
        sprite.Depth = 5;
        var renderer = logoObject.AddComponent<ClubLogoRenderer>();
        renderer.logo = sprite;
        renderer.brandNewAtlases = [logos];
        return renderer;
    }

    private static void MatchDays(SceneObject page, UiAtlas atlas, UiAtlas logos)
    {
        var width = PageWidth - 48;
        var view = page.AddComponent<GroupMatchesListView>();
        view.listElementHeight = 0f;
        // The row prefab is made at the same width as the list window, 1776, so the offsets from
        // its edges fit the window.
        view.listElementPrefab = DayRow(atlas, logos, width);
        ScreenParts.ListWindow(page, width, PageHeight - 40, RowHeight + 12, Vector3.Zero).AddComponent<UITournamentScheduleList>();
    }

    private static SceneObject DayRow(UiAtlas atlas, UiAtlas logos, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("DayRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight);
        var renderer = row.AddComponent<TournamentScheduleListElementRenderer>();
        renderer.day = MoneyScreenParts.Label(row, "Day", UiTypeScale.BodyStrong, new Vector3(-width / 2f + 80, 0, 0), 140, color: UiPalette.TextSecondary);
        // The first match is centred at -888 + 160 + 380 = -348 and ends at 32; the second is
        // centred at 488 and starts at 108. The gap of 76 holds the inner winner marks of both.
        renderer.match1 = Match(row, atlas, logos, "Match1", new Vector3(-width / 2f + 160 + MatchWidth / 2f, 0, 0));
        renderer.match2 = Match(row, atlas, logos, "Match2", new Vector3(width / 2f - MatchWidth / 2f - 20, 0, 0));
        return row;
    });

    // Home club, score and guest club on one line, with a mark beside the final's winner.
    private static TournamentMatchElementRenderer Match(SceneObject parent, UiAtlas atlas, UiAtlas logos, string name, Vector3 position)
    {
        var match = UiBuilder.Under(parent, name).At(position.X, position.Y).Object;
        var renderer = match.AddComponent<TournamentMatchElementRenderer>();
        // Takes 120 for the score and 64 for each logo from 760, leaving 256 per name. The left
        // name then ends at -124, just before its logo, which covers -118 to -66.
        var nameWidth = (MatchWidth - 120 - 2 * 64) / 2;
        renderer.leftTeamName = MoneyScreenParts.Label(match, "LeftName", UiTypeScale.Body, new Vector3(-MatchWidth / 2f + nameWidth / 2f, 0, 0), nameWidth, UiAlignment.Right);
        renderer.leftTeamLogo = Logo(match, logos, new Vector3(-92, 0, 0), 52);
        renderer.result = MoneyScreenParts.Label(match, "Result", UiTypeScale.H2, Vector3.Zero, 110);
        renderer.rightTeamLogo = Logo(match, logos, new Vector3(92, 0, 0), 52);
        renderer.rightTeamName = MoneyScreenParts.Label(match, "RightName", UiTypeScale.Body, new Vector3(MatchWidth / 2f - nameWidth / 2f, 0, 0), nameWidth, UiAlignment.Left);
        renderer.winLeft = WinnerMark(match, atlas, "WinLeft", new Vector3(-MatchWidth / 2f - 14, 0, 0));
        renderer.winRight = WinnerMark(match, atlas, "WinRight", new Vector3(MatchWidth / 2f + 14, 0, 0));
        return renderer;
    }

    private static SceneObject WinnerMark(SceneObject parent, UiAtlas atlas, string name, Vector3 position)
    {
        var mark = UiBuilder.Under(parent, name).At(position.X, position.Y)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Star, UiPalette.Gold, 6, 32, 32)).Object;
        // Starts hidden, so no winner is marked until a renderer switches the mark on.
        mark.SetActive(false);
        return mark;
    }

    private static void Round(SceneObject page, UiAtlas atlas, UiAtlas logos, TournamentPhase phase)
    {
        var view = page.AddComponent<KoMatchesView>();
        view.phase = phase;
        // First throws if the phase is missing from Rounds, so each knock-out page needs an entry
        // there.
        var pairings = Rounds.First(r => r.Phase == phase).Pairings;
        // The final has a single match and no legs. It fills view.final and leaves groups empty,
        // which suits the view's separate path for final2.
        if (phase == TournamentPhase.final2)
        {
            var panel = MoneyScreenParts.Panel(page, atlas, "Final", Vector3.Zero, MatchWidth + 120, 160, 2);
            view.final = Match(panel, atlas, logos, "Match", Vector3.Zero);
            return;
        }

        // Two columns of pairings, top to bottom.
        var rows = Math.Max(1, pairings / 2);
        // Caps the cell at 170 so that small rounds are not stretched. With 8 pairings, 760 / 4 =
        // 190 is cut to 170, and the four rows sit at y = 255, 85, -85 and -255.
        var cellHeight = Math.Min(170, (PageHeight - 40) / rows);
        view.groups = new TournamentLegElementRenderer?[pairings];
        for (var i = 0; i < pairings; i++)
        {
            var column = pairings == 1 ? 0 : i % 2;
            var row = i / 2;
            var x = pairings == 1 ? 0 : (column == 0 ? -PageWidth / 4f : PageWidth / 4f);
            var y = (rows - 1) * cellHeight / 2f - row * cellHeight;
            // The index is the pairing number by which KoMatchesView looks up its renderer. Even
            // numbers go left and odd ones right, so pairings 0 and 1 share the top row.
            view.groups[i] = Leg(page, atlas, logos, "Pairing" + i, new Vector3(x, y, 0), PageWidth / 2 - 48, cellHeight - 16);
        }
    }

    private static TournamentLegElementRenderer Leg(SceneObject page, UiAtlas atlas, UiAtlas logos, string name, Vector3 position, int width, int height)
    {
        var panel = MoneyScreenParts.Panel(page, atlas, name, position, width, height, 2);
        // Restyles the sprite that the panel already has instead of adding another; the panel must
        // therefore come with a UiSprite.
        ScreenParts.Fill(panel.GetComponent<UiSprite>()!, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 2, width, height);
        var leg = panel.AddComponent<TournamentLegElementRenderer>();
        // With a panel 864 wide this gives 252. The left name runs from -342 to -90, between the
        // logo, which ends at -354, and the score labels, which start at -55.
        var nameWidth = width / 2 - 180;
        leg.leftLogo = Logo(panel, logos, new Vector3(-width / 2f + 50, 0, 0), 56);
        leg.leftTeamName = MoneyScreenParts.Label(panel, "LeftName", UiTypeScale.Body, new Vector3(-width / 2f + 90 + nameWidth / 2f, 0, 0), nameWidth, UiAlignment.Left);
        // The two scores stand one above the other, a quarter of the height from the centre: 38.5
        // up and down in a panel of 154.
        leg.firstLeg = MoneyScreenParts.Label(panel, "FirstLeg", UiTypeScale.H2, new Vector3(0, height / 4f, 0), 110);
        leg.returnLeg = MoneyScreenParts.Label(panel, "ReturnLeg", UiTypeScale.H2, new Vector3(0, -height / 4f, 0), 110, color: UiPalette.TextSecondary);
        leg.rightTeamName = MoneyScreenParts.Label(panel, "RightName", UiTypeScale.Body, new Vector3(width / 2f - 90 - nameWidth / 2f, 0, 0), nameWidth, UiAlignment.Right);
        leg.rightLogo = Logo(panel, logos, new Vector3(width / 2f - 50, 0, 0), 56);
        // Placed 18 below the panel's top edge and centred over the logo: at a height of 154 the
        // mark covers y 43 to 75, clear of the logo's top at 28.
        leg.winnerLeft = WinnerMark(panel, atlas, "WinnerLeft", new Vector3(-width / 2f + 50, height / 2f - 18, 0));
        leg.winnerRight = WinnerMark(panel, atlas, "WinnerRight", new Vector3(width / 2f - 50, height / 2f - 18, 0));
        return leg;
    }

    private static void Prize(SceneObject page)
    {
        var view = page.AddComponent<TournamentPrizeView>();
        // The mediator names the cup's large gold picture, which the cups' atlas holds.
        var cups = TrophyAtlas.BuildCups();
        // The Champions Cup trophy is only the starting picture. Show later changes the sprite
        // name but not the atlas, so this atlas must hold both names the mediator uses.
        view.trophySprite = UiBuilder.Under(page, "Trophy").At(0, 120).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = cups;
            sprite.SpriteName = TournamentPrizeMediator.ChampionsCupTrophy;
            sprite.Depth = 3;
            sprite.SetDimensions(280, 280);
        }).Object.GetComponent<UiSprite>();
        view.headline = MoneyScreenParts.Label(page, "Headline", UiTypeScale.H1, new Vector3(0, -90, 0), PageWidth / 2);
        MoneyScreenParts.Caption(page, "PrizeCaption", "screen_tournament_prize_caption", UiTypeScale.Body, new Vector3(0, -170, 0), PageWidth / 2, color: UiPalette.TextSecondary);
        // Left for Show to fill, like the headline, while the caption above it is fixed by its
        // key.
        view.prizeAmountText = MoneyScreenParts.Label(page, "PrizeAmount", UiTypeScale.Number, new Vector3(0, -240, 0), PageWidth / 2, color: UiPalette.Primary);
    }
}
