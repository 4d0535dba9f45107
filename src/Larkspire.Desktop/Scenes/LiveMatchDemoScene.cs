using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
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
/// "live-match-finished-demo" after the whistle (headline, each side's events, the four bars), and
/// "live-match-pitch-demo" while it runs with an attack replayed on the 3D pitch under a team skill's banner.
/// </summary>
public sealed class LiveMatchDemoScene : Behaviour
{
    public const string SceneName = "live-match-demo";
    public const string RunningSceneName = "live-match-running-demo";
    public const string FinishedSceneName = "live-match-finished-demo";
    public const string PitchSceneName = "live-match-pitch-demo";

    /// <summary>The engine generator's seed of the pitch demo, so its figures stand the same on every run.</summary>
    public const int PitchSeed = 71;

    public const float RunningMinute = 45.4f;

    private static readonly ClubVO Home = new() { id = "6b0000000000000000000001", name = "Larkspire Town", updateTimeStamp = 1 };
    private static readonly ClubVO Guest = new() { id = "6b0000000000000000000002", name = "Quarry Rovers", updateTimeStamp = 1 };

    public string? ScreenshotPath { get; set; }

    public static bool IsScene(string? name) => name is SceneName or RunningSceneName or FinishedSceneName or PitchSceneName;

    public static LiveMatchDemoScene Build(Engine.Engine engine, string? screenshotPath, string sceneName)
    {
        var root = DemoRoot(engine);
        if (sceneName == PitchSceneName)
        {
            LiveMatchPitchDemo.BuildEnvironment();
        }

        var scene = root.SceneObject.AddComponent<LiveMatchDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var atlas = UiStyleAtlas.Build();
        var logos = ClubLogoAtlas.Build();

        // No context in the demo: the views get the match from the scene instead of their mediators.
        var template = Templates.Build(() => LiveMatchTemplate.Build(atlas, logos));
        EngineObject.DestroyImmediate(template.GetComponent<LiveMatchBootstrap>()!);
        var screen = EngineObject.Instantiate(template, root.Transform);
        // The screen stack fades a menu screen in from alpha 0; the demo shows it as the fade leaves it.
        screen.GetComponent<UiRect>()!.Alpha = 1f;
        screen.SetActive(true);
        var snapshot = Snapshot(sceneName);
        var views = screen.GetComponentsInChildren<View>(true).OfType<ILiveMatchView>().ToList();
        foreach (var view in views.OrderBy(v => v is MatchStateView ? 0 : 1))
        {
            view.SetSnapshot(snapshot, Home);
        }

        List<LeagueStatisticsVO> table = [new() { club = Home, rank = 3 }, new() { club = Guest, rank = 7 }];
        foreach (var header in screen.GetComponentsInChildren<MatchClubHeaderView>(true))
        {
            header.SetData(snapshot, table);
        }

        if (sceneName is RunningSceneName or PitchSceneName)
        {
            var live = screen.GetComponentInChildren<LiveMatchHeaderView>(true)!;
            live.SetClubs(Home, Guest);
            live.SetResult(new MatchStateVO(snapshot) { homeGoals = 2, guestGoals = 1 });
            live.SetIngameTime(RunningMinute);
        }

        if (sceneName == PitchSceneName)
        {
            Rng.InitState(PitchSeed);
            scene.StartRoutine(LiveMatchPitchDemo.PlayAttack(screen.GetComponentInChildren<LiveMatchStateView>(true)!, snapshot, Home, screenshotPath is not null));
        }

        return scene;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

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
            case RunningSceneName or PitchSceneName:
                match.type = MatchType.friendly;
                match.isStarted = true;
                match.startTime = now - 1_800_000;
                match._endTime = now + 1_800_000;
                break;
            case FinishedSceneName:
                match.isStarted = true;
                match.isFinished = true;
                match.startTime = now - 7_200_000;
                match.goalsHome = 2;
                match.goalsGuest = 1;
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
            default:
                match.startTime = now + 75_000;
                break;
        }

        return new MatchSnapshotVO
        {
            id = match.id, match = match,
            clubHome = new MatchSnapshotClubVO { club = Home, lineup = new LineupVO() },
            clubGuest = new MatchSnapshotClubVO { club = Guest, lineup = new LineupVO() },
        };
    }

    private static MatchEventVO Event(MatchEventType type, ClubVO club, string lastName, float minute) => new()
    {
        eventType = type, club = club, ingameTime = minute, realTime = (long)(minute * 60_000),
        fieldPlayer = new FieldPlayerVO { lastName = lastName, club = club },
    };
}
