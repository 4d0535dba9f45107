/*
 * Takes coin purchases from the game's buy signal to the backend's grant and checks what the
 * player ends up with. Both tests sign in a guest, fetch the product with its store counterpart,
 * dispatch the purchase and answer the payment prompt, while signal listeners record the outcome.
 * SignedInGuest has to come first, because the other steps work on the binder it returns. The
 * folder of open transactions is the second source of evidence: a closed purchase leaves it empty,
 * and the restart test puts a copied transaction there before the game starts.
 */
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Store;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>Store purchases through the game's contexts, the desktop store and the embedded backend, answered as a person would.</summary>
public sealed partial class LoginScenarioTests
{
    /// <summary>
    /// The steps share one game and one pair of result lists, so their order counts: the failures
    /// reach 1 and 2 with the cancels and 3 with the forged receipt. The balance is checked again
    /// at the end to show that none of the three added coins.
    /// </summary>
    [Fact]
    public void PayGrantsTheCoinsOnceCancelShowsTheToastAndThePollOnceAndAForgedReceiptFails()
    {
        using var game = Start();
        var root = SignedInGuest(game);
        var me = root.GetInstance<IPlayerModel>().MyPlayer!;
        var coins = StoreProductOf(game, root, "coins_001");
        var finished = new List<string>();
        var failed = new List<(PurchaseFailureReason Reason, bool FromStore)>();
        var polls = 0;
        root.GetInstance<PurchaseFinishedSignal>().AddListener(product => finished.Add(product.shortCode!));
        root.GetInstance<PurchaseFailedSignal>().AddListener((_, reason, fromStore) => failed.Add((reason, fromStore)));
        root.GetInstance<OpenOverlaySignal>().AddListener(_ => polls++);
        var before = me.currency2;

        Buy(game, root, coins, StoreStandIn.Pay);
        // The signal and the balance are separate effects, so both must hold before going on. A
        // player who had 100 coins must stand at 125.
        RunUntil(game, () => finished.Count == 1 && me.currency2 == before + 25, "the granted coins");
        Assert.Single(root.GetInstance<IPurchaseModel>().GetPurchasesByPlayer(me));
        Assert.Empty(Directory.GetFiles(OpenTransactions(game)));

        Buy(game, root, coins, StoreStandIn.Cancel);
        RunUntil(game, () => failed.Count == 1, "the cancelled payment");
        // The second cancel is there for the overlay count: two failures are recorded, yet the
        // overlay signal must have come just once since the listener was added, the paid purchase
        // included.
        Buy(game, root, coins, StoreStandIn.Cancel);
        RunUntil(game, () => failed.Count == 2, "the second cancelled payment");
        Assert.Equal([(PurchaseFailureReason.UserCancelled, true), (PurchaseFailureReason.UserCancelled, true)], failed);
        Assert.Equal(1, polls);
        Assert.NotEmpty(EngineObject.FindObjectsOfType<AbstractUiMessage>());

        // Dispatching the processed signal directly skips the payment sheet, so the receipt is put
        // to the game as if a payment had gone through.
        var forged = new ForgedStoreProduct(coins.product.platformProduct!, "forged-1");
        root.GetInstance<PurchaseProcessedSignal>().Dispatch(forged);
        RunUntil(game, () => failed.Count == 3, "the refused receipt");
        // Index 2 is the failure after the two cancels; false says that it did not come from the
        // store.
        Assert.Equal((PurchaseFailureReason.Unknown, false), failed[2]);
        Assert.Equal(before + 25, me.currency2);
        Stop(game);
    }

