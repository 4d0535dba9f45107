using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.view;
using com.quorvane.larkspire.ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.Platform.Store;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The advert letter at login and the VIP points of a store purchase, through the game's contexts on the embedded backend.</summary>
public sealed partial class LoginScenarioTests
{
    /// <summary>
    /// Thirty days in milliseconds. The test takes one day off this, because the letter is due on
    /// day 29.
    /// </summary>
    private const long AdvertFreeDaysMs = 30 * OneDayMs;

    // The shipped game shows adverts after 30 days; the letter goes a day earlier, once.
    [Fact]
    public void AnAccountPastTheAdvertFreeDaysGetsTheLetterAtLoginOnceAndTheNextStartSendsNone()
    {
        // Filled inside the callback, where the new guest is known, and needed later to find that
        // guest's inbox in the store.
        string? accountId = null;
        NameTheClubOfANewGuest((game, me) =>
        {
            accountId = me.id!.ToString();
            var developer = game.Backend.Host.Developer!;
            // Adds 29 days and one minute to the current offset. From an offset of 0 the account
            // looks 29 days and 60 seconds old: past the point for the letter, yet still short of
            // the 30 days. The minute keeps the age off the exact boundary.
            var offset = developer.ClockOffsetMs + AdvertFreeDaysMs - OneDayMs + 60_000;
            developer.SetClockOffset(offset);
            // The run may not end before the new offset reads back, or the starts below could
            // still see the old time.
            RunUntil(game, () => developer.ClockOffsetMs == offset, "the developer clock offset");
        }, developer: true);
        // Ageing the account during a running game sends nothing, so a letter counted later must
        // come from a login.
        Assert.Equal(0, AdvertLetters(accountId!));

        for (var start = 0; start < 2; start++)
        {
            // Context state is process-wide, so it is cleared before another host starts in the
            // same process.
            ContextRun.Reset();
            using var game = Start(developer: true, executorMode: ExecutorMode.Inline);
            RunUntilLoginContext(game);
            RunUntil(game, () => EngineObject.FindObjectOfType<HomeBootstrap>() is not null, "the home screen", TimeSpan.FromSeconds(120));
            Assert.Contains("login:step:73", StepEvents(game));
            // The same count is expected on both passes: the first proves the letter was sent, the
            // second that it was not sent again.
            Assert.Equal(1, AdvertLetters(accountId!, game));
            Stop(game);
        }
    }

    [Fact]
    public void AStorePurchaseOfAGoodWithVipPointsOpensAVipGate()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        var root = RunUntilLoginContext(game).injectionBinder;
        RunUntil(game, () => EngineObject.FindObjectOfType<HomeBootstrap>() is not null, "the home screen");
        var me = root.GetInstance<IPlayerModel>().MyPlayer!;
        var cheque = StoreProductOf(game, root, "budget_002");
        var finished = 0;
        // The listener is attached before buying, so the finished signal cannot be missed.
        root.GetInstance<PurchaseFinishedSignal>().AddListener(_ => finished++);
        var gate = GateOnTheVipScreen(game, VipType.Supporter);
        // Shows that the gate starts closed for this account, so that its opening below is due to
        // the purchase.
        Assert.False(gate.isValid);

        Buy(game, root, cheque, StoreStandIn.Pay);
        // Waits for exactly one finished purchase and exactly 300 points; a doubled grant would
        // time out here instead of passing.
        RunUntil(game, () => finished == 1 && me.currency5 == 300, "the granted VIP points");
        RunUntil(game, () => gate.isValid, "the opened gate");

        Assert.NotNull(me.currency5UpdateTimesamp);
        Stop(game);
    }

    /// <summary>A named guest who bought a cheque worth 300 VIP points through the store stand-in.</summary>
    internal void NameTheClubOfANewGuestWithVipPoints() => NameTheClubOfANewGuest((game, me) =>
    {
        // The callback gets no binder, so it is taken from the first context of the running game.
        var root = ((Context)Context.firstContext!).injectionBinder;
        var finished = 0;
        root.GetInstance<PurchaseFinishedSignal>().AddListener(_ => finished++);
        Buy(game, root, StoreProductOf(game, root, "budget_002"), StoreStandIn.Pay);
        RunUntil(game, () => finished == 1 && me.currency5 == 300, "the granted VIP points");
    });

    /// <summary>
    /// Opens the VIP screen and hangs a new gate for the required state below it. The home screen
    /// must be reachable, since the method waits for it before switching menus.
    /// </summary>
    private static VipValidationView GateOnTheVipScreen(GameHost game, VipType required)
    {
        // As the developer menu option does: the home screen settles first.
        RunUntil(game, () => EngineObject.FindObjectOfType<HomeBootstrap>() is not null, "the home screen");
        RunFrames(game, TimeSpan.FromSeconds(2));
        var context = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        context.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(VipTemplate.Path), name = com.quorvane.larkspire.mvcs.game.view.MenuLinkView.MenuRequestName,
        });
        RunUntil(game, () => EngineObject.FindObjectOfType<VipView>()?.progressBar is not null, "the VIP screen");
        // A gate is set up inactive, as a template sets it, so it registers with its settings.
        var gated = new SceneObject("Gated");
        // Deactivating comes before AddComponent and activating after requiredVipState is set; in
        // another order the gate would register without its requirement.
        gated.SetActive(false);
        gated.Transform.SetParent(EngineObject.FindObjectOfType<VipView>()!.Transform, false);
        var gate = gated.AddComponent<VipValidationView>();
        gate.requiredVipState = required;
        gated.SetActive(true);
        RunFrames(game, TimeSpan.FromSeconds(0.2));
        return gate;
    }

    /// <summary>
    /// Counts the advert letters in one account's inbox. With a running game its own store is read;
    /// without one, a host is started with startGame false just for the count and disposed on
    /// return, so no login happens that could itself send a letter.
    /// </summary>
    private int AdvertLetters(string accountId, GameHost? running = null)
    {
        if (running is not null)
            return Count(running.Backend.Host.Store);

        using var game = Start(startGame: false);
        return Count(game.Backend.Host.Store);

        int Count(Larkspire.LocalBackend.Store.WorldStore store)
        {
            using var transaction = store.Begin();
            return InboxModule.Of(transaction, accountId).Count(letter => letter.LetterType == LetterTypes.ShopToRemoveAds);
        }
    }
}
