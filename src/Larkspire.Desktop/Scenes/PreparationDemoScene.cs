/*
 * Shows one of three match-related screens from data made in code, so no backend is needed. Build
 * picks the screen by name, and each builder follows the same path: create the template,
 * deactivate it, put it under the demo root, and activate it once its setup is ready. Two builders
 * remove the screen's bootstrap and hand value objects straight to the views, while the schedule
 * fills models and registers a mediator by hand. Times are milliseconds counted from the game
 * timer's current value, so count-downs look the same whenever the scene starts.
 */
using com.quorvane.larkspire.mvcs.clubPreparation;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.view;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.matchPreparationOverview;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.view;
using com.quorvane.larkspire.mvcs.matchSchedule.view;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The screens around the next match with fixed data and no backend: "--scene club-preparation-demo" shows a
/// pressing preparation running with its count-down and the seven abilities' bars, "--scene schedule-demo" a
/// league's match slot with the own club's match highlighted, "--scene match-preparation-demo" the overview with
/// the report of an analyst of level 2.
/// </summary>
public sealed class PreparationDemoScene : Behaviour
{
    public const string ClubPreparationSceneName = "club-preparation-demo";
    public const string ScheduleSceneName = "schedule-demo";
    public const string OverviewSceneName = "match-preparation-demo";

    /// <summary>
    /// The first entry becomes the own club. Schedule pairs the list from both ends, so the number
    /// of names should stay even; with an odd number the middle club would get no match.
    /// </summary>
    public static readonly string[] ClubNames =
    [
        "Larkspire FC", "Harbour Town", "Millbrook", "Eastfield Rovers", "Kingsbay", "Old Quarry", "Redhill United",
        "Saltmarsh", "Northgate", "Ironvale", "Westmoor", "Brightwater", "Stonebridge", "Ashford Park",
    ];

    /// <summary>How long the running preparation still takes when the scene starts.</summary>
    public const long RunningFor = 25 * 60 * 1000;

    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// The comparison is exact and case-sensitive, and null gives false.
    /// </summary>
    public static bool IsScene(string? name) => name is ClubPreparationSceneName or ScheduleSceneName or OverviewSceneName;

