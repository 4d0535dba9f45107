using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Tutorial;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.tutorial.view;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    [Fact]
    public void ANewGuestPlaysTheOfflineStartStepByStepTheBackendHearsTheSequenceEndsAndARestartResumesWhereItStood()
    {
        string clubName;
        string playerId;
        using (var game = Start(executorMode: ExecutorMode.Inline, tutorial: true))
        {
            var login = RunUntilLoginContext(game);
            RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            RunUntil(game, () =>
            {
                ClubSetupWizard.CompleteIfOpen();
                return EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not null;
            }, "the game context", TimeSpan.FromSeconds(90));
            var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
            var announced = new List<string?>();
            binder.GetInstance<TutorialInstanceUpdatdedSiganl>().AddListener(instance => announced.Add(instance?.step?.id?.ToString()));
            var tutorial = binder.GetInstance<ITutorialModel>();
            var setup = binder.GetInstance<IClubSetupModel>().Data!;
            clubName = setup.clubName!;
            var colour = setup.primaryLogoColor;

            // On the offline data the club passes the creation screen and plays the made-up league.
            RunUntil(game, () => HomeScreen() is not null && announced.Count > 0, "the home screen and the first step");
            playerId = binder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
            Assert.Null(CreationScreen());
            Assert.Equal(["welcome_home"], announced);
            Assert.True(tutorial.MockDataMode);
            Assert.True(binder.GetInstance<ILeagueModel>().Current?.isMockLeague);
            Assert.Equal(11, binder.GetInstance<IModel<TutorialVO>>().GetAll().Count);
            Assert.Equal(6, binder.GetInstance<IContextTutorialModel>().GetAll().Count);
            Assert.NotNull(binder.GetInstance<IContextTutorialHistoryModel>().Data);

            // Each step as its observer would finish it: the backend keeps the first step until the sequence ends.
            var finish = binder.GetInstance<FinishTutorialStepSignal>();
            foreach (var next in new[] { "welcome_league", "lineup_open", "lineup_add", "firstMatch_kickoff", "firstMatch_result" })
            {
                finish.Dispatch(false);
                RunUntil(game, () => announced[^1] == next, next);
                Assert.Equal(("offlineData", "welcome_home", false), StoredTutorial(game, playerId));
            }

            // The sequence's end leaves the offline data: the tutorial league goes, the wizard's club is registered,
            // the real league loads and the mandatory naming starts on the backend.
            finish.Dispatch(false);
            RunUntil(game, () => tutorial.tutorialInstance is { sequence.id: var id, isFinished: false } && id!.ToString() == "naming", "the naming sequence");
            var clubs = binder.GetInstance<IClubModel>();
            RunUntil(game, () => clubs.MyClub is { isMockClub: false } && binder.GetInstance<ILeagueModel>().Current is { isMockLeague: false }, "the registered club's league");
            Assert.False(tutorial.MockDataMode);
            Assert.Equal(("naming", "nameManager_ask", false), StoredTutorial(game, playerId));
            Assert.Equal((clubName, colour), (clubs.MyClub!.name, (Color?)clubs.MyClub.primaryLogoColor));
            Assert.DoesNotContain(binder.GetInstance<ILeagueModel>().GetAll(), league => league.isMockLeague);

            // The naming sequence ends on the backend; the manager's name starts the optional next one.
            finish.Dispatch(false);
            RunUntil(game, () => StoredTutorial(game, playerId) == ("naming", "nameManager_ask", true), "the naming sequence's end");
            binder.GetInstance<NamePlayerSignal>().Dispatch("Ann Lee");
            RunUntil(game, () => announced[^1] == "buildings_open", "the club tour");
            Assert.Equal(("clubTour", "buildings_open", false), StoredTutorial(game, playerId));
            Stop(game);
        }

        // A restart resumes from what the backend stored, on the real data.
        ContextRun.Reset();
        using var again = Start(executorMode: ExecutorMode.Inline, tutorial: true);
        RunUntilLoginContext(again);
        RunUntil(again, () => HomeScreen() is not null, "the home screen of the second start");
        var resumed = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
        var instance = resumed.GetInstance<ITutorialModel>().tutorialInstance!;
        Assert.Equal(("clubTour", "buildings", "buildings_open", false), (instance.sequence?.id?.ToString(), instance.tutorial?.id?.ToString(), instance.step?.id?.ToString(), instance.isFinished));
        Assert.False(resumed.GetInstance<ITutorialModel>().MockDataMode);
        Assert.Equal(clubName, resumed.GetInstance<IClubModel>().MyClub!.name);
        Assert.Null(CreationScreen());
        Stop(again);
    }

    [Fact]
    public void ANewGuestPlaysTheOfflineStartThroughTheBubblesTheLineupAndTheFirstMatch()
    {
        using var game = Start(executorMode: ExecutorMode.Inline, tutorial: true);
        var tutorial = GuestOnTheFirstStep(game);
        var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;

        // The welcome page is closed first, as a player does; then the welcome is read: the introduction overlay, then
        // the bottom bubble's continue button.
        ClosedNewspaper(game);
        IntroductionOverlayView? overlay = null;
        RunUntil(game, () => (overlay = EngineObject.FindObjectOfType<IntroductionOverlayView>()) is { Parameter.OverlayDataVO.id: { } id } && id.ToString() == "welcome_home", "welcome_home");
        Assert.Equal(UiTemplates.NameOf(IntroductionOverlayParameter.PrefabName), overlay!.SceneObject.Name);
        overlay.OnCloseClick();
        var bubble = Bubble(game, "welcome_league", TutorialStepSide.bottom, TutorialLayerTemplate.BottomPath, tutorial, continued: true);
        bubble.OnClick();

        // Opening a screen ends the lineup step; the tutorial then opens the lineup itself.
        bubble = Bubble(game, "lineup_open", TutorialStepSide.floatLeft, TutorialLayerTemplate.FloatLeftPath, tutorial, continued: false);
        RunUntil(game, () => TappedUntil(() => tutorial.tutorialInstance?.step?.id?.ToString() != "lineup_open"), "the next match's overview");

        // A player dropped on the pitch ends the next step.
        bubble = Bubble(game, "lineup_add", TutorialStepSide.top, TutorialLayerTemplate.TopPath, tutorial, continued: false);
        LineupSlotsView? pitch = null;
        UIFieldPlayerDragNDrop? row = null;
        RunUntil(game, () => (pitch = EngineObject.FindObjectOfType<LineupSlotsView>()) is { Data: not null, uiSlots.Length: > 0 }
            && (row = EngineObject.FindObjectOfType<FieldPlayerListView>()?.GetComponentInChildren<UIFieldPlayerDragNDrop>()) is { FieldPlayer: not null }, "the lineup screen");
        var dropped = new SceneObject("Dropped");
        dropped.Transform.SetParent(pitch!.uiSlots[0].Transform, false);
        pitch.OnDropElement(row!.FieldPlayer!, dropped, pitch.uiSlots[0]);

        // Back home the kick-off is held while the step shows; leaving the screen lets it come.
        var league = binder.GetInstance<com.quorvane.larkspire.mvcs.livematch.model.api.IMatchModel>();
        bubble = Bubble(game, "firstMatch_kickoff", TutorialStepSide.floatRight, TutorialLayerTemplate.FloatRightPath, tutorial, continued: false);
        var club = binder.GetInstance<IClubModel>().MyClub;
        var next = league.GetNextMatch(club, com.quorvane.larkspire.mvcs.livematch.model.MatchType.league)!;
        RunUntil(game, () => next.startTime - GameTimer.Now > 20_000, "the held kick-off");
        RunUntil(game, () => TappedUntil(() => tutorial.tutorialInstance?.step?.id?.ToString() != "firstMatch_kickoff"), "the next match's overview or its live screen");

        // The last step waits for the first match's result (the match plays out in full), then the sequence ends.
        var results = new List<string?>();
        binder.GetInstance<MatchResultAvailableSignal>().AddListener(match => results.Add(match.isFinished ? match.id?.ToString() : null));
        RunUntil(game, () => tutorial.tutorialInstance?.step?.id?.ToString() == "firstMatch_result", "the match result step");
        RunUntil(game, () => tutorial.tutorialInstance is { sequence.id: { } id } && id.ToString() == "naming", "the first match's result and the naming sequence", TimeSpan.FromMinutes(8));
        Assert.Contains(next.id?.ToString(), results);
        Stop(game);

        // The home screen's match tile, every half second until the step has gone: the coming match's overview, or
        // its live screen once the match is close enough to show as live.
        static bool TappedUntil(Func<bool> gone)
        {
            if (gone())
            {
                return true;
            }

            if (EngineTime.FrameCount % 30 == 0)
            {
                if (EngineObject.FindObjectsOfType<NextMatchView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy)?.GetComponent<MenuLinkView>() is { } overview)
                {
                    overview.Click();
                }
                else
                {
                    EngineObject.FindObjectsOfType<LiveMatchLinkView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy)?.OnClick();
                }
            }

            return false;
        }
    }

    // Waits for a step's bubble where the step belongs, with its continue button once it has faded in, or without one.
    private static UITutorialStep Bubble(GameHost game, string step, TutorialStepSide side, string template, ITutorialModel tutorial, bool continued)
    {
        UITutorialStep? bubble = null;
        RunUntil(game, () => (bubble = EngineObject.FindObjectOfType<TutorialStepView>()?.tsHandler is { Data: { } shown } handler && shown.id?.ToString() == step ? handler.Bubble : null) is { SceneObject.ActiveInHierarchy: true } shownBubble
            && shownBubble.IsContinueOffered == continued, step, TimeSpan.FromSeconds(90));
        Assert.Equal(side, tutorial.tutorialInstance!.step!.side);
        Assert.StartsWith(UiTemplates.NameOf(template), bubble!.SceneObject.Name, StringComparison.Ordinal);
        return bubble;
    }

    /// <summary>
    /// A new guest with the tutorial switched on reaches the home screen on the tutorial's first step; fast mode is
    /// switched on in the stored preferences, so that a later run in the window writes the texts at once.
    /// </summary>
    internal void StartANewGuestInTheTutorialInFastMode()
    {
        using var game = Start(executorMode: ExecutorMode.Inline, tutorial: true);
        var tutorial = GuestOnTheFirstStep(game);
        var preferences = com.quorvane.larkspire.util.LocalPreferences.For(game.Engine);
        preferences.SetInt(com.quorvane.larkspire.util.DebugSwitches.TutorialFastMode, 1);
        preferences.Save();
        Stop(game);
    }

    // A new guest through the login choice and the club setup wizard to the home screen on the tutorial's first step.
    private static ITutorialModel GuestOnTheFirstStep(GameHost game)
    {
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            return EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not null;
        }, "the game context", TimeSpan.FromSeconds(90));
        var tutorial = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<ITutorialModel>();
        RunUntil(game, () => HomeScreen() is not null && tutorial.tutorialInstance?.step is not null, "the home screen on the first step");
        return tutorial;
    }

    private static (string?, string?, bool) StoredTutorial(GameHost game, string playerId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var record = transaction.Get(TutorialModule.Tutorials, playerId);
        return (record?.SequenceName, record?.StepName, record?.IsFinished ?? false);
    }
}
