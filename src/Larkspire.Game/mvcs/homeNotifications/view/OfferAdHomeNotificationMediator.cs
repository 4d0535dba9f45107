using Larkspire.Engine;
using com.quorvane.larkspire.mvcs.game.view;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// Decides what the offer tile shows: the shop's special offer first; otherwise, for an account older than an hour,
/// the currency offer due in the current advert window; otherwise nothing. A tap opens the offer's overlay or the
/// shop on the offered currency. A special offer never seen opens its overlay by itself, once per offer in a run.
/// </summary>
public class OfferAdHomeNotificationMediator : Mediator
{
    public const long NewAccountQuietMs = 3_600_000;

    // Products live for the whole run, so this remembers each offer opened by itself for the run, and no longer.
    private static readonly ConditionalWeakTable<ProductVO, object> openedBySelf = [];

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IInAppAdAttributionModel inAppAdAttributionModel { get; set; } = null!;

    [Inject]
    public OfferAdHomeNotificationView view { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public ProductsUpdatedSignal productsUpdatedSignal { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    [Inject]
    public SeasonUpdatedSignal seasonUpdatedSignal { get; set; } = null!;

    [Inject]
    public ReconnectSignal reconnectSignal { get; set; } = null!;

    [Inject]
    public ViewOfferAdSingal ViewOfferAdSingal { get; set; } = null!;

    [Inject]
    public OfferAdsLoadedSignal OfferAdsLoadedSignal { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    [Inject]
    public IOfferAdModel OfferAdModel { get; set; } = null!;

    [Inject]
    public OpenShopSignal OpenShopSignal { get; set; } = null!;

    [Inject]
    public LoadProductImagesSignal LoadProductImagesSignal { get; set; } = null!;

    private bool isRegistered;
    private bool listensToSeason;
    private readonly Dictionary<Currency, bool> shownCurrencyOffers = new() { [Currency.currency1] = false, [Currency.currency2] = false };
    private ProductVO? specialOffer;
    private OfferAdVO? offerAd;
    private ProductVO? pictured;
    private bool updating;

    public override void OnRegister()
    {
        base.OnRegister();
        isRegistered = true;
        reconnectSignal.AddListener(UpdateView);
        productsUpdatedSignal.AddListener(OnProductsUpdated);
        productUpdatedSignal.AddListener(OnProductUpdated);
        OfferAdsLoadedSignal.AddListener(UpdateView);
        view.specialOfferClickedSignal.AddListener(OnBuySpecialOffer);
        view.specialOfferDisplayedSignal.AddListener(OnSpecialOfferDisplayed);
        view.activatedSignal.AddListener(OnActivated);
        UpdateView();
        if (seasonModel.Current is not null)
        {
            UpdateView();
        }
        else
        {
            listensToSeason = true;
            seasonUpdatedSignal.AddListener(OnSeasonUpdated);
        }
    }

    public override void OnRemove()
    {
        isRegistered = false;
        reconnectSignal.RemoveListener(UpdateView);
        productsUpdatedSignal.RemoveListener(OnProductsUpdated);
        productUpdatedSignal.RemoveListener(OnProductUpdated);
        OfferAdsLoadedSignal.RemoveListener(UpdateView);
        view.specialOfferClickedSignal.RemoveListener(OnBuySpecialOffer);
        view.specialOfferDisplayedSignal.RemoveListener(OnSpecialOfferDisplayed);
        view.activatedSignal.RemoveListener(OnActivated);
        if (listensToSeason)
        {
            listensToSeason = false;
            seasonUpdatedSignal.RemoveListener(OnSeasonUpdated);
        }

        base.OnRemove();
    }

    public void UpdateView()
    {
        if (!isRegistered)
        {
            return;
        }

        updating = true;
        try
        {
            Decide();
        }
        finally
        {
            updating = false;
        }
    }

    private void Decide()
    {
        if (productModel.GetSpecialOfferIfAvailable() is { } available)
        {
            specialOffer = available;
            offerAd = null;
            view.ShowSpecialOffer(available);
            ShowPicture(available);
            return;
        }

        specialOffer = null;
        var player = playerModel.MyPlayer;
        if (player is null || GameTimer.Now - player.creationTimeInMilliseconds < NewAccountQuietMs || TutorialModel.MockDataMode)
        {
            offerAd = null;
            view.Hide();
            return;
        }

        var adSlot = seasonModel.Current is { } season ? SeasonUtil.GetCurrentSlot<AddSlotVo>(season.adSlots) : null;
        offerAd = OfferAdModel.EvaluateNeeds(adSlot, player);
        if (offerAd is not { } offer)
        {
            view.Hide();
            return;
        }

        view.ShowCurrencyAd(offer.currency);
        if (shownCurrencyOffers.TryGetValue(offer.currency, out var reported) && !reported)
        {
            inAppAdAttributionModel.SetInAppAdData(offer.currency == Currency.currency1 ? AdType.homeContextCurrency1Ad : AdType.homeContextCurrency2Ad, offer.currency);
            inAppAdAttributionModel.TrackAdShown();
            shownCurrencyOffers[offer.currency] = true;
        }

        ViewOfferAdSingal.Dispatch(offer);
    }

    public void OnBuySpecialOffer()
    {
        if (specialOffer is { } offer)
        {
            OpenOverlaySignal.Dispatch(new SpecialOfferOverlayParameter { OverlayDataVO = offer });
            return;
        }

        if (offerAd is { } ad)
        {
            OpenShopSignal.Dispatch(ad.currency);
            view.Hide();
        }
    }

    // Every activation before the sighting is recorded would queue the overlay again: it opens by itself once.
    private void OnSpecialOfferDisplayed(ProductVO offer)
    {
        if (openedBySelf.TryGetValue(offer, out _) || !HomeIsShowing())
        {
            return;
        }

        openedBySelf.Add(offer, true);
        OnBuySpecialOffer();
    }

    // The offer opens by itself over the home screen only, never over a screen opened on top of it (a running
    // match above all); the tile asks again each second until the player is back home.
    private static bool HomeIsShowing() =>
        EngineObject.FindObjectOfType<MenuContentView>()?.Mediator is not MenuContentMediator { contentStack.Count: > 1 };

    // The picture is fetched once a run; until it is on disk the tile shows the offer without it.
    private void ShowPicture(ProductVO offer)
    {
        if (ReferenceEquals(pictured, offer))
        {
            return;
        }

        var picture = productModel.GetSpecialOfferImage(offer, SpecialOfferImageIndex.home);
        view.SetImage(picture);
        if (picture is null)
        {
            LoadProductImagesSignal.Dispatch(offer);
            return;
        }

        pictured = offer;
    }

    // Showing the tile activates it; that activation is part of the decision under way, not a new one.
    private void OnActivated()
    {
        if (!updating)
        {
            UpdateView();
        }
    }

    private void OnProductsUpdated(List<ProductVO> _) => UpdateView();

    private void OnProductUpdated(ProductVO _) => UpdateView();

    private void OnSeasonUpdated(SeasonVO? _) => UpdateView();
}
