using com.quorvane.larkspire.mvcs.dailyGift.controller;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A fresh guest's shop data through the login context's shop service on the embedded backend.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void AFreshGuestStartsWithoutPurchasesSeesTheServedGoodsAndExchangesCoinsAtTheBackendsPrice()
    {
        using var game = Start();
        var root = SignedInGuest(game);
        var me = root.GetInstance<IPlayerModel>().MyPlayer!;
        var service = root.GetInstance<IPaymentBackendService>();
        var products = root.GetInstance<IProductModel>();

        Assert.Contains("login:step:20", StepEvents(game));
        Assert.Empty(root.GetInstance<IPurchaseModel>().GetPurchasesByPlayer(me));

        List<ProductVO>? goods = null;
        service.LoadProducts(list => goods = list, errors => Assert.Fail("The goods were refused: " + string.Join(",", errors.Keys)));
        RunUntil(game, () => goods is not null, "the goods");
        Assert.Contains(goods!, good => good.shortCode == "coins_001" && good.tags!.Contains(ProductTags.firstCurrencyPack));
        Assert.All(goods!, good => Assert.Same(products.GetProductByShortCode(good.shortCode), good));
        Assert.Contains(goods!, good => good.isSpecialOffer && good.specialOfferMeta.contents is { Length: > 0 });

        List<ProductVO>? packs = null;
        service.LoadCurrencyPacks(list => packs = list, errors => Assert.Fail("The packs were refused: " + string.Join(",", errors.Keys)));
        RunUntil(game, () => packs is not null, "the currency packs");
        var cheapest = packs!.MinBy(pack => pack.currency2Cost)!;
        var (budget, coins) = (me.currency1, me.currency2);
        var bought = false;
        service.BuyCurrencyPack(cheapest, _ => bought = true, errors => Assert.Fail("The exchange was refused: " + string.Join(",", errors.Keys)));
        RunUntil(game, () => bought && me.currency2 == coins - cheapest.currency2Cost, "the exchange and the account record after it");
        Assert.Equal(budget + cheapest.currency1Cost, me.currency1);

        IReadOnlyDictionary<string, object?>? refused = null;
        service.BuyCurrencyPack(new ProductVO { shortCode = "currency_exchange_999" }, _ => Assert.Fail("An unknown pack was sold"), errors => refused = errors);
        RunUntil(game, () => refused is not null, "the refusal");
        Assert.Equal("INVALID", refused!["shortCode"]);
        Assert.Equal((budget + cheapest.currency1Cost, coins - cheapest.currency2Cost), (me.currency1, me.currency2));
        Stop(game);
    }

    // The home screen loads today's gift; collecting it through the game context's bindings credits it once on the backend.
    [Fact]
    public void TheHomeScreenLoadsTodaysGiftAndCollectingItCreditsItOnce()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            return CreationScreen() is { Mediator: not null, JerseyName: not null };
        }, "the club creation");
        CreationScreen()!.submitButton!.OnClick.Execute();
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var gameContext = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        var gifts = gameContext.injectionBinder.GetInstance<IDailyGiftModel>();
        RunUntil(game, () => gifts.Instance is not null, "today's gift");
        var gift = gifts.Instance!;
        Assert.Equal(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 86_400_000L, gift.rolledDay);
        var me = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        var (budget, coins) = (me.currency1, me.currency2);

        var collect = new CollectDailyGiftCommand();
        gameContext.injectionBinder.Inject(collect);
        collect.Execute();
        RunUntil(game, () => collect.State == CommandState.Completed, "the collected gift");

        var budgetAdded = gift.rewardType == DailyGiftRewardType.budget ? gift.rewardAmount : 0L;
        var coinsAdded = gift.rewardType == DailyGiftRewardType.coins ? gift.rewardAmount : 0L;
        Assert.True(gifts.Instance!.collected);
        for (var frame = 0; frame < 10; frame++)
            game.RunFrame();
        Assert.Equal((budget + budgetAdded, coins + coinsAdded), (me.currency1, me.currency2));
        var again = new CollectDailyGiftCommand();
        gameContext.injectionBinder.Inject(again);
        again.Execute();
        RunUntil(game, () => again.State == CommandState.Failed, "the refused second collection");
        Assert.Equal((budget + budgetAdded, coins + coinsAdded), (me.currency1, me.currency2));
        Stop(game);
    }
}
