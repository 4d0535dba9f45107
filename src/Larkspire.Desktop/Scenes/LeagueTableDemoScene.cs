/*
 * Fills a league table view with made-up but consistent season figures for 18 clubs. Build
 * prepares the captions and the root, and BuildTree then creates the view, asks Rows for the data
 * and hands it over before activating the view. Rows derives each figure from the club's index,
 * sorts by points and goal difference, and only then assigns ranks. Nothing is random, so apart
 * from the pressure end time, which is counted from the current game time, the table's figures are
 * the same on each run.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.league.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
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
    /// <summary>
    /// The rows take 18 * 44 = 792, and the header's height comes on top.
    /// </summary>
    public const int TableHeight = ClubCount * RowHeight + LeagueTableParts.HeaderHeight;

    /// <summary>
    /// Rows reads one name per index below ClubCount, and BuildTree finds the own club by the name
    /// at OwnRank - 1.
    /// </summary>
    private static readonly string[] Names =
    [
        "Nordhafen", "Eichberg SV", "Real Montera", "Kestrel Town", "Union Brack", "Vale Rovers", "Larkspire FC", "Olympia Sund",
        "Ferro Alba", "Castell United", "Hollin Athletic", "Sporting Lume", "Dunmore City", "FC Weidenau", "Atlético Ribas",
        "Borough Wanderers", "Tarnow 09", "Mistral AC",
    ];

    public LeagueTableView? View { get; private set; }

    public UILeagueStatisticList? List { get; private set; }

    public LeagueVO? League { get; private set; }

    public static LeagueTableDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        // The table's captions are texts of the shipped table.
        if (!Localization.Exists("league_table_club"))
        {
            // Loaded only when a known caption key is missing, so texts that are already present
            // are kept.
            Localization.LoadBuiltIn();
        }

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
            // Indices 1, 4, 7, 10, 13 and 16 are the computer-run clubs. The others step through
            // the logo names seven at a time, and the modulo keeps the index inside the array
            // whatever its length.
            var club = new ClubVO
            {
                name = Names[i],
                logoName = i % 3 == 1 ? null : logos[i * 7 % logos.Length],
                isNpc = i % 3 == 1,
                isChampion = i == 2,
                clubUnderPressureUntil = i == 4 ? GameTimer.Now + 3_600_000 : 0,
                updateTimeStamp = 1f,
            };
            // Integer division spreads the wins from 13 at index 0 down to 1 at index 17, over 17
            // matches.
            var wins = 13 - i * 12 / 17;
            // The second term cycles through 1 to 4, and the cap keeps wins plus draws within 17
            // so that losses cannot go negative. Index 0 gets 13 wins, 1 draw and 3 losses, which
            // makes 40 points, and 44 goals to 16.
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

        // The index order is not yet the table order: index 1 has 13 wins and 2 draws, so its 41
        // points pass the 40 of index 0. Ranks must therefore be assigned after this sort.
        rows = [.. rows.OrderByDescending(r => r.points).ThenByDescending(r => r.goalDiff)];
        for (var i = 0; i < rows.Count; i++)
        {
            // From here on i is the place in the sorted table. The row at i = 2 gets rank 3 and
            // previous rank 5, a rise of two; the one at i = 1 gets rank 2 and previous rank 1, a
            // fall of one.
            rows[i].rank = i + 1;
            // Every fourth club kept its place; the others moved up or down by one or two.
            rows[i].rankBefore = i % 4 == 0 ? i + 1 : Math.Clamp(i + 1 + (i % 2 == 0 ? 2 : -1), 1, ClubCount);
        }

        return rows;
    }

    private void BuildTree(UiRoot root)
    {
        var markers = ClubMarkerAtlas.Build();
        List<UiAtlas> logoAtlases = [NpcClubLogoAtlas.Build(), ClubLogoAtlas.Build()];
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);
        Label(root.SceneObject, "Title", "League table", UiTypeScale.H1, new Vector2(-TableWidth / 2f, 520), 600, UiPalette.TextPrimary);

        View = LeagueTableParts.Build(root.SceneObject, "Table", new Vector3(0, -30, 0),
            new LeagueTableParts.Layout(TableWidth, RowHeight, ClubCount, markers, logoAtlases));
        List = View.SceneObject.GetComponentInChildren<UILeagueStatisticList>(true);

        // Created before the rows because each row refers to it; its club list is filled
        // afterwards from the sorted rows.
        League = new LeagueVO { promotions = 3, relegations = 3 };
        var rows = Rows(League);
        League.clubs = [.. rows.Select(r => r.club!)];
        // Looked up by name because sorting can move a club away from its index in Names. It must
        // be the same ClubVO instance that the row holds, not a copy.
        View.MyClub = rows.First(r => r.club!.name == Names[OwnRank - 1]).club;
        // The own club is already set when the rows arrive, and the view is activated last, with
        // both in place.
        View.Data = rows;
        View.SceneObject.SetActive(true);
    }
}