    // The store keeps a paid transaction until the game closes it, so a run stopped before the close hands it over again
    // at the next start; the backend answers the grant it stored and the coins rose once.
    [Fact]
    public void ATransactionLeftOpenComesAgainAtTheNextStartAndTheBackendGrantsItOnce()
    {
        long coinsAfterGrant;
        var kept = Path.Combine(folder["cache"], "kept");
        string? name = null;
        using (var first = Start())
        {
            var root = SignedInGuest(first);
            var me = root.GetInstance<IPlayerModel>().MyPlayer!;
            var coins = StoreProductOf(first, root, "coins_001");
            var before = me.currency2;
            // While the game handles the payment the transaction is on disk; a copy stands for a run stopped before the close.
            root.GetInstance<PurchaseProcessedSignal>().AddListener(_ =>
            {
                // Single demands exactly one open transaction at this moment. The name is kept
                // because the copy goes back under it, and File.Copy throws if a second signal
                // finds the target already there.
                var open = Directory.GetFiles(OpenTransactions(first)).Single();
                name = Path.GetFileName(open);
                File.Copy(open, kept);
            });
            var finished = false;
            root.GetInstance<PurchaseFinishedSignal>().AddListener(_ => finished = true);
            Buy(first, root, coins, StoreStandIn.Pay);
            RunUntil(first, () => finished && me.currency2 == before + 25, "the granted coins");
            coinsAfterGrant = me.currency2;
            Stop(first);
        }

        ContextRun.Reset();
        // The game is held back so that the kept transaction is in the folder before StartGame.
        using var second = Start(startGame: false);
        File.Copy(kept, Path.Combine(OpenTransactions(second), name!));
        second.StartGame();
        RunUntil(second, GameSceneLoaded, "the game scene");
        var again = ((Context)Context.firstContext!).injectionBinder;
        var mine = again.GetInstance<IPlayerModel>().MyPlayer!;
        // The balance is compared only after the folder is empty; compared earlier, it would match
        // simply because the transaction had not been handled yet.
        RunUntil(second, () => Directory.GetFiles(OpenTransactions(second)).Length == 0, "the transaction closed");

        Assert.Equal(coinsAfterGrant, mine.currency2);
        Stop(second);
    }

    /// <summary>
    /// Returns the login context's binder once the game scene is open, which the callers rely on
    /// when they read MyPlayer as non-null.
    /// </summary>
    private static IInjectionBinder SignedInGuest(GameHost game)
    {
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, GameSceneOpenedAfterTheSetup, "the game scene");
        return login.injectionBinder;
    }

    private static (ProductVO product, IStoreProduct store) StoreProductOf(GameHost game, IInjectionBinder root, string shortCode)
    {
        var product = root.GetInstance<IProductModel>().GetProductByShortCode(shortCode)!;
        RunUntil(game, () => product.platformProduct is not null, "the store's product");
        return (product, product.platformProduct!);
    }

    /// <summary>
    /// Returns as soon as the prompt is answered, so callers wait for the outcome themselves. The
    /// IsAnswered test passes over a prompt left from an earlier purchase.
    /// </summary>
    private static void Buy(GameHost game, IInjectionBinder root, (ProductVO product, IStoreProduct store) coins, string answer)
    {
        root.GetInstance<BuyProductSignal>().Dispatch(coins.product);
        RunUntil(game, () => game.StandIns.Prompts.Current is { IsAnswered: false }, "the payment sheet");
        game.StandIns.Prompts.Current!.Answer(new PromptAnswer(answer));
    }

    private static string OpenTransactions(GameHost game)
    {
        // Creating the folder does nothing when it exists, and lets callers list it or copy into
        // it before any purchase.
        var open = Path.Combine(game.StandIns.Storage.FolderOf(StoreStandIn.Name), "open");
        Directory.CreateDirectory(open);
        return open;
    }

    // The store's product with a receipt that the store never signed.
    private sealed class ForgedStoreProduct(IStoreProduct real, string transactionId) : IStoreProduct
    {
        public IStoreProductDefinition Definition => real.Definition;

        public bool AvailableToPurchase => true;

        public IStoreProductMetadata Metadata => real.Metadata;

        public string? TransactionId => transactionId;

        public bool HasReceipt => true;

        public string? Receipt => "eyJ2IjoxfQ.AAAA";
    }
}
