using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view.specialOffers;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Player;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    // A named guest's first home screen: the backend's welcome offer is never seen, so the tile opens its overlay by
    // itself, whose hand-over records the sighting on the backend; the tile then counts the offer down.
    [Fact]
    public void AfterAGuestLoginTheOfferTileCountsDownTheWelcomeOfferWhoseOverlayOpenedOnceByItself()
    {
        NameTheClubOfANewGuest(seeTheOffer: false);
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        var login = RunUntilLoginContext(game);
        var offers = new List<string>();
        login.injectionBinder.GetInstance<OpenOverlaySignal>().AddListener(parameter =>
        {
            if (parameter is SpecialOfferOverlayParameter { OverlayDataVO: { } offer })
                offers.Add(offer.shortCode!);
        });
        RunUntil(game, () => HomeScreen() is not null, "the home screen");

        SpecialOfferOverlayView? Overlay() => EngineObject.FindObjectsOfType<SpecialOfferOverlayView>().SingleOrDefault();
        RunUntil(game, () => Overlay()?.expirationTimeLabel?.Text.Length > 0, "the welcome offer's overlay counting down");
        Assert.Equal("offer_welcome", Overlay()!.specialOfferProduct!.shortCode);
        // The backend's catalogue and the store stand-in's: 20 % off 7.99 EUR for 48 hours.
        Assert.Equal("-20%", Overlay()!.priceReductionLabel!.Text);
        Assert.Equal(7.99m, Overlay()!.specialOfferProduct!.platformProduct!.Metadata.LocalizedPrice);
        Assert.Equal(48 * 3_600_000L, Overlay()!.specialOfferProduct!.specialOfferMeta.validDuration);
        var me = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        RunUntil(game, () => FirstSeenOnTheBackend(game, me.id!.ToString()!) is > 0, "the sighting on the backend");

        Overlay()!.OnCloseClick();
        RunUntil(game, () => Overlay() is null, "the overlay closed");
        OfferAdHomeNotificationView Tile() => HomeScreen()!.GetComponentsInChildren<OfferAdHomeNotificationView>(true).Single();
        Assert.True(Tile().IsAvailable);
        Assert.Equal("offer_welcome", Tile().specialOffer!.shortCode);
        string Remaining() => (string)Tile().remainingTime!.GetComponent<UIExtendedLocalize>()!.parameters![0]!;
        var first = Remaining();
        RunUntil(game, () => Remaining() != first, "the tile's countdown");
        Assert.StartsWith("01:23:59:", Remaining());

        // A later activation of the tile opens nothing again.
        Tile().SceneObject.SetActive(false);
        Tile().SceneObject.SetActive(true);
        RunFrames(game, TimeSpan.FromSeconds(2));
        Assert.Equal(["offer_welcome"], offers);
        Assert.Null(Overlay());
        Stop(game);
    }

    // The sighting the offer tile would record, sent the production way; the history read behind it comes back once
    // the backend has stored it, as it answers one connection's requests in order.
    private static void SeeTheSpecialOffer(GameHost game, LoginContext login)
    {
        var products = login.injectionBinder.GetInstance<IProductModel>();
        RunUntil(game, () => products.GetSpecialOfferIfAvailable() is not null, "the welcome offer");
        var offer = products.GetSpecialOfferIfAvailable()!;
        login.injectionBinder.GetInstance<SetProductFirstSeenSignal>().Dispatch(offer);
        List<SpecialOfferEntryVO>? history = null;
        login.injectionBinder.GetInstance<IPlayerService>().LoadSpecialOfferHistory(entries => history = entries, _ => history = []);
        RunUntil(game, () => history is not null, "the offer history");
        Assert.Contains(history!, entry => entry.shortCode == offer.shortCode && entry.firstSeenAt > 0);
    }

    private static long? FirstSeenOnTheBackend(GameHost game, string playerId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(PlayerModule.OfferHistories, playerId)?.Entries.GetValueOrDefault("offer_welcome")?.FirstSeenAt;
    }
}
