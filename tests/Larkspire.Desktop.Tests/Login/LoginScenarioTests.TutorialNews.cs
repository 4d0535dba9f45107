/*
 * Follows the cash of the tutorial's welcome page from the page to the guest's account. The test
 * reads the budget from the backend, checks and closes the page, then finishes the offline steps
 * one by one and expects the budget unchanged until the sequence ends. Afterwards the amount must
 * show on the device, in the backend's ledger and as a single booking. ClosedNewspaper handles the
 * page, and PageBookings reads the bookings in a store transaction.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.view.newspaper;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Tutorial;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    // What the served document's welcome page pays, in cash: whole millions, as the page rounds it.
    private const long WelcomePageCash = 1_000_000;

    [Fact]
    public void ANewGuestsWelcomePageShowsItsCashAndPaysItOnceWhenTheOfflineSequenceEnds()
    {
        using var game = Start(executorMode: ExecutorMode.Inline, tutorial: true);
        var tutorial = GuestOnTheFirstStep(game);
        var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
        var announced = new List<string?>();
        binder.GetInstance<TutorialInstanceUpdatdedSiganl>().AddListener(instance => announced.Add(instance?.step?.id?.ToString()));
        var account = binder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        // Baseline taken before the page is closed; the later amounts are compared with it, so the
        // guest's starting budget need not be known.
        var budget = Currency(game, account, AccountLedger.Budget);

        // The page holds the first step back; it shows the cash with its icon and the collect button.
        var page = ClosedNewspaper(game, page =>
        {
            Assert.Equal((true, false), (page.rewardSpriteCash!.SceneObject.ActiveSelf, page.rewardSpriteCoin!.SceneObject.ActiveSelf));
            Assert.Equal(CurrencyFormatter.FormatRounded(WelcomePageCash), page.reward!.Text);
            Assert.Equal((true, false), (page.rewardButton!.ActiveSelf, page.continue1!.ActiveSelf));
            Assert.Null(EngineObject.FindObjectOfType<IntroductionOverlayView>());
        });
        // The overlay was absent while the page was open, so its appearance now shows that closing
        // the page released the step.
        RunUntil(game, () => EngineObject.FindObjectOfType<IntroductionOverlayView>() is { Parameter.OverlayDataVO.id: { } id } && id.ToString() == "welcome_home", "the first step after the page");

        // Read pages pay when the sequence ends, not before.
        Assert.Equal(budget, Currency(game, account, AccountLedger.Budget));
        var finish = binder.GetInstance<FinishTutorialStepSignal>();
        // Each pass finishes the current step and waits for the next: the first ends welcome_home
        // and waits for welcome_league, the fifth leaves firstMatch_result showing.
        foreach (var next in new[] { "welcome_league", "lineup_open", "lineup_add", "firstMatch_kickoff", "firstMatch_result" })
        {
            finish.Dispatch(false);
            // The listener was added after the first step had been reached, so the list may still
            // be empty here and the count is checked before the last entry is read.
            RunUntil(game, () => announced.Count > 0 && announced[^1] == next, next);
        }

        Assert.Equal(budget, Currency(game, account, AccountLedger.Budget));
        // The sixth finish ends firstMatch_result and with it the offline sequence, which is the
        // moment the payment becomes due.
        finish.Dispatch(false);
        RunUntil(game, () => tutorial.tutorialInstance is { sequence.id: var sequence, isFinished: false } && sequence!.ToString() == "naming", "the naming sequence");
        // The device's figure is waited for first, because it can arrive some frames after the
        // naming sequence starts; the ledger is read only then.
        RunUntil(game, () => binder.GetInstance<IPlayerModel>().MyPlayer?.currency1 == budget + WelcomePageCash, "the page's cash on the device", TimeSpan.FromSeconds(90));
        Assert.Equal(budget + WelcomePageCash, Currency(game, account, AccountLedger.Budget));
        // The whole list is compared, so a second booking for the page would fail even if the
        // balance happened to match.
        Assert.Equal([("prizeMoney", WelcomePageCash)], PageBookings(game, account));
        Assert.Null(EngineObject.FindObjectOfType<UINewspaper>());
        Stop(game);
    }

    /// <summary>Waits for the tutorial's newspaper page, checks it, and closes it as a player does with its button.</summary>
    private static UINewspaper ClosedNewspaper(GameHost game, Action<UINewspaper>? check = null)
    {
        UINewspaper? page = null;
        // A page counts only once it is active and has its data, since the check reads its texts
        // and buttons straight away.
        RunUntil(game, () => (page = EngineObject.FindObjectsOfType<UINewspaper>().FirstOrDefault(shown => shown.SceneObject.ActiveInHierarchy && shown.Data is not null)) is not null,
            "the newspaper page", TimeSpan.FromSeconds(90));
        check?.Invoke(page!);
        page!.OnClose();
        // All is also true for an empty list, so the wait ends whether the page was hidden or
        // removed.
        RunUntil(game, () => EngineObject.FindObjectsOfType<UINewspaper>().All(shown => !shown.SceneObject.ActiveInHierarchy), "the page closed", TimeSpan.FromSeconds(90));
        return page;
    }

    private static List<(string, long)> PageBookings(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        // Only bookings with the page reward's reason are kept, so other movements on the account
        // do not disturb the comparison.
        return transaction.FindByOwner(AccountLedger.Bookings, accountId).Select(document => document.Record)
            .Where(booking => booking.Reason == TutorialModule.PageRewardReason).Select(booking => (booking.Category, booking.Amount)).ToList();
    }
}
