using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The table columns at work: a league table of 18 clubs in a configured list view, with logos (the computer-run
/// clubs' hashed from their names), names, figures, rank arrows and the promotion, relegation and own-club markers.
/// Shown by "--scene league-table-demo".
/// </summary>
public sealed class LeagueTableDemoScene : CapturingScene
{
    public const string SceneName = "league-table-demo";
    public const int ClubCount = 18;
    public const int OwnRank = 7;
    public const int TableWidth = 1600;
    public const int RowHeight = 44;
    public const int HeaderHeight = 48;
    public const int TableHeight = ClubCount * RowHeight + HeaderHeight;

    private static readonly string[] Names =
    [
        "Nordhafen", "Eichberg SV", "Real Montera", "Kestrel Town", "Union Brack", "Vale Rovers", "Larkspire FC", "Olympia Sund",
        "Ferro Alba", "Castell United", "Hollin Athletic", "Sporting Lume", "Dunmore City", "FC Weidenau", "Atlético Ribas",
        "Borough Wanderers", "Tarnow 09", "Mistral AC",
    ];

    public LeagueTableView? View { get; private set; }

    public LeagueTableDemoList? List { get; private set; }

    public LeagueVO? League { get; private set; }

    public static LeagueTableDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<LeagueTableDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        scene.BuildTree(root);
        return scene;
    }

    /// <summary>18 rows in table order; every third club is computer-run and has no logo name.</summary>
    public static List<LeagueStatisticsVO> Rows(LeagueVO league)
    {
        var logos = ClubLogoAtlas.LogoNames.ToArray();
        var rows = new List<LeagueStatisticsVO>();
        for (var i = 0; i < ClubCount; i++)
        {
            var club = new ClubVO
            {
                name = Names[i],
                logoName = i % 3 == 1 ? null : logos[i * 7 % logos.Length],
                isNpc = i % 3 == 1,
                isChampion = i == 2,
                clubUnderPressureUntil = i == 4 ? GameTimer.Now + 3_600_000 : 0,
                updateTimeStamp = 1f,
            };
            var wins = 13 - i * 12 / 17;
            var draws = Math.Min(17 - wins, 1 + i * 5 % 4);
            var goalsShot = 18 + wins * 2 - i / 3;
            var goalsReceived = 10 + (17 - wins - draws) * 2;
            rows.Add(new LeagueStatisticsVO
            {
                club = club,
                league = league,
                wins = wins,
                draws = draws,
                loses = 17 - wins - draws,
                points = wins * 3 + draws,
                goalsShot = goalsShot,
                goalsReceived = goalsReceived,
                goalDiff = goalsShot - goalsReceived,
                initialClubValue = 4_000_000 + (ClubCount - i) * 650_000,
            });
        }

        rows = [.. rows.OrderByDescending(r => r.points).ThenByDescending(r => r.goalDiff)];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].rank = i + 1;
            // Every fourth club kept its place; the others moved up or down by one or two.
            rows[i].rankBefore = i % 4 == 0 ? i + 1 : Math.Clamp(i + 1 + (i % 2 == 0 ? 2 : -1), 1, ClubCount);
        }

        return rows;
    }

    private static (string Title, float Size)[] Columns =>
    [
        ("", 0.3f), ("#", 0.6f), ("", 0.5f), ("", 0.8f), ("CLUB", 4.2f), ("M", 0.8f), ("W", 0.8f), ("D", 0.8f), ("L", 0.8f),
        ("GF", 0.8f), ("GA", 0.8f), ("+/-", 0.9f), ("PTS", 0.9f), ("VALUE", 1.6f),
    ];

    // An empty label is a rectangle that draws nothing and leaves its children's alpha whole.
    private static SceneObject ColumnObject(string name, out SceneObject column)
    {
        column = new SceneObject(name);
        column.AddComponent<UiLabel>();
        return column;
    }

    private static SceneObject LabelColumn<TRenderer>(string name, UiTextStyle style, Color colour, UiAlignment alignment)
        where TRenderer : LabelRenderer, new() => Templates.Build(() =>
    {
        ColumnObject(name, out var column);
        var renderer = column.AddComponent<TRenderer>();
        var text = Label(column, "Value", string.Empty, style, Vector2.Zero, 100, colour, 4);
        text.Alignment = alignment;
        text.SetAnchor(column.Transform, UiSpacing.S, 0, -UiSpacing.S, -(int)((RowHeight - style.Size) / 2f));
        renderer._label = text;
        return column;
    });

    private static SceneObject LogoColumn(UiAtlas markers, List<UiAtlas> logoAtlases) => Templates.Build(() =>
    {
        ColumnObject("Logo", out var column);
        column.AddComponent<LeagueStatisticClubLogoRenderer>();
        var logoObject = Child(column, "Club");
        var logo = logoObject.AddComponent<UiSprite>();
        logo.SetDimensions(RowHeight - 8, RowHeight - 8);
        logo.Depth = 4;
        var renderer = logoObject.AddComponent<ClubLogoRenderer>();
        renderer.logo = logo;
        renderer.brandNewAtlases = logoAtlases;
        renderer.pressure = Sprite(logoObject, "Pressure", markers, ClubMarkerAtlas.Pressure, RowHeight - 8, RowHeight - 8, Vector2.Zero, 5, Color.White);
        var champion = Sprite(logoObject, "Champion", markers, ClubMarkerAtlas.Champion, 18, 18, new Vector2(RowHeight / 2f - 6, RowHeight / 2f - 8), 6, Color.White);
        renderer.championIndicator = champion.SceneObject;
        return column;
    });

    // The markers start at the column and reach across the whole row, behind the texts.
    private static SceneObject HighlightColumn(UiAtlas markers) => Templates.Build(() =>
    {
        ColumnObject("Highlight", out var column);
        var renderer = column.AddComponent<LeagueStatisticHighlightRenderer>();
        SceneObject Marker(string sprite, int depth)
        {
            var marker = Sprite(column, sprite, markers, sprite, 10, 10, Vector2.Zero, depth, Color.White);
            marker.SetAnchor(column.Transform, 0, 2, 0, -2);
            marker.RightAnchor.Set(column.Transform, 0f, TableWidth);
            marker.SceneObject.SetActive(false);
            return marker.SceneObject;
        }

        renderer.promotionHighLight = Marker(ClubMarkerAtlas.Promotion, 1);
        renderer.relegationHighLight = Marker(ClubMarkerAtlas.Relegation, 1);
        renderer.myClubHighLight = Marker(ClubMarkerAtlas.MyClub, 2);
        return column;
    });

    private void BuildTree(UiRoot root)
    {
        var markers = ClubMarkerAtlas.Build();
        List<UiAtlas> logoAtlases = [NpcClubLogoAtlas.Build(), ClubLogoAtlas.Build()];
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);
        Label(root.SceneObject, "Title", "League table", UiTypeScale.H1, new Vector2(-TableWidth / 2f, 520), 600, UiPalette.TextPrimary);

        var table = new SceneObject("Table");
        table.SetActive(false);
        table.Transform.SetParent(root.Transform, false);
        table.Transform.LocalPosition = new Vector3(0, -30, 0);
        var area = table.AddComponent<UiColorRect>();
        area.SetDimensions(TableWidth, TableHeight);
        area.Color = UiPalette.Surface;
        View = table.AddComponent<LeagueTableView>();
        View.listElementPrefab = TableRow();
        View.listElementHeight = 0f;
        var body = UiTypeScale.Body;
        var figure = UiPalette.TextSecondary;
        List<SceneObject?> columns =
        [
            HighlightColumn(markers),
            LabelColumn<LeagueStatisticRankRenderer>("Rank", UiTypeScale.BodyStrong, UiPalette.TextPrimary, UiAlignment.Right),
            LabelColumn<LeagueStatisticRankBeforeRenderer>("Arrow", UiTypeScale.BodyStrong, figure, UiAlignment.Center),
            LogoColumn(markers, logoAtlases),
            LabelColumn<LeagueStatisticClubNameRenderer>("Name", UiTypeScale.BodyStrong, UiPalette.TextPrimary, UiAlignment.Left),
            LabelColumn<LeagueStatisticMatchesRenderer>("Matches", body, figure, UiAlignment.Right),
            LabelColumn<LeagueStatisticWonRenderer>("Won", body, figure, UiAlignment.Right),
            LabelColumn<LeagueStatisticDrawsRenderer>("Draws", body, figure, UiAlignment.Right),
            LabelColumn<LeagueStatisticLostRenderer>("Lost", body, figure, UiAlignment.Right),
            LabelColumn<LeagueStatisticGoalsShotRenderer>("GoalsShot", body, figure, UiAlignment.Right),
            LabelColumn<LeagueStatisticGoalsRecievedRenderer>("GoalsReceived", body, figure, UiAlignment.Right),
            LabelColumn<LeagueStatisticsGoalDifferenceRenderer>("Difference", body, figure, UiAlignment.Right),
            LabelColumn<LeagueStatisticPointsRenderer>("Points", UiTypeScale.BodyStrong, UiPalette.TextPrimary, UiAlignment.Right),
            LabelColumn<LeagueStatisticInitialClubValueRenderer>("ClubValue", body, figure, UiAlignment.Right),
        ];
        var sizes = Columns.Select(c => c.Size).ToList();
        View.configurations = [new ListViewConfigutation { name = "table", propertyRenderer = columns, sizes = sizes, sortableFlags = [.. columns.Select(_ => false)] }];
        Captions(table, sizes);

        var listObject = Child(table, "List");
        listObject.Transform.LocalPosition = new Vector3(-TableWidth / 2f, TableHeight / 2f - HeaderHeight, 0);
        var grid = listObject.AddComponent<UIListGrid>();
        grid.cellHeight = RowHeight;
        grid.cellWidth = TableWidth;
        List = listObject.AddComponent<LeagueTableDemoList>();
        listObject.AddComponent<UIAlternatingListBackground>().backgroundPrefab = RowShade(0);

        League = new LeagueVO { promotions = 3, relegations = 3 };
        var rows = Rows(League);
        League.clubs = [.. rows.Select(r => r.club!)];
        View.MyClub = rows.First(r => r.club!.name == Names[OwnRank - 1]).club;
        View.Data = rows;
        table.SetActive(true);
    }

    private static void Captions(SceneObject table, List<float> sizes)
    {
        var sum = sizes.Sum();
        var left = -TableWidth / 2f;
        var columns = Columns;
        for (var i = 0; i < columns.Length; i++)
        {
            var width = TableWidth * sizes[i] / sum;
            if (columns[i].Title.Length > 0)
            {
                var caption = Label(table, "Caption" + i, columns[i].Title, UiTypeScale.Small, new Vector2(left + UiSpacing.S, TableHeight / 2f - (HeaderHeight - UiTypeScale.Small.Size) / 2f), (int)width - 2 * UiSpacing.S, UiPalette.TextSecondary, 3);
                caption.Alignment = i == 4 ? UiAlignment.Left : UiAlignment.Right;
            }

            left += width;
        }
    }
}
