/*
 * Stages the live match screen from literal data, without a context. Build instantiates the
 * template, makes one snapshot whose times and flags depend on the scene name, and hands that same
 * object to the views, the club headers and LiveMatchPagesDemo.Fill. Because the snapshot is
 * shared by reference, the squad has to be filled in before the views receive it. The pitch and
 * substitution scenes then continue in a routine of their own. After Build, the component's
 * remaining work is the screenshot, which OnDraw takes at most once per path.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The live match screen's template fed a fixed match, without a backend: "--scene live-match-demo" before kick-off
/// (count-down, the first page), "live-match-running-demo" while it runs (logos, 2:1, minute 45),
/// "live-match-finished-demo" after the whistle (headline, each side's events, the four bars);
/// "live-match-pitch-demo" while it runs with an attack replayed on the 3D pitch under a team skill's banner;
/// "live-match-substitution-demo" while it runs with the own lineup, the substitution panel open and a pair marked,
/// the own strength and the pressure bar over the pitch; the pages:
/// "live-match-press-demo" (both strongest players), "live-match-strength-demo" (the bars half filled),
/// "live-match-bets-demo" (both tips), "live-match-rewards-demo" (a won league match) and
/// "live-match-friendly-rewards-demo" (a friendly's rewards).
/// </summary>
public sealed class LiveMatchDemoScene : Behaviour
{
    public const string SceneName = "live-match-demo";
    public const string RunningSceneName = "live-match-running-demo";
    public const string FinishedSceneName = "live-match-finished-demo";
    public const string PitchSceneName = "live-match-pitch-demo";
    public const string SubstitutionSceneName = "live-match-substitution-demo";

    /// <summary>The engine generator's seed of the pitch demo, so its figures stand the same on every run.</summary>
    public const int PitchSeed = 71;

    public const string PressSceneName = "live-match-press-demo";
    public const string StrengthSceneName = "live-match-strength-demo";
    public const string BetsSceneName = "live-match-bets-demo";
    public const string RewardsSceneName = "live-match-rewards-demo";
    public const string FriendlyRewardsSceneName = "live-match-friendly-rewards-demo";

    /// <summary>Where the clock stands before kick-off on each pre-match page's scene: in the middle of its window.</summary>
    public const long PressLeadMs = 50_000;
    public const long StrengthLeadMs = 34_000;
    public const long BetsLeadMs = 10_000;

    /// <summary>
    /// Equals the ingameTime of the attack that LiveMatchPitchDemo plays, so the header clock and
    /// the replayed event agree; change both together.
    /// </summary>
    public const float RunningMinute = 45.4f;

    /// <summary>
    /// These two instances are shared by the match, the table, the lineups and the events. Home
    /// also serves as the viewer's own club wherever the views and mediators ask for one.
    /// </summary>
    private static readonly ClubVO Home = new() { id = "6b0000000000000000000001", name = "Larkspire Town", updateTimeStamp = 1 };
    private static readonly ClubVO Guest = new() { id = "6b0000000000000000000002", name = "Quarry Rovers", updateTimeStamp = 1 };

    /// <summary>
    /// Draws counted from the moment both avatars are built. If they are ready at draw 40, the
    /// picture is taken at draw 42.
    /// </summary>
    private const int SettleFrames = 3;

    /// <summary>
    /// Set only in the press scene. A non-null value switches OnDraw to the path that waits for the
    /// avatars and quits by itself.
    /// </summary>
    private PressConference3DPlayerView? press;
    private int readyFrames;

    /// <summary>
    /// Null means an interactive run: nothing is captured and the routines do not quit. OnDraw
    /// clears it after the capture, so later frames do not write the picture again.
    /// </summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// A new scene needs its name here as well as a case in Snapshot; without that case it would
    /// silently get the default count-down match.
    /// </summary>
    public static bool IsScene(string? name) =>
        name is SceneName or RunningSceneName or FinishedSceneName or PitchSceneName or PressSceneName or StrengthSceneName or BetsSceneName
            or RewardsSceneName or FriendlyRewardsSceneName or SubstitutionSceneName;

    /// <summary>
    /// The order of the steps matters: template, snapshot, squad, views, headers, pages, and only
    /// then the running header and the routines, which work on a screen that already has its data.
    /// </summary>
    public static LiveMatchDemoScene Build(Engine.Engine engine, string? screenshotPath, string sceneName)
    {
        var root = DemoRoot(engine);
        // The pages' avatars and the screen's own pitch draw on stages.
        RenderingSceneObjects.AddStageManager(root.SceneObject, GameScene.StageLayerFirst, GameScene.StageLayerCount);

        var scene = root.SceneObject.AddComponent<LiveMatchDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var atlas = UiStyleAtlas.Build();
        var logos = ClubLogoAtlas.Build();

        // No context in the demo: the views get the match from the scene instead of their mediators.
        var template = Templates.Build(() => LiveMatchTemplate.Build(atlas, logos));
        // Removed immediately rather than later, because the next line copies the template and the
        // copy must not carry the bootstrap.
        EngineObject.DestroyImmediate(template.GetComponent<LiveMatchBootstrap>()!);
        var screen = EngineObject.Instantiate(template, root.Transform);
        // The screen stack fades a menu screen in from alpha 0; the demo shows it as the fade leaves it.
        screen.GetComponent<UiRect>()!.Alpha = 1f;
        screen.SetActive(true);
        var snapshot = Snapshot(sceneName);
        // Strengths and bench go into the snapshot before any view is given it, so a view that
        // reads the lineup inside SetSnapshot already finds them.
        if (sceneName == SubstitutionSceneName)
        {
            LiveMatchSubstitutionDemo.FillSquad(snapshot, Home);
        }

        // Inactive children are included, since pages may be hidden at this point. The list is
        // fixed before the loop, so views that change the hierarchy cannot disturb it.
        var views = screen.GetComponentsInChildren<View>(true).OfType<ILiveMatchView>().ToList();
        // MatchStateView gets key 0 and is fed first. The sort is stable, so the others keep the
        // order in which they were found.
        foreach (var view in views.OrderBy(v => v is MatchStateView ? 0 : 1))
        {
            view.SetSnapshot(snapshot, Home);
        }

        List<LeagueStatisticsVO> table = [new() { club = Home, rank = 3 }, new() { club = Guest, rank = 7 }];
        foreach (var header in screen.GetComponentsInChildren<MatchClubHeaderView>(true))
        {
            header.SetData(snapshot, table);
        }

        LiveMatchPagesDemo.Fill(screen, snapshot, Home, sceneName);
        // Looked up even if inactive. Should no such view exist, press stays null and OnDraw falls
        // back to waiting for a quit request.
        if (sceneName == PressSceneName)
        {
            scene.press = screen.GetComponentInChildren<PressConference3DPlayerView>(true);
        }

        // A running match's snapshot has no goals set, so the 2:1 is put on a state made from it,
        // and the minute is given to the header directly.
        if (sceneName is RunningSceneName or PitchSceneName or SubstitutionSceneName)
        {
            var live = screen.GetComponentInChildren<LiveMatchHeaderView>(true)!;
            live.SetClubs(Home, Guest);
            live.SetResult(new MatchStateVO(snapshot) { homeGoals = 2, guestGoals = 1 });
            live.SetIngameTime(RunningMinute);
        }

        if (sceneName == PitchSceneName)
        {
            // Seeded after the screen is built, so random numbers drawn while building cannot
            // shift the ones the attack starts from.
            Rng.InitState(PitchSeed);
            // The last argument makes the routine quit at its ShotMoment, but only when a picture
            // is wanted; OnDraw then captures on the quit request.
            scene.StartRoutine(LiveMatchPitchDemo.PlayAttack(screen.GetComponentInChildren<LiveMatchStateView>(true)!, snapshot, Home, screenshotPath is not null));
        }

        if (sceneName == SubstitutionSceneName)
        {
            Rng.InitState(PitchSeed);
            scene.StartRoutine(LiveMatchSubstitutionDemo.Play(screen, snapshot, screenshotPath is not null));
        }

        return scene;
    }

    // The press conference's picture waits for both avatars, however many frames their building takes, then ends the run.
    protected override void OnDraw(IRenderer renderer)
    {
        // The conditions are checked left to right, so readyFrames advances only once a path is
        // set and the avatars are built. The early return keeps this scene out of the quit-driven
        // capture below.
        if (press is not null)
        {
            if (ScreenshotPath is not null && press.AvatarsBuilt && ++readyFrames >= SettleFrames)
            {
                renderer.CaptureFrame(ScreenshotPath);
                ScreenshotPath = null;
                Engine.Engine.Current.Quit();
            }

            return;
        }

        // This path never asks to quit itself. It waits for a request made elsewhere, such as by
        // the pitch routine, and captures the frame being drawn at that moment.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    /// <summary>
    /// Builds a league match that is important for the home club, then lets the scene name override
    /// type, flags and times. The times are offsets in milliseconds from a single reading of the
    /// clock, so they stay consistent with each other.
    /// </summary>
    private static MatchSnapshotVO Snapshot(string sceneName)
    {
        var now = GameTimer.Now;
        var match = new MatchVO
        {
            id = "6d0000000000000000000001", clubHome = Home, clubGuest = Guest, type = MatchType.league, leagueId = "6e0000000000000000000001",
            isImportantForHomeClub = true,
        };
        switch (sceneName)
        {
            case RunningSceneName or PitchSceneName or SubstitutionSceneName:
                match.type = MatchType.friendly;
                match.isStarted = true;
                // Start and end lie 30 minutes either side of now, which puts the clock halfway
                // through the match, in keeping with RunningMinute.
                match.startTime = now - 1_800_000;
                match._endTime = now + 1_800_000;
                break;
            case FinishedSceneName or RewardsSceneName or FriendlyRewardsSceneName:
                // The type set here later decides which rewards LiveMatchPagesDemo.Fill hands out.
                match.type = sceneName == FriendlyRewardsSceneName ? MatchType.friendly : MatchType.league;
                match.isStarted = true;
                match.isFinished = true;
                match.startTime = now - 7_200_000;
                match.goalsHome = 2;
                match.goalsGuest = 1;
                // The score is held three times and must agree: in the match's goals, in the
                // result, and in the goal events, here Brandt twice for Home and Vogt once for
                // Guest. The events are listed by rising minute.
                match.result = new MatchResultVO
                {
                    homeGoals = 2, guestGoals = 1, homeGoalTries = 11, guestGoalTries = 6,
                    events =
                    [
                        Event(MatchEventType.goal, Home, "Brandt", 12.4f), Event(MatchEventType.yellowCard, Guest, "Kranz", 33f),
                        Event(MatchEventType.goal, Guest, "Vogt", 51.2f), Event(MatchEventType.goal, Home, "Brandt", 77.8f),
                        Event(MatchEventType.injury, Guest, "Kranz", 80.1f),
                    ],
                };
                break;
            case PressSceneName:
                match.startTime = now + PressLeadMs;
                break;
            case StrengthSceneName:
                match.startTime = now + StrengthLeadMs;
                break;
            case BetsSceneName:
                match.startTime = now + BetsLeadMs;
                break;
            // The plain count-down scene lands here. Its 75 seconds are longer than the 50, 34 and
            // 10 of the later pages, so the first page is the one showing.
            default:
                match.startTime = now + 75_000;
                break;
        }

        // Home is the favoured side: 812 against 698 in lineup strength, and only it gets a
        // homeBoost. The last two arguments of Players are the best player's strength and moral.
        return new MatchSnapshotVO
        {
            id = match.id, match = match, calculationProperties = new MatchPropertiesVO { importantMatchBonus = 0.05f },
            clubHome = new MatchSnapshotClubVO
            {
                club = Home, lineup = Lineup(Home, "6f00000000000000000001", 812f), homeBoost = 6f, liveBoost = 1f, fieldPlayers = Players(Home, "6f00000000000000000000a", 71f, 84f),
            },
            clubGuest = new MatchSnapshotClubVO
            {
                club = Guest, lineup = Lineup(Guest, "6f00000000000000000002", 698f), liveBoost = 1f, fieldPlayers = Players(Guest, "6f00000000000000000000b", 66f, 62f),
            },
        };
    }

    // A 4-4-2 of named players; the strength stands cached, so the bars need no player values.
    private static LineupVO Lineup(ClubVO club, string ids, float strength)
    {
        (float X, float Y, FieldPlayerPosition Position, string Name)[] places =
        [
            (0f, 0.06f, FieldPlayerPosition.goalkeeper, "Falk"), (-0.75f, 0.28f, FieldPlayerPosition.leftBack, "Amari"),
            (-0.25f, 0.24f, FieldPlayerPosition.centerBack, "Lund"), (0.25f, 0.24f, FieldPlayerPosition.centerBack, "Moreau"),
            (0.75f, 0.28f, FieldPlayerPosition.rightBack, "Szabo"), (-0.75f, 0.55f, FieldPlayerPosition.leftMidfielder, "Reyes"),
            (-0.25f, 0.5f, FieldPlayerPosition.centerMidfielder, "Okafor"), (0.25f, 0.5f, FieldPlayerPosition.centerMidfielder, "Brandt"),
            (0.75f, 0.55f, FieldPlayerPosition.rightMidfielder, "Kranz"), (-0.3f, 0.82f, FieldPlayerPosition.striker, "Vogt"),
            (0.3f, 0.82f, FieldPlayerPosition.striker, "Ito"),
        ];
        // The slot index completes the id: slot 4 of the home lineup ends in 0104, of the guest
        // lineup in 0204. Order counts too, since LiveMatchSubstitutionDemo derives strengths from
        // it (88 for the goalkeeper, 73 for the last striker) and finds "Reyes" by last name.
        return new LineupVO
        {
            club = club, strength = strength, legendFactor = 0f,
            slots = [.. places.Select((place, i) => new LineupSlotVO
            {
                formationSlot = new FormationPositionVO { position = new System.Numerics.Vector2(place.X, place.Y), fieldPlayerPosition = place.Position },
                fieldPlayer = new FieldPlayerVO { id = ids + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), lastName = place.Name, club = club, updateTimeStamp = 1 },
            })],
        };
    }

    /// <summary>
    /// Okafor is the strongest by a clear 9 points, so Home has 62 and 71. The moral argument
    /// applies to him alone; Reyes stays at 50.
    /// </summary>
    private static List<FieldPlayerVO> Players(ClubVO club, string ids, float best, float moral) =>
    [
        new() { id = ids + "1", lastName = "Reyes", club = club, strength = best - 9f, moral = 50f, randomSeed = 11, updateTimeStamp = 1 },
        new() { id = ids + "2", lastName = "Okafor", club = club, strength = best, moral = moral, randomSeed = 23, updateTimeStamp = 1 },
    ];

    /// <summary>
    /// realTime is the match minute in milliseconds, counted from zero and not from the clock:
    /// minute 33 gives 1,980,000. The player carries just a name and a club, without an id.
    /// </summary>
    private static MatchEventVO Event(MatchEventType type, ClubVO club, string lastName, float minute) => new()
    {
        eventType = type, club = club, ingameTime = minute, realTime = (long)(minute * 60_000),
        fieldPlayer = new FieldPlayerVO { lastName = lastName, club = club },
    };
}