    /// <summary>
    /// Any name other than the schedule's or the overview's ends in the club preparation screen, so
    /// callers should test the name with IsScene first.
    /// </summary>
    public static PreparationDemoScene Build(Engine.Engine engine, string? screenshotPath, string name)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<PreparationDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        if (name == ScheduleSceneName)
        {
            Schedule(root);
        }
        else if (name == OverviewSceneName)
        {
            Overview(root);
        }
        else
        {
            ClubPreparation(root);
        }
        return scene;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            // Cleared after the capture so that later draws during quitting do not save again.
            ScreenshotPath = null;
        }
    }

    // No context in the demo: the screen's data comes from the scene instead of the backend.
    private static void ClubPreparation(UiRoot root)
    {
        var screen = ClubPreparationTemplate.Build(UiStyleAtlas.Build());
        screen.SetActive(false);
        // Removed at once, not at the end of the frame, so the bootstrap is gone before the screen
        // is activated below and cannot start its own context.
        EngineObject.DestroyImmediate(screen.GetComponent<ClubPreparationBootstrap>()!);
        screen.Transform.SetParent(root.Transform, false);
        screen.SetActive(true);
        // Read once and reused, so start, end and update times agree exactly. The preparation
        // began 60 minutes ago and ends in 25, which puts it at about 71 percent of its 85
        // minutes.
        var now = GameTimer.Now;
        // Indexed by the numeric value of each ClubPreparationOption, so the order must follow the
        // enum. An option whose value is 7 or more would be out of range. All the levels lie above
        // the minimum of 40 set below.
        var levels = new[] { 48f, 62f, 55f, 71f, 44f, 62f, 80f };
        var instance = new ClubPreparationInstanceVO
        {
            isFinished = false,
            startTime = now - 3_600_000,
            endTime = now + RunningFor,
            prematureFinishCost = 5,
            fallOffInterval = 3_600_000,
            fallOffValue = 1,
            preparation = new ClubPreparationVO
            {
                preparationId = "pressing_game",
                loca_key = "club_preparation_pressing_game",
                properties = new() { [ClubPreparationOption.pressing] = 20 },
            },
            effects = Enum.GetValues<ClubPreparationOption>()
                .ToDictionary(option => option, option => new ClubPreparationOptionVO { value = levels[(int)option], min = 40, updateTimestamp = now }),
        };
        var list = screen.GetComponentInChildren<ClubPreparationListView>(true)!;
        // The configuration goes in before the instance, so the list knows its slot count when the
        // instance arrives. List and view are then given the same instance object.
        list.config = new ClubPreparationConfigurationVO { maxSlotCount = 3 };
        list.SetInstance(instance);
        screen.GetComponentInChildren<ClubPreparationView>(true)!.Data = instance;
    }

    /// <summary>
    /// Makes a finished instance that carries just the ability levels, without a preparation or
    /// times. Pass one value per ClubPreparationOption in enum order: too few throws an index
    /// error, and extra ones are ignored.
    /// </summary>
    private static ClubPreparationInstanceVO Levels(params float[] levels)
    {
        var now = GameTimer.Now;
        return new ClubPreparationInstanceVO
        {
            isFinished = true,
            fallOffInterval = 3_600_000,
            fallOffValue = 1,
            effects = Enum.GetValues<ClubPreparationOption>()
                .ToDictionary(option => option, option => new ClubPreparationOptionVO { value = levels[(int)option], min = 40, updateTimestamp = now }),
        };
    }

    // The next opponent as an analyst of level 2 sees it: lineups and formations, no match strengths.
    private static void Overview(UiRoot root)
    {
        var screen = MatchPreparationOverviewTemplate.Build(UiStyleAtlas.Build());
        screen.SetActive(false);
        // Taken out while the screen is inactive, for the same reason as in ClubPreparation.
        EngineObject.DestroyImmediate(screen.GetComponent<MatchPreparationOverviewBootstrap>()!);
        screen.Transform.SetParent(root.Transform, false);
        // The same employee object feeds the preview and the report, so both show one analyst; the
        // contract ends seven days from now.
        var analyst = new EmployeeInstanceVO
        {
            updateTimeStamp = 1f,
            employee = new EmployeeVO { shortCode = "Mara Holt", category = EmployeeCategory.analyst },
            endTime = GameTimer.Now + 7 * 86_400_000L,
            properties = new EmployeePropertyVO { analysisLevel = 2 },
        };
        // The previews receive their data while the screen is still inactive, so they have it when
        // they are activated. The lineup and match state previews are given null and so appear
        // without data.
        screen.GetComponentInChildren<ClubPreparationPreviewView>(true)!.Data = Levels(55f, 72f, 48f, 81f, 60f, 74f, 45f);
        screen.GetComponentInChildren<EmployeePreviewView>(true)!.Data = analyst;
        screen.GetComponentInChildren<LineupPreviewView>(true)!.Data = null;
        screen.GetComponentInChildren<MatchPreperationStatePreviewView>(true)!.SetData(null, null);
        screen.SetActive(true);
        var report = screen.GetComponentInChildren<MatchPreparationView>(true)!;
        // The analyst is set before the data because the level decides how much of the report is
        // shown. The match strengths are filled in below all the same, so their absence on screen
        // comes from the level and not from missing data.
        report.Analyst = analyst;
        report.Data = new MatchPreparationVO
        {
            updateTimeStamp = 1f,
            opponentClub = new ClubVO { name = "Harbour Town" },
            opponentLineupStrengths = [770, 700, 715],
            opponentFormations = [.. new[] { "formation_442", "formation_433", "formation_352", "formation_442" }.Select(key => new FormationVO { locaKey = key })],
            opponentMatchStrengths = [801, 745, 760, 790, 812],
        };
    }

    // The league's third match slot: the own club's match still to play, the others partly played.
    private static void Schedule(UiRoot root)
    {
        var screen = MatchScheduleTemplate.Build(UiStyleAtlas.Build());
        screen.SetActive(false);
        screen.Transform.SetParent(root.Transform, false);
        var view = screen.GetComponent<MatchListView>()!;
        var binder = view.InjectionBinder!;
        // The binder is bound to itself before activation, so anything that asks for an
        // IInjectionBinder while the screen starts can be given this one.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        screen.SetActive(true);

        var clubs = new ClubModel();
        // The prefix and 22 hex digits make the 24 that an ObjectId needs; club 10 ends in "a".
        // ToList matters: the model, league and matches must share the same club objects, and a
        // lazy query would create new ones on each pass.
        var clubVos = ClubNames.Select((name, i) => new ClubVO { id = ObjectId.FromString($"c1{i:x22}"), name = name, updateTimeStamp = 1f }).ToList();
        clubVos.ForEach(clubs.Add);
        // Must be one of the objects added above, so that the own match can be recognised by its
        // club.
        clubs.MyClub = clubVos[0];
        var league = new LeagueVO { id = ObjectId.FromString("1e0000000000000000000001"), clubs = clubVos, updateTimeStamp = 1f };
        var matches = new MatchModel();
        var kickOff = GameTimer.Now + 3_600_000;
        // Pairs the first club with the last and works inward: 0 with 13, 1 with 12, up to 6 with
        // 7. Fourteen clubs give seven matches with no club used twice, and the own club plays at
        // home in the first.
        for (var i = 0; i < clubVos.Count / 2; i++)
        {
            matches.Add(new MatchVO
            {
                id = ObjectId.FromString($"3a{i:x22}"),
                updateTimeStamp = 1f,
                type = MatchType.league,
                leagueId = league.id,
                matchSlot = 3,
                matchDay = 1,
                startTime = kickOff,
                clubHome = clubVos[i],
                clubGuest = clubVos[clubVos.Count - 1 - i],
                isFinished = i >= 4,
                goalsHome = i % 3,
                goalsGuest = (i + 1) % 2,
            });
        }

        // Added by hand, so its view, signal and models are assigned here instead of being
        // injected. OnRegister comes last because the mediator needs all of them once it starts
        // work.
        var mediator = screen.AddComponent<MatchListMediator>();
        mediator.view = view;
        mediator.allMatchesUpdatedSignal = new AllMatchesUpdatedSignal();
        mediator.matchModel = matches;
        mediator.leagueModel = new LeagueModel { Current = league };
        mediator.clubModel = clubs;
        mediator.OnRegister();
    }
}
