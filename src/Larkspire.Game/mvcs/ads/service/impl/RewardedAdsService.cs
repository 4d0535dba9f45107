using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Adverts;

namespace com.quorvane.larkspire.mvcs.ads.service.impl;

/// <summary>
/// Rewarded adverts over the platform's package, one at a time. Where no advert can be shown the reward is granted
/// at once, so a missing advert never blocks the player; a failed advert counts as watched, a skipped one does not.
/// </summary>
public class RewardedAdsService : IAdsService
{
    public const string AD_SHOWN_EVENT = "ad.shown";
    public const string RESULT_KEY = "result";
    public const string TOAST_KEY = "toast_shop_to_remove_ads";
    public const long TOAST_DELAY = 1500L;
    public const string SECOND_AD_REFUSED = "Ads refused a second advert while one is still showing (ads callback wasn't called yet)";

    private readonly Dictionary<string, object> eventData = [];
    private AdvertShowOptions? showOptions;
    private Action? onSuccessCallback;
    private Action? onFailedCallback;
    private bool showing;

    /// <summary>The package the host offers; without one no advert is ever shown.</summary>
    [Inject(Optional = true)]
    public IRewardedAdverts? adverts { get; set; }

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IInAppAdAttributionModel inAppAdAttributionModel { get; set; } = null!;

    [PostConstruct]
    public void Init() => showOptions ??= new AdvertShowOptions(OnShowResult);

    public void ShowAd(Action? onSuccessCallback, Action? onFailedCallback)
    {
        if (showOptions is null || adverts is not { IsSupported: true, IsReady: true, IsInitialized: true })
        {
            onSuccessCallback?.Invoke();
            return;
        }

        // Replacing the pending callbacks would leave the first caller waiting for ever.
        if (showing)
        {
            GameLog.Warning(SECOND_AD_REFUSED);
            onFailedCallback?.Invoke();
            return;
        }

        showing = true;
        this.onSuccessCallback = onSuccessCallback;
        this.onFailedCallback = onFailedCallback;
        adverts.Show(showOptions);
    }

    /// <summary>Shows the info message that offers the shop's advert removal; a click on it is credited to the shop button.</summary>
    protected virtual void ShowShopToast(string text, Action onClick) =>
        UiMessageFactory.ShowDefaultInfoMessage(text, MenuLinkOptions.Shop, null, onClick);

    private void OnShowResult(AdvertShowResult result)
    {
        var success = onSuccessCallback;
        var failed = onFailedCallback;
        onSuccessCallback = null;
        onFailedCallback = null;
        showing = false;
        if (result is AdvertShowResult.Finished or AdvertShowResult.Failed)
        {
            success?.Invoke();
            if (result == AdvertShowResult.Finished && success is not null)
                GameTimer.AddTimer(GameTimer.Now + TOAST_DELAY, ShowRemoveAdsToast);
        }
        else
        {
            failed?.Invoke();
        }

        eventData[RESULT_KEY] = result.ToString();
        analyticsService.SendDesignEvent(AD_SHOWN_EVENT, eventData);
    }

    private void ShowRemoveAdsToast() =>
        ShowShopToast(Localization.Get(TOAST_KEY, true) ?? TOAST_KEY, () => inAppAdAttributionModel.TrackShopButtonClicked());
}
