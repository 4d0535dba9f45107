using System.Globalization;
using System.Reflection;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Backend;
using Larkspire.Desktop.Prompts;
using Larkspire.Desktop.Scenes;
using Larkspire.Engine;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Store;
using Larkspire.Platform.Adverts;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Notifications;
using Larkspire.Platform.Social;
using Larkspire.Platform.Store;

namespace Larkspire.Desktop;

/// <summary>
/// Runs the engine with the embedded backend and the first scene until the window closes or the frame limit is
/// reached. When the engine quits, the backend's client and then the backend itself are stopped.
/// </summary>
public sealed class GameHost : IDisposable
{
    private const string PlatformObjectName = "PlatformServices";
    private static readonly EngineOptions EngineDefaults = new();

    private GameHost(Engine.Engine engine, StandInEnvironment standIns, EmbeddedBackend backend)
    {
        Engine = engine;
        StandIns = standIns;
        Backend = backend;
    }

    public Engine.Engine Engine { get; }

    public EmbeddedBackend Backend { get; }

    /// <summary>The platform stand-ins' shared services for this run; their prompts go to a person in the window.</summary>
    public StandInEnvironment StandIns { get; }

    public static int Run(DesktopOptions options, BackendLaunchOptions backendOptions)
    {
        if (options.Scene is not null && options.Scene is not (UiDemoScene.SceneName or DialogDemoScene.SceneName or NavigationDemoScene.SceneName or AvatarsScene.SceneName or ListDemoScene.SceneName or TableDemoScene.SceneName or LeagueTableDemoScene.SceneName or PeripheryDemoScene.SceneName
            or FriendlyDemoScene.SceneName or HeaderDemoScene.SceneName or OverlayDemoScene.SceneName or PreviewDemoScene.SceneName
            or TrainingDemoScene.SceneName or TrainingDemoScene.RunningSceneName
            or NotificationsDemoScene.SceneName or LeaderboardDemoScene.SceneName or TrainingsCampsDemoScene.SceneName
            or TournamentDemoScene.SceneName or TournamentDemoScene.KnockOutSceneName
            or LiveMatchDemoScene.SceneName or LiveMatchDemoScene.RunningSceneName or LiveMatchDemoScene.FinishedSceneName or LiveMatchDemoScene.PitchSceneName
            or PreparationDemoScene.ClubPreparationSceneName or PreparationDemoScene.ScheduleSceneName or PreparationDemoScene.OverviewSceneName
            or LineupDemoScene.SceneName or LineupDemoScene.OptionsSceneName or LineupDemoScene.DragSceneName
            or ForeignProfileDemoScene.SceneName or RumorsDemoScene.SceneName)
            && !LiveMatchDemoScene.IsScene(options.Scene) && !OverlayDemoScene.IsScene(options.Scene) && !ProfileStageScene.IsScene(options.Scene)
            && !NegotiationDemoScene.IsScene(options.Scene) && !TilesDemoScene.IsScene(options.Scene))
        {
            Console.Error.WriteLine($"unknown scene: {options.Scene} (known: {UiDemoScene.SceneName}, {DialogDemoScene.SceneName}, {NavigationDemoScene.SceneName}, {AvatarsScene.SceneName}, {ListDemoScene.SceneName}, {TableDemoScene.SceneName}, {LeagueTableDemoScene.SceneName}, {PeripheryDemoScene.SceneName}, {FriendlyDemoScene.SceneName}, {HeaderDemoScene.SceneName}, {OverlayDemoScene.SceneName}, {PreviewDemoScene.SceneName}, {TrainingDemoScene.SceneName}, {TrainingDemoScene.RunningSceneName}, {NotificationsDemoScene.SceneName}, {LeaderboardDemoScene.SceneName}, {TrainingsCampsDemoScene.SceneName}, {TournamentDemoScene.SceneName}, {TournamentDemoScene.KnockOutSceneName}, {LiveMatchDemoScene.SceneName}, {LiveMatchDemoScene.RunningSceneName}, {LiveMatchDemoScene.FinishedSceneName}, {LiveMatchDemoScene.PitchSceneName}, {PreparationDemoScene.ClubPreparationSceneName}, {PreparationDemoScene.ScheduleSceneName}, {PreparationDemoScene.OverviewSceneName}, {LineupDemoScene.SceneName}, {LineupDemoScene.OptionsSceneName}, {LineupDemoScene.DragSceneName}, {ForeignProfileDemoScene.SceneName}, {NegotiationDemoScene.RejectedSceneName}, {NegotiationDemoScene.ClaimsSceneName}, {NegotiationDemoScene.ContractSceneName}, {NegotiationDemoScene.SigningSceneName}, {ProfileStageScene.SceneName}, {ProfileStageScene.UntonedSceneName}, {ProfileStageScene.BlendZeroSceneName}, {TilesDemoScene.SceneName}, {TilesDemoScene.ScrolledSceneName}, {RumorsDemoScene.SceneName})");
            return 2;
        }

        if (options.Culture is { } culture)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.GetCultureInfo(culture);
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        }

