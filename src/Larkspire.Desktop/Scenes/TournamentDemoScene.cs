/*
 * Fills the club, tournament and match models with a made-up cup and shows the real tournament
 * screen on top of them. Build creates a demo context, has Fill write through its injection
 * binder, and only then builds the screen, so the screen finds its data when it starts. Fill plays
 * all group matches first, because the knock-out pairings come from the resulting tables. For the
 * knock-out scene, Update moves to the requested page after a few frames; OnDraw saves a picture
 * once a quit has been requested.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The tournament screen offline: a Champions Cup of eight groups after its group phase, the own club in
/// group 2 and its round of 16 half played, all in the models before the screen starts. "--scene tournament-demo"
/// shows the group page, "--scene tournament-demo-final16" the first knock-out round.
/// </summary>
public sealed class TournamentDemoScene : Behaviour
{
    public const string SceneName = "tournament-demo";
    public const string KnockOutSceneName = "tournament-demo-final16";
    public const int Groups = 8;
    public const int OwnGroup = 2;
    public const string OwnName = "Larkspire FC";

    /// <summary>
    /// Order decides the group, as each run of four names forms one: the own club has index 11, so
    /// it lands in group 11 / 4 = 2, which OwnGroup must match. Fewer than 4 * Groups names would
    /// make the slicing in Fill fail.
    /// </summary>
    private static readonly string[] Names =
    [
        "Harbour Town", "Quarry Rovers", "Larks", "Millbrook", "Eastgate", "Fenwick", "Stonebridge", "Ashford Vale",
        "Redcliff", "Northmoor", "Kingsmead", OwnName, "Oakridge", "Westholm", "Brightwater", "Hollowfield",
        "Marlow", "Thornbury", "Elmstead", "Coldharbour", "Pinecrest", "Saltmarsh", "Greywell", "Foxley",
        "Ironbridge", "Moorside", "Dunmore", "Havenport", "Windmere", "Rookwood", "Bramley", "Ferncastle",
    ];

    /// <summary>
    /// Slots within a group of four, as a double round robin. Each two neighbouring entries form a
    /// match day that uses all four clubs, and the last six entries repeat the first six with home
    /// and guest swapped.
    /// </summary>
    private static readonly (int Home, int Guest)[] Pairs = [(0, 1), (2, 3), (0, 2), (1, 3), (0, 3), (1, 2), (1, 0), (3, 2), (2, 0), (3, 1), (3, 0), (2, 1)];

    /// <summary>
    /// Name of the page still to be centred; null when there is none or once it has been done.
    /// </summary>
    private string? page;
    private int frames;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public SceneObject? Screen { get; private set; }

    public static TournamentDemoScene Build(Engine.Engine engine, string? screenshotPath, bool knockOut)
    {
        Localization.language = "English";
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<TournamentDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        scene.page = knockOut ? nameof(TournamentPhase.final16) : null;
        var camera = Child(root.SceneObject, "Background").AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.Bg;
        camera.CullingMask = 0;
        var context = new LeaderboardDemoContext(root.SceneObject.AddComponent<ContextView>());
        Fill(context.injectionBinder);
        scene.Screen = TournamentTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build());
        scene.Screen.Transform.SetParent(root.Transform, false);
        // The screen stack fades a menu screen in from alpha 0; the demo shows it as the fade leaves it.
        scene.Screen.GetComponent<UiRect>()!.Alpha = 1f;
        return scene;
    }

    // The knock-out page is centred once the screen has laid out its pages.
    protected override void Update()
    {
        // Frames count only while a page is pending, and the first two are let pass for the
        // layout. If the selector is not there on the third, the search is repeated in each later
        // frame.
        if (page is null || ++frames < 3 || Screen?.GetComponentInChildren<SelectTournamentSubViewOnToggle>() is not { } selector)
        {
            return;
        }

        selector.CenterOnView(selector.SceneObject.Transform.Find(page)?.SceneObject);
        page = null;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // The scene does not end the run itself; it waits for a quit request from elsewhere and
        // captures that frame, once.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    private static void Fill(IInjectionBinder binder)
    {
        var clubModel = binder.GetInstance<IClubModel>();
        var clubs = Names.Select((name, i) => new ClubVO { id = ObjectId.FromString((0xc10000 + i).ToString("x24", CultureInfo.InvariantCulture)), name = name, updateTimeStamp = 1, isNpc = i % 3 == 0 }).ToArray();
        // Picks the same ClubVO instance that goes into the group below. If OwnName were missing
        // from Names, the index would be -1 and this line would throw.
        clubModel.MyClub = clubs[Array.IndexOf(Names, OwnName)];
        // The expected count is 16 * 8 - 3 = 125: 96 group matches, then 16, 8 and 4 for three
        // two-legged rounds, and a single final.
        var tournament = new TournamentVO
        {
            id = ObjectId.FromString("0000000000000000000e0001"), type = TournamentType.ChampionsCup, isStarted = true, updateTimeStamp = 1,
            clubs = [.. clubs], groups = new TournamentGroupVO?[TournamentVO.GROUP_SLOTS], expectedMatches = 16 * Groups - 3,
        };
        for (var g = 0; g < Groups; g++)
        {
            tournament.groups[g] = new TournamentGroupVO { index = g, clubs = [.. clubs[(g * 4)..(g * 4 + 4)]] };
        }

        var tournaments = binder.GetInstance<ITournamentModel>();
        tournaments.Current = tournament;
        tournaments.Configuration =
        [
            new TournamentConfigurationVO
            {
                type = TournamentType.ChampionsCup,
                prizeMoney = [new() { phase = TournamentPhase.final2, rank = 2, amount = 6_000_000 }, new() { phase = TournamentPhase.final2, rank = 1, amount = 12_500_000 }],
            },
        ];
        var matches = binder.GetInstance<IMatchModel>();
        var number = 0;
        var day0 = new DateTimeOffset(2026, 9, 2, 18, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Numbers the matches through the captured counter, so ids are unique in order of
        // creation. Match days lie a week apart; the long literal is needed because day 7 is
        // 4,233,600,000 ms after the start, more than an int holds.
        MatchVO Match(ClubVO home, ClubVO guest, TournamentPhase phase, int group, int day, int goalsHome, int goalsGuest, bool finished) => new()
        {
            id = ObjectId.FromString((0xa10000 + ++number).ToString("x24", CultureInfo.InvariantCulture)), type = MatchType.tournament, tournament = tournament,
            tournamentPhase = phase, tournamentGroup = group, matchDay = day, clubHome = home, clubGuest = guest, updateTimeStamp = 1,
            startTime = day0 + day * 7 * 86_400_000L, isFinished = finished, goalsHome = goalsHome, goalsGuest = goalsGuest,
        };

        var winners = new List<(ClubVO First, ClubVO Second)>();
        for (var g = 0; g < Groups; g++)
        {
            var group = tournament.groups[g]!.clubs;
            for (var i = 0; i < Pairs.Length; i++)
            {
                // Scores follow from slots, pairing and group: the first match of group 2 has
                // slots 0 and 1 and ends (0 + 0 + 2) % 4 = 2 to (2 + 2) % 3 = 1.
                var (home, guest) = Pairs[i];
                // Seeded by the pairing so every group ends in a different table.
                matches.Add(Match(group[home], group[guest], TournamentPhase.group, g, i / 2, (home + i + g) % 4, (guest * 2 + g) % 3, true));
            }

            // Has to come after the group's twelve matches are added, since the table is worked
            // out from them. Its first two rows supply the winner and the runner-up.
            var table = tournaments.CalculateStatisticsByPhaseAndGroup(tournament, TournamentPhase.group, g);
            winners.Add((table[0].club!, table[1].club!));
        }

        for (var p = 0; p < Groups; p++)
        {
            var left = winners[p].First;
            // Each group winner meets the runner-up of the next group, and the remainder wraps
            // group 7 round to group 0, so no tie joins two clubs of one group.
            var right = winners[(p + 1) % Groups].Second;
            matches.Add(Match(left, right, TournamentPhase.final16, p, 6, (p + 1) % 4, p % 2, true));
            // The return leg swaps the clubs. Only ties 0 to 3 have it finished, while the first
            // leg is finished in all eight.
            matches.Add(Match(right, left, TournamentPhase.final16, p, 7, p % 3, 1, p < 4));
        }
    }
}
