/*
 * Runs the home screen's context within the built game scene and checks when the screen opens,
 * which page it centres, what its launch dispatches and what its injection binder returns.
 * StartGame creates the game context, after a login context if asked, and steps one frame. Tests
 * then either let the scene open its own home screen, which Home finds by path, or add a separate
 * context with NewHome and control its launch. Localization is static, so it is reset before and
 * after each test.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.matchPreparation.service.api;
using com.quorvane.larkspire.mvcs.matchPreparation.service.impl;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.shop.service.impl;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The home screen's context in the production game scene, after a login and in an offline run.</summary>
[Collection(RootRunCollection.Name)]
public sealed class HomeContextTests : IDisposable
{
    private readonly RootRun run = new();

    public HomeContextTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheHomeScreenOpensOneFrameAfterTheFirstMenuLinkWithItsOwnContextCentredOnTheHomePage()
    {
        var game = StartGame(afterLogin: true);
        var frames = 0;
        // StartGame has already stepped one frame, so the count starts after that. The limit of 5
        // keeps a screen that never opens from looping forever; the count then ends at 5 and fails
        // the check for 1.
        while (Home() is null && frames < 5)
        {
            run.Engine.Step();
            frames++;
        }

        var home = Home()!;
        // The 40 extra frames are not part of the count; they let the screen run on before its
        // centred page is read.
        run.Engine.RunFrames(40);

        Assert.Equal(1, frames);
        Assert.IsType<HomeContext>(home.GetComponent<HomeBootstrap>()!.Context);
        var centring = home.GetComponentInChildren<UiCenterOnChild>()!;
        Assert.Equal(HomeTemplate.HomePage, centring.CenteredObject?.Name);
        // Compares the direct children of the pages object, so both the set of pages and their
        // order from city to office are fixed.
        Assert.Equal([HomeTemplate.CityPage, HomeTemplate.HomePage, HomeTemplate.ClubPage, HomeTemplate.OfficePage],
            home.Transform.Find(HomeTemplate.PagesName)!.Select(t => t.SceneObject.Name));
        Assert.NotNull(home.Transform.Find($"{HomeTemplate.PagesName}/{HomeTemplate.HomePage}/{HomeTemplate.NotificationsName}"));
        Assert.NotNull(home.Transform.Find($"{HomeTemplate.PagesName}/{HomeTemplate.HomePage}/{HomeTemplate.SlotName(1, 2)}"));
        _ = game;
    }

    [Fact]
    public void TheNotificationColumnStacksTheAssistantAndTheTutorialTileWithTheirMediators()
    {
        StartGame(afterLogin: true);
        run.Engine.RunFrames(40);
        var column = Home()!.Transform.Find($"{HomeTemplate.PagesName}/{HomeTemplate.HomePage}/{HomeTemplate.NotificationsName}")!.SceneObject;

        Assert.NotNull(column.GetComponent<com.quorvane.larkspire.mvcs.home.view.ui.UIHomeNotificationList>());
        var assistant = column.GetComponentInChildren<com.quorvane.larkspire.mvcs.homeNotifications.view.AssistantHomeNotificationView>(true)!;
        var tutorial = column.GetComponentInChildren<com.quorvane.larkspire.mvcs.homeNotifications.view.TutorialHomeNotificationView>(true)!;
        Assert.IsType<com.quorvane.larkspire.mvcs.homeNotifications.view.AssistantHomeNotificationMediator>(assistant.Mediator);
        Assert.IsType<com.quorvane.larkspire.mvcs.homeNotifications.view.TutorialHomeNotificationMediator>(tutorial.Mediator);
        Assert.NotNull(assistant.GetAssistantData);
        // The number covers the validators below the assistant tile, so adding or removing one
        // there means changing it here.
        Assert.Equal(7, assistant.GetComponentsInChildren<com.quorvane.larkspire.mvcs.homeNotifications.view.assistant.IAssistantValidator>(true).Length);
    }

    [Fact]
    public void ASubScreenRequestCentresThePagedScreensNamedPageUnderItsCentring()
    {
        var game = StartGame(afterLogin: true);
        run.Engine.RunFrames(40);
        var content = EngineObject.FindObjectOfType<MenuContentView>()!;

        // The home page is centred by this time, so the request names a different page: a request
        // that is ignored would leave HomePage centred and fail.
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(HomeTemplate.Path),
            subScreen = HomeTemplate.ClubPage,
            previousSubScreen = HomeTemplate.HomePage,
            addToQueue = true,
            name = MenuLinkView.MenuRequestName,
        });
        run.Engine.RunFrames(60);

        Assert.Equal(HomeTemplate.ClubPage, content.uICenterOnChild?.CenteredObject?.Name);
    }

    [Fact]
    public void TheLaunchAsksForTheDailyGiftTheTimeSlotsAndTheOfferAdsInThisOrderEachTime()
    {
        var game = StartGame(afterLogin: true);
        // One list serves the listeners of both launches, so it records the order within a launch
        // as well as between the two.
        var order = new List<string>();
        // This signal comes from the game context, which outlives both home contexts, so one
        // listener outside the loop hears both launches. The signals inside the loop are taken
        // from each new home's own binder and need a listener each time.
        game.injectionBinder.GetInstance<LoadTrainingsCampTimeSlotsSignal>().AddListener(() => order.Add("time slots"));

        for (var screen = 0; screen < 2; screen++)
        {
            var home = NewHome(game, $"home{screen}");
            // The listeners have to be attached before Launch. NewHome creates the context with
            // ManualLaunch, which leaves this gap between construction and the first dispatch.
            home.injectionBinder.GetInstance<LoadDailyGiftSignal>().AddListener(() => order.Add("daily gift"));
            home.injectionBinder.GetInstance<InitHomeContextSignal>().AddListener(() => order.Add("init"));
            home.injectionBinder.GetInstance<OfferAdsLoadedSignal>().AddListener(() => order.Add("offer ads loaded"));
            home.Launch();
        }

        // No frame is stepped after Launch, so all four entries of a launch must arrive within the
        // call itself, "offer ads loaded" included.
        Assert.Equal(
            ["daily gift", "time slots", "init", "offer ads loaded", "daily gift", "time slots", "init", "offer ads loaded"],
            order);
    }

    [Theory]
    [InlineData(true, typeof(GameSparksMatchPreparationService))]
    [InlineData(false, typeof(MockMatchPreparationService))]
    public void TheContextBindsTheLeagueModelItselfAndANewMatchPreparationServicePerInjection(bool afterLogin, Type service)
    {
        // Whether a login context was created first is the only difference between the two cases:
        // with it the GameSparks service is expected, without it the mock.
        var game = StartGame(afterLogin);
        var home = NewHome(game, "home");

        // Two interfaces asked of two binders must lead to one object, so the home screen works on
        // the game's league model and not on a second one.
        Assert.Same(game.injectionBinder.GetInstance<ILeagueModel>(), home.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>());
        var first = home.injectionBinder.GetInstance<IMatchPreparationService>();
        Assert.IsType(service, first);
        // Each request gives a new match preparation service, whereas the offer ad service and
        // model below are one instance per home context.
        Assert.NotSame(first, home.injectionBinder.GetInstance<IMatchPreparationService>());
        Assert.IsType<OfferAdLocalService>(home.injectionBinder.GetInstance<IOfferAdService>());
        Assert.Same(home.injectionBinder.GetInstance<IOfferAdService>(), home.injectionBinder.GetInstance<IOfferAdService>());
        Assert.Same(home.injectionBinder.GetInstance<IOfferAdModel>(), home.injectionBinder.GetInstance<IOfferAdModel>());
        // The game context must not know these two bindings; they belong to the home context
        // alone.
        Assert.Null(game.injectionBinder.GetBinding<IOfferAdModel>());
        Assert.Null(game.injectionBinder.GetBinding<LoadDailyGiftSignal>());
    }

    /// <summary>
    /// The login context, if wanted, must exist before the game context is built, because that
    /// decides which services are bound. LoggedInSignal is unbound so that its commands stay out of
    /// the test. The returned game has already run one frame.
    /// </summary>
    private GameContext StartGame(bool afterLogin)
    {
        if (afterLogin)
        {
            var login = new LoginContext(run.LoginView("login"));
            login.commandBinder.Unbind<LoggedInSignal>();
        }

        var game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step();
        return game;
    }

    /// <summary>
    /// Makes a home context besides the one the scene opens for itself. The view is put under the
    /// game's view before the context is constructed, and the caller must call Launch if the test
    /// needs it.
    /// </summary>
    private static HomeContext NewHome(GameContext game, string name)
    {
        var view = new SceneObject(name).AddComponent<ContextView>();
        view.Transform.SetParent(((SceneObject)game.contextView).Transform, false);
        return new HomeContext(view, ContextStartupFlags.ManualLaunch);
    }

    /// <summary>
    /// Gives null until the screen exists, which the frame-counting loop relies on. The path starts
    /// with "game", the name StartGame gives the scene's root.
    /// </summary>
    private static SceneObject? Home() =>
        SceneObject.Find($"game/{com.quorvane.larkspire.ui.SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(HomeTemplate.Path)}");
}
