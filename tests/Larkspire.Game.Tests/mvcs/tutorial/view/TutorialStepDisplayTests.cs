using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.settings.view;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;
using ButtonClickedObserver = com.quorvane.larkspire.mvcs.tutorial.view.observer.ButtonClickedObserver;
using HeaderTemplate = com.quorvane.larkspire.mvcs.game.view.HeaderTemplate;
using InboxTemplate = com.quorvane.larkspire.mvcs.inbox.view.InboxTemplate;
using LineupTemplate = com.quorvane.larkspire.mvcs.lineup.view.LineupTemplate;
using ClubPreparationTemplate = com.quorvane.larkspire.mvcs.clubPreparation.view.ClubPreparationTemplate;
using HomeTemplate = com.quorvane.larkspire.mvcs.home.view.HomeTemplate;
using SingleAxisDragScrollView = com.quorvane.larkspire.mvcs.home.view.ui.SingleAxisDragScrollView;
using DefaultStepObserver = com.quorvane.larkspire.mvcs.tutorial.view.observer.DefaultStepObserver;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>The step display of the production game scene and context, driven frame by frame.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TutorialStepDisplayTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly List<(GameLogLevel Level, string Text)> log = [];
    private readonly Action<GameLogLevel, string, string> logged;

    public TutorialStepDisplayTests()
    {
        Localization.language = "English";
        LocalPreferences.For(run.Engine.Engine).SetInt(DebugSwitches.TutorialFastMode, 1);
        logged = (level, text, _) => log.Add((level, text));
        GameLog.MessageLogged += logged;
        game = new OfflineGameScene(run);
    }

    public void Dispose()
    {
        GameLog.MessageLogged -= logged;
        run.Dispose();
    }

    private static TutorialStepView View => EngineObject.FindObjectOfType<TutorialStepView>()!;

    private static TutorialStepMediator Mediator => (TutorialStepMediator)View.Mediator!;

    private static UITutorialStep? Bubble => View.tsHandler?.Bubble;

    private static UICover Cover => View.cover!;

    [Fact]
    public void AStepWithoutScreenShowsAtOnceAndReadingItClosesItBeforeTheNextStepBoots()
    {
        var (a, b) = (Step("a"), Step("b"));
        Show(Tutorial(a, b), a);

        Assert.Same(a, View.tsHandler!.Data);
        Assert.IsType<DefaultStepObserver>(Mediator.CurrentObserver);
        Assert.True(Bubble!.IsContinueOffered);
        Assert.True(Bubble.continueButton!.IsEnabled);
        Assert.True(Cover.IsDrawn);
        var first = Mediator.CurrentObserver!;
        var closed = new List<string?>();
        View.StepClosedSignal.AddListener(step => closed.Add(step.id?.ToString()));

        Bubble.OnClick();
        Bubble.OnClick();
        game.Steps(20);

        Assert.Equal(["a"], closed);
        Assert.Same(b, Get<ITutorialModel>().tutorialInstance!.step);
        Assert.Same(b, View.tsHandler!.Data);
        Assert.NotSame(first, Mediator.CurrentObserver);
        Assert.Single(View.stepContainer!.GetComponentsInChildren<UITutorialStep>(false));
        Assert.True(Bubble!.IsContinueOffered);
    }

    [Fact]
    public void TheFirstStepOfTheNextTutorialCoversAgainAfterTheLastStepOfOneHidTheCover()
    {
        var (a, b) = (Step("a"), Step("b", contextName: "Home"));
        var first = Tutorial(a);
        var second = Tutorial(b);
        first.nextTutorial = second;
        first.sequence!.tutorials.Add(second);
        second.sequence = first.sequence;
        Show(first, a);
        Assert.True(Cover.IsDrawn);

        Bubble!.OnClick();
        game.Steps(20);

        Assert.Same(b, View.tsHandler!.Data);
        Assert.True(Cover.SceneObject.ActiveSelf);
        Assert.True(Cover.IsDrawn);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("false", false)]
    [InlineData("no", true)]
    public void TheContinueButtonFollowsTheObserversFinishOptionReadLoosely(string? option, bool offered)
    {
        var a = Step("a");
        if (option != null)
        {
            a.observerConfiguration = new TutorialObserverConfigurationVO
            {
                observerName = DefaultStepObserver.Name,
                configuration = new Dictionary<string, object?> { [AbstractTutorialStepObserver.HasFinishOptionKey] = option },
            };
        }

        Show(Tutorial(a, Step("b")), a);
        game.Steps(20);

        Assert.Equal(offered, Bubble!.IsContinueOffered);
        Assert.Equal(option == "no", log.Any(entry => entry.Level == GameLogLevel.Warning && entry.Text.Contains("Boolean", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutFastModeTheTypewriterHoldsTheContinueButtonBackUntilTheLastLetter()
    {
        LocalPreferences.For(run.Engine.Engine).SetInt(DebugSwitches.TutorialFastMode, 0);
        var a = Step("a");
        var tutorial = Tutorial(a, Step("b"));
        Show(tutorial, a, frames: 4);

        var typewriter = Bubble!.body!.GetComponent<UiTypewriter>()!;
        Assert.False(Bubble.IsInFastMode);
        Assert.True(typewriter.IsPlaying);
        Assert.False(Bubble.IsContinueOffered);

        game.Steps(200);
        Assert.False(typewriter.IsPlaying);
        Assert.True(Bubble.IsContinueOffered);
    }

    [Fact]
    public void AStepOnANamedScreenWaitsForThatScreenAndIgnoresTheChangeToAnother()
    {
        var a = Step("a", contextName: UiTemplates.NameOf(SettingsTemplate.Path));
        Get<ITutorialModel>().tutorialInstance = Instance(Tutorial(a, Step("b")), a);
        Get<TutorialInstanceUpdatdedSiganl>().Dispatch(Get<ITutorialModel>().tutorialInstance);

        Assert.True(Mediator.IsWaitingForScreen);
        Get<MenuChangeFinishedSignal>().Dispatch(new ContentChangedData { prefab = new SceneObject("Other"), menuObject = new SceneObject("OtherShown") });
        Assert.Null(View.tsHandler);
        Assert.Null(Mediator.CurrentObserver);

        game.Steps(40);
        Assert.NotNull(OfflineGameScene.Screen(SettingsTemplate.Path));
        Assert.False(Mediator.IsWaitingForScreen);
        Assert.Same(a, View.tsHandler!.Data);
    }

    [Theory]
    [InlineData(null, "home", true)]
    [InlineData("club", "home", false)]
    [InlineData("club", "club", true)]
    public void TheAwaitedScreenIsTakenOnAnyPageUnlessTheStepNamesOne(string? subScreen, string shownPage, bool shows)
    {
        var a = Step("a", contextName: UiTemplates.NameOf(SettingsTemplate.Path));
        a.subScreen = subScreen;
        Get<ITutorialModel>().tutorialInstance = Instance(Tutorial(a, Step("b")), a);
        Get<TutorialInstanceUpdatdedSiganl>().Dispatch(Get<ITutorialModel>().tutorialInstance);

        Get<MenuChangeFinishedSignal>().Dispatch(new ContentChangedData
        {
            prefab = UiTemplates.Load(SettingsTemplate.Path),
            menuObject = new SceneObject("Shown"),
            subScreen = shownPage,
        });

        Assert.Equal(shows, View.tsHandler?.Data == a);
    }

    [Theory]
    [InlineData("../Settings")]
    [InlineData("Home/..")]
    [InlineData("NoSuchScreen")]
    public void AContextNameThatIsNoTemplateNameOpensNothingAndTheStepShowsAtTheNextScreenChange(string contextName)
    {
        var a = Step("a", contextName: contextName);
        Show(Tutorial(a, Step("b")), a);

        Assert.Contains(log, entry => entry.Level == GameLogLevel.Error && entry.Text == "Cannot open context " + contextName + " for step a because the prefab was not found");
        Assert.Null(View.tsHandler);
        Get<MenuChangeFinishedSignal>().Dispatch(new ContentChangedData());
        Assert.Same(a, View.tsHandler!.Data);
    }

    [Fact]
    public void AnOverlayStepBootsItsObserverAndOpensTheIntroductionOverlayOnly()
    {
        var opened = new List<IOverlayParameter>();
        Get<OpenOverlaySignal>().AddListener(opened.Add);
        var a = Step("a");
        a.side = TutorialStepSide.overlay;
        Show(Tutorial(a, Step("b")), a, frames: 1);

        var parameter = Assert.IsType<IntroductionOverlayParameter>(Assert.Single(opened));
        Assert.Same(a, parameter.OverlayDataVO);
        Assert.IsType<DefaultStepObserver>(Mediator.CurrentObserver);
        Assert.Null(View.tsHandler);
        Assert.False(Cover.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APendingNewspaperOnlyCoversAndAFinishedInstanceWithoutOneGivesTheHeaderBack()
    {
        var a = Step("a");
        var tutorial = Tutorial(a, Step("b"));
        tutorial.news = new NewsContentVO();
        Show(tutorial, a);

        Assert.Null(View.tsHandler);
        Assert.Null(Mediator.CurrentObserver);
        Assert.True(Cover.SceneObject.ActiveSelf);
        Assert.True(Cover.IsDrawn);

        var done = Tutorial(Step("c"));
        var finished = Instance(done, done.steps![0]);
        finished.isFinished = true;
        OfflineGameScene.Header.SetInteractable(false);
        Get<ITutorialModel>().tutorialInstance = finished;
        Get<TutorialInstanceUpdatdedSiganl>().Dispatch(finished);

        Assert.False(Cover.SceneObject.ActiveSelf);
        Assert.All(OfflineGameScene.Header.SceneObject.GetComponentsInChildren<BoxCollider>(true), collider => Assert.True(collider.Enabled));
    }

    [Fact]
    public void ABlockingSystemMessageClosesTheStepWithoutMovingTheTutorialAndTheNextUpdateShowsItAgain()
    {
        var a = Step("a");
        var tutorial = Tutorial(a, Step("b"));
        Show(tutorial, a);
        var observer = Mediator.CurrentObserver;

        Get<SystemMessageAvailableSignal>().Dispatch(new SystemMessageVO { isBlocking = false });
        Assert.Same(observer, Mediator.CurrentObserver);

        Get<SystemMessageAvailableSignal>().Dispatch(new SystemMessageVO { isBlocking = true });
        Assert.Null(Mediator.CurrentObserver);
        Assert.Null(View.tsHandler);
        Assert.Same(a, Get<ITutorialModel>().tutorialInstance!.step);

        Get<TutorialInstanceUpdatdedSiganl>().Dispatch(Get<ITutorialModel>().tutorialInstance);
        game.Steps(10);
        Assert.Same(a, View.tsHandler!.Data);
    }

    [Fact]
    public void AnObserverThatFailsToBootIsShutDownAndTheStepRunsTheDefaultObserverWithContinue()
    {
        var a = Step("a");
        a.observerConfiguration = new TutorialObserverConfigurationVO
        {
            observerName = DefaultStepObserver.Name,
            configuration = new Dictionary<string, object?>
            {
                [AbstractTutorialStepObserver.HasFinishOptionKey] = false,
                [AbstractTutorialStepObserver.ColliderBlockerKey] = new Dictionary<string, object?> { [AbstractTutorialStepObserver.ButtonNameKey] = "  " },
            },
        };
        Show(Tutorial(a, Step("b")), a);

        Assert.Contains(log, entry => entry.Level == GameLogLevel.Error && entry.Text.Contains("ColliderBlocker for tutorial step t, a is configured incorrectly", StringComparison.Ordinal));
        Assert.IsType<DefaultStepObserver>(Mediator.CurrentObserver);
        Assert.True(Bubble!.IsContinueOffered);

        // The half-booted observer no longer listens: one read finishes the step once.
        var finishes = 0;
        Get<FinishTutorialStepSignal>().AddListener(_ => finishes++);
        Get<TutorialStepReadSignal>().Dispatch(a);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void PlaceholdersComeFromTheBoundProvidersByNameAndUnboundOnesAreLeftOut()
    {
        var a = Step("a");
        a.localizationDataProviders = new Dictionary<string, string> { ["club"] = "ClubNameProvider", ["x"] = "NoSuchProvider" };
        Show(Tutorial(a, Step("b")), a, frames: 1);

        Assert.Equal(["club"], View.tsHandler!.LocalizationData?.Keys.ToArray() ?? Bubble!.body!.namedParameters!.Keys.ToArray());
    }

    [Fact]
    public void ANamedButtonStepBootsItsObserverFromTheGameContextOffersNoContinueAndTheButtonsClickEndsIt()
    {
        var a = Step("a");
        a.observerConfiguration = new TutorialObserverConfigurationVO
        {
            observerName = nameof(ButtonClickedObserver),
            configuration = new Dictionary<string, object?> { [AbstractTutorialStepObserver.ButtonNameKey] = HeaderTemplate.InboxButtonName },
        };
        Show(Tutorial(a, Step("b")), a);

        Assert.IsType<ButtonClickedObserver>(Mediator.CurrentObserver);
        Assert.False(Bubble!.IsContinueOffered);
        var inbox = EngineObject.FindObjectsOfType<UiButton>().Single(button => button.SceneObject.Name == HeaderTemplate.InboxButtonName);
        ((IUiClickHandler)inbox).OnClick();
        game.Steps(20);

        Assert.Equal("b", Get<ITutorialModel>().tutorialInstance!.step!.id?.ToString());
    }

    [Fact]
    public void TheServedClubTourIsPlayedByTheRewardsTabTheTacticsButtonThePreparationPickAndThePreparationsButtonsThroughTheCover()
    {
        var served = ShippedTutorialTargetsTests.Steps();
        var first = served.Single(step => step.id?.ToString() == "inbox_rewards");
        game.Open(InboxTemplate.Path);
        Show(first.tutorial!, first);
        StepsUntil(() => Shown("inbox_rewards"), "the rewards tab step on the inbox");
        Assert.IsType<SelectListTabObserver>(Mediator.CurrentObserver);
        Assert.False(Bubble!.IsContinueOffered);
        var tab = SceneObject.Find("InboxContext/Content/Letters/RewardsTab")!;
        Assert.False(Cover.HitCheck(tab.Transform.Position));
        Click(tab.GetComponent<UiToggle>()!);
        StepsUntil(() => Get<ITutorialModel>().tutorialInstance?.step?.id?.ToString() == "tactics_open", "the tactics step");

        game.Open(LineupTemplate.Path);
        StepsUntil(() => Shown("tactics_open"), "the tactics step on the lineup");
        Assert.IsType<OpenFormationsTutorialStepObserver>(Mediator.CurrentObserver);
        var tactics = SceneObject.Find("LineupContext/Content/Tactics")!;
        // The button is usable while a next match is ahead, which this scene has not got.
        EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.lineup.view.LineupSlotsView>()!.SetTacticsEnabled(true);
        game.Steps(2);
        Assert.All(SceneObject.Find("LineupContext/Content")!.GetComponentsInChildren<BoxCollider>(false).Where(collider => collider.SceneObject != tactics),
            collider => Assert.False(collider.Enabled));
        Assert.False(Cover.HitCheck(tactics.Transform.Position));
        Assert.True(tactics.GetComponent<BoxCollider>()!.Enabled);
        Click(tactics.GetComponent<UiButton>()!);
        StepsUntil(() => Get<ITutorialModel>().tutorialInstance?.step?.id?.ToString() == "preparation_select", "the preparation pick step");

        // The list comes to rest on a preparation; only the asked one ends the step. This scene has no catalogue,
        // so two rows stand in for the offered ones.
        game.Open(ClubPreparationTemplate.Path);
        StepsUntil(() => Shown("preparation_select"), "the preparation pick step on its screen");
        Assert.IsType<SelectClubPreparationObserver>(Mediator.CurrentObserver);
        var centring = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.clubPreparation.view.ClubPreparationListView>()!.SceneObject.GetComponentInChildren<UiCenterOnChild>()!;
        Transform Row(string id)
        {
            var row = new SceneObject(id);
            row.Transform.SetParent(centring.Transform, false);
            row.AddComponent<com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer.ClubPreparationRenderer>().vo =
                new com.quorvane.larkspire.mvcs.clubPreparation.model.vo.ClubPreparationVO { preparationId = id };
            return row.Transform;
        }

        var other = Row("long_ball_session");
        var asked = Row("possession_rondo");
        centring.CenterOn(other);
        StepsUntil(() => centring.CenteredObject == other.SceneObject && !EngineObject.FindObjectsOfType<UiSpringPanel>().Any(spring => spring.Enabled), "the list at rest on another preparation");
        game.Steps(10);
        Assert.True(Shown("preparation_select"));
        centring.CenterOn(asked);
        StepsUntil(() => Get<ITutorialModel>().tutorialInstance?.step?.id?.ToString() == "preparation_start", "the preparation step");
        StepsUntil(() => Shown("preparation_start"), "the preparation step on its screen");
        Assert.IsType<StartClubPreparationObserver>(Mediator.CurrentObserver);
        Assert.False(Cover.IsColliderOn);
    }

    [Fact]
    public void TheServedHomePagesStepsEndOnALongEnoughLeftSwipeOverTheCoverAndOnTheInvestorsButtonThroughItsHole()
    {
        var served = ShippedTutorialTargetsTests.Steps();
        var swipe = served.Single(step => step.id?.ToString() == "homePages_swipe");
        game.Open(HomeTemplate.Path);
        Show(swipe.tutorial!, swipe);
        StepsUntil(() => Shown("homePages_swipe"), "the swipe step on the home screen");
        Assert.IsType<ScreenSwipedObserver>(Mediator.CurrentObserver);
        var drag = Cover.dragScrollView!;
        Assert.Equal(SingleAxisDragScrollView.ScrollAxis.Left, drag.allowedDirection);
        Assert.NotNull(drag.ScrollView);

        void Drag(float x)
        {
            drag.OnDragStart();
            drag.OnDrag(new System.Numerics.Vector2(x, 0));
            drag.OnDragEnd();
        }

        Drag(Screen.Width * 0.2f);
        Drag(-Screen.Width * 0.05f);
        game.Steps(5);
        Assert.True(Shown("homePages_swipe"));
        Drag(-Screen.Width * 0.15f);
        StepsUntil(() => Shown("homePages_investors"), "the investors step");

        Assert.IsType<ButtonClickedObserver>(Mediator.CurrentObserver);
        var investors = SceneObject.Find("BudgetTile/Investors")!;
        Assert.False(Cover.HitCheck(investors.Transform.Position));
        Click(investors.GetComponent<UiButton>()!);
        StepsUntil(() => Get<ITutorialModel>().tutorialInstance?.step?.id?.ToString() == "matchPages_preview", "the live match pages step");
    }

    private static bool Shown(string id) => EngineObject.FindObjectOfType<TutorialStepView>()?.tsHandler?.Data?.id?.ToString() == id;

    // A tap reaches every click handler of the object, as the event system sends it.
    private static void Click(Component control)
    {
        foreach (var handler in control.SceneObject.GetComponents<Component>().OfType<IUiClickHandler>())
        {
            handler.OnClick();
        }
    }

    private void StepsUntil(Func<bool> condition, string what)
    {
        for (var frame = 0; frame < 600 && !condition(); frame++)
        {
            game.Steps(1);
        }

        Assert.True(condition(), what);
    }

    private void Show(TutorialVO tutorial, TutorialStepVO step, int frames = 20)
    {
        var instance = Instance(tutorial, step);
        Get<ITutorialModel>().tutorialInstance = instance;
        Get<TutorialInstanceUpdatdedSiganl>().Dispatch(instance);
        game.Steps(frames);
    }

    private static TutorialInstanceVO Instance(TutorialVO tutorial, TutorialStepVO step) => new()
    {
        sequence = tutorial.sequence,
        tutorial = tutorial,
        step = step,
    };

    private static TutorialVO Tutorial(params TutorialStepVO[] steps)
    {
        var tutorial = new TutorialVO { id = "t", steps = [.. steps], sequence = new TutorialSequenceVO { id = "s" } };
        tutorial.sequence.tutorials = [tutorial];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i].tutorial = tutorial;
            steps[i].nextStep = i + 1 < steps.Length ? steps[i + 1] : null;
        }

        return tutorial;
    }

    private static TutorialStepVO Step(string id, string? contextName = null) => new()
    {
        id = id,
        locaKey = "tutorial_welcome_home",
        contextName = contextName,
        side = TutorialStepSide.top,
    };

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();
}
