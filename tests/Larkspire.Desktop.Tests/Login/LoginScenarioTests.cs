/*
 * Drives the whole desktop game, from first start to home screens, against a backend hosted in the
 * same process, and checks what player, store and analytics see. A test starts a host on its own
 * folder, waits for the login context, requests a guest login through signals and then runs frames
 * until a condition holds. Nothing advances between frames, so waiting always means calling the
 * frame helpers. Tests about a returning player first prepare the folder with a complete run, stop
 * it, reset the static context state and start again on the same data. The window tests do the
 * same preparation, then run the game under Xvfb and probe pixels of its screenshot.
 */
using System.Diagnostics;
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.fans.view;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.Platform.Analytics;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The game's start against the embedded backend, on a fresh data folder, headless.</summary>
[Collection(LoginRunCollection.Name)]
public sealed partial class LoginScenarioTests : IDisposable
{
    /// <summary>
    /// The default limit for one wait, not for a whole test: a test with six waits may take six
    /// times this long before it fails. RunUntil accepts another limit where the behaviour under
    /// test needs more time.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The members that are no login step send no design event of their position.
    private static readonly int[] NotSteps = [0, 46, 48, 59, 61, 76, 79, 80];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own folder.
    /// Runs inside one test share it, which is how a second start finds the account, session and
    /// club left by the first.
    /// </summary>
    private readonly TempFolder folder = new();

    /// <summary>
    /// Context.firstContext is static and outlives a test. The reset comes before anything starts,
    /// so RunUntilLoginContext does not take a context left by an earlier test for the one of this
    /// run.
    /// </summary>
    public LoginScenarioTests() => ContextRun.Reset();

    /// <summary>The run's folder, for window tests that start from this class's named guest.</summary>
    internal TempFolder Folder => folder;

    public void Dispose()
    {
        // The static context state is cleared before the folder goes, so the next test begins
        // clean even when this one failed halfway and did not reach its own Stop.
        ContextRun.Reset();
        folder.Dispose();
    }

    /// <summary>
    /// Follows one guest login from the choice to the game scene and records the progress bar
    /// before each frame. The final sample, the order of the samples and the list of step events
    /// together show that the sequence ran completely, in order and without the bar falling back.
    /// </summary>
    [Fact]
    public void AGuestLoginRunsEveryPositionWithTheBarRisingAndOpensTheGameScene()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        // The login choice opens on the login-required answer, which may come in the frame the context starts.
        var required = false;
        // The listener can be attached only once the context exists, so the signal may already
        // have gone out. The visible login choice is therefore accepted as equal proof, both in
        // the wait and in the line after it.
        login.injectionBinder.GetInstance<LoginRequiredSignal>().AddListener(() => required = true);
        RunUntil(game, () => required || LoginChoice.IsShown(), "the login choice");
        required |= LoginChoice.IsShown();
        // The provider is looked up under the LoggedInSignal name, which selects the progress of
        // the sequence bound to that signal. It is fetched before the login is requested so that
        // sampling can start from the empty bar.
        var progress = login.injectionBinder.GetInstance<ICommandSequenceProgressProvider>(typeof(LoggedInSignal));
        var samples = new List<(float Total, float Current)>();

        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        // The condition is evaluated once before each frame and is used here as a per-frame hook:
        // it takes a sample, completes the club setup if it is open, and then reports the scene.
        // Without the completion the scene would wait for the setup and the run would end in a
        // timeout.
        RunUntil(game, () =>
        {
            progress.GetProgress(out var total, out var current);
            samples.Add((total, current));
            ClubSetupWizard.CompleteIfOpen();
            return GameSceneLoaded();
        }, "the game scene");