        using var signals = new QuitSignals();
        GameHost game;
        try
        {
            // The friendly demo runs its backend on the main thread, so it can place its clubs in the world between frames.
            game = Start(options, backendOptions, options.Scene == FriendlyDemoScene.SceneName ? ExecutorMode.Inline : ExecutorMode.Threaded, signals: signals);
        }
        catch (Exception exception) when (IsStartFault(exception))
        {
            return 1;
        }

        using (game)
        {
            var screenshot = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath);
            if (options.Scene == DialogDemoScene.SceneName)
            {
                DialogDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == NavigationDemoScene.SceneName)
            {
                NavigationDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == FriendlyDemoScene.SceneName)
            {
                FriendlyDemoScene.Build(game, screenshot);
            }
            else if (options.Scene == AvatarsScene.SceneName)
            {
                AvatarsScene.Build(screenshot);
            }
            else if (ProfileStageScene.IsScene(options.Scene))
            {
                ProfileStageScene.Build(game.Engine, screenshot, options.Scene!);
            }
            else if (TilesDemoScene.IsScene(options.Scene))
            {
                TilesDemoScene.Build(game.Engine, screenshot, options.Scene!);
            }
            else if (options.Scene == ListDemoScene.SceneName)
            {
                ListDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == TableDemoScene.SceneName)
            {
                TableDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == LeagueTableDemoScene.SceneName)
            {
                LeagueTableDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == LeaderboardDemoScene.SceneName)
            {
                LeaderboardDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene is TournamentDemoScene.SceneName or TournamentDemoScene.KnockOutSceneName)
            {
                TournamentDemoScene.Build(game.Engine, screenshot, options.Scene == TournamentDemoScene.KnockOutSceneName);
            }
            else if (options.Scene == PeripheryDemoScene.SceneName)
            {
                PeripheryDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == TrainingsCampsDemoScene.SceneName)
            {
                TrainingsCampsDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == HeaderDemoScene.SceneName)
            {
                HeaderDemoScene.Build(game.Engine, screenshot);
            }
            else if (OverlayDemoScene.IsScene(options.Scene))
            {
                OverlayDemoScene.Build(game.Engine, screenshot, options.Scene!);
            }
            else if (options.Scene == PreviewDemoScene.SceneName)
            {
                PreviewDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == RumorsDemoScene.SceneName)
            {
                RumorsDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene is TrainingDemoScene.SceneName or TrainingDemoScene.RunningSceneName)
            {
                TrainingDemoScene.Build(game.Engine, screenshot, options.Scene == TrainingDemoScene.RunningSceneName);
            }
            else if (PreparationDemoScene.IsScene(options.Scene))
            {
                PreparationDemoScene.Build(game.Engine, screenshot, options.Scene!);
            }
            else if (LiveMatchDemoScene.IsScene(options.Scene))
            {
                LiveMatchDemoScene.Build(game.Engine, screenshot, options.Scene!);
            }
            else if (LineupDemoScene.IsScene(options.Scene))
            {
                LineupDemoScene.Build(game.Engine, screenshot, options.Scene!);
            }
            else if (NegotiationDemoScene.IsScene(options.Scene))
            {
                NegotiationDemoScene.Build(game.Engine, screenshot, options.Scene!);
            }
            else if (options.Scene == ForeignProfileDemoScene.SceneName)
            {
                ForeignProfileDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene == NotificationsDemoScene.SceneName)
            {
                NotificationsDemoScene.Build(game.Engine, screenshot);
            }
            else if (options.Scene is not null)
            {
                UiDemoScene.Build(game.Engine, screenshot);
            }
            else
            {
                game.StartGame(screenshot);
            }

