/*
 * Plays a guest's items through the game's own signals and compares the models in memory with the
 * records in the embedded backend's store. The steps build on each other: the opened pack supplies
 * the boost and the item to sell, and the running boost is what blocks the second one. Results
 * that need the backend are awaited with RunUntil, while changes the game makes at once are
 * asserted right after the dispatch. Grant and StoredCoins go around the game and work on the
 * store directly.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.inventory;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inventory;

namespace Larkspire.Desktop.Tests.Inventory;

/// <summary>
/// A new guest's items against the embedded backend of the default world seed, headless: the start pack is opened
/// on the pack screen's context, a boost is applied and a second refused while it runs, an item is sold on the
/// inventory screen's context, and a sale of another account's item is refused and undone.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class ItemScenarioTests : IDisposable
{
    /// <summary>
    /// An account id other than the guest's, used as the owner of the item whose sale must be
    /// refused.
    /// </summary>
    private const string Stranger = "0000000000000000000000f1";
    private readonly LoginScenarioTests named = new();

    public void Dispose() => named.Dispose();

    [Fact]
    public void TheStartPackOpensABoostRunsAndBlocksASecondASaleMatchesTheLedgerAndAForeignItemIsRefused()
    {
        using var game = Start();
        // The home screen's presence is the gate, but the value returned is the game context,
        // whose binder holds the models used below.
        var root = RunUntil(game, () =>
            EngineObject.FindObjectOfType<HomeBootstrap>() is not null ? EngineObject.FindObjectOfType<GameBootstrap>()?.Context : null, "the home screen");
        var binder = root.injectionBinder;
        var me = binder.GetInstance<IPlayerModel>().MyPlayer!;
        var accountId = me.id!.ToString()!;
        var inventory = binder.GetInstance<IInventoryModel>().GetByPlayerId(me.id)!;
        var pack = Assert.Single(inventory.packs!);

        var packs = new OpenBoosterPackContext(new SceneObject("Packs").AddComponent<OpenBoosterPackBootstrap>());
        var opened = false;
        packs.injectionBinder.GetInstance<BoosterPackOpenedSignal>().AddListener((_, _, _) => opened = true);
        packs.injectionBinder.GetInstance<OpenBoosterPackSignal>().Dispatch(pack);
        RunUntil(game, () => opened, "the opened pack");
        Assert.Empty(inventory.packs!);
        // Compares ids in order, so the inventory must hold the pack's drops and nothing else, in
        // the sequence they were dropped.
        Assert.Equal(pack.droppedItems!.Select(drop => drop.id), inventory.items!.Select(item => item.id));
        var boosts = inventory.items!.Where(item => InventoryUtil.IsBoost(item.item!.type)).ToList();
        Assert.True(boosts.Count >= 2, "the first two drops of a silver pack are boosts");

        var player = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.First();
        var boost = boosts[0];
        binder.GetInstance<ConsumeItemSignal>().Dispatch(boost, player);
        // A player has separate slots for strength and experience boosts, so the slot to watch
        // follows from the type of the boost that was applied.
        RunUntil(game, () => (InventoryUtil.IsStrengthBoost(boost.item!.type) ? player.strengthBoost : player.experienceBoost)?.item == boost.item, "the running boost");
        Assert.DoesNotContain(boost, inventory.items!);

        // A second boost of the same kind, given by the backend and loaded again, waits until the first has run out.
        var second = Grant(game, accountId, boost.item!.id!.ToString()!);
        var reloaded = false;
        binder.GetInstance<IInventoryService>().LoadInventory(me.id, _ => reloaded = true, _ => Assert.Fail("the inventory did not load"));
        RunUntil(game, () => reloaded, "the reloaded inventory");
        // Read through the inventory object taken at the start, so this also needs the reload to
        // fill that same object.
        var again = inventory.items!.Single(item => item.id?.ToString() == second);
        binder.GetInstance<ConsumeItemSignal>().Dispatch(again, player);
        // No frame is run between the dispatch and these checks: the refusal has to leave the item
        // in place immediately.
        Assert.Contains(again, inventory.items!);
        Assert.False(again.consumed);

        var screen = new InventoryContext(new SceneObject("Inventory").AddComponent<InventoryBootstrap>());
        // A price above zero is needed for the coin checks to show a change, and the blocked boost
        // is left out so that another item is sold.
        var sold = inventory.items!.First(item => item.item!.sellPrice > 0 && !ReferenceEquals(item, again));
        var before = me.currency2;
        screen.injectionBinder.GetInstance<SellItemSignal>().Dispatch(sold);
        // The game credits the price before the backend has answered.
        Assert.Equal(before + sold.item!.sellPrice, me.currency2);
        // Waits until the item is gone and both sides agree: with 500 coins before and a price of
        // 20, the game and the store must each show 520.
        RunUntil(game, () => !inventory.items!.Contains(sold) && me.currency2 == StoredCoins(game, accountId) && StoredCoins(game, accountId) == before + sold.item.sellPrice,
            "the sale in the ledger");

        // The record belongs to the stranger in the store, but the item is put into the guest's
        // list by hand so that the sale can be dispatched at all.
        var foreign = new InventoryItemInstanceVO { id = Grant(game, Stranger, sold.item.id!.ToString()!), item = sold.item };
        inventory.items!.Add(foreign);
        var coins = me.currency2;
        screen.injectionBinder.GetInstance<SellItemSignal>().Dispatch(foreign);
        // The credit appears first even for this sale; the wait below then sees it taken back and
        // the item returned, and the store must never have gained the coins.
        Assert.Equal(coins + sold.item.sellPrice, me.currency2);
        RunUntil(game, () => me.currency2 == coins && inventory.items!.Contains(foreign), "the refused sale undone");
        Assert.Equal(coins, StoredCoins(game, accountId));
        Stop(game);
    }

    /// <summary>
    /// Writes an owned item straight into the store and returns its id, the first 24 of a GUID's 32
    /// hex digits. The running game learns of it only by loading the inventory again or, as with
    /// the foreign item, by being handed it.
    /// </summary>
    private static string Grant(GameHost game, string accountId, string itemId)
    {
        var id = Guid.NewGuid().ToString("N")[..24];
        using var transaction = game.Backend.Host.Store.Begin();
        transaction.Put(InventoryModule.OwnedItems, id, accountId, new OwnedItemRecord { Id = id, PlayerId = accountId, ItemId = itemId });
        transaction.Commit();
        return id;
    }

    private static long StoredCoins(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        // Currency numbers start at one and the array at zero, hence the subtraction. The account
        // must exist.
        return transaction.Get(AccountCollections.Accounts, accountId)!.Currencies[AccountLedger.Coins - 1];
    }

    private GameHost Start() => GuestGame.Start(named);

    private static T RunUntil<T>(GameHost game, Func<T?> found, string what)
        where T : class => GuestGame.RunUntil(game, found, what);

    private static void RunUntil(GameHost game, Func<bool> condition, string what) => GuestGame.RunUntil(game, condition, what);

    private static void Stop(GameHost game) => GuestGame.Stop(game);
}