        Assert.True(required);
        Assert.Equal(Steps(), StepEvents(game));
        // A new club's setup makes the city bundle's step weigh as much as twenty others.
        var bundleExtra = ValidateClubSetupCommand.ASSET_BUNDLE_WEIGHT - 1f;
        // With a bundle weight of 20 the extra is 19, so the last sample must be a total of 102
        // and a current value of 101. That sample was taken in the same evaluation that found the
        // scene loaded, so the bar is one unit short of full at that moment.
        Assert.Equal((83f + bundleExtra, 82f + bundleExtra), samples[^1]);
        // Zipping the list with itself shifted by one pairs neighbours: values 0, 5, 5, 9 give
        // (0,5), (5,5) and (5,9). Equal neighbours pass, because many frames go by within one
        // step; a smaller second value fails.
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second.Current >= p.First.Current), "the bar went back");
        // A bar that stayed at zero and then became full would still satisfy the rising check
        // above, so at least one sample strictly between the two ends is required as well.
        Assert.True(samples.Count(s => s.Current > 0 && s.Current < 82 + bundleExtra) > 0, "the bar jumped from empty to full");
        Assert.Empty(EngineObject.FindObjectsOfType<AbstractUiMessage>());
        Assert.Empty(EngineObject.FindObjectsOfType<AbstractUIDecision>());
        // The loaded scene is seen before this frame runs, while the assertion below needs the
        // context of the scene's bootstrap object, so one more frame goes by first.
        game.RunFrame();
        var gameContext = Assert.IsType<GameContext>(EngineObject.FindObjectOfType<GameBootstrap>()!.Context);
        Assert.NotNull(gameContext.commandBinder.GetBinding<ExecuteBackendTasksSignal>());
        Assert.Equal(FinishSessionStartupCommand.GAME_SCENE, SceneManager.GetActiveScene().Name);
        Stop(game);
    }

    /// <summary>
    /// The first run leaves a session and a finished club setup in the folder. The second run must
    /// then pass through the same step events without the login signal and without help from the
    /// setup wizard, which its wait does not complete.
    /// </summary>
    [Fact]
    public void ASecondStartWithTheStoredSessionReachesTheSequenceWithoutAskingForALogin()
    {
        // The block disposes the first host before the second one starts on the same data and
        // cache folders.
        using (var first = Start())
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => LoginChoice.IsShown(), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            RunUntil(first, GameSceneOpenedAfterTheSetup, "the game scene");
            Stop(first);
        }

        ContextRun.Reset();
        using var second = Start();
        var again = RunUntilLoginContext(second);
        var required = false;
        // The listener only records; nothing in this run requests a guest login. If the stored
        // session were not accepted, the game would stay at the login choice and the wait for the
        // scene would time out.
        again.injectionBinder.GetInstance<LoginRequiredSignal>().AddListener(() => required = true);
        RunUntil(second, GameSceneLoaded, "the game scene");

        Assert.False(required);
        Assert.Equal(Steps(), StepEvents(second));
        Stop(second);
    }

    /// <summary>
    /// Holds a reference to the player from before the rename and compares every later update with
    /// it. The model must change that one object in place, since code that kept the reference would
    /// otherwise go on showing old values.
    /// </summary>
    [Fact]
    public void AGuestLoginOnAFreshFolderLoadsTheNewAccountAsOneObjectThatRenamingAndReloadingKeep()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, GameSceneOpenedAfterTheSetup, "the game scene");
        var players = login.injectionBinder.GetInstance<IPlayerModel>();
        var mine = players.MyPlayer!;
        var pushes = new List<PlayerVO>();
        // Attached after the login has finished, so the updates of the login itself are not
        // counted and the list starts at zero for the rename.
        login.injectionBinder.GetInstance<PlayerUpdatedSignal>().AddListener(pushes.Add);

        // The blanks around the name are deliberate: the expected display name further down has
        // none.
        login.injectionBinder.GetInstance<NamePlayerSignal>().Dispatch(" Ann Lee ");
        // The rename is awaited through two updates before the reload is sent. The third update
        // can then be credited to the reload and not to a late answer to the rename.
        RunUntil(game, () => pushes.Count >= 2, "the pushed account");
        login.injectionBinder.GetInstance<LoadPlayerSignal>().Dispatch();
        RunUntil(game, () => pushes.Count >= 3, "the reloaded account");

        Assert.Equal((10_000_000L, 50L), (mine.currency1, mine.currency2));
        Assert.Equal("Ann Lee", mine.displayName);
        Assert.Same(mine, players.MyPlayer);
        Assert.All(pushes, pushed => Assert.Same(mine, pushed));
        // The support tool and the analytics must know the user under the same id as the game, so
        // both are compared with the id of the loaded account.
        Assert.Equal(mine.id!.ToString(), HelpShiftWrapper.User!.Identifier);
        Assert.Contains(game.Analytics.Records, r => r.Call == "SetUserId" && Equals(r.Arg("userId"), mine.id.ToString()));
        Assert.Single(login.injectionBinder.GetInstance<ISpecialOfferTriggerModel>().GetAll());
        Stop(game);
    }

    /// <summary>
    /// In the first run the setup form is left open on purpose, and the start-up goes on beneath it
    /// up to its last step; the scene may load only after the form is completed. The second run on
    /// the same folder must not open the form and must still know both names.
    /// </summary>
    [Fact]
    public void ANewGuestSetsTheClubUpOverTheLoadingScreenAndTheGameSceneWaitsForItButNotASecondTime()
    {
        using (var first = Start())
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => LoginChoice.IsShown(), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            // An open form is not enough: the pattern also waits until its mediator is attached,
            // so the form is wired to the game before the test looks at it.
            RunUntil(first, () => ClubSetupWizard.Open is { Mediator: not null }, "the club setup form");
            var overlay = ClubSetupWizard.Open!;

            Assert.NotNull(overlay.SceneObject.GetComponentInParent<UiRoot>());
            // The backdrop hides the loading line while the club is set up; it comes back once the club is validated.
            Assert.NotNull(EngineObject.FindObjectOfType<LoadingMessageView>(true));
            Assert.NotNull(EngineObject.FindObjectOfType<OverlayQueueMediator>());
            Assert.True(login.injectionBinder.GetInstance<IClubSetupModel>().IsInProgress);
            // Step 81 shows that the rest of the sequence is through. The thirty frames after it
            // give a scene load that did not wait time to show up, so the check that follows can
            // blame the open setup alone.
            RunUntil(first, () => first.Analytics.Records.Any(r => IsDesignEvent(r, "login:step:81")), "the last start-up step");
            for (var frame = 0; frame < 30; frame++)
            {
                first.RunFrame();
            }

            Assert.False(GameSceneLoaded());
            // The method returns whether there was an open wizard to complete, so the assertion
            // also proves that the form had stayed open. The last argument picks the tile with
            // index 2.
            Assert.True(ClubSetupWizard.CompleteIfOpen("Harbour FC", "Ann Lee", 2));
            RunUntil(first, GameSceneLoaded, "the game scene");
            var club = login.injectionBinder.GetInstance<IClubModel>().MyClub!;

            Assert.Null(ClubSetupWizard.Open);
            Assert.False(login.injectionBinder.GetInstance<IClubSetupModel>().IsInProgress);
            // The club still counts as a mock club here: the setup stores names and looks, but
            // does not register the club with the backend.
            Assert.Equal(("Harbour FC", "Ann Lee", true), (club.name, club.player!.displayName, club.isMockClub));
            Stop(first);
        }

        ContextRun.Reset();
        using var second = Start();
        var again = RunUntilLoginContext(second);
        var opened = false;
        RunUntil(second, () =>
        {
            // Collected with |= because the form could appear and vanish between two checks of the
            // scene; a single look at the end would miss it.
            opened |= ClubSetupWizard.Open is not null;
            return GameSceneLoaded();
        }, "the game scene");
        var kept = again.injectionBinder.GetInstance<IClubModel>().MyClub!;

        Assert.False(opened);
        Assert.Equal(("Harbour FC", "Ann Lee", true), (kept.name, kept.player!.displayName, kept.isMockClub));
        Stop(second);
    }

    /// <summary>
    /// Measures the game's own clock at each task poll. The first poll belongs to the delay set by
    /// the game context, the second to the interval that the backend answered, so the two are
    /// checked against different bounds.
    /// </summary>
    [Fact]
    public void InTheGameSceneTheTaskPollGoesOutAndComesBackAtTheIntervalTheBackendAnswers()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            return EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not null;
        }, "the game context");
        // Read after the context was found, so the delay had already been running for a moment.
        // The first poll can thus come somewhat earlier than the full delay, which is why its
        // lower bound is 0.
        var launchedBy = GameTimer.Now;
        var polls = new List<long>();
        EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<ExecuteBackendTasksSignal>()
            .AddListener(() => polls.Add(GameTimer.Now));

        // The sum is 30 seconds, currently the same as the default patience. It is written out so
        // that the limit here follows the poll times and does not change with the default.
        RunUntil(game, () => polls.Count == 2, "a second task poll", TimeSpan.FromSeconds(5 + 10 + 15));

        // The backend asks again within 1 to 10 seconds; a second poll is armed only by its answer to the first.
        Assert.InRange(polls[0] - launchedBy, 0, GameContext.BACKEND_TASKS_DELAY + 2_000);
        Assert.InRange(polls[1] - polls[0], ExecuteBackendTasksCommand.MIN_DELAY, ExecuteBackendTasksCommand.DEFAULT_DELAY + 2_000);
        Stop(game);
    }

    /// <summary>
    /// The client computes the match slots of the coming season and the backend stores them. The
    /// test computes the layout once more from the stored season, the world's time zone and the
    /// backend's rules, and expects the same slots.
    /// </summary>
    [Fact]
    public void AGuestInTheWorldsZoneLaysOutTheNextSeasonAndTheBackendStoresExactlyItsOwnLayout()
    {
        // The backend runs between frames, so the test may read its store.
        using var game = Start(executorMode: ExecutorMode.Inline);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();

        // The task is missing until the world has a next season, and then pending until it is
        // settled. The pattern fails for null as well as for a pending task, so one wait covers
        // both stages.
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            return NextSeasonTask(game) is { Pending: false };
        }, "the next season's layout from the client");

        // Read again after the wait, because each call returns what the store holds at that time
        // and the wait itself keeps no record.
        var task = NextSeasonTask(game)!;
        var host = game.Backend.Host;
        SeasonRecord next;
        WorldRecord world;
        // World and season come from one transaction, so the season id taken from the world and
        // the season looked up with it belong to the same state of the store.
        using (var transaction = host.Store.Begin())
        {
            world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
            next = transaction.Get(LeagueCollections.Seasons, world.NextSeasonId)!;
        }

        var (settings, speed) = SeasonTasks.Rules(host.Content.Configuration);
        var own = SeasonLayout.LayOut(settings.MatchHours, next.UtcStartTime, next.UtcEndTime, speed, TimeZoneInfo.FindSystemTimeZoneById(world.TimeZoneSystemId));
        // A recorded recipient shows that the task was handed to a client. The first offer must
        // also lie within the time the backend waits for an answer, counted from the task's
        // creation.
        Assert.NotNull(task.OfferedTo);
        Assert.InRange(task.FirstOfferMs!.Value, task.CreatedMs, task.CreatedMs + SeasonTasks.AnswerWaitMs);
        // Two empty layouts would also be equal, so the stored one must hold slots before the
        // comparison means anything.
        Assert.NotEmpty(next.MatchSlots);
        Assert.Equal(own.Slots, next.MatchSlots);
        Stop(game);
    }

    /// <summary>
    /// Returns null when there is no world, when the world has no next season id, or when no task
    /// exists for that season. More than one task for the same season makes SingleOrDefault throw,
    /// so the lookup also guards that a season has a single task. Callers run the backend inline,
    /// as this reads its store directly.
    /// </summary>
    private static SeasonTaskRecord? NextSeasonTask(GameHost game)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is { NextSeasonId.Length: > 0 } world
            ? transaction.FindBy(SeasonTasks.Tasks, "seasonId", world.NextSeasonId).Select(document => document.Record).SingleOrDefault()
            : null;
    }

    /// <summary>
    /// Cuts the connection three times: with the normal state, with a tutorial in offline mode, and
    /// with the normal state again. The step events after each cut show how far the reload went,
    /// and the third pass shows that the short second one leaves nothing behind that blocks a full
    /// reload.
    /// </summary>
    [Fact]
    public void AfterAnOutageTheGameReloadsItsCoreStateOnceTheTutorialsOfflineDataOnlyTheTimeAndAfterThatFailureAllAgain()
    {
        // Outages are switched through the host's developer interface, which Reconnect takes as
        // present, so the run has to start in developer mode.
        using var game = Start(developer: true);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            return EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not null;
        }, "the game context");
        var progress = login.injectionBinder.GetInstance<ICommandSequenceProgressProvider>(typeof(LoggedInSignal));
        // Kept for the end: the reloads send step events of their own but must leave the login's
        // progress values as they were.
        progress.GetProgress(out var total, out var current);
        var tutorial = (TutorialModel)login.injectionBinder.GetInstance<ITutorialModel>();

        var reloaded = Reconnect(game, login, untilPosition: GameReloadSequence.Length - 2);
        // The real tutorial is kept aside and put back before the third outage. Without restoring
        // it the last reload would again run under the offline tutorial and stop early.
        var stored = tutorial.tutorialInstance;
        tutorial.tutorialInstance = new TutorialInstanceVO { sequence = new TutorialSequenceVO { id = "offline", mockDataMode = true } };
        var tutorialData = Reconnect(game, login, untilPosition: 1);
        // Reconnect returns as soon as step 1 is seen. The two extra seconds give further steps
        // time to appear, so that a list of just 0 and 1 really means the reload stopped there.
        RunFrames(game, TimeSpan.FromSeconds(2));
        // Skips the events that existed before the second outage instead of using the returned
        // list, because that list was copied before the two extra seconds and could not show a
        // late step.
        var duringTutorialData = StepEvents(game).Skip(tutorialData.Skip).ToList();
        tutorial.tutorialInstance = stored;
        var again = Reconnect(game, login, untilPosition: GameReloadSequence.Length - 2);

        progress.GetProgress(out var totalAfter, out var currentAfter);
        Assert.Equal(ReloadSteps, reloaded.Events);
        Assert.Equal(["login:step:0", "login:step:1"], duringTutorialData);
        Assert.Equal(ReloadSteps, again.Events);
        Assert.Equal((total, current), (totalAfter, currentAfter));
        Stop(game);
    }

    /// <summary>
    /// Records all menu requests and cuts the list at the moment the first-menu link registers.
    /// What came before must be the blocking question for the club's name, what comes one frame
    /// later must be the queued home screen.
    /// </summary>
    [Fact]
    public void ANewClubIsAskedForItsNameFirstAndTheHomeScreenWaitsBehindThatQuestion()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        var requests = new List<ContentChangeData>();
        login.injectionBinder.GetInstance<SwitchMenuSignal>().AddListener(requests.Add);
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            return FirstMenuLinkRegistered();
        }, "the first-menu link");
        // The count marks the border between the two groups of requests. It is taken before the
        // next frame, as that frame is the one expected to ask for the home screen.
        var beforeHome = requests.Count;
        game.RunFrame();
        // ToList copies the entries now. The query alone would be evaluated at the assertion,
        // after another second of frames, and could then contain later requests.
        var afterOneFrame = requests.Skip(beforeHome).ToList();
        // The extra second shows that the home screen keeps waiting; right after the request it
        // would be absent in any case.
        RunFrames(game, TimeSpan.FromSeconds(1));

        // The new account's club is only set up on the device until the tutorial's end registers it: the first check
        // asks for a name, and the home screen queues behind it.
        var creation = Assert.Single(requests.Take(beforeHome));
        Assert.True(creation.isBlocking);
        var home = Assert.Single(afterOneFrame);
        // The two flags carry the rule: the home screen is added to the queue and does not block,
        // so the blocking creation screen ahead of it keeps its place.
        Assert.Equal(("Home", "home", true, false), (home.prefab?.Name, home.subScreen, home.addToQueue, home.isBlocking));
        Assert.Null(HomeScreen());
        Stop(game);
    }

    /// <summary>
    /// Follows the wizard's input to three places: the club on the device, the analytics record and
    /// the account in the backend's store. It also checks that the stadium seen during login takes
    /// its level from the player's own building.
    /// </summary>
    [Fact]
    public void ANewGuestGoesThroughTheWizardAndTheBackendStoresTheConsentTheGameDocumentAsksFor()
    {
        // The backend runs between frames, so the test may read its store.
        using var game = Start(executorMode: ExecutorMode.Inline);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () => ClubSetupWizard.Open is { Mediator: not null }, "the club setup wizard");

        // The rest of the test depends on the configuration asking for the consent screen. If it
        // did not, the failure is reported here and not at the missing consent further down.
        Assert.True(login.injectionBinder.GetInstance<IConfigurationModel>().GameConfiguration!.displayDSGVOScreen);
        // Used as the condition itself, because the call returns true once it has completed the
        // wizard; until then it is tried again before each frame.
        RunUntil(game, () => ClubSetupWizard.CompleteIfOpen("Harbour FC", "Ann Lee", 2), "the wizard's last step");
        // From the building instances step on, the login's stadium shows the own stadium's level.
        var buildings = login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.building.model.api.IBuildingModel>();
        // The list pattern needs a first building in the stadium slot whose instance is set. An
        // empty list does not match, so the indexing with 0 below is valid after this wait.
        RunUntil(game, () => buildings.GetBySlot(BuildingType.STADIUM) is [{ instance: not null }, ..], "the own stadium");
        game.RunFrame();
        var stage = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.stadium.view.StadiumView>()!.GetComponent<EnvironmentRenderer>()!.Instance!.GetComponent<StadiumInsideStage>()!;
        // Levels of the stage start at 0 while the building's major level starts at 1: a stadium
        // of major level 1 must show stage level 0.
        Assert.Equal(buildings.GetBySlot(BuildingType.STADIUM)[0].instance!.building!.major - 1, stage.StatiumLevel);
        RunUntil(game, GameSceneLoaded, "the game scene");
        var player = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        var club = login.injectionBinder.GetInstance<IClubModel>().MyClub!;
        // The tile with index 2 is the one handed to the wizard above, so its asset id, jersey and
        // logo are the expected looks. The asset id is compared with the two logo colours joined
        // by an underscore.
        var (assetId, jersey, logo) = CustomizeClubTemplate.Tiles[2];

        Assert.Equal(("Harbour FC", "Ann Lee", assetId, jersey, logo),
            (club.name, club.player!.displayName, HtmlColor.ToHtmlRGB(club.primaryLogoColor!.Value) + "_" + HtmlColor.ToHtmlRGB(club.secondaryLogoColor!.Value), club.jerseyName, club.logoName));
        Assert.True(player.dsgvoState.accepted);
        Assert.Contains(game.Analytics.Records, r => IsDesignEvent(r, "dsgvo:display:accepted"));
        // The transaction is opened after the scene has loaded, when the consent has been sent and
        // stored. The time is checked beside the flag, since the record keeps both.
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            var account = transaction.Get(AccountCollections.Accounts, player.id!.ToString()!)!;
            Assert.True(account.DsgvoAccepted);
            Assert.NotNull(account.DsgvoAcceptedMs);
        }

        Stop(game);
    }

    /// <summary>
    /// The wizard leaves a provisional club, so the game stops at the creation screen. Submitting
    /// it registers the club, and a second start on the same folder proves that the new name came
    /// from the backend's state and that the question does not return.
    /// </summary>
    [Fact]
    public void ANewGuestFoundsTheClubOnTheCreationScreenAndReturnsHomeUnderTheNewName()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            // A jersey name appears once a preset stands in the centre of the list. Submitting
            // before that would leave no preset for the club to take its jersey from.
            return CreationScreen() is { Mediator: not null, JerseyName: not null };
        }, "the club creation screen with a centred preset");
        var screen = CreationScreen()!;
        var mediator = Assert.IsType<ClubSetupMediator>(screen.Mediator);
        var clubs = login.injectionBinder.GetInstance<IClubModel>();
        var changed = 0;
        // Counts how often the change is announced; the assertion wants exactly one for the whole
        // submission, so a second announcement would be noticed too.
        login.injectionBinder.GetInstance<ClubChangedSignal>().AddListener(() => changed++);

        // The provisional club is created, not edited; its name follows the manager's first name until typed.
        Assert.True(mediator.IsNewClub);
        Assert.Equal(("FC Ann", "Ann Lee"), (screen.ClubNameText, screen.ManagerNameText));
        Assert.Equal(CreateClubTemplate.Presets[0].Jersey, screen.JerseyName);
        // The blanks around the name must be gone in the stored club, which the expected name
        // shows.
        screen.SetNames(" Harbour Town ", "Ann Lee");
        screen.submitButton!.OnClick.Execute();
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var club = clubs.MyClub!;

        Assert.Equal(1, changed);
        // The mock flag turning false marks the step from the provisional club to the registered
        // one. The jersey is that of the first preset because the list was not moved.
        Assert.Equal(("Harbour Town", false, CreateClubTemplate.Presets[0].Jersey), (club.name, club.isMockClub, club.jerseyName));
        Assert.Null(CreationScreen());
        Stop(game);

        // The backend holds the club now: the next start goes straight home.
        ContextRun.Reset();
        using var again = Start();
        var second = RunUntilLoginContext(again);
        RunUntil(again, () => HomeScreen() is not null, "the home screen of the second start");
        Assert.Equal(("Harbour Town", false), (second.injectionBinder.GetInstance<IClubModel>().MyClub!.name, second.injectionBinder.GetInstance<IClubModel>().MyClub!.isMockClub));
        Assert.Null(CreationScreen());
        Stop(again);
    }

    /// <summary>
    /// Opens the club screen twice on a registered club. The first visit leaves by the back button
    /// and must change nothing; the second submits a new name, which must reach the store and cause
    /// the squad's portraits to be rendered anew.
    /// </summary>
    [Fact]
    public void ARegisteredClubOpensTheScreenInEditModeWhoseBackGoesHomeAndWhoseRenameRendersTheSquadAgain()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var gameContext = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        var stack = EngineObject.FindObjectOfType<MenuContentMediator>()!;
        var clubs = login.injectionBinder.GetInstance<IClubModel>();
        var portraits = login.injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        // Falls back to an empty list when there is no squad yet. The later check that it is not
        // empty keeps the loops over it from passing without having looked at a single player.
        var squad = login.injectionBinder.GetInstance<ISquadModel>().MySquad?.fieldPlayers ?? [];
        var changed = 0;
        login.injectionBinder.GetInstance<ClubChangedSignal>().AddListener(() => changed++);
        ClubSetupView OpenScreen()
        {
            // As the start check opens it: the template by name on the screen stack, blocking; it waits for a screen
            // change still running.
            for (var frame = 0; frame < 30; frame++)
            {
                game.RunFrame();
            }

            gameContext.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
            {
                prefab = Resources.Load<SceneObject>(ValidateClubNameCommand.CREATE_CLUB_PREFAB),
                isBlocking = true,
            });
            // The screen stack takes a back request once the screen has come in.
            RunUntil(game, () => CreationScreen() is { Mediator: not null, JerseyName: not null } && !stack.isLocked, "the club screen with a centred preset");
            return CreationScreen()!;
        }

        // A registered club is edited, and its name offers the way back home.
        var screen = OpenScreen();
        Assert.False(Assert.IsType<ClubSetupMediator>(screen.Mediator).IsNewClub);
        Assert.Equal("Larks", screen.ClubNameText);
        Assert.True(screen.backButton!.ActiveSelf);
        screen.backButton.GetComponent<UiButton>()!.OnClick.Execute();
        // Both conditions are needed, since during the change the two screens can exist side by
        // side.
        RunUntil(game, () => CreationScreen() is null && HomeScreen() is not null, "the home screen after going back");
        Assert.Equal((0, "Larks"), (changed, clubs.MyClub!.name));

        screen = OpenScreen();
        Assert.NotEmpty(squad);
        foreach (var player in squad)
        {
            // The portraits are removed from the cache before the edit. Finding them there
            // afterwards can then only mean that they were rendered again, and not that the old
            // ones were still kept.
            portraits.Erase(player.id!.ToString());
        }

        screen.SetNames(" Harbour Town ", "");
        screen.submitButton!.OnClick.Execute();
        RunUntil(game, () => HomeScreen() is not null && CreationScreen() is null, "the home screen after the edit");

        // One change in total for both visits: the first one, left by the back button, added none.
        Assert.Equal(1, changed);
        Assert.Equal(("Harbour Town", false), (clubs.MyClub!.name, clubs.MyClub.isMockClub));
        Assert.All(squad, player => Assert.True(portraits.IsInCache(player.id!.ToString())));
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            // Single fails for no match as well as for several, so the lookup also proves that the
            // rename changed the existing club and did not create a second managed one.
            var stored = Assert.Single(transaction.FindBy(ClubModule.Clubs, ClubModule.Managed, "1")).Record;
            Assert.Equal("Harbour Town", stored.Name);
            // The history starts with Larks, the name registered by the preparation. The
            // provisional name from the wizard is absent, because it was not registered as the
            // club's name.
            Assert.Equal(["Larks", "Harbour Town"], stored.NameHistory);
        }

        Stop(game);
    }

    /// <summary>
    /// Counts the frames between the registration of the first-menu link and the home screen, so a
    /// change in the order of start-up that costs or saves a frame is noticed.
    /// </summary>
    [Fact]
    public void AClubWithItsChosenNameOpensTheHomeScreenAFrameAfterTheFirstLinkRegisters()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        RunUntilLoginContext(game);
        RunUntil(game, FirstMenuLinkRegistered, "the first-menu link");
        var frames = 0;
        // Stops after five frames, so a missing home screen ends in the assertion below instead of
        // an endless loop. The count must be exactly 1: a screen that was already there would
        // leave it at 0 and fail too.
        while (HomeScreen() is null && frames < 5)
        {
            game.RunFrame();
            frames++;
        }

        Assert.NotNull(HomeScreen());
        Assert.Equal(1, frames);
        Assert.Equal(FinishSessionStartupCommand.GAME_SCENE, SceneManager.GetActiveScene().Name);
        Assert.NotNull(EngineObject.FindObjectOfType<GameBootstrap>()!.GetComponentInChildren<SquadTextureRenderer>(true));
        Stop(game);
    }

    /// <summary>
    /// Takes a tap on the stadium through camera flight, building screen and drawing. Each stage
    /// has its own wait, so a failure names the stage that did not come.
    /// </summary>
    [Fact]
    public void TheHomeScreensCityComesFromTheServedBundleAndATapOnTheBuiltStadiumFliesTheCityCamera()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        // The city page need not be the visible one, so the search is made with the flag for
        // inactive children. The page is ready once its mediator is attached and the status signs
        // exist.
        var city = HomeScreen()!.GetComponentInChildren<CityView>(true)!;
        RunUntil(game, () => city.Mediator is not null && city.buildingStatus is not null, "the city page");

        Assert.IsType<CityMediator>(city.Mediator);
        var lots = city.environment!.Instance!.GetComponentsInChildren<com.quorvane.larkspire.mvcs.building.view.BuildingView>(true);
        Assert.Equal(10, lots.Length);
        Assert.All(lots, lot => Assert.Equal(CityEnvironmentTemplate.BundleName, lot.assetBundle?.Name));

        // A new club has its stadium: the tap flies the camera that draws the city to the stadium's target.
        var stadium = lots.Single(lot => lot.buildingSlot == BuildingType.STADIUM);
        var camera = city.environment.TargetCamera!;
        // Calls the click handler with a hand-made hit at the stadium's own position and collider,
        // so no pointer or ray has to be simulated.
        city.OnCityClick(new RaycastHit(stadium.Transform.Position, System.Numerics.Vector3.UnitY, 1f, stadium.GetComponent<BoxCollider>()!));
        // A distance below 0.01 counts as arrived, since an animated position need not meet its
        // target exactly.
        RunUntil(game, () => System.Numerics.Vector3.Distance(stadium.target!.Position, camera.Transform.Position) < 0.01f, "the flight to the stadium");

        // After the flight the building screen opens on the stadium, and the ground shows the seeded buildings.
        RunUntil(game, () => city.context?.GetComponentInChildren<com.quorvane.larkspire.mvcs.building.view.BuildingInstanceHeaderView>(true)?.Data is not null, "the building screen");
        var header = city.context!.GetComponentInChildren<com.quorvane.larkspire.mvcs.building.view.BuildingInstanceHeaderView>(true)!;
        Assert.Equal(BuildingType.STADIUM, header.Data!.building!.slot);
        Assert.NotEmpty(city.context.GetComponentInChildren<com.quorvane.larkspire.mvcs.building.view.BuildingListView>(true)!.Data!);

        // And it is drawn: the screen opens without a fade, so its root must not hide what lies under it.
        game.RunFrame();
        // Gathers the object names from the last draw lists of all UI roots. An object can be
        // present and active and still not be drawn, so existing in the scene is not taken as
        // proof.
        var drawn = Larkspire.Ui.UiRoot.All.SelectMany(root => root.LastDrawList).Select(command => command.ObjectName).ToHashSet();
        Assert.Contains("Column", drawn);
        Assert.Contains(header.nameLabel!.SceneObject.Name, drawn);
        // The model of a built lot is a direct child that carries the building tag; StadiumModel
        // relies on the same rule.
        Assert.Contains(stadium.Transform.Cast<Transform>(), child => child.SceneObject.Tag == com.quorvane.larkspire.mvcs.building.view.BuildingView.BuildingTag);
        Assert.True(city.buildingStatus!.stadium!.SceneObject.ActiveSelf);
        Assert.StartsWith("LEVEL ", city.buildingStatus.stadium.buildingLevel!.Data, StringComparison.Ordinal);
        Stop(game);
    }

    /// <summary>
    /// Upgrades the headquarters and then the stadium through the screens, each finished at once
    /// for coins. Upgrade checks charge and countdown; the test itself looks at the replaced
    /// stadium model and at the colours on its flags.
    /// </summary>
    [Fact]
    public void AConfirmedUpgradeIsChargedAndCountsDownOnRowAndSignAndTheInstantFinishForCoinsShowsTheNextStadiumInClubColours()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var city = HomeScreen()!.GetComponentInChildren<CityView>(true)!;
        RunUntil(game, () => city.Mediator is not null && city.buildingStatus is not null, "the city page");
        var me = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        var lots = city.environment!.Instance!.GetComponentsInChildren<com.quorvane.larkspire.mvcs.building.view.BuildingView>(true);

        // The stadium's next level needs the headquarters' next one, so the headquarters go first.
        var headquarters = Upgrade(game, city, lots.Single(lot => lot.buildingSlot == BuildingType.HEADQUARTER), me, city.buildingStatus!.headquarters!);
        Assert.Equal(BuildingType.HEADQUARTER, headquarters.slot);
        var stadiumLot = lots.Single(lot => lot.buildingSlot == BuildingType.STADIUM);
        // Taken after the headquarters are done and before the stadium's own upgrade, so the later
        // comparison covers just the change caused by the stadium.
        var before = StadiumModel(stadiumLot);
        var stadium = Upgrade(game, city, stadiumLot, me, city.buildingStatus.stadium!);

        // The finished level's model replaces the old one and its flags wear the club's colours.
        Assert.Equal(BuildingType.STADIUM, stadium.slot);
        var model = StadiumModel(stadiumLot);
        Assert.NotSame(before, model);
        var flags = model.GetComponentsInChildren<com.quorvane.larkspire.mvcs.club.view.ui.renderer.ClubColorMeshRenderer>(true);
        Assert.NotEmpty(flags);
        // The materials get their colour some frames after the model appears, so this is a wait
        // and not a single check.
        RunUntil(game, () => flags.All(flag => flag.GetComponent<MeshRenderer>()!.Material!.Color == flag.Colour), "the club's colours on the new stadium");
        // If each flag still had its default colour, the comparison above could hold without the
        // club's colours having arrived. At least one flag must therefore differ from its default.
        Assert.Contains(flags, flag => flag.Colour != flag.defaultColor);
        Stop(game);
    }

    /// <summary>
    /// Single makes this a check as well: it throws when the lot has no model and when an old one
    /// is still beside its replacement.
    /// </summary>
    private static SceneObject StadiumModel(com.quorvane.larkspire.mvcs.building.view.BuildingView lot) =>
        lot.Transform.Cast<Transform>().Single(child => child.SceneObject.Tag == com.quorvane.larkspire.mvcs.building.view.BuildingView.BuildingTag).SceneObject;

    // Opens the lot's building screen, confirms its next level and then, unless told not to, its instant finish;
    // gives the level reached, or the level under way.
    private static BuildingVO Upgrade(GameHost game, CityView city, com.quorvane.larkspire.mvcs.building.view.BuildingView lot, PlayerVO me,
        com.quorvane.larkspire.mvcs.building.view.ui.BuildingStatusRenderer sign, bool finish = true)
    {
        // Searches afresh on each call, because the rows can be rebuilt while the upgrade runs.
        // The row must be the next step, and the header must show the same slot as the lot, so
        // rows of a building opened earlier are not taken by mistake.
        com.quorvane.larkspire.mvcs.building.view.ui.renderer.BuildingListElementRenderer? Row() =>
            city.context?.GetComponentsInChildren<com.quorvane.larkspire.mvcs.building.view.ui.renderer.BuildingListElementRenderer>(true)
                .FirstOrDefault(row => row.Data is { } level && com.quorvane.larkspire.mvcs.building.util.BuildingUtil.IsNextStep(level)
                    && city.context.GetComponentInChildren<com.quorvane.larkspire.mvcs.building.view.BuildingInstanceHeaderView>(true)?.Data?.building?.slot == lot.buildingSlot);
        city.OnCityClick(new RaycastHit(lot.Transform.Position, System.Numerics.Vector3.UnitY, 1f, lot.GetComponent<BoxCollider>()!));
        RunUntil(game, () => Row() is not null, "the next level's row of the " + lot.buildingSlot);
        var next = Row()!.Data!;
        // Both balances are read before the first confirmation, as the player object is updated in
        // place and the old amounts would be lost.
        var (budget, coins) = (me.currency1, me.currency2);

        Row()!.Upgrade();
        Confirm(game);
        // Waits until row and sign both show the upgrade: the instance is running, the row has a
        // duration text and the sign's bar is visible. Reading the texts earlier could catch one
        // of them still empty.
        RunUntil(game, () => Row()?.Data?.instance is { isRunning: true } && Row()!.duration!.Text.Length > 0 && sign.progressBar!.SceneObject.ActiveInHierarchy,
            "the running upgrade on row and sign");
        // The charge is awaited separately from the running upgrade. The amount must then match
        // the row's first cost exactly, with the balance from before the confirmation as its base.
        RunUntil(game, () => me.currency1 < budget, "the budget the backend charged");
        Assert.Equal(budget - next.upgradeCost1, me.currency1);
        var (rowTime, signTime) = (Row()!.duration!.Text, sign.buildingDuration!.Data);
        // An absent text would differ from any later one and so pass the comparison below; it is
        // ruled out here.
        Assert.False(string.IsNullOrEmpty(signTime));
        // One and a half seconds is longer than a full second, so a countdown shown in seconds has
        // to change on both row and sign.
        RunFrames(game, TimeSpan.FromSeconds(1.5));
        Assert.NotEqual(rowTime, Row()!.duration!.Text);
        Assert.NotEqual(signTime, sign.buildingDuration.Data);
        // Leaves the upgrade running for callers that want to see it in a later run; the level
        // under way is returned.
        if (!finish)
        {
            return next;
        }

        Row()!.BuyInstant();
        Confirm(game);
        // Compares display levels, because the level on the ground need not be the same object as
        // the row's data. The pattern also requires that the instance no longer runs.
        RunUntil(game, () => lot.Data is { isRunning: false, building: { } reached } && reached.displayLevel == next.displayLevel, "the finished level on the ground");
        RunUntil(game, () => me.currency2 < coins, "the coins the backend charged");
        // The price is checked as a range: at least one coin, so that something was charged, and
        // at most the row's second cost as the full price for the instant finish.
        Assert.InRange(coins - me.currency2, 1, next.upgradeCost2);
        Assert.False(sign.progressBar!.SceneObject.ActiveInHierarchy);
        return lot.Data!.building!;
    }

    /// <summary>
    /// Waits for a decision dialog and confirms the one it finds, without checking its text.
    /// Callers must have caused the question they mean just before the call.
    /// </summary>
    private static void Confirm(GameHost game)
    {
        RunUntil(game, () => EngineObject.FindObjectOfType<AbstractUIDecision>() is not null, "the decision");
        EngineObject.FindObjectOfType<AbstractUIDecision>()!.OnConfirm();
    }

    /// <summary>
    /// One long walk through the home screen's money tiles: forecast, sponsor contract, booking
    /// history and fan invitation. The parts build on each other, since the sponsor's payment is
    /// what the budget and the history are later searched for.
    /// </summary>
    [Fact]
    public void AtHomeTheBudgetTileForecastsAndASignedSponsorCountsDownAndIsPaidIntoThePushedBudget()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var budget = HomeScreen()!.GetComponentInChildren<BudgetView>(true)!;
        RunUntil(game, () => budget.Data?.nextBudget is not null && budget.newBudget!.Text.Length > 0, "the budget tile's forecast");
        Assert.NotEqual("0.0", budget.revenueLabels[6].Text);

        // The tile opens the catalogue while no contract runs; the instant sponsor pays and the tile counts down.
        var tile = HomeScreen()!.GetComponentInChildren<SponsoringPreviewView>(true)!;
        Assert.True(tile.off!.ActiveSelf);
        // The link is asked again only until the screen's object is in the menu host: a second request once the
        // first one went through would open the screen a second time, and the pick's way back would lead to it.
        RunUntil(game, () => ClickedUntil(() => tile.GetComponent<MenuLinkView>(), () => Opened(SponsoringTemplate.Path)), "the sponsoring screen");
        // A pick while the screens still change would send its way back into the transition, which drops it.
        RunUntil(game, () => HomeScreen() is null && EngineObject.FindObjectOfType<SponsorListElementRenderer>() is not null, "the sponsors on the screen");
        // The cards are searched for one known sponsor that pays at once. Another contract would
        // not give the instant booking that the history is checked for below.
        EngineObject.FindObjectsOfType<SponsorListElementRenderer>().First(card => card.Data.sponsorshipId == "brightwater").OnClick();
        // Looks the tile up on each call, because the home screen left the stack meanwhile and the
        // tile found earlier need not be the one now shown.
        SponsoringPreviewView? Tile() => HomeScreen()?.GetComponentInChildren<SponsoringPreviewView>(true);
        RunUntil(game, () => HomeScreen() is { ActiveInHierarchy: true } && Tile() is { on.ActiveSelf: true, duration.Text.Length: > 0 }, "the running contract on the tile");
        // With a contract running, the tile's collider is off, so a tap no longer opens the
        // catalogue.
        Assert.False(Tile()!.GetComponent<BoxCollider>()!.Enabled);

        // The instant sponsor's payment comes back as the budget push and the tile shows it.
        RunUntil(game, () => HomeScreen()?.GetComponentInChildren<BudgetView>(true) is { Data.revenues.sponsoring: > 0 }, "the pushed budget with the payment");

        // The history lists the backend's bookings, the sponsor's payment among them, one row each.
        var gameContext = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        // Shown again, the home screen may sit in the menu host's scroll wrapper, so its links are found by name.
        MenuLinkView? Link(string name) =>
            EngineObject.FindObjectsOfType<MenuLinkView>().FirstOrDefault(link => link.SceneObject.Name == name && link.SceneObject.ActiveInHierarchy);
        // The scene can hold more than one such view, so the active one is chosen. Callers get
        // null while none is shown, which the waits use to tell that the screen has closed.
        BudgetHistoryView? History() => EngineObject.FindObjectsOfType<BudgetHistoryView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy);
        RunUntil(game, () => ClickedUntil(() => Link(MoneyTilesTemplate.HistoryLinkName), () => Opened(BudgetHistoryTemplate.Path)), "the budget history");
        RunUntil(game, () => HomeScreen() is null && History() is { Data.Count: > 0 }, "the bookings in the history");
        var bookings = History()!.Data!;
        Assert.Contains(bookings, booking => booking.reason == "sponsoring_instant" && booking.amount > 0);
        // OrderByDescending keeps the order of equal timestamps, so this comparison fails only for
        // a list that is really out of order, not for two bookings of the same moment.
        Assert.Equal(bookings.OrderByDescending(booking => booking.timestamp), bookings);
        // Counts the date renderers as a measure for the rows, one in each. The wait is needed as
        // the rows can follow later than the data.
        RunUntil(game, () => History()!.GetComponentsInChildren<com.quorvane.larkspire.mvcs.budget.view.ui.renderer.BudgetTransactionDateRenderer>().Length == bookings.Count, "a row per booking");

        // Back home, the fans screen's invite copies the club's share link with the manager's id.
        gameContext.injectionBinder.GetInstance<SwitchMenuBackSignal>().Dispatch(false);
        RunUntil(game, () => History() is null && Link(MoneyTilesTemplate.FansLinkName) is not null, "the home screen again");
        // Requires the mediator as well as an active view: the invitation starts at the view, and
        // without a mediator there would be nobody to handle it.
        com.quorvane.larkspire.mvcs.fans.view.ui.renderer.FanView? Fans() => EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.fans.view.ui.renderer.FanView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy && view.Mediator is not null);
        RunUntil(game, () => ClickedUntil(() => Link(MoneyTilesTemplate.FansLinkName), () => Opened(FanTemplate.Path)), "the fans screen");
        RunUntil(game, () => Fans() is not null, "the fans screen's mediator");
        Fans()!.Invite();
        Confirm(game);
        var me = gameContext.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        // The link is recognised by the manager's id in its query part; the rest of the address is
        // left open, so a changed host does not break the test.
        RunUntil(game, () => Larkspire.Engine.Application.GetClipboardText().Contains("clickid=" + me.id?.ToString(), StringComparison.Ordinal), "the copied invite link");
        Assert.Contains(game.Analytics.Records, record => IsDesignEvent(record, com.quorvane.larkspire.mvcs.fans.view.FanMediator.ShareEvent));
        Stop(game);
    }

    /// <summary>
    /// Starts a training from the home tile, buys its end and watches the result run through to the
    /// locked slot. Short-lived parts of the result are collected frame by frame, and the coins are
    /// compared with the price the backend had given.
    /// </summary>
    [Fact]
    public void AGuestTrainsAPlayerFromTheHomeTileFinishesAtOnceForTheBackendsCoinsAndSeesGradeBarAndLockedSlot()
    {
        NameTheClubOfANewGuestWithTrainingOpen();
        ContextRun.Reset();
        using var game = Start(developer: true);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var tile = HomeScreen()!.GetComponentInChildren<FieldPlayerTrainingPreviewView>(true)!;
        // The tile opens the screen only when its button is enabled, which needs training to be
        // open for the club; the preparation has taken care of that.
        RunUntil(game, () => tile.Mediator is not null && tile.button!.IsEnabled, "the open training tile");
        UiMessages.SendClick(tile.button!.SceneObject);
        RunUntil(game, () => EngineObject.FindObjectOfType<TrainingSlotsView>() is { slots.Count: 4 }, "the training screen");
        var view = EngineObject.FindObjectOfType<TrainingSlotsView>()!;
        var list = view.Transform.Parent!.GetComponentInChildren<FieldPlayerListView>()!;
        RunUntil(game, () => list.GetComponentInChildren<UIFieldPlayerDragNDrop>() is { FieldPlayer: not null }, "the squad list");
        var slot = view.slots[0];
        // A dropped player can be trained only when the slot knows the catalogue, so the drop
        // waits for at least one training in it.
        RunUntil(game, () => slot.Data is { trainings.Count: > 0 }, "the training catalogue in the slot");

        // The screen's own reload of the instances answers first; it frees every slot without a running training.
        RunFrames(game, TimeSpan.FromSeconds(3));

        // The pointer's drag is held by the game's own tests; here the row's player goes where the drag delivers it.
        var player = list.GetComponentInChildren<UIFieldPlayerDragNDrop>()!.FieldPlayer!;
        // The new scene object merely fills the place of the dragged one; the slot receives the
        // player and itself as the target.
        slot.OnDropElement(player, new SceneObject("dragged"), slot.SceneObject);
        RunUntil(game, () => slot.startButtonContainer!.ActiveSelf, "the start button");
        slot.StartTraining();
        RunUntil(game, () => slot.Data?.trainingInstance is { isFinished: false } && slot.CountdownRunning, "the running training");
        var me = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        // Read after the training has begun and before its early finish, so the difference at the
        // end is the price of the finish alone.
        var coins = me.currency2;
        var instance = slot.Data!.trainingInstance!;
        var countdown = slot.countDown!.Text;
        RunFrames(game, TimeSpan.FromSeconds(1.5));
        Assert.NotEqual(countdown, slot.countDown.Text);
        // The cost is copied before the finish, because the instance is updated in place and may
        // carry another value once it is finished. It must lie within the player's coins, or the
        // purchase could not succeed.
        var cost = instance.prematureFinishCost;
        Assert.InRange(cost, 1, coins);

        slot.FinishTrainingInstanct();
        var renderer = slot.trainingInstance!;
        var (graded, barMoved) = (false, false);
        // Grade and level bar are shown for a short time and may be gone when the slot locks. The
        // two flags therefore gather in each pass whether either was ever visible.
        RunUntil(game, () =>
        {
            graded |= renderer.trainingsSuccessSprite!.SceneObject.ActiveInHierarchy;
            barMoved |= renderer.levelUpObject!.ActiveInHierarchy;
            return renderer.locked!.SceneObject.ActiveInHierarchy && renderer.lockedBackground!.ActiveInHierarchy;
        }, "the locked slot after the result");
        RunUntil(game, () => me.currency2 < coins, "the coins the backend charged");

        Assert.True(instance.isFinished);
        Assert.Equal(coins - cost, me.currency2);
        // A success value of 0 or more must have shown the grade, a negative one must not have:
        // with -1 both sides are false and the assertion passes.
        Assert.Equal(instance.trainingsSuccess >= 0, graded);
        Assert.True(barMoved);
        Stop(game);
    }

    /// <summary>
    /// Releases the strongest player and then puts the second strongest on the transfer list. The
    /// release is followed through squad, balance and season budget, the listing through the claim
    /// dialog to the player's own data.
    /// </summary>
    [Fact]
    public void FromTheHomeSquadTileAGuestReleasesHisStrongestPlayerAtTheBackendsPriceAndListsTheNextWithAClaim()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        RunUntilLoginContext(game);
        var screen = OpenSquadFromHome(game);
        var binder = screen.Context!.injectionBinder;
        var squad = binder.GetInstance<ISquadModel>().MySquad!;
        var me = binder.GetInstance<IPlayerModel>().MyPlayer!;
        // ToList fixes the order before anything changes. The released player leaves the squad,
        // and without the copy the second entry would shift to another player.
        var byStrength = squad.fieldPlayers!.OrderByDescending(p => p.strength).ToList();
        var (released, listed) = (byStrength[0], byStrength[1]);
        // A condition on the seeded squad, not on the game: if the seed ever gives weaker players,
        // the message names this cause and not a failure in the listing later on.
        Assert.True(listed.strength >= 60f, $"the seeded squad's second strongest player has only {listed.strength}");
        var profile = screen.GetComponentInChildren<com.quorvane.larkspire.mvcs.game.view.ui.FieldPlayerProfileView>()!;
        RunFrames(game, TimeSpan.FromSeconds(1));

        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(released);
        // Compares references, since the profile must show this very player object and not one
        // with equal values.
        RunUntil(game, () => ReferenceEquals(profile.Data, released), "the released player's profile");
        var budget = me.currency1;
        // Half of the salary over the remaining contract: a salary of 1,000 with 30 units left
        // costs 15,000. The cast stands before the multiplication, so the product is formed as a
        // long.
        var price = (long)released.salary * released.contractRemainingDuration / 2;
        BudgetVO? pushed = null;
        binder.GetInstance<BudgetUpdatedSignal>().AddListener(update => pushed = update);
        UiMessages.SendClick(profile.myActions!.releaseFieldPlayerButton!.SceneObject);
        RunUntil(game, () => EngineObject.FindObjectOfType<AbstractUIDecision>() is not null, "the release question");
        EngineObject.FindObjectOfType<AbstractUIDecision>()!.confirmCallback!();
        // Three separate results of the release are awaited together, because squad, balance and
        // season budget can arrive in different frames.
        RunUntil(game, () => !squad.fieldPlayers!.Contains(released) && me.currency1 != budget && pushed is not null, "the release and its budget push");
        Assert.Null(released.club);
        Assert.Equal(budget - price, me.currency1);
        // The season's budget on the device follows the release: its cost is booked as a transfer cost, and its sum is the balance.
        Assert.Equal(price, pushed!.costs.transferCosts);
        Assert.Equal(me.currency1, pushed.Sum);
        // The pushed budget must be the same object that the model returns for its id, so views
        // that ask the model see the new figures.
        Assert.Same(pushed, binder.GetInstance<IBudgetModel>().GetById(pushed.id!));

        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(listed);
        RunUntil(game, () => ReferenceEquals(profile.Data, listed), "the listed player's profile");
        UiMessages.SendClick(profile.myActions!.addFieldPlayerToTransferMarketButton!.SceneObject);
        RunUntil(game, () => EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.squad.view.ui.UiModalClaimInput>() is not null, "the claim dialog");
        var claim = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.squad.view.ui.UiModalClaimInput>()!;
        // The proposed value is read before the confirmation closes the dialog, and it is what the
        // player must carry as the claim afterwards.
        var asked = claim.ClaimValue();
        claim.OnConfirm();
        RunUntil(game, () => listed.onTransferListTimeStamp is not null, "the listing");
        Assert.Equal(asked, listed.claimedMarketValue);
        Assert.True(profile.myActions!.removeFieldPlayerFromTransferMarketButton!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.NotEmpty(profile.transferStateLabel!.Text);
        Stop(game);
    }

    /// <summary>
    /// The in-process part only prepares the folder; the picture comes from a run of the game with
    /// a real window under Xvfb. Both use the same data and cache folders, so the window run
    /// restores the session and reaches the home screen by itself.
    /// </summary>
    [XvfbFact]
    public void InTheWindowARestoredSessionWithANamedClubShowsTheHomeScreen()
    {
        NameTheClubOfANewGuestWithTrainingOpen();
        ContextRun.Reset();

        // The frame count ends the run, so it must be large enough for start-up and the home
        // screen. The screenshot goes into the test's folder and disappears with it.
        Xvfb.RunGame("--frames", "450", "--developer", "--screenshot", folder["home.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The home page fills the window at two thirds of its reference size: six tile slots on the left, the
        // notification column on the right with the news panel on top, the page's background between them. The
        // first slot holds the squad tile, whose hint text stands in its middle, so it is probed below that.
        var home = folder["home.png"];
        // The points are window positions at two thirds of the layout: x 180 and y 300 belong to
        // 270 and 450 in the reference. They lie away from texts and edges, where the colour would
        // be blended and the exact comparison would fail.
        Assert.Equal(Rgb(UiPalette.Bg), ContentArea.PixelAt(home, 10, 360));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(home, 180, 300));
        Assert.Equal(Rgb(UiPalette.Bg), ContentArea.PixelAt(home, 336, 190));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(home, 800, 530));
        // The column's first tile, the news panel, below its texts.
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(home, 1109, 244));
        Assert.Equal(Rgb(UiPalette.Bg), ContentArea.PixelAt(home, 1100, 650));
    }

    /// <summary>
    /// Two window runs on one prepared folder, each opening another screen through the menu option.
    /// Each must draw its own screen over the home screen, so both pictures are probed separately.
    /// </summary>
    [XvfbFact]
    public void InTheWindowTheSquadAndSquadDynamicScreensOpenOverTheHomeScreen()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "520", "--menu", "SquadContext", "--screenshot", folder["squad.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        Xvfb.RunGame("--frames", "520", "--menu", "SquadDynamicContext", "--screenshot", folder["dynamic.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The squad list on the left, the profile card on the right with the injuries button at its foot, the
        // background between them; at two thirds of the reference layout.
        var squad = folder["squad.png"];
        // A picture of a few flat areas has few colours, while smoothed text brings many. More
        // than 30 therefore means that content was drawn, before single points are checked.
        Assert.True(Picture.Read(squad).Colours > 30);
        Assert.Equal(Rgb(UiPalette.Bg), ContentArea.PixelAt(squad, 773, 400));
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), ContentArea.PixelAt(squad, 850, 643));
        // The total card at the top left with the relationship list under it, the property rows with their icons on the right.
        var dynamic = folder["dynamic.png"];
        Assert.True(Picture.Read(dynamic).Colours > 30);
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), ContentArea.PixelAt(dynamic, 850, 643));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(dynamic, 200, 500));
        // The total's bar is partly filled from the left.
        Assert.Equal(Rgb(UiPalette.Primary), ContentArea.PixelAt(dynamic, 60, 165));
    }

    /// <summary>
    /// The lineup run gets more frames than the squad runs, since its picture needs list, pitch and
    /// bench together. The probes pick one point from each of several panels, so a missing panel is
    /// told apart from a shifted one.
    /// </summary>
    [XvfbFact]
    public void InTheWindowTheLineupScreenShowsTheSquadListThePitchAndTheBench()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "600", "--menu", "LineupContext", "--screenshot", folder["lineup.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // At two thirds of the reference layout: the squad list on the left, the green pitch in the middle, the
        // bench right of it above the red removal area, and the formations, tactic and team skill panels beside.
        var lineup = folder["lineup.png"];
        Assert.True(Picture.Read(lineup).Colours > 30);
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(lineup, 40, 400));
        Assert.Equal(Rgb(UiPalette.Negative), ContentArea.PixelAt(lineup, 890, 660));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(lineup, 1237, 290));
    }

    [XvfbFact]
    public void InTheWindowTheHomeScreensCityPageShowsTheCityWithItsLots()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "450", "--home-page", HomeTemplate.CityPage, "--screenshot", folder["city.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The city page fills the window under the header: sky above the ground, the lots in two rows along the
        // main street. A new club has its headquarters and stadium, whose pitch lies between its stands; the signs
        // name the buildings over the lots.
        var city = folder["city.png"];
        Assert.True(Picture.Read(city).Colours > 30);
        (int R, int G, int B) headquarters = ContentArea.PixelAt(city, 320, 250);
        // Red 178 and blue 173 belong to the bare plate. A pixel like (180, 170, 170) differs by 2
        // and 3 and counts as plate; one channel more than 12 away is enough to count as a
        // building.
        Assert.True(Math.Abs(headquarters.R - 178) > 12 || Math.Abs(headquarters.B - 173) > 12, $"headquarters: {headquarters} is the bare plate");
        (int R, int G, int B) pitch = ContentArea.PixelAt(city, 485, 268);
        // Green must lead both other channels by more than 40, so (80, 150, 70) passes. This
        // leaves room for lighting on the pitch, where one exact colour would not hold.
        Assert.True(pitch.G > pitch.R + 40 && pitch.G > pitch.B + 40, $"pitch: {pitch} is not green");
        // Reads 140 neighbouring pixels in one row across the sign. An empty sign would give very
        // few colours, while the edges of letters give many, so the count stands in for reading
        // the text.
        var signs = Enumerable.Range(230, 140).Select(x => ContentArea.PixelAt(city, x, 126)).Distinct().Count();
        Assert.True(signs > 6, $"only {signs} colours across the headquarters' sign");
        Near((158, 199, 235), ContentArea.PixelAt(city, 640, 110), "sky");
        Near((128, 168, 102), ContentArea.PixelAt(city, 640, 625), "ground");
    }

    /// <summary>
    /// The window run opens the city page and then the stadium through start options, so no tap has
    /// to be sent to another process. The picture is checked for the building column and for the
    /// stand with the club's logo and name beside it.
    /// </summary>
    [XvfbFact]
    public void InTheWindowATapOnTheStadiumOpensItsBuildingScreenBesideTheGround()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "600", "--home-page", HomeTemplate.CityPage, "--building", nameof(BuildingType.STADIUM), "--screenshot", folder["building.png"],
            "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The column stands on the right under the header strip, over the ground the camera flew to: the stadium's
        // name and level on top, a row per level under them.
        var picture = folder["building.png"];
        Assert.Equal(Rgb(UiPalette.Bg), Picture.PixelAt(picture, 700, 300));
        Assert.Equal(Rgb(UiPalette.Bg), Picture.PixelAt(picture, 1240, 680));
        var name = Enumerable.Range(700, 200).Select(x => Picture.PixelAt(picture, x, 141)).Distinct().Count();
        Assert.True(name > 6, $"only {name} colours across the stadium's name");
        // The three probes are 74 pixels apart, one in each of the first three level rows, so the
        // test also notices a changed row height.
        Assert.All(new[] { 367, 441, 515 }, y => Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, 720, y)));
        Assert.NotEqual(Rgb(UiPalette.Bg), ContentArea.PixelAt(picture, 300, 400));

        // Beside the flag the main stand carries the club's logo on its board and the club's name along its face.
        var board = Enumerable.Range(615, 50).SelectMany(x => Enumerable.Range(272, 38).Select(y => ContentArea.PixelAt(picture, x, y))).Distinct().Count();
        Assert.True(board > 8, $"only {board} colours on the logo board");
        // Looks at 80 by 20 pixels and counts those with all channels above 235. Smoothed letter
        // edges are darker and do not count, which is why the limit is far below the size of the
        // area.
        var plate = Enumerable.Range(600, 80).SelectMany(x => Enumerable.Range(340, 20).Select(y => ((int R, int G, int B))ContentArea.PixelAt(picture, x, y))).Count(p => p.R > 235 && p.G > 235 && p.B > 235);
        // The city renders at the window's own pixels, so a short name may light only a dozen of them.
        Assert.True(plate > 12, $"only {plate} white pixels of the club's name");
    }

    /// <summary>
    /// Probes the buttons and surfaces by exact colour and the texts by their number of colours,
    /// since amounts and wording can change with the seeded club.
    /// </summary>
    [XvfbFact]
    public void InTheWindowTheHomeScreensClubPageShowsTheBudgetTileTheSponsoringTileAndTheFansLink()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "450", "--home-page", HomeTemplate.ClubPage, "--screenshot", folder["club.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The club page at two thirds of its reference size: the budget tile over the right column with its lines
        // and its two buttons, the sponsoring tile without a contract and the fans link in the middle column.
        var club = folder["club.png"];
        Assert.Equal(Rgb(UiPalette.Primary), ContentArea.PixelAt(club, 985, 645));
        Assert.Equal(Rgb(UiPalette.Primary), ContentArea.PixelAt(club, 1215, 645));
        Assert.Equal(Rgb(UiPalette.Primary), ContentArea.PixelAt(club, 690, 535));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(club, 794, 300));
        // One row of pixels through each of three budget lines. The message names the height, so a
        // failure tells which line stayed empty.
        foreach (var y in new[] { 106, 252, 422 })
        {
            var line = Enumerable.Range(972, 260).Select(x => ContentArea.PixelAt(club, x, y)).Distinct().Count();
            Assert.True(line > 6, $"only {line} colours across the budget line at {y}");
        }

        var sponsor = Enumerable.Range(690, 210).Select(x => ContentArea.PixelAt(club, x, 191)).Distinct().Count();
        Assert.True(sponsor > 6, $"only {sponsor} colours across the sponsoring tile's text");
    }

    /// <summary>
    /// The upgrade is started in a normal run and left unfinished. The backend's data in the folder
    /// keep it, and the window run then has to show it on the headquarters' sign without any input.
    /// </summary>
    [XvfbFact]
    public void InTheWindowTheCityShowsTheRunningUpgradesSignWithItsBarPartlyFilled()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        // The block ends before the window run starts, so the first host has been disposed when
        // another process opens the same folders.
        using (var game = Start())
        {
            RunUntilLoginContext(game);
            RunUntil(game, () => HomeScreen() is not null, "the home screen");
            var city = HomeScreen()!.GetComponentInChildren<CityView>(true)!;
            RunUntil(game, () => city.Mediator is not null && city.buildingStatus is not null, "the city page");
            var me = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
            var lot = city.environment!.Instance!.GetComponentsInChildren<com.quorvane.larkspire.mvcs.building.view.BuildingView>(true)
                .Single(each => each.buildingSlot == BuildingType.HEADQUARTER);
            Upgrade(game, city, lot, me, city.buildingStatus!.headquarters!, finish: false);
            Stop(game);
        }

        ContextRun.Reset();
        Xvfb.RunGame("--frames", "450", "--home-page", HomeTemplate.CityPage, "--screenshot", folder["upgrade.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The headquarters' sign shows the running upgrade's bar: green from the left, the rest of its dark track
        // after it. The stadium's sign, with nothing running, keeps no track.
        var picture = folder["upgrade.png"];
        // The two tests need no exact colours: green leads red by more than 40 and blue by more
        // than 20, dark has all channels below 60. Smoothed bar ends and the lighting of the city
        // thus do not decide the result.
        static bool Green((int R, int G, int B) p) => p.G > p.R + 40 && p.G > p.B + 20;
        static bool Dark((int R, int G, int B) p) => p.R < 60 && p.G < 60 && p.B < 60;
        var rows = Enumerable.Range(150, 14).Select(y => Enumerable.Range(255, 85).Select(x => ContentArea.PixelAt(picture, x, y)).ToList()).ToList();
        // One row must hold at least 20 green pixels and, after the last of them, at least 2 dark
        // ones. That order is what makes the bar partly filled: a full bar has no dark rest, an
        // empty one no green start.
        Assert.Contains(rows, row => row.Count(Green) >= 20 && row.Skip(row.FindLastIndex(p => Green(p)) + 1).Count(Dark) >= 2);
        Assert.DoesNotContain(Enumerable.Range(180, 10).SelectMany(y => Enumerable.Range(450, 50).Select(x => ContentArea.PixelAt(picture, x, y))), Dark);
    }

    // A link asked while the screens still change is dropped, so it is asked again every half second until it shows.
    private static bool ClickedUntil(Func<MenuLinkView?> link, Func<bool> shown)
    {
        // The check comes before the click, so a screen that is already open is never asked for a
        // second time.
        if (shown())
        {
            return true;
        }

        // The link is looked up again on each try and checked for existence, as a screen change
        // may have destroyed the one from before. At 30 frames a try, frame counts 30, 60 and 90
        // would each send a click.
        if (EngineTime.FrameCount % 30 == 0 && link() is { } live && EngineObject.Exists(live))
        {
            live.Click();
        }

        // A click is not reported as success. The next frames have to show the screen, and the
        // caller's wait keeps asking until then.
        return false;
    }

    /// <summary>
    /// Looks for the screen under its template name directly in the menu host of the game scene. It
    /// reports true as soon as the object exists, even when the change to it is still running.
    /// </summary>
    private static bool Opened(string templatePath) =>
        SceneObject.Find($"{GameScene.BootstrapName}/{com.quorvane.larkspire.ui.SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(templatePath)}") is not null;

    /// <summary>
    /// Each channel may be off by 3 at most. For the sky at (158, 199, 235) a pixel (161, 199, 232)
    /// passes and (162, 199, 235) fails, which absorbs small rounding in the rendering.
    /// </summary>
    private static void Near((int R, int G, int B) expected, (int R, int G, int B) actual, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3,
            $"{what}: {actual} is not near {expected}");

    /// <summary>
    /// The first run stops at the creation screen without submitting, so the folder keeps a
    /// provisional club. The window run restores the session and arrives at the same question, this
    /// time to be looked at.
    /// </summary>
    [XvfbFact]
    public void InTheWindowANewGuestsProvisionalClubShowsTheCreationScreenWithTheFirstPresetCentred()
    {
        using (var game = Start())
        {
            var login = RunUntilLoginContext(game);
            RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            RunUntil(game, () =>
            {
                ClubSetupWizard.CompleteIfOpen();
                return CreationScreen() is { Mediator: not null };
            }, "the club creation screen");
            Stop(game);
        }

        ContextRun.Reset();
        Xvfb.RunGame("--frames", "450", "--screenshot", folder["create.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (_, _, colours) = Picture.Read(folder["create.png"]);

        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The screen is centred in the window at two thirds of its reference size: the first preset's primary half
        // sits in the middle of the list, the submit button at the lower right.
        Assert.Equal(Rgb(CreateClubTemplate.Presets[0].Primary), ContentArea.PixelAt(folder["create.png"], 615, 447));
        Assert.Equal(Rgb(UiPalette.Primary), ContentArea.PixelAt(folder["create.png"], 680, 547));
        // The preview player stands before the stadium: across his chest a row of the stadium's even tint breaks
        // into the kit's stripes and the arms.
        var chest = Enumerable.Range(360, 110).Select(x => ContentArea.PixelAt(folder["create.png"], x, 250)).Distinct().Count();
        var besideHim = Enumerable.Range(480, 110).Select(x => ContentArea.PixelAt(folder["create.png"], x, 300)).Distinct().Count();
        // Both strips are 110 pixels wide, so their counts can be compared directly. With 5
        // colours beside the player his chest must show at least 21; the ratio holds even if the
        // background tint is not perfectly even.
        Assert.True(chest > 4 * besideHim, $"{chest} colours across the preview player, {besideHim} beside him");
    }

    /// <summary>
    /// Turns channels from 0 to 1 into bytes for the comparison with a screenshot: 0.2 becomes 51,
    /// and 0.5 gives 127.5, which rounds to 128. Rounding matters, as a plain cast would cut 127.5
    /// down to 127.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    /// <summary>A guest login on the test's folder whose club and manager then get their names from the backend, as a finished registration leaves them.</summary>
    [XvfbFact]
    public void InTheWindowTheSquadScreenShowsTheClaimDialogOfTheStrongestPlayer()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();

        // The culture is fixed because the dialog shows amounts, whose format would otherwise
        // follow the machine. The dialog opens through a start option, so no click is needed in
        // the window process.
        Xvfb.RunGame("--frames", "600", "--menu", "SquadContext", "--claim-dialog", "--culture", "en-GB", "--screenshot", folder["claim.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The dialog over the dimmed squad screen: its card, the OK button, and the slider at its middle (the market
        // value), filled from the left to the knob and empty after it.
        var claim = folder["claim.png"];
        Assert.True(Picture.Read(claim).Colours > 30);
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(claim, 340, 280));
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(claim, 860, 530));
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(claim, 400, 370));
        Assert.NotEqual(Rgb(UiPalette.Primary), Picture.PixelAt(claim, 800, 370));
        // Two points 40 pixels apart around the slider's middle must differ, which places the knob
        // or the end of the filled part there. The points further out show which side is filled.
        Assert.NotEqual(Picture.PixelAt(claim, 600, 370), Picture.PixelAt(claim, 640, 370));
    }

    /// <summary>
    /// Three known durations are written into the backend's store first, so the distribution over
    /// the lists and the filled part of the bar can be stated in advance.
    /// </summary>
    [XvfbFact]
    public void InTheWindowTheInjuriesScreenShowsThreePlayersInjuredForSixTwelveAndEightyHours()
    {
        NameTheClubOfANewGuest();
        InjureThreePlayers(6, 12, 80);
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "520", "--menu", "InjuriesContext", "--culture", "en-GB", "--screenshot", folder["injuries.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // 6 h and 12 h are short term, 80 h long term: two rows in the first list, none in the middle one, one in
        // the last; three injured fill a third of the bar.
        var injuries = folder["injuries.png"];
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), ContentArea.PixelAt(injuries, 300, 276));
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), ContentArea.PixelAt(injuries, 300, 340));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(injuries, 300, 404));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(injuries, 640, 276));
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), ContentArea.PixelAt(injuries, 1100, 276));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(injuries, 1100, 340));
        // The points at 250 and 500 share the filled colour, those at 515 and 1030 the empty one.
        // The change lies between 500 and 515, where a third of the bar ends.
        Assert.Equal(ContentArea.PixelAt(injuries, 250, 82), ContentArea.PixelAt(injuries, 500, 82));
        Assert.NotEqual(ContentArea.PixelAt(injuries, 500, 82), ContentArea.PixelAt(injuries, 515, 82));
        Assert.Equal(ContentArea.PixelAt(injuries, 515, 82), ContentArea.PixelAt(injuries, 1030, 82));
    }

    // The backend's fixture: three of the own club's seeded players, injured from now on for the given hours.
    private void InjureThreePlayers(params int[] hours)
    {
        // The method follows a finished run in the same test, so the static context is reset here
        // before its own start. The caller resets it again before the window run.
        ContextRun.Reset();
        // The store is changed below from the test's thread. With the inline executor the backend
        // works between frames and not at the same moment on a thread of its own.
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var squad = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<ISquadModel>();
        // The comparison is false while there is no squad, so the wait covers a missing squad as
        // well as one with too few players for the given hours.
        RunUntil(game, () => squad.MySquad?.fieldPlayers?.Count >= hours.Length, "the own squad");
        var ids = squad.MySquad!.fieldPlayers!.Take(hours.Length).Select(player => player.id!.ToString()!).ToList();
        var host = game.Backend.Host;
        using (var transaction = host.Store.Begin())
        {
            var now = host.Clock.NowMs;
            for (var i = 0; i < hours.Length; i++)
            {
                var document = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, ids[i])!;
                // Hours become milliseconds: 6 hours are 21,600,000 and 80 hours 288,000,000. The
                // record takes the end time first and the whole length second, both from the
                // backend's clock.
                var duration = hours[i] * 3_600_000L;
                document.Record.Injury = new FieldPlayerInjuryRecord(now + duration, duration);
                // The owner is taken over from the document that was read, so only the injury
                // changes and the player stays with the same owner.
                transaction.Put(FieldPlayerCollections.FieldPlayers, ids[i], document.Owner, document.Record);
            }

            // One commit after the loop makes all the injuries visible together; the transactions
            // that only read do without it.
            transaction.Commit();
        }

        Stop(game);
    }

    /// <summary>
    /// Store work in <paramref name="then"/> needs the backend inline, on the test's thread. Unless told otherwise the
    /// guest has seen the welcome offer in this session, so later runs count it down on the home screen without
    /// opening its overlay.
    /// </summary>
    internal void NameTheClubOfANewGuest(Action<GameHost, PlayerVO>? then = null, bool developer = false, string? backendAssets = null, bool seeTheOffer = true)
    {
        // A callback that works on the store gets the inline backend, all others the threaded one.
        // The parameter alone decides this, so a caller cannot forget the mode.
        using var game = Start(developer, then is null ? ExecutorMode.Threaded : ExecutorMode.Inline, backendAssets: backendAssets);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            return GameSceneLoaded();
        }, "the game scene");
        var outcome = string.Empty;
        // The calls go straight to the services and not through the creation screen, which makes
        // the preparation shorter and independent of that screen. Success and errors both fill the
        // same text, so the wait ends either way and the assertion then shows the errors.
        login.injectionBinder.GetInstance<IClubService>().SetupClub("Larks", "ClubLogos/round_ball", "Leeds", new Color(1f, 0.2f, 0f, 1f), new Color(0f, 0f, 1f, 0.5f), "stripes",
            (_, _) => outcome = "set up", errors => outcome = string.Join(", ", errors.Select(e => $"{e.Key}={e.Value}")));
        RunUntil(game, () => outcome.Length > 0, "the club setup");
        Assert.Equal("set up", outcome);
        // A finished registration names the manager too; without it the club's setup is not complete.
        var named = string.Empty;
        login.injectionBinder.GetInstance<IPlayerService>().SetPlayerName("Ann Lee", () => named = "named", errors => named = string.Join(", ", errors.Select(e => $"{e.Key}={e.Value}")));
        RunUntil(game, () => named.Length > 0, "the manager's name");
        Assert.Equal("named", named);
        if (seeTheOffer)
        {
            SeeTheSpecialOffer(game, login);
        }

        // Runs after the names are stored and before the game stops, so the callback meets a
        // complete club and a game that can still run frames.
        then?.Invoke(game, login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!);
        Stop(game);
    }

    /// <summary>
    /// Another connection with the same device id signs in and takes the session. The game must
    /// tell the player, keep running until the button is pressed, and then forget the stored token
    /// before it quits.
    /// </summary>
    [Fact]
    public void ASessionTakenOverByAnotherDeviceEndsInTheExpiredDialogWhoseButtonLogsOutAndQuits()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, GameSceneOpenedAfterTheSetup, "the game scene");
        // A store of its own on the game's data folder reads the session as it lies on disk, so
        // the check does not depend on what the game holds in memory.
        var storedSession = new FileSessionStore(game.Engine.PersistentDataPath);
        Assert.NotNull(storedSession.Load().AuthToken);

        // The same device id signing in over another connection takes the account's session over.
        using var other = OtherDevice(game, SystemInfoUtil.deviceUniqueIdentifier);
        RunUntil(game, () => ExpiredDialog() is not null, "the session-expired dialog");
        // The dialog alone must not end the game; the quit request has to come from the button.
        Assert.False(game.Engine.IsQuitRequested);

        ExpiredDialog()!.OnConfirm();
        RunUntil(game, () => game.Engine.IsQuitRequested, "the quit request");
        Assert.Null(storedSession.Load().AuthToken);
    }

    /// <summary>
    /// The outage is set before the game starts, so the very first connection fails. The time until
    /// the dialog is measured, then the backend returns and the dialog's button has to lead to the
    /// normal login.
    /// </summary>
    [Fact]
    public void ABackendDownAtTheStartIsTriedForTwentySecondsThenTheDialogsButtonTriesAgainAndTheLoginGoesOn()
    {
        using var game = Start(developer: true, startGame: false);
        var developer = game.Backend.Host.Developer!;
        developer.SetOutage(true);
        // The frames run here belong to the host without a started game. They let the client
        // notice the outage, so the game cannot slip through on a connection that still looks
        // open.
        RunUntil(game, () => !game.Backend.Client.Available, "the outage");
        var started = Stopwatch.StartNew();
        game.StartGame();

        // Needs more than the default patience: the game itself tries for about twenty seconds,
        // and on a slow machine the start comes on top of that.
        RunUntil(game, () => NoConnectionDialog() is not null, "the no-connection dialog", TimeSpan.FromSeconds(40));
        var shownAfter = started.Elapsed;
        // Half a second below twenty is allowed for the difference between the two clocks. The
        // upper bound is wide, as it mainly separates a late dialog from one that hangs.
        Assert.InRange(shownAfter.TotalSeconds, 19.5, 35);
        Assert.False(LoginChoice.IsShown());

        // The backend returns before the button is pressed, so the retry has something to reach
        // and does not open the same dialog again.
        developer.SetOutage(false);
        NoConnectionDialog()!.OnConfirm();
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice after the retry");
        Assert.Null(NoConnectionDialog());
        Stop(game);
    }

    /// <summary>
    /// Recognises the dialog by its text, since other messages use the same class. Where the
    /// language has no entry the key itself is compared, so the search also works when the key is
    /// shown in place of a text.
    /// </summary>
    private static UiModalMessage? NoConnectionDialog() =>
        EngineObject.FindObjectsOfType<UiModalMessage>().FirstOrDefault(m => m.message?.Text == (Localization.Get("dialog_body_no_connection") ?? "dialog_body_no_connection"));

    // A second connection to the game's backend host, signed in as this installation (its device id and secret).
    private static BackendClient.BackendClient OtherDevice(GameHost game, string deviceId, string? secretFolder = null) =>
        OtherDevice(game, deviceId, secretFolder, out _);

    // The pump moves the other device's own clock and frames on, as its replies need.
    internal static BackendClient.BackendClient OtherDevice(GameHost game, string deviceId, string? secretFolder, out Action pump)
    {
        // Clock and frame counter belong to this client alone and move only when the code moves
        // them. Its timeouts thus depend on the number of passes and not on how long the game's
        // frames take.
        var clock = new FakeMonotonicClock(5_000);
        var frames = new ManualFrameCounter();
        var client = new BackendClient.BackendClient(new BackendClientInputs
        {
            Transport = game.Backend.Host.CreateTransport(clock),
            Settings = new Larkspire.BackendClient.BackendSettings { AppVersion = "0.1.0", PlatformName = "Linux" },
            DeviceIds = new FixedDeviceIdProvider(deviceId),
            Sessions = new MemorySessionStore(),
            Preferences = new MemoryKeyValueStore(),
            DurableRequests = new MemoryDurableRequestStore(),
            Clock = clock,
            Frames = frames,
            Log = new RecordingBackendLog(),
        });
        AuthenticationResponse? reply = null;
        // Set with the first send, because the loop goes on for several passes until the reply
        // comes, and a repeated sign-in would be a further takeover.
        var sent = false;
        var waited = Stopwatch.StartNew();
        // Both sides have to move in turn: the client's frame and clock advance, it handles its
        // messages, then the game runs a frame. Thirty passes of 33 milliseconds are about one
        // second for the client, however long they really take.
        while (reply is null)
        {
            // The limit uses real time, unlike the client's clock, so a backend that does not
            // answer ends the test and not just a simulated minute.
            Assert.True(waited.Elapsed < Patience, "the other device did not sign in");
            if (!sent && client.Available)
            {
                // The secret is read from the given folder or, without one, from the game's own
                // data folder. In the second case the backend sees the same installation as the
                // game.
                client.Send(new DeviceSecretAuthenticationRequest().SetDeviceSecret(new DeviceSecret(secretFolder ?? game.Engine.PersistentDataPath).Value).SetDeviceId(deviceId).SetDeviceOS("linux"),
                    response => reply = response);
                sent = true;
            }

            frames.Advance();
            clock.Advance(33);
            client.Pump();
            game.RunFrame();
        }

        Assert.False(reply.HasErrors, reply.Errors?.ToJson());
        // Advances the other client without running a game frame. A caller that waits for its
        // later replies must call this besides its own frames, as nothing else moves that client.
        pump = () =>
        {
            frames.Advance();
            clock.Advance(33);
            client.Pump();
        };
        return client;
    }

    private static UiModalMessage? ExpiredDialog() =>
        EngineObject.FindObjectsOfType<UiModalMessage>().FirstOrDefault(m => m.message?.Text == (Localization.Get("dialog_body_session_expired") ?? "dialog_body_session_expired"));

    /// <summary>
    /// Goes by the full path from the game scene's bootstrap object to the menu host, so a screen
    /// elsewhere in the scene is not found. Null means the screen is not there, which the tests use
    /// to show that the question did not come.
    /// </summary>
    private static ClubSetupView? CreationScreen() =>
        SceneObject.Find($"{GameScene.BootstrapName}/{com.quorvane.larkspire.ui.SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(ValidateClubNameCommand.CREATE_CLUB_PREFAB)}")
            ?.GetComponent<ClubSetupView>();

    private static bool FirstMenuLinkRegistered() => EngineObject.FindObjectOfType<FirstMenuLinkView>() is { IsRegistered: true };

    /// <summary>
    /// Returns the object and not a view, as callers search different views below it. The path is
    /// the same as for the creation screen, with the template's name at the end.
    /// </summary>
    private static SceneObject? HomeScreen() =>
        SceneObject.Find($"{GameScene.BootstrapName}/{com.quorvane.larkspire.ui.SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(HomeTemplate.Path)}");

    // The login steps among the reload's members send their positions in it.
    private static readonly string[] ReloadSteps = [.. new[] { 0, 1, 3, 4, 5, 6, 9, 10, 11, 12, 14, 16, 17, 18, 19, 20 }.Select(p => $"login:step:{p}")];

    // Switches the backend off and on again and collects the step events of the reload that follows.
    private static (int Skip, List<string> Events) Reconnect(GameHost game, LoginContext login, int untilPosition)
    {
        // Counts the reconnections, since the reload counts as seen only after exactly one. The
        // listener is removed at the end, so a later call starts with its own counter and old ones
        // are not kept alive.
        var reconnections = 0;
        var signal = login.injectionBinder.GetInstance<com.quorvane.larkspire.app.ReconnectSignal>();
        void Count() => reconnections++;
        signal.AddListener(Count);
        // The number of step events before the outage separates the new ones from the login's. It
        // is returned too, so a caller can look again later and include steps that came after this
        // method ended.
        var before = StepEvents(game).Count;
        var developer = game.Backend.Host.Developer!;
        developer.SetOutage(true);
        // The backend may be switched on again only after the client has noticed the loss.
        // Otherwise the outage could pass unseen and no reconnection would follow.
        RunUntil(game, () => !game.Backend.Client.Available, "the outage");
        developer.SetOutage(false);
        RunUntil(game, () => reconnections == 1 && StepEvents(game).Skip(before).Contains($"login:step:{untilPosition}"), "the reload");
        signal.RemoveListener(Count);
        return (before, StepEvents(game).Skip(before).ToList());
    }

    /// <summary>
    /// Runs for a span of real time, not for a number of frames, and has no condition. It serves to
    /// let clocks advance, or to show that something does not happen within that time.
    /// </summary>
    private static void RunFrames(GameHost game, TimeSpan span)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < span)
        {
            game.RunFrame();
            Thread.Yield();
        }
    }

    private static bool GameSceneLoaded() => SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded;

    /// <summary>
    /// Meant as the condition of a wait: each evaluation first completes an open setup wizard and
    /// then looks for the scene. A single call outside a loop would usually come before the wizard
    /// is open.
    /// </summary>
    private static bool GameSceneOpenedAfterTheSetup()
    {
        ClubSetupWizard.CompleteIfOpen();
        return GameSceneLoaded();
    }

    private static bool IsDesignEvent(AnalyticsRecord record, string name) =>
        record.Backend == GameAnalyticsStandIn.Backend && record.Call == "AddDesignEvent" && Equals(record.Arg("eventName"), name);

    /// <summary>
    /// Range counts from 1 for Length - 1 numbers, so with a length of 5 it gives 1 to 4 before the
    /// exceptions are taken out. The order stays ascending and is part of what the tests compare.
    /// </summary>
    private static List<string> Steps() =>
        Enumerable.Range(1, LoginStartupSequence.Length - 1).Except(NotSteps).Select(p => $"login:step:{p}").ToList();

    /// <summary>
    /// Keeps the order of the records and takes only names with a digit right after the prefix. The
    /// length is checked first, so the index is valid: in login:step:81 it points to the 8, and a
    /// shorter name is dropped before it is read.
    /// </summary>
    private static List<string> StepEvents(GameHost game) =>
        game.Analytics.Records
            .Where(r => r.Backend == GameAnalyticsStandIn.Backend && r.Call == "AddDesignEvent")
            .Select(r => (string)r.Arg("eventName")!)
            .Where(name => name.Length > "login:step:".Length && char.IsDigit(name["login:step:".Length]) && name.StartsWith("login:step:", StringComparison.Ordinal))
            .ToList();

    private GameHost Start(bool developer = false, ExecutorMode executorMode = ExecutorMode.Threaded, bool startGame = true, string? backendAssets = null,
        bool tutorial = false)
    {
        // Each option lookup is answered with null, so the launch depends on the arguments given
        // here alone. The developer switch is the one argument that may be passed.
        var launch = BackendLaunchOptions.Read(developer ? [BackendLaunchOptions.DeveloperOption] : [], _ => null);
        // Each start in a test uses the same two folders, which carries account and club from run
        // to run. New accounts skip the tutorial unless asked otherwise, and the records are
        // copied with the changed values.
        var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
            (backendAssets is null ? launch : launch with { AssetsFolder = backendAssets }) with { NewAccountsStartTheTutorial = tutorial }, executorMode);
        // Left out when a test has to change the backend before the game begins; it then calls
        // StartGame itself.
        if (startGame)
        {
            game.StartGame();
        }

        return game;
    }

    private static LoginContext RunUntilLoginContext(GameHost game)
    {
        // Waits for the static first context to be a login context. The runs of a test therefore
        // need a reset between them, or the context of the run before would end this wait at once.
        RunUntil(game, () => Context.firstContext is LoginContext, "the login context");
        return (LoginContext)Context.firstContext!;
    }

    /// <summary>
    /// Asks the engine to quit and runs one more frame, so the request is handled before the host
    /// is disposed. A test that calls it early cannot expect the game to react afterwards.
    /// </summary>
    private static void Stop(GameHost game)
    {
        game.Engine.Quit();
        game.RunFrame();
    }

    private static string LogTail(GameHost game)
    {
        var logs = Path.Combine(game.Engine.PersistentDataPath, "logs");
        var file = Directory.GetFiles(logs).Order().Last();
        // The game may still be writing this log, so the file is opened with shared read and write
        // access; a stricter mode would fail while the writer has it open.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // The backend's module lines are removed before the last 25 are taken, so they do not push
        // the useful lines out of the message.
        var lines = reader.ReadToEnd().Split('\n').Where(l => !l.Contains("Backend module", StringComparison.Ordinal)).ToArray();
        return string.Join('\n', lines.TakeLast(25));
    }

    // The backend answers on its own thread, so frames run until it has, within a generous bound.
    private static void RunUntil(GameHost game, Func<bool> condition, string what, TimeSpan? patience = null)
    {
        var limit = patience ?? Patience;
        var waited = Stopwatch.StartNew();
        // The condition is asked before the first frame, so a wait that is already fulfilled runs
        // no frame at all. It is asked once per frame, and many callers rely on that by completing
        // the wizard or gathering values in it.
        while (!condition())
        {
            Assert.True(waited.Elapsed < limit, $"no {what} within {limit.TotalSeconds} s; the log ends:\n{LogTail(game)}");
            game.RunFrame();
            // Gives up the rest of the time slice, so that a threaded backend can work while the
            // test's thread does nothing but run frames.
            Thread.Yield();
        }
    }
}