            var frames = 0;
            var homePage = options.HomePage is { } page ? new HomePageOpener(page) : null;
            var menu = options.Menu is { } menuName ? new MenuOpener(menuName, options.MenuClub, options.MenuStaff, options.MenuTap) : null;
            var clubSetup = options.ClubSetupSteps > 0 ? new ClubSetupStepOpener(options.ClubSetupSteps) : null;
            var tutorialSteps = options.TutorialSteps is { } played ? new TutorialStepReader(played) : null;
            var newGuest = options.NewGuest ? new NewGuestRoad() : null;
            var friendly = options.Friendly ? new FriendlyWatch(game.Engine.Quit) : null;
            var claim = options.ClaimDialog ? new ClaimDialogOpener() : null;
            var rememberedSort = options.RememberedSort ? new RememberedSortRoad(options.SortToLineup) : null;
            var boostDrag = options.DragBoost ? new BoostDragRoad() : null;
            var perkDrag = options.DragPerkPicture is { } dragPicture ? new PerkDragRoad(Path.GetFullPath(dragPicture)) : null;
            var earned = options.AchievementEarned ? new AchievementEarnedShower() : null;
            var purchase = options.StorePurchase is { } stage ? new StorePurchaseShower(game.StandIns.Prompts, stage) : null;
            var release = options.ReleaseQuestion ? new ReleaseQuestionAnswerer() : null;
            var packs = options.Packs is { } packStage ? new PackRoad(game.Backend.RemoteBackend is null ? game.Backend.Host.Developer : null, packStage) : null;
            var building = options.Building is { } slot ? new BuildingOpener(slot) : null;
            var tournamentPage = options.TournamentPage is { } tournament ? new TournamentPageOpener(tournament) : null;
            var inboxLetter = options.InboxLetter is { } letterType ? new InboxLetterOpener(letterType) : null;
            var seasonSummary = options.SeasonSummary ? new SeasonSummaryOpener(game.Backend.RemoteBackend is null ? game.Backend.Host.Developer : null) : null;
            var trainingsCamp = options.TrainingsCamp ? new TrainingsCampOpener() : null;
            var specialOffer = options.SpecialOffer ? new SpecialOfferOpener() : null;
#if DEBUG
            var developerPanel = options.DeveloperPanel ? new DeveloperPanelOpener() : null;
#endif
            var helpMode = options.HelpMode is { } helpStage ? new HelpModeOpener(helpStage) : null;
            var seasonSummaryPlayers = options.SeasonSummary && options.SeasonSummaryPlayers ? new SeasonSummaryPlayersTurner(game.Engine.Quit) : null;
            var headerCheck = options.CheckHeaderScreens ? HeaderScreensCheck.Attach(screenshot, game.Engine.Quit) : null;
            var settled = options.UntilSettled ? new SettleWatch(game.Backend) : null;
            var settledOnce = false;
            while (!game.Engine.HasQuit)
            {
                if (signals.Received is { } signal && !game.Engine.IsQuitRequested)
                {
                    Log.Info($"{signal} received; the game ends.");
                    game.Engine.Quit();
                }

                frames++;
                homePage?.Step();
                menu?.Step();
                clubSetup?.Step();
                tutorialSteps?.Step();
                newGuest?.Step();
                friendly?.Step();
                claim?.Step();
                rememberedSort?.Step();
                boostDrag?.Step();
                perkDrag?.Step();
                earned?.Step();
                purchase?.Step();
                release?.Step();
                packs?.Step();
                building?.Step();
                tournamentPage?.Step();
                inboxLetter?.Step();
                seasonSummary?.Step();
                trainingsCamp?.Step();
                specialOffer?.Step();
#if DEBUG
                developerPanel?.Step();
#endif
                helpMode?.Step();
                seasonSummaryPlayers?.Step();
                headerCheck?.Step();
                var openersDone = (homePage?.Done ?? true) && (menu?.Done ?? true) && (clubSetup?.Done ?? true) && (tutorialSteps?.Done ?? true) && (newGuest?.Done ?? true)
                    && (friendly?.Done ?? true) && (claim?.Done ?? true) && (rememberedSort?.Done ?? true) && (boostDrag?.Done ?? true) && (perkDrag?.Done ?? true) && (earned?.Done ?? true) && (purchase?.Done ?? true) && (release?.Done ?? true) && (packs?.Done ?? true)
                    && (building?.Done ?? true) && (tournamentPage?.Done ?? true) && (inboxLetter?.Done ?? true) && (seasonSummary?.Done ?? true)
                    && (trainingsCamp?.Done ?? true) && (specialOffer?.Done ?? true) && (helpMode?.Done ?? true) && (headerCheck?.Done ?? true);
                // Once settled, a timed popup is waited for and shot on a frame it shows what the picture is for; a
                // later poll of the backend meanwhile does not start the settle over.
                settledOnce |= settled?.Step(openersDone) == true;
                if (settledOnce && (earned?.ShowsReward ?? true) && (!options.NotificationBanner || game.BannerShowsASecondMore()) && frames != options.Frames)
                {
                    Log.Info($"The run settled after {frames} frames.");
                    game.Engine.Quit();
                }

                if (frames == options.Frames)
                {
                    game.Engine.Quit();
                }

                game.RunFrame();
            }

