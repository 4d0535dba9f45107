/*
 * Checks the tutorial observers that attach to controls on a screen: buttons, tabs, drags, pages,
 * club preparations and scouting rows. The constructor sets up the signals and a small scene with
 * a step view and a content object. A test then adds its controls below that content, boots an
 * observer, operates the controls and reads the recorded finishes, collider states and log. Most
 * tests also shut the observer down and operate the controls again to see that nothing stays
 * hooked. Resize replaces the fixture and with it the view and content, so it has to run before a
 * test builds its own controls.
 */
using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;
using ButtonClickedObserver = com.quorvane.larkspire.mvcs.tutorial.view.observer.ButtonClickedObserver;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>The observers that watch a screen's own controls, on small headless scenes.</summary>
[Collection(RootRunCollection.Name)]
public sealed class ScreenControlObserverTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Resize swaps in a fixture of another screen size; view and content are
    /// replaced along with it.
    /// </summary>
    private TutorialWidgetFixture ui = new();
    private readonly InjectionBinder binder = new();
    private TutorialStepView view;
    private SceneObject content;
    /// <summary>
    /// One log for finishes and for the buttons' own actions, so a test can check which of the two
    /// came first.
    /// </summary>
    private readonly List<string> calls = [];
    private int resets;

    public ScreenControlObserverTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<FinishTutorialStepSignal>().ToSingleton();
        binder.Bind<TutorialStepReadSignal>().ToSingleton();
        binder.Bind<ResetTabsSignal>().ToSingleton();
        binder.Bind<MenuChangeFinishedSignal>().ToSingleton();
        // The listener ignores the signal's value and logs only that a finish happened.
        binder.GetInstance<FinishTutorialStepSignal>().AddListener(_ => calls.Add("finish"));
        binder.GetInstance<ResetTabsSignal>().AddListener(() => resets++);
        (view, content) = Scene();
    }

    public void Dispose() => ui.Dispose();

    private int Finishes => calls.Count(call => call == "finish");

    /// <summary>
    /// Returns the new objects instead of assigning them, which lets the constructor and Resize
    /// share it. The name "Screens" matters: tests address controls by paths such as
    /// "Screens/Formations", and MenuContentView marks the content whose controls get blocked.
    /// </summary>
    private (TutorialStepView, SceneObject) Scene()
    {
        var stepView = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Tutorial").AddComponent<TutorialStepView>();
        var screen = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Screens");
        screen.AddComponent<MenuContentView>();
        ui.Frames(1);
        return (stepView, screen);
    }

    // ---- buttons ----

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EitherOfTwoButtonsOfTheNameFinishesBeforeItsOwnActionRuns(int clicked)
    {
        var buttons = new[] { Button("Go", content), Button("Go", content), Button("Other", content) };
        foreach (var button in buttons)
        {
            // The own action is added before the observer boots, yet "finish" has to be logged
            // ahead of it. Simply appending the observer's handler at the end would give the wrong
            // order.
            button.OnClick.Add(() => calls.Add("own " + button.SceneObject.Name));
        }

        var observer = Boot<ButtonClickedObserver>(new() { ["buttonName"] = "Go" });
        Click(buttons[2]);
        Assert.DoesNotContain("finish", calls);
        Click(buttons[clicked]);

        // The click on Other logs only its own action; the click on a Go button then logs the
        // finish followed by its own action. Both rows expect the same log, so each of the two Go
        // buttons must be hooked.
        Assert.Equal(["own Other", "finish", "own Go"], calls);
        observer.ShutDown();
        Click(buttons[clicked]);
        Assert.Equal(1, Finishes);
    }

    /// <summary>
    /// Both buttons are switched off after the boot. With the force flag they are on again one
    /// frame later, without it they stay off.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ForceButtonStateSwitchesBothButtonsOnAgainAtTheEndOfTheFrameUntilShutDown(bool force, bool enabledAfterAFrame)
    {
        var buttons = new[] { Button("Go", content), Button("Go", content) };
        var observer = Boot<ButtonClickedObserver>(new() { ["buttonName"] = "Go", ["forceButtonState"] = force });
        ui.Frames(1);

        foreach (var button in buttons)
        {
            button.IsEnabled = false;
        }

        ui.Frames(1);
        Assert.All(buttons, button => Assert.Equal(enabledAfterAFrame, button.IsEnabled));

        observer.ShutDown();
        // Two frames after the shutdown the button is still off, so the forcing does not outlive
        // the step.
        buttons[0].IsEnabled = false;
        ui.Frames(2);
        Assert.False(buttons[0].IsEnabled);
    }

    /// <summary>
    /// A missing button is no exception: the boot logs a warning containing the name, and the later
    /// frame and ShutDown must cope with having nothing hooked.
    /// </summary>
    [Fact]
    public void WithoutAButtonOfTheNameNothingIsHookedAndTheBootWarns()
    {
        var other = Button("Other", content);
        var observer = Boot<ButtonClickedObserver>(new() { ["buttonName"] = "Go", ["forceButtonState"] = true });
        Click(other);
        ui.Frames(1);
        observer.ShutDown();

        Assert.Equal(0, Finishes);
        Assert.Contains(ui.Log, line => line.Level == GameLogLevel.Warning && line.Text.Contains("Go", StringComparison.Ordinal));
    }

    /// <summary>
    /// The columns are the observer, the key to blank and the ids expected in the message. A bare
    /// ", " stands for two empty ids. SelectListTabObserver has two rows because it needs two keys.
    /// </summary>
    public static TheoryData<string, string, string> MissingKeys => new()
    {
        // The observers that read their keys before the common boot report empty ids.
        { nameof(ButtonClickedObserver), "buttonName", "t, s" },
        { nameof(OpenFormationsTutorialStepObserver), "buttonName", ", " },
        { nameof(ScreenSwipedObserver), "direction", "t, s" },
        { nameof(SelectListTabObserver), "tabNaviName", ", " },
        { nameof(SelectListTabObserver), "tabName", ", " },
        { nameof(LiveMatchPreviewStateObserver), "requiredGameObjectName", "t, s" },
        { nameof(SelectClubPreparationObserver), "preparationId", "t, s" },
    };

    [Theory]
    [MemberData(nameof(MissingKeys))]
    public void ABlankRequiredKeyIsTheConfigurationError(string name, string blank, string ids)
    {
        // Holds a usable value for every required key in the table, then blanks just one. The
        // exception can therefore come only from the key under test.
        var configuration = new Dictionary<string, object?>
        {
            ["buttonName"] = "b", ["direction"] = "Left", ["tabNaviName"] = "n", ["tabName"] = "t", ["requiredGameObjectName"] = "r", ["preparationId"] = "p",
        };
        configuration[blank] = " ";
        var type = typeof(AbstractTutorialStepObserver).Assembly.GetTypes().Single(type => type.Name == name);

        var error = Assert.Throws<ArgumentException>(() => Boot((AbstractTutorialStepObserver)Activator.CreateInstance(type)!, configuration));

        Assert.Equal($"{name} for tutorial step {ids} is incorrectly configured", error.Message);
    }

    // ---- the formations button ----

    [Fact]
    public void OpenFormationsLeavesOnlyTheNamedObjectsColliderOnDuringTheStepAndRestoresTheRestAFrameAfter()
    {
        // Four colliders cover the cases: the named button, a child inside it, a neighbour in the
        // same content and a button outside the content.
        var target = Button("Formations", content);
        var icon = ui.Widget("Icon", target.SceneObject, 20, 20).GetComponent<BoxCollider>()!;
        var other = Button("Squad", content);
        var outside = Button("HeaderButton", null);
        var observer = Boot<OpenFormationsTutorialStepObserver>(new() { ["buttonName"] = "Screens/Formations" });
        ui.Frames(1);

        // Only the named object itself stays usable within the content; even its own icon is
        // blocked. The header button is untouched because it does not lie below the content
        // object.
        Assert.Equal((true, false, false, true), (Collider(target).Enabled, icon.Enabled, Collider(other).Enabled, Collider(outside).Enabled));
        Click(target);
        Assert.Equal(1, Finishes);

        observer.ShutDown();
        // Clicked before a frame has passed, so the hook has to be removed in ShutDown itself,
        // while the colliders come back only with the next frame.
        Click(target);
        Assert.Equal(1, Finishes);
        ui.Frames(1);
        Assert.True(icon.Enabled && Collider(other).Enabled);
    }

    [Fact]
    public void OpenFormationsWithoutItsObjectOrAScreenWarnsAndHooksNothing()
    {
        // Removed at once rather than at the end of the frame, so the boot already sees a scene
        // without screen content.
        EngineObject.DestroyImmediate(content.GetComponent<MenuContentView>());
        var other = Button("Squad", content);
        var observer = Boot<OpenFormationsTutorialStepObserver>(new() { ["buttonName"] = "Formations" });
        ui.Frames(1);

        Assert.True(Collider(other).Enabled);
        observer.ShutDown();
        // Two separate warnings are expected, one for the missing button object and one for the
        // missing screen, and the neighbour stays enabled.
        Assert.Equal(2, ui.Log.Count(line => line.Level == GameLogLevel.Warning && line.Text.Contains(nameof(OpenFormationsTutorialStepObserver), StringComparison.Ordinal)));
    }

    // ---- swipes ----

    public static TheoryData<int, int, string, float, float, bool> Swipes => new()
    {
        // screen, direction, horizontal and vertical movement per move (three moves), finishes
        { 1080, 1920, "Left", -100f / 3, 0, false },
        { 1080, 1920, "Left", -40, 0, true },
        { 1080, 1920, "Left", 40, 0, false },
        { 1080, 1920, "Up", 0, 37, true },
        { 1080, 1920, "Up", 0, 35, false },
        { 1920, 1080, "Down", 0, -70, true },
        { 1920, 1080, "Right", 60, 0, false },
        { 1920, 1080, "Right", 70, 0, true },
    };

    /// <summary>
    /// Each drag makes three equal moves and must exceed a tenth of the width. At width 1080 the
    /// limit is 108: three moves of 40 give 120 and finish, three of 100/3 give 100 and do not.
    /// Vertical drags use the width too: at 1080 by 1920, three moves of 37 give 111 and are
    /// enough.
    /// </summary>
    [Theory]
    [MemberData(nameof(Swipes))]
    public void ADragFinishesWhenItWentMoreThanATenthOfTheScreensWidthInTheAllowedDirection(int width, int height, string direction, float x, float y, bool finishes)
    {
        // Comes before Cover, because the cover must be attached to the view of the new fixture.
        Resize(width, height);
        var drag = Cover();
        Boot<ScreenSwipedObserver>(new() { ["direction"] = direction });

        Drag(drag, new Vector2(x, y));

        Assert.Equal(direction, drag.allowedDirection.ToString());
        Assert.Equal(finishes ? 1 : 0, Finishes);
        // A drag against the allowed direction must not build up any movement, so this row fails
        // to finish because Delta stays 0 and not because it is too short.
        if (direction == "Left" && x > 0)
        {
            Assert.Equal(0f, drag.Delta);
        }
    }

    /// <summary>
    /// The direction name is case-sensitive: "left" is reported as an error and the drag view keeps
    /// the direction it had, Up. The observer still works with it, as an upward drag of 120
    /// finishes the step.
    /// </summary>
    [Fact]
    public void AnUnknownDirectionLogsTheErrorKeepsTheDirectionAndShutDownDetachesTheDragView()
    {
        Resize(1080, 1920);
        var drag = Cover();
        drag.allowedDirection = SingleAxisDragScrollView.ScrollAxis.Up;
        var observer = Boot<ScreenSwipedObserver>(new() { ["direction"] = "left" });

        Assert.Contains((GameLogLevel.Error, ScreenSwipedObserver.InvalidDirection), ui.Log);
        Drag(drag, new Vector2(0, 40));
        Assert.Equal(1, Finishes);

        observer.ShutDown();
        // ShutDown takes the scroll view away from the drag view but leaves its direction and its
        // finish callback in place.
        Assert.Null(drag.ScrollView);
        Assert.Equal(SingleAxisDragScrollView.ScrollAxis.Up, drag.allowedDirection);
        Assert.NotNull(drag.OnDragFinishedCallback);
    }

    // ---- tabs ----

    [Fact]
    public void SelectListTabResetsTheTabsBeforeItLooksForTheBarAndFinishesOnlyOnTheNamedTab()
    {
        var bar = TutorialWidgetFixture.Child(content, "Tabs");
        var found = new List<bool>();
        // Listener order carries this check: the first one records whether the bar can be found,
        // and only the later one activates it. An observer that searched for the bar before
        // sending the reset would find nothing to hook.
        binder.GetInstance<ResetTabsSignal>().AddListener(() => found.Add(SceneObject.Find("Tabs") != null));
        bar.SetActive(false);
        binder.GetInstance<ResetTabsSignal>().AddListener(() => bar.SetActive(true));
        var (first, wanted) = (Tab(bar, "First", 5), Tab(bar, "Wanted", 5));
        var stray = Button("Stray", content);
        var observer = Boot<SelectListTabObserver>(new() { ["tabNaviName"] = "Screens/Tabs", ["tabName"] = "Wanted", ["resetTabs"] = true });
        ui.Frames(1);

        Assert.Equal([false], found);
        Assert.Equal(1, resets);
        Assert.False(observer.HasFinishOption());
        // Only the named tab stays clickable while the step runs; the other tab and the unrelated
        // button in the content are blocked.
        Assert.Equal((false, true, false), (Collider(first).Enabled, Collider(wanted).Enabled, Collider(stray).Enabled));
        first.Value = true;
        Assert.Equal(0, Finishes);
        wanted.Value = true;
        Assert.Equal(1, Finishes);

        observer.ShutDown();
        // Both tabs are switched on once more after the shutdown and the count has to stay at 1.
        // The following frame gives the blocked colliders back.
        first.Value = true;
        wanted.Value = true;
        ui.Frames(1);
        Assert.Equal((1, true, true), (Finishes, Collider(first).Enabled, Collider(stray).Enabled));
    }

    /// <summary>
    /// A named tab that exists but is disabled could not be selected, so the observer offers to
    /// continue even though hasFinishOption is false. An enabled tab, or an object without a
    /// toggle, gives no such offer.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ADisabledNamedTabOffersContinueAgainstTheConfigurationAndFinishesOnClose(bool enabled, bool noToggle, bool offered)
    {
        var bar = TutorialWidgetFixture.Child(content, "Tabs");
        Tab(bar, "First", 0);
        if (noToggle)
        {
            // A plain widget with the right name but no toggle, to show that the name alone does
            // not lead to the offer.
            ui.Widget("Wanted", bar, 100, 40);
        }
        else
        {
            Tab(bar, "Wanted", 0).Enabled = enabled;
        }

        var observer = Boot<SelectListTabObserver>(new() { ["tabNaviName"] = "Tabs", ["tabName"] = "Wanted", ["hasFinishOption"] = false });
        // Closing the bubble ends the step only in the row where continuing was offered; after
        // ShutDown the same signal must not count again.
        binder.GetInstance<TutorialStepReadSignal>().Dispatch(new TutorialStepVO());

        Assert.Equal(offered, observer.HasFinishOption());
        Assert.Equal(offered ? 1 : 0, Finishes);
        observer.ShutDown();
        binder.GetInstance<TutorialStepReadSignal>().Dispatch(new TutorialStepVO());
        Assert.Equal(offered ? 1 : 0, Finishes);
    }

    [Fact]
    public void WithoutATabBarNothingIsHookedOrBlocked()
    {
        var stray = Button("Stray", content);
        var observer = Boot<SelectListTabObserver>(new() { ["tabNaviName"] = "Tabs", ["tabName"] = "Wanted" });
        ui.Frames(2);

        Assert.True(Collider(stray).Enabled);
        // Blocking is done by components placed on the step view, so finding none there shows that
        // the blocking was never started, not just that it had no effect.
        Assert.Empty(view.SceneObject.GetComponents<KeepColliderDisabled>());
        observer.ShutDown();
    }

    // ---- the live match's pages ----

    [Fact]
    public void BootedOnTheHomeScreenItHooksTheLiveMatchScrollerAfterItOpensAndFinishesOnTheNamedPage()
    {
        // No live match screen exists yet. The first menu change therefore finds nothing, and only
        // the second one, sent after the pages were built, hooks the scroller.
        var observer = Boot<LiveMatchPreviewStateObserver>(new() { ["requiredGameObjectName"] = "Page1" });
        var changed = binder.GetInstance<MenuChangeFinishedSignal>();
        changed.Dispatch(new ContentChangedData());
        var (centring, pages) = LiveMatchPages();
        Assert.Equal(0, Finishes);

        changed.Dispatch(new ContentChangedData());
        // Centring on Page0 shows that the page's name is compared; only Page1 may finish the
        // step.
        centring.CenterOn(pages[0].Transform);
        Assert.Equal(0, Finishes);
        centring.CenterOn(pages[1].Transform);
        Assert.Equal(1, Finishes);

        observer.ShutDown();
        centring.CenterOn(pages[1].Transform);
        Assert.Equal(1, Finishes);
        // Checks the callback list directly, because a leftover handler could stay unnoticed as
        // long as it no longer sends a finish.
        Assert.Equal(0, centring.OnCenter.Count);
    }

    // A screen without a coming match hides its pages: only a step configured with the continue button ends on a close.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ClosingTheBubbleFinishesOnlyAStepConfiguredWithTheContinueButton(bool continued, int finishes)
    {
        var (centring, _) = LiveMatchPages();
        // The parent of the centring object is the strip that holds the pages, so the whole page
        // list is inactive when the observer boots.
        centring.Transform.Parent!.SceneObject.SetActive(false);
        var observer = Boot<LiveMatchPreviewStateObserver>(new() { ["requiredGameObjectName"] = "Page1", ["hasFinishOption"] = continued });
        var read = binder.GetInstance<TutorialStepReadSignal>();

        read.Dispatch(new TutorialStepVO());
        Assert.Equal((continued, finishes), (observer.HasFinishOption(), Finishes));
        observer.ShutDown();
        read.Dispatch(new TutorialStepVO());
        Assert.Equal(finishes, Finishes);
    }

    /// <summary>
    /// With the strip hidden at boot, a search limited to active objects would miss the scroller.
    /// Both rows must hook it without a menu change and without a warning.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnTheLiveMatchScreenItHooksAtOnceAlsoPagesShownOnlyLater(bool hiddenAtBoot)
    {
        var (centring, pages) = LiveMatchPages();
        var strip = centring.Transform.Parent!.SceneObject;
        strip.SetActive(!hiddenAtBoot);
        Boot<LiveMatchPreviewStateObserver>(new() { ["requiredGameObjectName"] = "Page2" });
        strip.SetActive(true);
        ui.Frames(1);

        centring.CenterOn(pages[2].Transform);

        Assert.Equal(1, Finishes);
        Assert.DoesNotContain(ui.Log, line => line.Level == GameLogLevel.Warning);
    }

    // ---- club preparations ----

    [Fact]
    public void SelectClubPreparationBlocksTheStartButtonsWhileTheListScrollsAndFinishesWhenItRestsOnTheId()
    {
        // The ids map to rows by position, so rows[1] is the wanted "tactics" and rows[2] is
        // another preparation.
        var (list, rows) = Preparations("fitness", "tactics", "morale");
        var centring = list.SceneObject.GetComponentInChildren<UiCenterOnChild>()!;
        var observer = Boot<SelectClubPreparationObserver>(new() { ["preparationId"] = "tactics" });
        ui.Frames(1);
        Assert.All(rows, row => Assert.False(StartCollider(row).Enabled));

        // Lets the list come to rest on "morale" first: resting alone is not enough, the centred
        // entry must carry the configured id.
        centring.CenterOn(rows[2].Transform);
        ui.Frames(60);
        Assert.Equal(0, Finishes);
        centring.CenterOn(rows[1].Transform);
        // Checked directly after the scroll begins. The step has to wait until the list has
        // arrived and must not finish on the request to centre.
        Assert.Equal(0, Finishes);
        // The length of the scroll is not fixed here, so frames run until the finish arrives. The
        // limit of 300 turns a missing finish into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 300 && Finishes == 0; frame++)
        {
            ui.Frames(1);
        }

        Assert.Equal(1, Finishes);
        observer.ShutDown();
        Assert.Equal(0, centring.OnFinished.Count);
        ui.Frames(1);
        Assert.All(rows, row => Assert.True(StartCollider(row).Enabled));
    }

    /// <summary>
    /// The observer takes no configuration and hooks the buttons below the preparation list. Its
    /// reach ends there: the button elsewhere in the content does nothing.
    /// </summary>
    [Fact]
    public void StartClubPreparationFinishesOnAnyButtonOfTheList()
    {
        var (_, rows) = Preparations("fitness", "tactics");
        var outside = Button("Elsewhere", content);
        var observer = Boot<StartClubPreparationObserver>(null);

        Click(outside);
        Assert.Equal(0, Finishes);
        Click(rows[1].GetComponentInChildren<UiButton>()!);
        Assert.Equal(1, Finishes);

        observer.ShutDown();
        Click(rows[0].GetComponentInChildren<UiButton>()!);
        Assert.Equal(1, Finishes);
    }

    /// <summary>
    /// Both observers search for the same missing list and each logs one warning. A frame and the
    /// shutdown then pass with nothing hooked.
    /// </summary>
    [Fact]
    public void ThePreparationObserversWithoutAListWarnAndDoNotThrow()
    {
        var select = Boot<SelectClubPreparationObserver>(new() { ["preparationId"] = "tactics" });
        var start = Boot<StartClubPreparationObserver>(null);
        ui.Frames(1);
        select.ShutDown();
        start.ShutDown();

        Assert.Equal(2, ui.Log.Count(line => line.Level == GameLogLevel.Warning));
    }

    [Fact]
    public void FinishClubPreparationFindsTheRunningEntryFramesLaterAndStopsEveryRoutineOnTheStepViewAtShutDown()
    {
        var observer = Boot<FinishClubPreparationObserver>(null);
        var ticks = 0;
        // A routine that does not belong to the observer, started on the same step view. Its
        // counter shows below whether the shutdown stops foreign routines as well.
        view.StartRoutine(Count(() => ticks++));
        // Frames without a running entry: the observer must go on searching instead of giving up
        // after the boot.
        ui.Frames(3);

        var entry = TutorialWidgetFixture.Child(content, "Running");
        entry.AddComponent<ClubPreparationInstanceRenderer>();
        var hidden = Button("FinishButton", entry);
        // This button is inactive when the entry is found, and the visible one next to it is the
        // one clicked first.
        hidden.SceneObject.SetActive(false);
        var premature = Button("PrematureFinishButton", entry);
        ui.Frames(2);
        Click(premature);
        Assert.Equal(1, Finishes);

        var before = ticks;
        observer.ShutDown();
        ui.Frames(3);
        // ShutDown stops the routines on the step view regardless of who started them. Code that
        // runs its own routine on this view cannot expect it to survive the end of this step.
        Assert.Equal(before, ticks);
        hidden.SceneObject.SetActive(true);
        Click(hidden);
        Assert.Equal(1, Finishes);
    }

    /// <summary>
    /// No frame runs between boot and click, so an entry that is already present must be hooked
    /// during the boot itself, including buttons that are inactive at that moment.
    /// </summary>
    [Fact]
    public void FinishClubPreparationHooksTheHiddenButtonsOfAnEntryThatIsThereAtBoot()
    {
        var entry = TutorialWidgetFixture.Child(content, "Running");
        entry.AddComponent<ClubPreparationInstanceRenderer>();
        var hidden = Button("FinishButton", entry);
        hidden.SceneObject.SetActive(false);
        Boot<FinishClubPreparationObserver>(null);

        hidden.SceneObject.SetActive(true);
        Click(hidden);

        Assert.Equal(1, Finishes);
    }

    // ---- scouting ----

    [Fact]
    public void ScoutingFinishesOnAScoutClickAndLeavesTheSignButtonsOffUntilTheirScreenSwitchesThemOn()
    {
        // Each row has a sign button and a scout button, each below an object with its own
        // renderer type, since the renderer decides whether a button is blocked or hooked.
        var rows = Enumerable.Range(0, 2).Select(i => TutorialWidgetFixture.Child(content, "Row" + i)).ToArray();
        var signs = rows.Select(row => Collider(Button("Sign", TutorialWidgetFixture.Child(row, "SignRenderer").Also(o => o.AddComponent<FieldPlayerScoutingSignButtonRenderer>())))).ToArray();
        var scouts = rows.Select(row => Button("Scout", TutorialWidgetFixture.Child(row, "ScoutRenderer").Also(o => o.AddComponent<FieldPlayerScoutingScoutButtonRenderer>()))).ToArray();
        // One sign button is already off before the boot, so a shutdown that switched every button
        // back on would be noticed.
        signs[1].Enabled = false;
        var observer = Boot<ScoutingStartedObserver>(null);
        ui.Frames(1);
        Assert.All(signs, sign => Assert.False(sign.Enabled));

        Click(scouts[1]);
        Assert.Equal(1, Finishes);
        observer.ShutDown();
        Click(scouts[0]);
        ui.Frames(3);
        Assert.Equal(1, Finishes);
        // Other than with the blocked buttons in the tests above, the frames after the shutdown do
        // not bring the sign buttons back; they wait for an explicit call.
        Assert.All(signs, sign => Assert.False(sign.Enabled));

        // Enabling goes through the helper and affects the first sign button only; a frame later
        // it is still on, so no blocker remains to switch it off again.
        GameObjectUtil.EnableCollider(signs[0], true);
        ui.Frames(1);
        Assert.Equal((true, false), (signs[0].Enabled, signs[1].Enabled));
    }

    /// <summary>
    /// The rows appear two frames after the boot, which means the observer has to keep watching for
    /// new renderers instead of searching once.
    /// </summary>
    [Fact]
    public void ScoutingRowsThatComeAfterTheBootAreHookedAndBlockedOnTheirFirstFrame()
    {
        var observer = Boot<ScoutingStartedObserver>(null);
        ui.Frames(2);
        var row = TutorialWidgetFixture.Child(content, "Row");
        var sign = Collider(Button("Sign", TutorialWidgetFixture.Child(row, "SignRenderer").Also(o => o.AddComponent<FieldPlayerScoutingSignButtonRenderer>())));
        var scout = Button("Scout", TutorialWidgetFixture.Child(row, "ScoutRenderer").Also(o => o.AddComponent<FieldPlayerScoutingScoutButtonRenderer>()));
        ui.Frames(2);

        Assert.False(sign.Enabled);
        Click(scout);
        Assert.Equal(1, Finishes);
        observer.ShutDown();
    }

    /// <summary>
    /// The button is named "Scout" but has no scouting renderer above it. It is neither hooked nor
    /// blocked, which shows that the name plays no part.
    /// </summary>
    [Fact]
    public void ScoutingWithoutRenderersBlocksNothingAndHooksNothing()
    {
        var stray = Button("Scout", content);
        var observer = Boot<ScoutingStartedObserver>(null);
        ui.Frames(1);
        Click(stray);

        Assert.Equal((0, true), (Finishes, Collider(stray).Enabled));
        observer.ShutDown();
    }

    /// <summary>
    /// The texts double as the switch labels in the test below and must match them; only the last
    /// one relies on the default branch.
    /// </summary>
    public static TheoryData<string> OpenTargets => new()
    {
        "live match without a page scroller", "tab bar without screen content", "swipe without a cover", "preparation list without a centring",
    };

    [Theory]
    [MemberData(nameof(OpenTargets))]
    public void ATargetTheScreenLacksIsWarnedAboutAndWhatExistsIsStillHookedOrBlocked(string situation)
    {
        var stray = Button("Stray", content);
        AbstractTutorialStepObserver observer;
        switch (situation)
        {
            case "live match without a page scroller":
                TutorialWidgetFixture.Child(content, "LiveMatch").AddComponent<LiveMatchBootstrap>();
                observer = Boot<LiveMatchPreviewStateObserver>(new() { ["requiredGameObjectName"] = "Page1" });
                // The live match screen exists but has no scroller. The menu change makes the
                // observer look again, and still only one warning may be logged in total.
                binder.GetInstance<MenuChangeFinishedSignal>().Dispatch(new ContentChangedData());
                break;
            case "tab bar without screen content":
                // Without the screen content there is nothing to block, but the tab bar is found,
                // so selecting the tab must still finish the step.
                EngineObject.DestroyImmediate(content.GetComponent<MenuContentView>());
                var wanted = Tab(TutorialWidgetFixture.Child(content, "Tabs"), "Wanted", 0);
                observer = Boot<SelectListTabObserver>(new() { ["tabNaviName"] = "Tabs", ["tabName"] = "Wanted" });
                wanted.Value = true;
                Assert.Equal(1, Finishes);
                break;
            case "swipe without a cover":
                observer = Boot<ScreenSwipedObserver>(new() { ["direction"] = "Left" });
                break;
            default:
                var (list, rows) = Preparations("fitness");
                // The list loses only its centring component. The step can no longer notice a
                // choice, yet the start buttons are still blocked.
                EngineObject.DestroyImmediate(list.SceneObject.GetComponentInChildren<UiCenterOnChild>());
                observer = Boot<SelectClubPreparationObserver>(new() { ["preparationId"] = "fitness" });
                ui.Frames(1);
                Assert.False(StartCollider(rows[0]).Enabled);
                break;
        }

        ui.Frames(1);
        // The stray button stays usable in all four situations, so a missing target never leads to
        // blocking unrelated controls.
        Assert.True(Collider(stray).Enabled);
        Assert.Single(ui.Log, line => line.Level == GameLogLevel.Warning);
        observer.ShutDown();
    }

    // ---- helpers ----

    private static TutorialStepVO Step { get; } = new() { id = "s", tutorial = new TutorialVO { id = "t" } };

    private T Boot<T>(Dictionary<string, object?>? configuration)
        where T : AbstractTutorialStepObserver, new() => (T)Boot(new T(), configuration);

    /// <summary>
    /// The binder has to be assigned before Boot, and the engine made current, because observers
    /// may look for scene objects and signals while booting. The caller is responsible for the
    /// shutdown.
    /// </summary>
    private AbstractTutorialStepObserver Boot(AbstractTutorialStepObserver observer, Dictionary<string, object?>? configuration)
    {
        ui.Host.Engine.MakeCurrent();
        observer.injectionBinder = binder;
        observer.Boot(view, Step, Step.tutorial!, configuration);
        return observer;
    }

    /// <summary>
    /// Disposes the old engine before creating the new one. Objects built earlier belong to the old
    /// scene, so controls, view and content obtained before this call must not be used afterwards.
    /// </summary>
    private void Resize(int width, int height)
    {
        ui.Dispose();
        ui = new TutorialWidgetFixture(width, height);
        (view, content) = Scene();
    }

    /// <summary>
    /// A null parent places the button outside the screen content, which the blocking tests use for
    /// controls that must stay usable.
    /// </summary>
    private UiButton Button(string name, SceneObject? parent) => ui.Widget(name, parent, 120, 60).SceneObject.AddComponent<UiButton>();

    private UiToggle Tab(SceneObject bar, string name, int group)
    {
        var toggle = ui.Widget(name, bar, 100, 40).SceneObject.AddComponent<UiToggle>();
        toggle.Group = group;
        return toggle;
    }

    private static BoxCollider Collider(Component component) => component.GetComponent<BoxCollider>()!;

    /// <summary>
    /// Calls the click handler directly without going through picking, so a disabled collider does
    /// not stop it. Blocking is therefore checked on the colliders and hooks are checked with
    /// clicks.
    /// </summary>
    private static void Click(Component control) => ((IUiClickHandler)control).OnClick();

    /// <summary>
    /// Builds the chain the swipe observer follows from the step view: the cover and the drag view
    /// share one object, and the drag view moves a scroll view in the content.
    /// </summary>
    private SingleAxisDragScrollView Cover()
    {
        var coverObject = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Cover");
        var drag = coverObject.AddComponent<SingleAxisDragScrollView>();
        view.cover = coverObject.AddComponent<UICover>();
        var list = TutorialWidgetFixture.Child(content, "Pages");
        drag.ScrollView = list.AddComponent<UiScrollView>();
        ui.Frames(1);
        return drag;
    }

    /// <summary>
    /// The total distance is three times the given move, delivered between a start and an end call
    /// as a real drag would be.
    /// </summary>
    private void Drag(SingleAxisDragScrollView drag, Vector2 move)
    {
        drag.OnDragStart();
        for (var i = 0; i < 3; i++)
        {
            drag.OnDrag(move);
        }

        drag.OnDragEnd();
    }

    /// <summary>
    /// The pages lie 600 units apart, the same as the clip width, so one page fills the view at a
    /// time. The centring component sits on the holder whose children are the pages.
    /// </summary>
    private (UiCenterOnChild, SceneObject[]) LiveMatchPages()
    {
        var screen = TutorialWidgetFixture.Child(content, "LiveMatch");
        screen.AddComponent<LiveMatchBootstrap>();
        var strip = TutorialWidgetFixture.Child(screen, "Pages");
        var panel = strip.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 600, 400);
        strip.AddComponent<UiScrollView>().Movement = UiScrollMovement.Horizontal;
        var holder = TutorialWidgetFixture.Child(strip, "PageList");
        var pages = Enumerable.Range(0, 3).Select(i => TutorialWidgetFixture.Child(holder, "Page" + i, new Vector3(i * 600, 0, 0))).ToArray();
        var centring = holder.AddComponent<UiCenterOnChild>();
        ui.Frames(1);
        return (centring, pages);
    }

    /// <summary>
    /// Builds a vertical list with one row per id, 200 units apart to match the clip height. Each
    /// row gets its own start button.
    /// </summary>
    private (ClubPreparationListView, SceneObject[]) Preparations(params string[] ids)
    {
        var side = TutorialWidgetFixture.Child(content, "Preparations");
        var list = side.AddComponent<ClubPreparationListView>();
        var window = TutorialWidgetFixture.Child(side, "Window");
        var panel = window.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 400, 200);
        window.AddComponent<UiScrollView>().Movement = UiScrollMovement.Vertical;
        var holder = TutorialWidgetFixture.Child(window, "List");
        // Select is lazy, so the closing ToArray is what builds the rows, exactly once and before
        // the centring component is added to their holder.
        var rows = ids.Select((id, i) =>
        {
            var row = TutorialWidgetFixture.Child(holder, "Row" + i, new Vector3(0, -i * 200, 0));
            row.AddComponent<ClubPreparationRenderer>().vo = new ClubPreparationVO { preparationId = id };
            Button("StartButton", row);
            return row;
        }).ToArray();
        holder.AddComponent<UiCenterOnChild>();
        ui.Frames(1);
        return (list, rows);
    }

    private static BoxCollider StartCollider(SceneObject row) => row.GetComponentInChildren<UiButton>()!.GetComponent<BoxCollider>()!;

    /// <summary>
    /// Ticks once for each time the routine is resumed and never ends by itself, so a counter that
    /// stands still means the routine was stopped from outside.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}

internal static class SceneObjectTestExtensions
{
    /// <summary>
    /// Returns the same object after running the action, so a component can be added in the middle
    /// of an expression that needs the object as a parent.
    /// </summary>
    public static SceneObject Also(this SceneObject value, Action<SceneObject> action)
    {
        action(value);
        return value;
    }
}
