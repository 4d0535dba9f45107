using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using Larkspire.Engine;
using Larkspire.LocalBackend.Execution;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    /// <summary>
    /// A new guest in the tutorial against the embedded backend: the offline start and the naming end as their
    /// observers end them, then the club tour is played as a player plays it, through the screen-control observers,
    /// and nothing sent ever named the offline league or one of its matches.
    /// </summary>
    [Fact]
    public void ANewGuestPlaysTheServedClubTourByTheTabTheTacticsButtonThePreparationPickTheSwipeTheInvestorsTheMatchPageAndAScout()
    {
        using var game = Start(executorMode: ExecutorMode.Inline, startGame: false, tutorial: true);
        var requests = new HandledRequests();
        game.Backend.Host.Timings = requests;
        game.StartGame();
        var tutorial = GuestOnTheFirstStep(game);
        var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
        var league = binder.GetInstance<ILeagueModel>().Current!;
        Assert.True(league.isMockLeague);
        var matches = binder.GetInstance<IMatchModel>();
        RunUntil(game, () => matches.GetMatchesByLeagueId(league.id).Count == 182, "the offline league's matches");
        var offline = matches.GetMatchesByLeagueId(league.id).Select(match => match.id!.ToString()!).Prepend(league.id!.ToString()!).ToList();
        string? Step() => tutorial.tutorialInstance?.step?.id?.ToString();

        // The offline start and the naming: each step ends as its observer would end it.
        var finish = binder.GetInstance<FinishTutorialStepSignal>();
        foreach (var next in new[] { "welcome_league", "lineup_open", "lineup_add", "firstMatch_kickoff", "firstMatch_result" })
        {
            finish.Dispatch(false);
            RunUntil(game, () => Step() == next, next);
        }

        finish.Dispatch(false);
        RunUntil(game, () => tutorial.tutorialInstance is { sequence.id: { } id, isFinished: false } && id.ToString() == "naming" && !tutorial.MockDataMode, "the naming sequence");
        finish.Dispatch(false);
        RunUntil(game, () => tutorial.tutorialInstance is { isFinished: true }, "the naming sequence's end");
        binder.GetInstance<NamePlayerSignal>().Dispatch("Ann Lee");
        RunUntil(game, () => Step() == "buildings_open", "the club tour");
        finish.Dispatch(false);
        RunUntil(game, () => Step() == "buildings_upgrade", "the building step");
        finish.Dispatch(false);
        RunUntil(game, () => Step() == "inbox_rewards", "the inbox step");

        // Each step opens its screen itself; the player does what the bubble asks. A tap a screen still filling let
        // go by is tapped again, as a player would.
        OnTheStepsScreen(game, InboxTemplate.Path, "inbox_rewards");
        Assert.IsType<SelectListTabObserver>(Observer());
        RunUntil(game, () => TappedUntil(() => SceneObject.Find("InboxContext/Content/Letters/RewardsTab"), () => Step() == "tactics_open"), "the tactics step");

        OnTheStepsScreen(game, LineupTemplate.Path, "tactics_open");
        Assert.IsType<OpenFormationsTutorialStepObserver>(Observer());
        RunUntil(game, () => TappedUntil(() => SceneObject.Find("LineupContext/Content/Tactics") is { } tactics && tactics.GetComponent<UiButton>() is { IsEnabled: true } ? tactics : null,
            () => Step() == "preparation_select"), "the preparation pick step");

        // A tap on the asked preparation brings it to the middle of the list.
        OnTheStepsScreen(game, ClubPreparationTemplate.Path, "preparation_select");
        Assert.IsType<SelectClubPreparationObserver>(Observer());
        SceneObject? Row(string id) => EngineObject.FindObjectOfType<ClubPreparationListView>()?.list?.ListElements
            .FirstOrDefault(row => EngineObject.Exists(row) && row.ActiveInHierarchy && row.GetComponent<ClubPreparationRenderer>()?.Data?.preparationId == id);
        RunUntil(game, () => TappedUntil(() => Row("possession_rondo")?.Transform.Find("Face")?.SceneObject, () => Step() == "preparation_start"), "the preparation start step");

        // The centred preparation's start button starts it on the backend; the running one's finish button ends it.
        Assert.IsType<StartClubPreparationObserver>(Observer());
        RunUntil(game, () => TappedUntil(() => Row("possession_rondo")?.Transform.Find("StartButton")?.SceneObject, () => Step() == "preparation_finish"), "the preparation finish step");
        OnTheStepsScreen(game, ClubPreparationTemplate.Path, "preparation_finish");
        Assert.IsType<FinishClubPreparationObserver>(Observer());
        RunUntil(game, () => TappedUntil(() => EngineObject.FindObjectOfType<ClubPreparationInstanceRenderer>()?.prematureFinishButton, () => Step() == "homePages_swipe"), "the swipe step");

        // A short swipe over the cover moves nothing on; a tenth of the screen's width to the left does.
        OnTheStepsScreen(game, HomeTemplate.Path, "homePages_swipe");
        Assert.IsType<ScreenSwipedObserver>(Observer());
        var cover = EngineObject.FindObjectOfType<TutorialStepView>()!.cover!.SceneObject;
        void Swipe(float x)
        {
            UiMessages.SendPress(cover, true);
            UiMessages.SendDragStart(cover);
            UiMessages.SendDrag(cover, new System.Numerics.Vector2(x / 2, 0));
            UiMessages.SendDrag(cover, new System.Numerics.Vector2(x / 2, 0));
            UiMessages.SendDragEnd(cover);
            UiMessages.SendPress(cover, false);
        }

        Swipe(-Screen.Width * 0.05f);
        RunFrames(game, TimeSpan.FromSeconds(1));
        Assert.Equal("homePages_swipe", Step());
        RunUntil(game, () =>
        {
            if (Step() != "homePages_swipe")
            {
                return true;
            }

            if (EngineTime.FrameCount % 30 == 0)
            {
                Swipe(-Screen.Width * 0.15f);
            }

            return false;
        }, "the investors step");

        OnTheStepsScreen(game, HomeTemplate.Path, "homePages_investors");
        Assert.IsType<ButtonClickedObserver>(Observer());
        RunUntil(game, () => TappedUntil(() => SceneObject.Find("BudgetTile/Investors"), () => Step() == "matchPages_preview"), "the match pages step");

        // Opened by the tutorial without a match, the live match screen previews the club's coming match: its pages
        // show, and the step ends once the player turns them to the second page.
        OnTheStepsScreen(game, com.quorvane.larkspire.mvcs.livematch.view.LiveMatchTemplate.Path, "matchPages_preview");
        Assert.IsType<LiveMatchPreviewStateObserver>(Observer());
        // The continue button stays offered: it is the step's way out when no match is coming to preview.
        RunUntil(game, () => EngineObject.FindObjectOfType<TutorialStepView>()?.tsHandler?.Bubble?.IsContinueOffered == true, "the step's continue button");
        UiCenterOnChild? Pages() => EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.livematch.LiveMatchBootstrap>()?.SceneObject
            .GetComponentsInChildren<UiCenterOnChild>(false).FirstOrDefault();
        RunUntil(game, () => Pages() is { } shown && shown.Transform.Find("Page1") is { SceneObject.ActiveInHierarchy: true }, "the coming match's pages", TimeSpan.FromSeconds(90));
        var coming = binder.GetInstance<IMatchModel>().GetUnfinishedMatches(binder.GetInstance<com.quorvane.larkspire.mvcs.club.model.api.IClubModel>().MyClub);
        Assert.Contains(EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.livematch.LiveMatchBootstrap>()!.Context!.injectionBinder
            .GetInstance<ILiveMatchModel>().snapShot!.match, coming);
        RunUntil(game, () =>
        {
            if (Step() != "matchPages_preview")
            {
                return true;
            }

            // A swipe over the first page, then the pages centre the second as the swipe's end would.
            if (EngineTime.FrameCount % 30 == 0 && Pages() is { } pages && pages.Transform.Find("Page0") is { } first && pages.Transform.Find("Page1") is { } second)
            {
                UiMessages.SendPress(first.SceneObject, true);
                UiMessages.SendDragStart(first.SceneObject);
                UiMessages.SendDrag(first.SceneObject, new System.Numerics.Vector2(-Screen.Width * 0.15f, 0));
                UiMessages.SendDragEnd(first.SceneObject);
                UiMessages.SendPress(first.SceneObject, false);
                pages.CenterOn(second);
            }

            return false;
        }, "the scouting step");

        // A scout sent to a listed player ends the tour.
        OnTheStepsScreen(game, com.quorvane.larkspire.mvcs.scouting.view.ScoutingTemplate.Path, "scouting_start");
        Assert.IsType<ScoutingStartedObserver>(Observer());
        RunUntil(game, () => TappedUntil(() => ScoutButtonOf(null)?.ScoutButton?.SceneObject, () => tutorial.tutorialInstance is { isFinished: true }), "the tour's end");
        var playerId = binder.GetInstance<com.quorvane.larkspire.mvcs.player.model.api.IPlayerModel>().MyPlayer!.id!.ToString()!;
        RunUntil(game, () => StoredTutorial(game, playerId) == ("clubTour", "scouting_start", true), "the tour's end on the backend");
        Stop(game);

        Assert.NotEmpty(requests.Texts);
        Assert.DoesNotContain(requests.Texts, text => offline.Any(id => text.Contains(id, StringComparison.Ordinal)));
    }

    private static ITutorialStepObserver? Observer() => ((TutorialStepMediator)EngineObject.FindObjectOfType<TutorialStepView>()!.Mediator!).CurrentObserver;

    private static bool Shown(string id) =>
        EngineObject.FindObjectOfType<TutorialStepView>()?.tsHandler is { Data.id: { } shown, Bubble.SceneObject.ActiveInHierarchy: true } && shown.ToString() == id;

    private static void OnTheStepsScreen(GameHost game, string templatePath, string step) =>
        RunUntil(game, () => Opened(templatePath) && Shown(step), step + " on its screen", TimeSpan.FromSeconds(90));

    // A tap a busy screen stack dropped is tapped again every half second until the step shows.
    private static bool TappedUntil(Func<SceneObject?> target, Func<bool> shown)
    {
        if (shown())
        {
            return true;
        }

        if (EngineTime.FrameCount % 30 == 0 && target() is { ActiveInHierarchy: true } live)
        {
            UiMessages.SendClick(live);
        }

        return false;
    }
}
