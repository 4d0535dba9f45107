/*
 * Fills the home page's notification column and runs its assistant and tutorial mediators without
 * a context. Build creates the column while it is inactive, looks up the two views, activates it
 * and calls Mediate. Mediate creates the models, hands them to the mediators through an injection
 * binder and direct assignments, and calls OnRegister by hand. Both mediators share the binder and
 * the club model, so they look at the same club.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The home page's notification column on its own, over a club without a sponsor and with the tutorial at its
/// second of three sequences, the third paying budget: the sponsor hint stands above the tutorial tile. Shown by
/// "--scene notifications-demo".
/// </summary>
public sealed class NotificationsDemoScene : Behaviour
{
    public const string SceneName = "notifications-demo";
    /// <summary>
    /// The currency1 part of the reward on the third tutorial sequence, the one that follows the
    /// current sequence.
    /// </summary>
    public const int Reward = 2_000_000;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Column and the two views below are set in Build; Mediate relies on both views being found.
    /// </summary>
    public SceneObject? Column { get; private set; }

    public AssistantHomeNotificationView? Assistant { get; private set; }

    public TutorialHomeNotificationView? Tutorial { get; private set; }

    public static NotificationsDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<NotificationsDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var panel = Child(root.SceneObject, "Demo").AddComponent<UiPanel>();
        var column = Child(panel.SceneObject, HomeTemplate.NotificationsName);
        // Kept inactive while it is filled, so its components do not come alive in a half-built
        // column. It is switched on again once the views have been looked up.
        column.SetActive(false);
        // Places the column's centre so that its right edge is one margin inside the page's right
        // edge. With a page width of 1600, a margin of 20 and a column width of 400, x would be
        // 800 - 20 - 200 = 580, and the column would reach from 380 to 780.
        column.Transform.LocalPosition = new Vector3((HomeTemplate.PageWidth / 2f) - HomeTemplate.Margin - (HomeTemplate.NotificationWidth / 2f), 0, 0);
        HomeNotificationTemplate.Fill(column, UiStyleAtlas.Build(), HomeTemplate.NotificationWidth, HomeTemplate.PageHeight - (2 * HomeTemplate.Margin),
            HomeTemplate.Gap, HomeTemplate.NotificationCount);
        scene.Column = column;
        // The column is still inactive here, so the search has to include inactive children.
        scene.Assistant = column.GetComponentInChildren<AssistantHomeNotificationView>(true);
        scene.Tutorial = column.GetComponentInChildren<TutorialHomeNotificationView>(true);
        column.SetActive(true);
        scene.Mediate();
        return scene;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // Waits for the frame with the quit request, then clears the path so that a further draw
        // does not capture again.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    // The mediators on models of their own: full staff, no buildings, no lineup, no sponsor.
    private void Mediate()
    {
        // No sponsor is set on this club, and the sponsoring model bound below is empty too, which
        // gives the assistant its reason for the sponsor hint.
        var club = new ClubVO { id = "club", name = "Larkspire" };
        var clubs = new ClubModel { MyClub = club };
        var staff = new EmployerInstanceModel();
        // Hires one employee for each of the four listed categories, so the staff gives no cause
        // for a hint. The prefixes keep the ids apart: the coach's instance is "ecoach" and the
        // employee behind it "pcoach".
        foreach (var category in new[] { EmployeeCategory.coach, EmployeeCategory.analyst, EmployeeCategory.scout, EmployeeCategory.coCoach })
        {
            staff.Add(new EmployeeInstanceVO { id = "e" + category, updateTimeStamp = 1, employee = new EmployeeVO { id = "p" + category, category = category } });
        }

        // Takes the place of a context's binder. ToValue hands out the very objects made here, so
        // the clubs model is the same one that is assigned to the tutorial mediator directly.
        var binder = new InjectionBinder();
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IEmployeeInstanceModel>().ToValue(staff);
        binder.Bind<IModel<BuildingInstanceVO>>().ToValue(new BaseModel<BuildingInstanceVO>());
        binder.Bind<IMatchModel>().ToValue(new MatchModel());
        binder.Bind<ILineupModel>().ToValue(new LineupModel());
        binder.Bind<ISponsoringModel>().ToValue(new SponsoringModel());
        binder.Bind<IInventoryModel>().ToValue(new InventoryModel());
        binder.Bind<IPlayerModel>().ToValue(new PlayerModel { MyPlayer = new PlayerVO { id = "me", revenue = 1 } });

        // With no context to create and inject the mediator, it is added to the view's own object
        // and its members are set by hand.
        var assistant = Assistant!.SceneObject.AddComponent<AssistantHomeNotificationMediator>();
        assistant.View = Assistant;
        assistant.InjectionBinder = binder;
        // Must come after the view and the binder are assigned, since registering is where the
        // mediator starts to use them.
        assistant.OnRegister();

        var sequences = new BaseModel<TutorialSequenceVO>();
        var first = Sequence("first", null);
        var second = Sequence("second", null);
        var third = Sequence("third", new RewardVO { currency1 = Reward, currency2 = 5 });
        // Chains the sequences as first, second, third. The tutorial instance below stands at the
        // second and is marked finished, so the next one is the third, whose tutorial holds the
        // reward.
        first.nextSequence = second;
        second.nextSequence = third;
        sequences.Add([first, second, third]);
        var tutorial = Tutorial!.SceneObject.AddComponent<TutorialHomeNotificationMediator>();
        tutorial.view = Tutorial;
        // The signals created from here on are held by this mediator alone; nothing else in the
        // scene dispatches them or listens to them.
        tutorial.updateSignal = new TutorialInstanceUpdatdedSiganl();
        tutorial.contentChangeSignal = new MenuChangeStartedSignal();
        tutorial.model = sequences;
        tutorial.tutorialInstanceModel = new TutorialModel { tutorialInstance = new TutorialInstanceVO { sequence = second, isFinished = true } };
        tutorial.startSequenceSignal = new StartTutorialSequenceSignal();
        tutorial.injectionBinder = binder;
        tutorial.analyticsService = new RecordingAnalyticsService();
        tutorial.finishStepSignal = new FinishTutorialStepSignal();
        tutorial.finishedSignal = new TutorialFinishedSignal();
        tutorial.toggleGyroscopeSignal = new ToggleGyroscopeSignal();
        tutorial.clubModel = clubs;
        // Last for the same reason as with the assistant: the fields above have to be filled
        // before the mediator registers.
        tutorial.OnRegister();
    }

    /// <summary>
    /// Makes a sequence with a single tutorial whose id derives from the name, so "third" contains
    /// "thirdTutorial". A null reward leaves the tutorial without one.
    /// </summary>
    private static TutorialSequenceVO Sequence(string name, RewardVO? reward) => new()
    {
        id = name,
        updateTimeStamp = 1,
        tutorials = [new TutorialVO { id = name + "Tutorial", reward = reward }],
    };
}
