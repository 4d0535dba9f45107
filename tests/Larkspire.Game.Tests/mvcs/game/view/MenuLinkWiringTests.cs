/*
 * Builds the production login and game contexts on a RootRun and checks how they are wired. One
 * test asks both contexts which mediator type each view type is bound to. The other builds a shop
 * link by hand under the game view, opens it, and reads the outcome from the menu signal, the
 * run's journal and the attribution model. Both create the LoginContext before the GameContext,
 * and xUnit gives each test a RootRun of its own.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.game.view;

/// <summary>The links in the production login and game contexts, after a backend login.</summary>
[Collection(RootRunCollection.Name)]
public sealed class MenuLinkWiringTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheGameContextMediatesEveryNavigationViewAndTheLoginContextItsHostAndLinks()
    {
        var login = new LoginContext(run.LoginView("login"));
        var game = new GameContext(RootRun.GameView("game"));

        // The two lists are matched by position, so a new pair must go at the same index in both.
        // A view without a binding yields null there and fails the comparison instead of throwing.
        Assert.Equal(
            [typeof(MenuContentMediator), typeof(MenuLinkMediator), typeof(ShopMenuLinkMediator), typeof(BackLinkMediator),
             typeof(SignalContentLoaderMediator), typeof(ClubCreationRequireMediator), typeof(ToggleHeaderLinkMediator), typeof(FirstMenuLinkMediator)],
            new[] { typeof(MenuContentView), typeof(MenuLinkView), typeof(ShopMenuLinkView), typeof(BackLinkView), typeof(SignalContentLoaderView),
                typeof(ClubCreationRequireView), typeof(ToggleHeaderLinkView), typeof(FirstMenuLinkView) }
                .Select(v => game.mediationBinder.GetBinding(v)?.MediatorType));
        Assert.Equal(typeof(MenuLinkMediator), login.mediationBinder.GetBinding(typeof(MenuLinkView))?.MediatorType);
    }

    [Fact]
    public void TheShopLinkOpensBehindTheAdvertGateResetsTheAttributionAndReportsItsDesignEvent()
    {
        var analytics = new JournalAnalytics(run.Journal);
        _ = new LoginContext(run.LoginView("login", analytics));
        var gameView = RootRun.GameView("game");
        var game = new GameContext(gameView);
        game.injectionBinder.GetInstance<IAnalyticsService>().SetUserId("player-1");
        var requests = new List<ContentChangeData>();
        game.injectionBinder.GetInstance<SwitchMenuSignal>().AddListener(requests.Add);
        var attribution = (InAppAdAttributionModel)game.injectionBinder.GetInstance<IInAppAdAttributionModel>();
        // The model starts with an advert recorded, so the none and 0 asserted at the end come
        // from a reset and not from untouched defaults.
        attribution.SetInAppAdData(AdType.lastMatchRewardedVideoAd, Currency.none);

        var holder = new SceneObject("ShopLink");
        // The link stays inactive until its target, event name and parent are set, and is then
        // switched on and given one frame before use.
        holder.SetActive(false);
        holder.Transform.SetParent(gameView.Transform, false);
        var link = holder.AddComponent<ShopMenuLinkView>();
        link.target = new SceneObject("ShopMenu");
        link.eventName = "shop:opened:header";
        holder.SetActive(true);
        run.Engine.RunFrames(1);

        link.ShowContentWithAd();

        Assert.Equal(["ShopMenu"], requests.Select(r => r.prefab?.Name));
        Assert.Equal(1, run.Journal.Count("design shop:opened:header=1"));
        Assert.Equal((AdType.none, 0L), (attribution.lastTouchedAd.AdType, attribution.lastTouchedAd.ClickTimeStamp));
    }
}
