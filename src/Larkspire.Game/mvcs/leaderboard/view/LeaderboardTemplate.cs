/*
 * Builds the leaderboard screen in code and registers it under a template path. Build lays out the
 * title, one Page with its tab for each entry of Tabs, and the opponent panel from NpcPanel; Page
 * in turn gets its list element from Row. Positions are measured from the centre of the parent,
 * with y growing upwards, and derive from the constants here. Columns drives both the headers in
 * Page and the cells in Row, so the two have to agree in start position, order and count.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.view.ui;
using com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.leaderboard.view;

/// <summary>
/// The leaderboard screen at the 1920x1080 reference layout: five tabs above one page per board type, shown one at
/// a time, and the panel of the computer-run opponent on the right.
/// </summary>
public static class LeaderboardTemplate
{
    public const string Path = "Prefabs/Menus/LeaderboardContext";
    /// <summary>
    /// The same key is written out as a literal in the Headline call in Build, so a change of key
    /// has to be made in both places.
    /// </summary>
    public const string TitleKey = "screen_ranking_title";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int PanelWidth = 440;
    /// <summary>
    /// Height of one list slot. The row face is 6 lower, 58, which leaves a gap between
    /// neighbouring rows, and the friendly match button is 48 high.
    /// </summary>
    public const int RowHeight = 64;
    public const string PagesName = "Pages";
    public const string NpcPanelName = "NpcPanel";

    /// <summary>The tabs, left to right, with their caption keys.</summary>
    public static readonly (LeaderBoardType Type, string Key)[] Tabs =
    [
        (LeaderBoardType.LEAGUE, "screen_ranking_tab_league"), (LeaderBoardType.REALM, "screen_ranking_tab_realm"),
        (LeaderBoardType.COUNTRY, "screen_ranking_tab_country"), (LeaderBoardType.GLOBAL, "screen_ranking_tab_global"),
        (LeaderBoardType.FRIENDS, "screen_ranking_tab_friends"),
    ];

    /// <summary>The column caption keys and widths of a row, left to right.</summary>
    public static readonly (string Key, int Width)[] Columns =
    [
        ("screen_ranking_column_rank", 90), ("screen_ranking_column_rank_before", 80), ("", 80), ("screen_ranking_column_club", 300),
        ("screen_ranking_column_manager", 220), ("screen_ranking_column_level", 90), ("screen_ranking_column_points", 130),
        ("screen_ranking_column_best_eleven", 130), ("", 160),
    ];

    /// <summary>
    /// Hands over a builder rather than a finished screen; Build runs only when the registered
    /// function is invoked.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "screen_ranking_title");
        // The screen stays inactive during assembly and is switched on at the end, when fields
        // that components read at start-up, such as preload in LeaderBoardView.OnCreate, have
        // their values.
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        var bootstrap = screen.AddComponent<LeaderboardBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var top = Height / 2f - Margin;
        // Three margins: left edge, gap before the opponent panel, right edge. 1920 - 144 - 440
        // leaves 1336 for the board, which spans x -912 to 424; the panel begins at 472.
        var boardWidth = Width - 3 * Margin - PanelWidth;
        var boardLeft = -Width / 2f + Margin;
        MoneyScreenParts.Caption(content, "Title", TitleKey, UiTypeScale.H1, new Vector3(boardLeft + boardWidth / 2f, top - 30, 0), boardWidth);
        var pages = UiBuilder.Under(content, PagesName).Object;
        // 1080 - 96 - 180 gives 804. Centred at y -90, a page covers -492 to 312, so it ends one
        // margin above the bottom edge and leaves the top for title and tabs.
        var panelHeight = Height - 2 * Margin - 180;
        var pageCentre = new Vector3(boardLeft + boardWidth / 2f, -90, 0);
        // Integer division: 1336 / 5 gives 267, so the tabs together fall one unit short of the
        // board width. Each button is 12 narrower than its slot, and the first is centred at -912
        // + 133.5 = -778.5.
        var tabWidth = boardWidth / Tabs.Length;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (type, key) = Tabs[i];
            var page = Page(pages, atlas, type, pageCentre, boardWidth, panelHeight);
            var tab = MoneyScreenParts.Button(content, atlas, "Tab" + type, key, new Vector3(boardLeft + tabWidth * (i + 0.5f), top - 100, 0), tabWidth - 12, 64);
            var toggle = tab.AddComponent<UiToggle>();
            // The shared group number links the tabs, so that one is on at a time and the other
            // pages are hidden through OnTabChanged.
            toggle.Group = 7101;
            toggle.InstantTween = true;
            // The first tab starts on, matching Page, which sets preload only for the type of
            // Tabs[0]; reordering Tabs moves both.
            toggle.StartsActive = i == 0;
            // The toggle variable is declared inside the loop, so each handler reads the value of
            // its own tab and switches its own page.
            toggle.OnChange.Add(UiEventDelegate.Bind(page, nameof(LeaderBoardView.OnTabChanged), p => p.OnTabChanged(toggle.Value)));
            bootstrap.toggleMapping.Add(new LeaderBoardToggleTypeMapping { toggle = toggle, type = type });
        }

        // 1080 - 96 - 80 gives 904; around y -40 the panel runs from -492 to 412, sharing its
        // bottom edge with the pages.
        NpcPanel(content, atlas, new Vector3(Width / 2f - Margin - PanelWidth / 2f, -40, 0), Height - 2 * Margin - 80);
        screen.SetActive(true);
        return screen;
    }

    private static LeaderBoardView Page(SceneObject pages, UiAtlas atlas, LeaderBoardType type, Vector3 centre, int width, int height)
    {
        var panel = MoneyScreenParts.Panel(pages, atlas, type.ToString(), centre, width, height);
        panel.AddComponent<LeaderBoardTypeSelector>().boardType = type;
        // -668 + 24 = -644, the same start Row gets from half its width of 1288, which keeps
        // headers above their cells. An empty key draws no caption but still advances x by its
        // width.
        var x = -width / 2f + 24;
        foreach (var (key, columnWidth) in Columns)
        {
            if (key.Length > 0)
            {
                MoneyScreenParts.Caption(panel, key, key, UiTypeScale.BodyStrong, new Vector3(x + columnWidth / 2f, height / 2f - 36, 0), columnWidth - 8, color: UiPalette.TextSecondary);
            }

            x += columnWidth;
        }

        var view = panel.AddComponent<LeaderBoardView>();
        view.preload = type == Tabs[0].Type;
        view.listElementPrefab = Row(atlas, width - 48);
        // The window is 714 high and centred at -36, so it covers y -393 to 321, below the
        // captions at 366, and has room for about eleven rows of 64.
        ScreenParts.ListWindow(panel, width - 48, height - 90, RowHeight, new Vector3(0, -36, 0)).AddComponent<UILeaderBoardEntryList>();
        view.inviteFriends = MoneyScreenParts.Label(panel, "InviteFriends", UiTypeScale.Body, new Vector3(0, 40, 0), width - 200);
        // Other pages keep a null container, so their prompt is text only.
        if (type == LeaderBoardType.FRIENDS)
        {
            var container = UiBuilder.Under(panel, "ConnectContainer").Object;
            var button = MoneyScreenParts.Button(container, atlas, "Connect", "screen_ranking_connect", new Vector3(0, -60, 0), 420);
            button.AddComponent<UiButton>().OnClick.Add(UiEventDelegate.Bind(view, nameof(LeaderBoardView.OnConnectWithFacebookButtonClick), v => v.OnConnectWithFacebookButtonClick()));
            view.connectWithFaceboockButtonContainer = container;
        }

        return view;
    }

    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("EntryRow");
        // The list's grid centres each row in its window, so the face sits on the row's own origin.
        var face = UiBuilder.Under(row, "Face").At(0, 0).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 6)).Object;
        row.AddComponent<LeaderBoardEntryDynamicColumnRenderer>();
        var highlight = UiBuilder.Under(face, "Highlight").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Primary, 4, width, RowHeight - 6)).Object;
        highlight.GetComponent<UiSprite>()!.Alpha = 0.25f;
        row.AddComponent<LeaderBoardEntryHighlightRenderer>().highLight = highlight;
        var x = -width / 2f;
        // Entries follow Columns by index, and a null renderer marks a cell without a plain label:
        // index 2 is the logo, the other null, index 5, the level badge. The ninth column, the
        // button, is laid out after the loop. Inserting a column means changing Columns, this list
        // and the index tests below together.
        var cells = new List<(LabelRenderer? Renderer, int Width)>
        {
            (row.AddComponent<LeaderBoardRankRenderer>(), Columns[0].Width), (row.AddComponent<LeaderBoardRankBeforeRenderer>(), Columns[1].Width),
            (null, Columns[2].Width), (row.AddComponent<LeaderBoardClubNameRenderer>(), Columns[3].Width),
            (row.AddComponent<LeaderBoardPlayerNameRenderer>(), Columns[4].Width), (null, Columns[5].Width),
            (row.AddComponent<LeaderBoardPointsRenderer>(), Columns[6].Width), (row.AddComponent<LeaderBoardBestElevenFieldPlayersRenderer>(), Columns[7].Width),
        };
        for (var i = 0; i < cells.Count; i++)
        {
            var (renderer, columnWidth) = cells[i];
            var centre = new Vector3(x + columnWidth / 2f, 0, 0);
            if (renderer is not null)
            {
                renderer._label = MoneyScreenParts.Label(face, "Cell" + i, UiTypeScale.Body, centre, columnWidth - 8, color: i == 1 ? UiPalette.TextSecondary : UiPalette.TextPrimary);
            }
            else if (i == 2)
            {
                var logo = UiBuilder.Under(face, "Logo").At(centre.X, 0).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Surface, 5, 48, 48)).Object;
                logo.AddComponent<ClubLogoRenderer>();
                row.AddComponent<LeaderBoardClubLogoRenderer>();
            }
            else
            {
                var level = UiBuilder.Under(face, "Level").At(centre.X, 0).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Positive, 5, 40, 40)).Object;
                level.AddComponent<ClubLevelRenderer>();
                row.AddComponent<LeaderBoardLevelRenderer>();
            }

            x += columnWidth;
        }

        // The loop has moved x to -644 + 1120 = 476, the left edge of the last column; the button
        // is centred in it at 556 and is 148 wide.
        var buttonWidth = Columns[^1].Width;
        var container = UiBuilder.Under(face, "Friendly").Object;
        var button = MoneyScreenParts.Button(container, atlas, "Start", "screen_ranking_friendly", new Vector3(x + buttonWidth / 2f, 0, 0), buttonWidth - 12, RowHeight - 16);
        var friendly = row.AddComponent<LoaderBoardFriendlyMatchButtonRenderer>();
        friendly.buttonContainer = container;
        button.AddComponent<UiButton>().OnClick.Add(UiEventDelegate.Bind(friendly, nameof(LoaderBoardFriendlyMatchButtonRenderer.OnStartMatch), f => f.OnStartMatch()));
        return row;
    });

    private static void NpcPanel(SceneObject content, UiAtlas atlas, Vector3 centre, int height)
    {
        var panel = MoneyScreenParts.Panel(content, atlas, NpcPanelName, centre, PanelWidth, height);
        var view = panel.AddComponent<LeaderBoardNpcView>();
        // With a height of 904, y starts at 402 and the offsets below step down from it: logo at
        // 272, club name at 162, history at -68. The start button is placed from the bottom edge
        // instead, at -382.
        var y = height / 2f - 50;
        MoneyScreenParts.Caption(panel, "Title", "screen_ranking_npc_title", UiTypeScale.H2, new Vector3(0, y, 0), PanelWidth - 48);
        var logo = UiBuilder.Under(panel, "Logo").At(0, y - 130).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 5, 140, 140)).Object;
        view.logo = logo.AddComponent<ClubLogoRenderer>();
        view.clubName = MoneyScreenParts.Label(panel, "ClubName", UiTypeScale.H2, new Vector3(0, y - 240, 0), PanelWidth - 48);
        view.playerName = MoneyScreenParts.Label(panel, "PlayerName", UiTypeScale.Body, new Vector3(0, y - 290, 0), PanelWidth - 48, color: UiPalette.TextSecondary);
        MoneyScreenParts.Caption(panel, "RankingPointsCaption", "screen_ranking_column_average", UiTypeScale.BodyStrong, new Vector3(-100, y - 350, 0), 200, color: UiPalette.TextSecondary);
        view.rankingPoints = MoneyScreenParts.Label(panel, "RankingPoints", UiTypeScale.Body, new Vector3(100, y - 350, 0), 180);
        MoneyScreenParts.Caption(panel, "Top11Caption", "screen_ranking_column_best_eleven", UiTypeScale.BodyStrong, new Vector3(-100, y - 400, 0), 200, color: UiPalette.TextSecondary);
        view.top11 = MoneyScreenParts.Label(panel, "Top11", UiTypeScale.Body, new Vector3(100, y - 400, 0), 180);
        var history = UiBuilder.Under(panel, "History").At(0, y - 470).Object;
        var historyRenderer = history.AddComponent<LeaderBoardRankingPointsHistoryRenderer>();
        // Five values of 72 at steps of 80 reach from -196 to 196, the same 392 that the name
        // labels above use. They are added to childRenderer from T1 to T5.
        AbstractLeaderBoardRankingPointsHistoryRenderer[] seasons =
        [
            UiBuilder.Under(history, "T1").At(-160, 0).Object.AddComponent<LeaderBoardT1RankingPointsHistoryRenderer>(),
            UiBuilder.Under(history, "T2").At(-80, 0).Object.AddComponent<LeaderBoardT2RankingPointsHistoryRenderer>(),
            UiBuilder.Under(history, "T3").At(0, 0).Object.AddComponent<LeaderBoardT3RankingPointsHistoryRenderer>(),
            UiBuilder.Under(history, "T4").At(80, 0).Object.AddComponent<LeaderBoardT4RankingPointsHistoryRenderer>(),
            UiBuilder.Under(history, "T5").At(160, 0).Object.AddComponent<LeaderBoardT5RankingPointsHistoryRenderer>(),
        ];
        foreach (var season in seasons)
        {
            season._label = MoneyScreenParts.Label(season.SceneObject, "Value", UiTypeScale.Body, Vector3.Zero, 72);
            historyRenderer.childRenderer.Add(season);
        }

        view.rankingPointsHistory = historyRenderer;
        var start = MoneyScreenParts.Button(panel, atlas, "StartButton", "screen_ranking_npc_start", new Vector3(0, -height / 2f + 70, 0), PanelWidth - 96);
        start.AddComponent<UiButton>().OnClick.Add(UiEventDelegate.Bind(view, nameof(LeaderBoardNpcView.OnStartMatch), v => v.OnStartMatch()));
        view.startButton = start;
    }
}
