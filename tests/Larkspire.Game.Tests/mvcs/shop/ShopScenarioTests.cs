/*
 * Runs the real payment service against an embedded backend, from sign-up to purchases, exchanges
 * and served goods. The constructor binds the models the service needs, injects the service and
 * then binds it too, so commands injected later use the same instance. Requests are answered by
 * callback: each test starts one, then pumps the rig until the callback has set a local or a
 * command reports completion. SignUp must come before the other requests, because they act for
 * that guest. Expected counts such as 4 packs and 10 goods follow the shipped documents and change
 * with them.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>A fresh guest's shop through the shop's backend service against the embedded backend with its shipped documents.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ShopScenarioTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    private readonly EmbeddedBackendRig rig = new(Now);
    private readonly PurchaseModel purchases = new();
    private readonly PlayerModel players;
    private readonly InjectionBinder binder;
    private readonly GameSparksPaymentService service;

    public ShopScenarioTests()
    {
        var clubs = new ClubModel();
        var configuration = new ConfigurationModel();
        // The field player model gets the same club model as the binder, so both sides see the
        // same clubs.
        binder = rig.ServiceBinder(clubs, new FieldPlayerModel
        {
            loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs, configurationModel = configuration,
        });
        // Taken from the binder, so the player a test sets here is the one the injected objects
        // see.
        players = (PlayerModel)binder.GetInstance<IPlayerModel>();
        var triggers = new SpecialOfferTriggerModel { seasonModel = new SeasonModel() };
        binder.Bind<IProductModel>().ToValue(new ProductModel { playerModel = players, purchaseModel = purchases, tutorialModel = new TutorialModel(), specialOfferTriggerModel = triggers });
        // One instance serves both purchase interfaces and the product model, so purchases stored
        // through one are found through the others.
        binder.Bind<IPurchaseModel>().ToValue(purchases);
        binder.Bind<IModel<VerifiedPurchaseVO>>().ToValue(purchases);
        binder.Bind<ISpecialOfferTriggerModel>().ToValue(triggers);
        binder.Bind<IModel<BoosterPackVO>>().ToValue(new BoosterPackModel());
        binder.Bind<WWWUtil>().ToValue(new WWWUtil());
        service = new GameSparksPaymentService();
        // Injection comes after the bindings above, which supply the service's dependencies.
        binder.Inject(service);
        binder.Bind<IPaymentBackendService>().ToValue(service);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AFreshGuestHasNoPurchasesAndAnExchangeMovesBothBalancesByTheBackendsAmounts()
    {
        var userId = rig.SignUp();
        // Sign-up returns just an id; the current player has to be set by hand before purchases
        // can be looked up for it.
        players.MyPlayer = players.GetById(userId);
        var step = new LoadVerifiedPurchasesCommand();
        binder.Inject(step);
        step.Execute();
        // The command completes on the backend's answer, so an assert before this pump would pass
        // on a model that was simply not filled yet.
        rig.Pump(() => step.State == CommandState.Completed);
        Assert.Empty(purchases.GetPurchasesByPlayer(players.MyPlayer!));

        List<ProductVO>? packs = null;
        service.LoadCurrencyPacks(list => packs = list, EmbeddedBackendRig.Fail);
        rig.Pump(() => packs is not null);
        Assert.Equal(4, packs!.Count);
        var cheapest = packs.MinBy(pack => pack.currency2Cost)!;
        var (budget, coins) = Balances();
        // States the precondition: a new guest must be able to pay for the cheapest pack, or the
        // exchange below would be refused.
        Assert.True(cheapest.currency2Cost <= coins);

        ProductVO? bought = null;
        service.BuyCurrencyPack(cheapest, product => bought = product, EmbeddedBackendRig.Fail);
        rig.Pump(() => bought is not null);
        // The callback returns the very object that was sent in, not a product read from the
        // answer.
        Assert.Same(cheapest, bought);
        // An exchange adds the pack's currency1Cost to the budget and takes its currency2Cost from
        // the coins, so on this side currency1Cost is the gain.
        Assert.Equal((budget + cheapest.currency1Cost!.Value, coins - cheapest.currency2Cost!.Value), Balances());

        IReadOnlyDictionary<string, object?>? refused = null;
        // An unknown code must take the error path, with the fault reported under the field name
        // shortCode; the success callback fails the test at once.
        service.BuyCurrencyPack(new ProductVO { shortCode = "currency_exchange_999" }, _ => Assert.Fail("An unknown pack was sold"), errors => refused = errors);
        rig.Pump(() => refused is not null);
        Assert.Equal("INVALID", refused!["shortCode"]);
        // The balances still equal those after the first exchange, so the refusal moved nothing.
        Assert.Equal((budget + cheapest.currency1Cost.Value, coins - cheapest.currency2Cost.Value), Balances());
    }

    [Fact]
    public void TheServedGoodsAreReadIntoTheSharedProductsWithTheOffersContents()
    {
        rig.SignUp();
        List<ProductVO>? goods = null;

        service.LoadProducts(list => goods = list, EmbeddedBackendRig.Fail);
        rig.Pump(() => goods is not null);

        var products = binder.GetInstance<IProductModel>();
        Assert.Equal(10, goods!.Count);
        // Reading the goods must fill the model's own products rather than create second copies,
        // since other parts hold on to those instances.
        Assert.All(goods, good => Assert.Same(products.GetProductByShortCode(good.shortCode), good));
        Assert.Equal([ProductTags.firstCurrencyPack], goods[0].tags);
        var offer = goods.Single(good => good.shortCode == "offer_welcome");
        Assert.True(offer.isSpecialOffer);
        // The order counts as well as the kinds: index 2 below relies on the booster pack being
        // third.
        Assert.Equal([SpecialOfferContentType.currency1, SpecialOfferContentType.currency2, SpecialOfferContentType.boosterPack, SpecialOfferContentType.item],
            offer.specialOfferMeta.contents!.Select(content => content.type));
        Assert.Equal("default_gold", offer.specialOfferMeta.contents![2].packs!.Single().id!.ToString());
        // The bundled product is resolved to the shared instance too.
        Assert.Same(products.GetProductByShortCode("coins_001"), offer.bundledProducts.Single());

        // Every offer's three pictures are served under the names the product model reads them by.
        var pictures = goods.Where(good => good.isSpecialOffer)
            .SelectMany(good => Enum.GetValues<SpecialOfferImageIndex>().Select(index => products.GetSpecialOfferImagePath(good, index))).ToList();
        // Two special offers with three pictures each give 6.
        Assert.Equal(6, pictures.Count);
        foreach (var picture in pictures)
        {
            // Declared inside the loop, so each pump waits for its own answer and not for one left
            // from the picture before.
            GetDownloadableResponse? served = null;
            rig.Client.Send(new GetDownloadableRequest().SetShortCode(picture), response => served = response);
            rig.Pump(() => served is not null);
            // The path is passed as the message, so a failure names the picture; the check ends at
            // a non-empty address and does not fetch it.
            Assert.False(served!.HasErrors, picture);
            Assert.False(string.IsNullOrEmpty(served.Url), picture);
        }
    }

    private (long Budget, long Coins) Balances()
    {
        // Asks the backend afresh on each call instead of reading the player model, so the
        // comparisons use the backend's own figures.
        AccountDetailsResponse? details = null;
        rig.Client.Send(new AccountDetailsRequest(), response => details = response);
        rig.Pump(() => details is not null);
        return (details!.Currency1!.Value, details.Currency2!.Value);
    }
}
