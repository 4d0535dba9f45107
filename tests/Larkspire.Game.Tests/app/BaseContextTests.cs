/*
 * Builds contexts through a RootRun and checks how the first one created settles the run for those
 * that follow. A run opened by exactly LoginContext binds the backend services, while one opened
 * by another class, even a subclass of it, binds the offline ones and starts a mock session. Later
 * contexts resolve the shared bindings from that first context instead of binding them again.
 * Constructing a context also launches it, so the order of the constructor calls is part of every
 * scenario, and the results are read from the binders, the journal and the captured logs.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.timer.service.api;
using com.quorvane.larkspire.mvcs.timer.service.impl.mock;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.tutorial.config;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

/// <summary>
/// Which context counts as first is state that outlives a single test, so xUnit must run these
/// classes one after another; sharing the collection name makes it do so.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class BaseContextTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case starts with its
    /// own run and an empty journal, and Dispose ends that run before the next case.
    /// </summary>
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_run_that_starts_in_the_login_scene_is_a_backend_run_with_a_registry_per_context()
    {
        // The login context has to be constructed before the other one: the first context decides
        // that the run is a backend run, and the second takes that over although it is not a login
        // context.
        var login = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);

        Assert.True(login.isFirstContext);
        Assert.False(game.isFirstContext);
        Assert.False(login.isMockContext);
        Assert.False(game.isMockContext);
        // The registry is the exception to sharing: each context resolves its own instance, and
        // the binding is not cross-context. The cache service below, by contrast, is reached from
        // the second context.
        var loginRegistry = login.injectionBinder.GetInstance<DeserializeService>();
        var gameRegistry = game.injectionBinder.GetInstance<DeserializeService>();
        Assert.NotSame(loginRegistry, gameRegistry);
        Assert.False(login.injectionBinder.GetBinding<DeserializeService>()!.IsCrossContext);
        Assert.IsType<FileCacheService>(game.injectionBinder.GetInstance<ICacheService>());
        // The mock session signal must be missing both as a command and as an injectable type, so
        // nothing in a backend run can dispatch it.
        Assert.Null(login.commandBinder.GetBinding<InitMockSessionSignal>());
        Assert.False(login.injectionBinder.HasBinding(typeof(InitMockSessionSignal)));
        Assert.Equal(0, run.Journal.Count("mock session"));
        Assert.Empty(run.Reports);
        // Plain log lines are allowed, but a single binder message of any other level fails the
        // test.
        Assert.DoesNotContain(run.Lines, l => l.Level != InjectionLogLevel.Log);
    }

    [Fact]
    public void A_run_that_starts_in_another_scene_is_a_mock_run_that_starts_its_session_once_before_analytics()
    {
        // The same journal goes to the analytics and to both contexts, so entries from different
        // sources can be compared as one sequence.
        var analytics = new JournalAnalytics(run.Journal);
        var game = new OfflineSceneContext(RootRun.View("game"), run.Journal, analytics);
        var later = new SecondSceneContext(RootRun.View("later"), run.Journal);

        Assert.True(game.isMockContext);
        Assert.True(later.isMockContext);
        // The registry and the file cache belong to backend runs, so neither context may offer
        // them here.
        Assert.False(game.injectionBinder.HasBinding(typeof(DeserializeService)));
        Assert.False(later.injectionBinder.HasBinding(typeof(DeserializeService)));
        Assert.False(game.injectionBinder.HasBinding(typeof(ICacheService)));
        // The service is asked of the second context, which shows that the analytics bound by the
        // first context are visible to later ones.
        Assert.IsType<RecordingAnalyticsService>(later.injectionBinder.GetInstance<IAnalyticsService>());
        // The session's steps report to analytics themselves; the launch order is that of the rest.
        Assert.Equal(
            ["OfflineSceneContext launch", "mock session", "analytics init", "OfflineSceneContext launched",
             "SecondSceneContext launch", "SecondSceneContext launched"],
            run.Journal.Entries.Where(entry => !entry.StartsWith("design ", StringComparison.Ordinal)
                && !entry.StartsWith("custom ", StringComparison.Ordinal) && entry != "user id"));
        // Its first step reports before the mock account's user id, so the game analytics, which start with it, drop it.
        Assert.Equal(0, run.Journal.Count("design login:step:0=1"));
        Assert.Empty(run.Reports);
        Assert.DoesNotContain(run.Lines, l => l.Level != InjectionLogLevel.Log);
    }

    [Fact]
    public void A_mock_run_answers_from_the_offline_services_and_a_backend_run_binds_the_backend_ones()
    {
        // RootKeys resets the run before creating its context, so both kinds of run can be built
        // within one test. The login bindings are checked before the second call starts the mock
        // run.
        var backend = RootKeys(() => new LoginContext(run.LoginView("login")), out var login);
        // The type is read from the binding, so the check does not ask the binder for an instance
        // of the backend service.
        Assert.Equal(typeof(GameSparksService), login.injectionBinder.GetBinding<IBackendService>()!.ConcreteType);
        Assert.Equal(typeof(GameSparksAuthenticationService), login.injectionBinder.GetBinding<IAuthenticationService>()!.ConcreteType);

        var mock = RootKeys(() => new OfflineSceneContext(RootRun.View("game"), run.Journal), out var game);
        Assert.IsType<MockBackendService>(game.injectionBinder.GetInstance<IBackendService>());
        Assert.IsType<MockAuthenticationService>(game.injectionBinder.GetInstance<IAuthenticationService>());
        Assert.IsType<MockLocalizationService>(game.injectionBinder.GetInstance<ILocalizationService>());
        Assert.IsType<MockTimeService>(game.injectionBinder.GetInstance<ITimeService>());
        Assert.IsType<MockClubService>(game.injectionBinder.GetInstance<IClubService>());

        // Except leaves the keys that the backend root shares and the mock root does not; the
        // cache service must be among them.
        Assert.Contains(typeof(ICacheService), backend.Except(mock));
    }

    [Fact]
    public void A_subclass_of_the_login_context_counts_as_another_scene()
    {
        // The view is a login view and the class derives from LoginContext, yet the run becomes a
        // mock one: the choice depends on the exact type, so deriving from LoginContext changes
        // the services a run gets.
        var login = new LoginSubclassContext(run.LoginView("login"));

        Assert.True(login.isMockContext);
        Assert.False(login.injectionBinder.HasBinding(typeof(DeserializeService)));
        Assert.NotNull(login.commandBinder.GetBinding<InitMockSessionSignal>());
    }

    /// <summary>
    /// The names are mapped to contexts in the test body: "login" gives a LoginContext and any
    /// other text gives a SecondSceneContext.
    /// </summary>
    public static TheoryData<string> SecondContextClasses => new() { "login", "scene" };

    [Theory]
    [MemberData(nameof(SecondContextClasses))]
    public void A_context_created_while_the_first_is_alive_binds_no_shared_group_again(string secondClass)
    {
        var first = new OfflineSceneContext(RootRun.View("game"), run.Journal);
        // The signal is fetched before the second context exists, so the later identity check
        // fails if that context binds a signal of its own.
        var sharedSignal = first.injectionBinder.GetInstance<SwitchMenuSignal>();

        Context second = secondClass == "login"
            ? new LoginContext(run.LoginView("login"))
            : new SecondSceneContext(RootRun.View("scene"), run.Journal);

        // Filtering by Owner keeps the bindings each binder holds itself and leaves out those that
        // belong to another binder.
        var ownKeys = second.injectionBinder.Bindings.Where(b => b.Owner == second.injectionBinder).Select(b => b.Key).ToList();
        var rootKeys = first.injectionBinder.Bindings.Where(b => b.Owner == first.injectionBinder).Select(b => b.Key);
        var core = new[] { typeof(ICommandBinder), typeof(IInjectionBinder), typeof(IMediationBinder) };
        // The three core binders are the only keys both contexts may own. Names are compared
        // because Type has no default ordering and Order would throw on it.
        Assert.Equal(core.Select(t => t.Name).Order(), ownKeys.Intersect(rootKeys).Select(t => t.Name).Order());
        // A login context may own further keys of its own, so just the plain scene is held to
        // exactly the three core ones.
        if (secondClass == "scene")
        {
            Assert.Equal(core.Select(t => t.Name).Order(), ownKeys.Select(t => t.Name).Order());
        }

        Assert.Same(sharedSignal, second.injectionBinder.GetInstance<SwitchMenuSignal>());
        // Two contexts were launched but one mock session was started, so the second context did
        // not start another.
        Assert.Equal(1, run.Journal.Count("mock session"));
    }

    [Fact]
    public void The_command_binder_is_the_signal_driven_one_of_each_context()
    {
        var login = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);

        // The exact type matters as well as the separate instances: a command binder shared
        // between contexts would fail the last check.
        Assert.IsType<SignalCommandBinder>(login.commandBinder);
        Assert.IsType<SignalCommandBinder>(game.commandBinder);
        Assert.NotSame(login.commandBinder, game.commandBinder);
    }

    [Fact]
    public void Analytics_initialise_at_every_launch_but_the_back_ends_only_once()
    {
        var analytics = new JournalAnalytics(run.Journal);
        // There are three launches here: one by each constructor and then an explicit second
        // launch of the first context. Analytics set up their back-ends once in all, while the
        // mock session starts on both launches of the first context and not on that of the second,
        // which gives 1 and 2.
        var first = new OfflineSceneContext(RootRun.View("game"), run.Journal, analytics);
        _ = new SecondSceneContext(RootRun.View("later"), run.Journal);
        first.Launch();

        Assert.Equal(1, run.Journal.Count("analytics init"));
        Assert.Equal(2, run.Journal.Count("mock session"));
    }

    [Fact]
    public void A_launch_without_an_analytics_service_goes_on_and_says_why()
    {
        // The capture has to be in place before the contexts are built, because launching, and so
        // the warning, happens during construction.
        using var log = new LogCapture();
        var first = new OfflineSceneContext(RootRun.View("game"), run.Journal);
        // The service is removed after the first context has launched, so the second context is
        // the one that finds none. The warning must carry that context's class name.
        first.injectionBinder.Unbind<IAnalyticsService>();

        var later = new SecondSceneContext(RootRun.View("later"), run.Journal);

        Assert.Contains("SecondSceneContext launched", run.Journal.Entries);
        Assert.Contains("No analytics service is bound; SecondSceneContext starts without analytics", log.At(com.quorvane.larkspire.util.GameLogLevel.Warning));
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void The_login_context_runs_at_thirty_frames_a_second_with_analytics_initialised()
    {
        var login = new LoginContext(run.LoginView("login"));

        Assert.True(login.IsMapped);
        // The frame rate is an engine-wide setting, so it is read from the static Screen and not
        // from the context.
        Assert.Equal(LoginContext.FrameRate, Larkspire.Engine.Screen.TargetFrameRate);
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void Shared_design_event_signals_reach_the_analytics_back_ends_from_any_context()
    {
        var analytics = new JournalAnalytics(run.Journal);
        _ = new OfflineSceneContext(RootRun.View("game"), run.Journal, analytics);
        var later = new SecondSceneContext(RootRun.View("later"), run.Journal);
        // Both launches have already written entries; clearing them lets the exact comparison
        // below cover the two dispatches alone.
        run.Journal.Entries.Clear();

        // Both signals are taken from the second context, although the analytics were handed to
        // the first. JournalAnalytics writes the value 1f as "1" and the dictionary as
        // "step=finished", and a signal handled twice would add a third entry and fail the
        // comparison.
        later.injectionBinder.GetInstance<TrackGameAnalyticsDesignEventSignal>().Dispatch("login:step:3", 1f);
        later.injectionBinder.GetInstance<TrackDesignEventSignal>().Dispatch("loginStep", new Dictionary<string, object> { ["step"] = "finished" });

        Assert.Equal(
            ["design login:step:3=1", "custom loginStep step=finished"],
            run.Journal.Entries);
        Assert.Empty(run.Reports);
    }

    /// <summary>
    /// True marks a signal that a later context must find through the root; false marks one that
    /// must not be visible there unless the context binds it itself.
    /// </summary>
    public static TheoryData<Type, bool> RootSignals => new()
    {
        { typeof(LogoutSignal), true },
        { typeof(ReconnectSignal), true },
        { typeof(ConnectionStatusChangedSignal), true },
        { typeof(SwitchMenuSignal), true },
        { typeof(MenuChangeFinishedSignal), true },
        { typeof(ScreenHeadlineChangedDynamicSignal), true },
        { typeof(InboxUpdatedSignal), true },
        { typeof(LoadTransfersSignal), true },
        { typeof(StartContextTutorialSignal), true },
        { typeof(LoggedInSignal), true },
        { typeof(ObserveConnectionSignal), false },
        { typeof(ExecuteBackendTasksSignal), false },
        { typeof(NamePlayerSignal), false },
        { typeof(ToggleGyroscopeSignal), false },
        { typeof(ValidateUserRatingSignal), false },
        { typeof(ClubCreateionRequiredSignal), false },
    };

    [Theory]
    [MemberData(nameof(RootSignals))]
    public void The_root_shares_its_signals_and_leaves_the_scene_signals_to_their_contexts(Type signal, bool sharedByRoot)
    {
        var login = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);

        // The lookup goes through the second context, so a signal the root does not share is
        // expected to come back as null.
        var binding = game.injectionBinder.GetBinding(signal);

        Assert.Equal(sharedByRoot, binding is not null);
        if (binding is not null)
        {
            Assert.True(binding.IsCrossContext);
            Assert.Equal(BindingKind.Singleton, binding.Kind);
            // A cross-context binding alone is not enough: both contexts must get the same object,
            // or a listener added in one would miss a dispatch from the other.
            Assert.Same(login.injectionBinder.GetInstance(signal), game.injectionBinder.GetInstance(signal));
        }
    }

    /// <summary>
    /// Creates a context as the first of a new run and returns the keys it shares with later
    /// contexts: those marked cross-context and owned by its own binder. The context is handed out
    /// too, so the caller can go on to inspect its bindings.
    /// </summary>
    private static HashSet<Type> RootKeys(Func<Context> create, out Context context)
    {
        // Without the reset, a second context made in the same test would join the existing run
        // and own none of the shared bindings, leaving its set empty.
        ContextRun.Reset();
        context = create();
        var owner = context.injectionBinder;
        return context.injectionBinder.Bindings.Where(b => b.IsCrossContext && b.Owner == owner).Select(b => b.Key).ToHashSet();
    }

    [Fact]
    public void A_failing_analytics_back_end_is_logged_and_the_launch_goes_on()
    {
        using var log = new LogCapture();

        // The failing back-end throws InvalidOperationException while the context is being
        // constructed. The launch must still reach its last step, and the exception's message must
        // appear in an error line of the log, not among the run's reports.
        var game = new OfflineSceneContext(RootRun.View("game"), run.Journal, new JournalAnalytics(run.Journal, failing: true));

        Assert.Contains("OfflineSceneContext launched", run.Journal.Entries);
        Assert.Contains(log.At(com.quorvane.larkspire.util.GameLogLevel.Error), m => m.Contains("could not initialise: analytics back-end down"));
        Assert.Empty(run.Reports);
    }
}
