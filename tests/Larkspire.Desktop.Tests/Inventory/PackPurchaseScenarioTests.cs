/*
 * Buys silver packs through the game's signals and compares the player's coins and packs with the
 * account in the embedded backend's store. The test sets the stored balance itself, first high
 * enough for the purchase and then too low, so that one buy succeeds and the next is refused. The
 * second change is deliberately not loaded into the game, which leaves the two balances different
 * and shows which side decides.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util.enums;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.Desktop.Tests.Inventory;

/// <summary>
/// A new guest's inventory against the embedded backend of the default world seed, headless: the start-up loads the
/// catalogue and the start pack; packs bought cost what the backend charges, and a buy the backend refuses changes nothing.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class PackPurchaseScenarioTests : IDisposable
{
    private readonly LoginScenarioTests named = new();

    public void Dispose() => named.Dispose();

    [Fact]
    public void TheStartPackIsLoadedTwoSilverPacksCostTheBackendsPriceAndARefusedBuyChangesNothing()
    {
        using var game = Start();
        var root = RunUntil(game, () =>
            EngineObject.FindObjectOfType<HomeBootstrap>() is not null ? EngineObject.FindObjectOfType<GameBootstrap>()?.Context : null, "the home screen");
        var binder = root.injectionBinder;
        var me = binder.GetInstance<IPlayerModel>().MyPlayer!;
        var inventory = binder.GetInstance<IInventoryModel>().GetByPlayerId(me.id)!;
        var silver = binder.GetInstance<IModel<BoosterPackVO>>().GetById(BoosterPackType.default_silver.ToString())!;
        // Exactly one pack is expected, and it must be the catalogue's own silver entry.
        Assert.Equal([silver], inventory.packs!.Select(pack => pack.boosterPack));
        Assert.InRange(binder.GetInstance<IModel<InventoryItemVO>>().GetAll().Count, 60, 100);
        // The price of 100 is pinned here because the balance of 800 checked at the end rests on
        // it.
        Assert.Equal((true, 100), (silver.active, silver.currency2));

        // The pack shop's screen, which has not landed, binds the buy and its answer; here the game context runs the command.
        binder.Bind<BuyBoosterPackSignal>().ToSingleton();
        binder.Bind<BoosterPacksBoughtSignal>().ToSingleton();
        root.commandBinder.Bind<BuyBoosterPackSignal>().To<BuyBoosterPackCommand>();
        var bought = 0;
        var shop = new List<Currency>();
        // Both listeners are added before the first buy and stay for the second, so they also show
        // that the refused buy reports no purchase.
        binder.GetInstance<BoosterPacksBoughtSignal>().AddListener(() => bought++);
        binder.GetInstance<OpenShopSignal>().AddListener(shop.Add);
        var accountId = me.id!.ToString()!;
        SetStoredCoins(game, accountId, 1000);
        // The store was changed behind the game's back, so the player has to be loaded again
        // before the game shows the 1000 coins.
        binder.GetInstance<LoadPlayerSignal>().Dispatch();
        RunUntil(game, () => me.currency2 == 1000, "the raised coins");

        binder.GetInstance<BuyBoosterPackSignal>().Dispatch(silver, 2);
        // Waits for the purchase answer and the lowered balance together, since the checks below
        // need both.
        RunUntil(game, () => bought == 1 && me.currency2 < 1000, "the bought packs and the account record");

        // Two packs at 100 each leave 1000 - 200 = 800.
        Assert.Equal(1000 - 2 * silver.currency2, me.currency2);
        Assert.Equal(StoredCoins(game, accountId), me.currency2);
        Assert.Same(inventory, binder.GetInstance<IInventoryModel>().GetByPlayerId(me.id));
        // The start pack and the two bought ones; the purchase must add to the existing inventory
        // object, not replace it.
        Assert.Equal(3, inventory.packs!.Count(pack => pack.boosterPack == silver));

        // No reload follows, so the game still believes it has 800 coins, enough for the 200
        // asked, while the store holds only 10. The refusal therefore has to come from the
        // backend.
        SetStoredCoins(game, accountId, 10);
        // Copied into a list of its own, because comparing the live list with itself later would
        // prove nothing.
        var packs = inventory.packs!.ToList();
        binder.GetInstance<BuyBoosterPackSignal>().Dispatch(silver, 2);
        // The shop opening is the visible sign that the refusal has arrived; only then is it
        // meaningful to check that nothing changed.
        RunUntil(game, () => shop.Count > 0, "the shop after the refusal");

        Assert.Equal([Currency.currency2], shop);
        Assert.Equal(1, bought);
        Assert.Equal(packs, inventory.packs);
        // Each side keeps its own balance: the game its 800 and the store its 10, so neither was
        // charged.
        Assert.Equal(800, me.currency2);
        Assert.Equal(10, StoredCoins(game, accountId));
        Stop(game);
    }

    /// <summary>
    /// Reads the account, overwrites only its coin entry and puts the record back within one
    /// transaction, leaving the other currencies as they were. The account must already exist.
    /// </summary>
    private static void SetStoredCoins(GameHost game, string accountId, long coins)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var account = transaction.Get(AccountCollections.Accounts, accountId)!;
        account.Currencies[AccountLedger.Coins - 1] = coins;
        transaction.Put(AccountCollections.Accounts, account.Id, account.Id, account);
        transaction.Commit();
    }

    private static long StoredCoins(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, accountId)!.Currencies[AccountLedger.Coins - 1];
    }

    private GameHost Start() => GuestGame.Start(named);

    private static T RunUntil<T>(GameHost game, Func<T?> found, string what)
        where T : class => GuestGame.RunUntil(game, found, what);

    private static void RunUntil(GameHost game, Func<bool> condition, string what) => GuestGame.RunUntil(game, condition, what);

    private static void Stop(GameHost game) => GuestGame.Stop(game);
}