            if (screenshot is not null && !File.Exists(screenshot))
            {
                Console.Error.WriteLine($"The screenshot was not written: {screenshot}");
                return 1;
            }

            return 0;
        }
    }

    // The game's code first, as the login reaches it first; the engine last, as its own start compiles much of it.
    private static readonly Assembly[] WarmedAssemblies =
    [
        typeof(GameScene).Assembly, typeof(GameTimer).Assembly, typeof(Larkspire.Ui.UiBuilder).Assembly, typeof(Larkspire.Injection.Context).Assembly,
        typeof(Larkspire.BackendClient.BackendClient).Assembly, typeof(BackendHost).Assembly, typeof(AnalyticsSink).Assembly,
        typeof(Engine.Engine).Assembly,
    ];

    /// <summary>
    /// Opens the engine and starts the embedded backend; a backend that cannot start is logged and thrown. A test may
    /// pass the clock both run on, so that moving it moves the game's time and the backend's together. A start fault
    /// stays on screen in a window until it is closed or one of the <paramref name="signals"/> comes.
    /// </summary>
    public static GameHost Start(DesktopOptions options, BackendLaunchOptions backendOptions, ExecutorMode executorMode = ExecutorMode.Threaded,
        IDeviceClock? clock = null, QuitSignals? signals = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(backendOptions);
        CodeWarmup.StartOnce(WarmedAssemblies);
        if (clock is not null)
        {
            backendOptions = backendOptions with { Clock = new DeviceBackendClock(clock) };
        }

        var engine = new Engine.Engine(new EngineOptions
        {
            DeviceClock = clock,
            Mode = options.Headless ? EngineMode.Headless : EngineMode.Window,
            PersistentDataPath = options.DataDirectory,
            TemporaryCachePath = options.CacheDirectory,
            ProductName = "Larkspire",
            WindowWidth = options.WindowSize?.Width ?? EngineDefaults.WindowWidth,
            WindowHeight = options.WindowSize?.Height ?? EngineDefaults.WindowHeight,
        });
        Log.Info($"{engine.ProductName} {engine.Version} starts in {engine.Mode} mode; data in {engine.PersistentDataPath}");
        try
        {
            var standIns = StandInEnvironment.ForEngine(engine, PromptDriverFor(engine));
            var host = new GameHost(engine, standIns, EmbeddedBackend.Start(engine, backendOptions, executorMode));
            host.AttachPlatformServices();
            return host;
        }
        catch (Exception exception)
        {
            Log.Error($"The local backend could not start: {exception.Message}");
            if (IsStartFault(exception))
            {
                var folder = $"The game keeps its data in \"{engine.PersistentDataPath}\".";
                Log.Error(folder);
                StartFaultScreen.Show(engine, [exception.Message, folder], options.Frames, options.ScreenshotPath, () => signals?.Received is not null);
            }

            engine.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A fault of the installation or its data folder that stops the start with its message: damaged settings or a
    /// damaged world, a full disk, a file or folder in the way or one the game may not touch.
    /// </summary>
    public static bool IsStartFault(Exception exception) =>
        exception is ConfigurationException or UnusableStoreException or StandInFileException or IOException or UnauthorizedAccessException;

    // Kept across scene loads next to the backend client, where the run's first context finds them.
    private void AttachPlatformServices()
    {
        Analytics = new AnalyticsSink(StandIns);
        SocialNetwork = new SocialNetworkStandIn(StandIns);
        var services = new SceneObject(PlatformObjectName);
        EngineObject.DontDestroyOnLoad(services);
        var sdks = services.AddComponent<PlatformSdks>();
        sdks.SocialNetwork = SocialNetwork;
        sdks.GameAnalytics = new GameAnalyticsStandIn(Analytics);
        sdks.EngineAnalytics = new EngineAnalyticsStandIn(Analytics, StandIns.Switches);
        sdks.MobileAnalytics = new MobileAnalyticsStandIn(Analytics, StandIns);
        sdks.Attribution = new AttributionStandIn(Analytics, StandIns);
        HelpDesk = new RecordingHelpDesk(StandIns, HelpDeskFaq.Read(HelpDeskFaq.ShippedPath));
        HelpDeskOverlay.Attach(services, HelpDesk);
        sdks.HelpDesk = HelpDesk;
        sdks.Redactor = StandIns.Redactor;
        Notifications = new RecordingNotifications(StandIns);
        NotificationBannerOverlay.Attach(services, Notifications);
        sdks.Notifications = Notifications;
        sdks.LinkOpener = new ExternalLinkOpener(StandIns);
        sdks.StorePage = new StorePageStandIn(StandIns, sdks.LinkOpener);
        Store = new StoreStandIn(StandIns, StoreCatalogue.Read(StoreCatalogue.ShippedPath));
        sdks.Store = Store;
        sdks.Adverts = new UnsupportedRewardedAdverts(StandIns);
        var shareSheet = new ShareSheetStandIn(StandIns);
        shareSheet.BannerShown += (title, text) => UiMessageFactory.ShowDefaultInfoMessage(text, title, null);
        sdks.ShareSheet = shareSheet;
        Reachability = new ReachabilityStandIn(StandIns);
        Reachability.SimulateOfflineChanged += FollowSimulatedOffline;
        FollowSimulatedOffline(Reachability.SimulateOffline);
    }

    // The device's network and, where developer mode gives the switch, the embedded backend go away together.
    private void FollowSimulatedOffline(bool offline)
    {
        Engine.Web.InternetReachability = Reachability.Reachability;
        if (Backend.RemoteBackend is null)
        {
            Backend.Host.Developer?.SetOutage(offline);
        }
    }

    // Headless runs never wait for a person: a prompt nobody scripted fails after the scripted driver's bound.
    private static IPromptDriver PromptDriverFor(Engine.Engine engine) =>
        engine.Mode == EngineMode.Window ? new WindowPromptDriver() : new ScriptedPromptDriver();

    /// <summary>Registers the game's scenes and loads the start scene, which goes on to the login scene.</summary>
    public void StartGame(string? screenshotPath = null)
    {
        GameScenes.Register(Engine, screenshotPath);
        SceneManager.LoadScene(StartScene.SceneName);
    }

    /// <summary>Runs one frame; after the frame in which the engine quits, the backend is stopped.</summary>
    public void RunFrame()
    {
        Engine.RunFrame();
        StopBackendAtQuit();
    }

    /// <summary>Runs one frame of the given length, for a headless run whose clock the caller moves by that much.</summary>
    public void RunFrame(TimeSpan step)
    {
        Engine.RunFrame(step);
        StopBackendAtQuit();
    }

    private void StopBackendAtQuit()
    {
        if (Engine.HasQuit)
        {
            Backend.Stop();
        }
    }

    /// <summary>The analytics stand-ins' record of this run.</summary>
    public AnalyticsSink Analytics { get; private set; } = null!;

    /// <summary>The device's reachability with its "simulate offline" switch; the engine's reachability follows it.</summary>
    public ReachabilityStandIn Reachability { get; private set; } = null!;

    /// <summary>The notification package's stand-in of this run, with its schedule and banner.</summary>
    public RecordingNotifications Notifications { get; private set; } = null!;

    // The banner has been up long enough for its button's colour to settle, and the next frame still shows it, even
    // on a slow machine.
    private bool BannerShowsASecondMore() =>
        Notifications.Banner is { } banner && StandIns.UtcNow - banner.ShownUtc is var shown
        && shown >= BannerSettleTime && shown < RecordingNotifications.BannerDuration - TimeSpan.FromSeconds(1);

    private static readonly TimeSpan BannerSettleTime = TimeSpan.FromSeconds(0.5);

    /// <summary>The help-desk stand-in, whose pages the overlay shows and whose conversation stores tickets.</summary>
    public RecordingHelpDesk HelpDesk { get; private set; } = null!;

    /// <summary>The social network stand-in of this run, shared by the game and the backend's token check.</summary>
    public SocialNetworkStandIn SocialNetwork { get; private set; } = null!;

    public StoreStandIn Store { get; private set; } = null!;

    public void Dispose()
    {
        Backend.Dispose();
        Engine.Dispose();
    }
}
