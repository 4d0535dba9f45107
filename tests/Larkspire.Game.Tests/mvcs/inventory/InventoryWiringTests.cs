/*
 * Checks the dependency wiring of the inventory: which bindings are shared between contexts, which
 * service each mode gets, and which signals, commands and mediators the screens bind. A RootRun
 * supplies the views and the journal, and every test first builds a login or second scene context
 * on it. The screen tests then build their own context on top, and compare its static tables as
 * well as the live binders. Resolving a key in two contexts and comparing the instances shows
 * whether it is really shared.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inventory.service.impl.mock;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.packs;
using com.quorvane.larkspire.mvcs.login.config;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>The inventory's root bindings in both modes and the two screen contexts' tables.</summary>
[Collection(RootRunCollection.Name)]
public sealed class InventoryWiringTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, since xUnit creates one instance per case, so contexts built
    /// in one test do not carry over into the next.
    /// </summary>
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The keys that must resolve to one object in all contexts: models, service and update
    /// signals. A screen with its own copy would miss changes made elsewhere.
    /// </summary>
    public static TheoryData<Type> Shared => new()
    {
        typeof(IModel<InventoryItemVO>),
        typeof(IModel<BoosterPackVO>),
        typeof(IModel<BoosterPackInstanceVO>),
        typeof(IModel<InventoryItemInstanceVO>),
        typeof(IInventoryModel),
        typeof(IInventoryService),
        typeof(InventoryUpdatedSignal),
        typeof(AvailableBoosterPacksUpdatedSignal),
        typeof(AvailableInventoryItemsUpdatedSignal),
    };

    [Theory]
    [MemberData(nameof(Shared))]
    public void TheRootSharesEachModelServiceAndSignalWithLaterContexts(Type key)
    {
        // The login context comes first, so it sets up the bindings; the game context is the later
        // one that has to find them.
        var login = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);

        // The flag says the binding is meant to be shared, and the next check proves that both
        // contexts really get the same object.
        Assert.True(login.injectionBinder.GetBinding(key)!.IsCrossContext);
        Assert.Same(login.injectionBinder.GetInstance(key), game.injectionBinder.GetInstance(key));
    }

    [Fact]
    public void TheBackendModeTalksToTheBackendAndAnOfflineRunHasTheFailingService()
    {
        var login = new LoginContext(run.LoginView("login"));
        Assert.IsType<GameSparksInventoryService>(login.injectionBinder.GetInstance<IInventoryService>());
        // The first run has to end before the offline one starts. Dispose is called again when the
        // test finishes, so RootRun has to bear a second call.
        run.Dispose();

        using var offline = new RootRun();
        // No login context is built in this run, and the game context then resolves the mock
        // service.
        var game = new SecondSceneContext(RootRun.View("game"), offline.Journal);
        Assert.IsType<MockInventoryService>(game.injectionBinder.GetInstance<IInventoryService>());
    }

    [Fact]
    public void ALaterContextsRegistryReadsAnInventoryIntoTheSharedModels()
    {
        _ = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);
        game.injectionBinder.GetInstance<IModel<InventoryItemVO>>().GetById("hair")!.stars = 1;

        // The registry is taken from the later context, so this also shows that its deserializers
        // write into the shared models and not into private ones.
        var inventory = game.injectionBinder.GetInstance<DeserializeService>().Deserialize<BackendData, InventoryVO>(BackendJson.Parse(
            """{"_id":{"$oid":"65a1b2c3d4e5f60718293a4c"},"packs":[{"id":"p1","packId":"default_silver"}],"items":[{"id":"i1","itemId":"hair"}]}"""));

        // The $oid value serves as the player id under which the inventory is filed.
        Assert.Same(game.injectionBinder.GetInstance<IInventoryModel>().GetByPlayerId("65a1b2c3d4e5f60718293a4c"), inventory);
        // The pack instance p1 points to the shared definition found through its packId, so all
        // instances of a pack see the same definition.
        Assert.Same(game.injectionBinder.GetInstance<IModel<BoosterPackVO>>().GetById("default_silver"), inventory!.packs![0].boosterPack);
        // The JSON gives no type for the pack; default_silver comes out as the enum member of the
        // same name.
        Assert.Equal(BoosterPackType.default_silver, inventory.packs[0].boosterPack!.type);
        // An item instance is registered under its own id, i1, not under the itemId of its
        // definition.
        Assert.Same(game.injectionBinder.GetInstance<IModel<InventoryItemInstanceVO>>().GetById("i1"), Assert.Single(inventory.items!));
    }

    [Fact]
    public void TheInventoryScreenBindsTheSaleTheItemListAndTheSkinList()
    {
        // Nothing is read from this context, but it has to exist before the screen's context,
        // which builds on its shared bindings.
        _ = new SecondSceneContext(RootRun.View("game"), run.Journal);
        var context = new InventoryContext(new SceneObject("Inventory").AddComponent<InventoryBootstrap>());

        // The comparison is ordered, so a signal that is added, removed or moved in the table
        // fails here.
        Assert.Equal([typeof(SellItemSignal), typeof(com.quorvane.larkspire.mvcs.building.config.SetBuildingSkinSignal)], InventoryContext.Signals.Select(row => row.Key));
        Assert.NotNull(context.injectionBinder.GetInstance<SellItemSignal>());
        // Sender and command have to meet on one signal object. If each request made a new one, a
        // dispatch would reach no listener.
        Assert.Same(context.injectionBinder.GetInstance<SellItemSignal>(), context.injectionBinder.GetInstance<SellItemSignal>());
        // Exactly one command answers the signal; a second one in the binding would break this
        // equality.
        Assert.Equal([typeof(SellItemCommand)], context.commandBinder.GetBinding<SellItemSignal>()!.Value);
        
        // Looks at the live binder, whereas the next check reads the static table, so the two
        // together show that the table is actually applied.
        Assert.Equal(typeof(InventoryItemListMediator), context.mediationBinder.GetBinding(typeof(InventoryItemListView))!.MediatorType);
        Assert.Equal([typeof(InventoryItemListView), typeof(BuildingSkinListView)], InventoryContext.Mediators.Select(row => row.Key));
        Assert.Empty(InventoryContext.PendingMediators);
    }

    [Fact]
    public void ThePackOpeningScreenBindsTheOpeningItsFourSignalsTheSlotsTheOpeningAreaAndItsLink()
    {
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);
        var context = new OpenBoosterPackContext(new SceneObject("Packs").AddComponent<OpenBoosterPackBootstrap>());

        Assert.Equal([typeof(OpenBoosterPackSignal), typeof(BoosterPackOpenedSignal), typeof(OpeningBoosterPackFailed), typeof(BoosterPackAcceptedSignal)],
            OpenBoosterPackContext.Signals.Select(row => row.Key));
        // Resolves every signal of the table twice, so each one has to be a singleton within this
        // context.
        Assert.All(OpenBoosterPackContext.Signals, row => Assert.Same(context.injectionBinder.GetInstance(row.Key), context.injectionBinder.GetInstance(row.Key)));
        // The opening signal stays local to the screen: the game context knows no binding for it.
        Assert.Null(game.injectionBinder.GetBinding<OpenBoosterPackSignal>());
        Assert.Equal([typeof(BoosterPackListView), typeof(BoosterPackDropView), typeof(MenuLinkView)], OpenBoosterPackContext.Mediators.Select(row => row.Key));
        Assert.Equal(typeof(BoosterPackListMediator), context.mediationBinder.GetBinding(typeof(BoosterPackListView))!.MediatorType);
        Assert.Equal(typeof(BoosterPackDropMediator), context.mediationBinder.GetBinding(typeof(BoosterPackDropView))!.MediatorType);
        // Only the presence of a binding is checked for the link, not which mediator it names.
        Assert.NotNull(context.mediationBinder.GetBinding(typeof(MenuLinkView)));
        Assert.Empty(OpenBoosterPackContext.PendingMediators);
        // The opening is handled by a single command; the other three signals of the table are not
        // checked for commands here.
        Assert.Equal([typeof(OpenBoosterPackCommand)], context.commandBinder.GetBinding<OpenBoosterPackSignal>()!.Value);
    }

    [Fact]
    public void ThePackShopBindsItsViewTheBuyItsFailureAndSharesTheBoughtSignal()
    {
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);
        var context = new BoosterPackShopContext(new SceneObject("PacksShop").AddComponent<BoosterPackShopBootstrap>());

        Assert.Equal([typeof(BuyBoosterPackSignal), typeof(BoosterPacksBoughtSignal), typeof(BuyBoosterPackFailedSignal)], BoosterPackShopContext.Signals.Select(row => row.Key));
        Assert.Equal(typeof(BoosterPackShopMediator), context.mediationBinder.GetBinding(typeof(BoosterPackShopView))!.MediatorType);
        Assert.Equal([typeof(BuyBoosterPackCommand)], context.commandBinder.GetBinding<BuyBoosterPackSignal>()!.Value);
        // The bought signal crosses contexts so that other screens can hear of a purchase, while
        // the buy request is bound for the shop alone and is unknown to the game context.
        Assert.True(context.injectionBinder.GetBinding<BoosterPacksBoughtSignal>()!.IsCrossContext);
        Assert.False(context.injectionBinder.GetBinding<BuyBoosterPackSignal>()!.IsCrossContext);
        Assert.Null(game.injectionBinder.GetBinding<BuyBoosterPackSignal>());
    }
}
