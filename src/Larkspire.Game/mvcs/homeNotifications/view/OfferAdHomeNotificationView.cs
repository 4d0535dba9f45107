using System.Collections;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// The commercial tile of the home column: the shop's special offer with a countdown to its end, or a prompt to top
/// up budget or coins. A special offer never seen is announced once, when its countdown starts.
/// </summary>
public class OfferAdHomeNotificationView : View, IStackableActionView
{
    public const string SpecialOfferPrefix = "special_offer_";
    public const string CashKey = "offer_ad_cash_tile";
    public const string CoinsKey = "offer_ad_coins_tile";
    public const string RemainingTimeKey = "headline_starterpack_tile_template";
    public const string UnknownCurrencyError = "Tried to show unknown currency offer. Offername = ";

    public UiSprite? c1Background;
    public UiSprite? c2Background;
    public UiLabel? headlineNormal;
    public UiLabel? remainingTime;

    public readonly Signal specialOfferClickedSignal = new();
    public readonly Signal<ProductVO> specialOfferDisplayedSignal = new();
    /// <summary>Raised when the tile becomes active, so its mediator decides again what it shows.</summary>
    public readonly Signal activatedSignal = new();

    public Currency currencyOfferType;
    public ProductVO? specialOffer;

    /// <summary>The offer's home picture, when it is on disk.</summary>
    public UiTexture? offerImage;

    private Routine? countdown;
    private ProductVO? countedDown;

    public bool IsAvailable { get; private set; }

    public void ShowSpecialOffer(ProductVO offer)
    {
        specialOffer = offer;
        SceneObject.SetActive(true);
        Show(c1Background, false);
        Show(c2Background, false);
        Show(remainingTime, true);
        Show(headlineNormal, true);
        NGUIUtils.LocalizeLabel(headlineNormal, SpecialOfferPrefix + offer.shortCode);
        IsAvailable = true;
        // A new offer gets its own countdown: the old one would show the old end and hide the new offer at it.
        if (countdown is null || !ReferenceEquals(countedDown, offer))
        {
            StartCountdown();
        }
    }

    public void ShowCurrencyAd(Currency offerType)
    {
        SceneObject.SetActive(true);
        Show(headlineNormal, true);
        Show(remainingTime, false);
        string key;
        switch (offerType)
        {
            case Currency.currency2:
                Show(c1Background, false);
                Show(c2Background, true);
                key = CoinsKey;
                break;
            case Currency.currency1:
                Show(c1Background, true);
                Show(c2Background, false);
                key = CashKey;
                break;
            default:
                GameLog.Error(UnknownCurrencyError + offerType);
                Hide();
                return;
        }

        NGUIUtils.LocalizeLabel(headlineNormal, key);
        IsAvailable = true;
        currencyOfferType = offerType;
    }

    public void Hide()
    {
        IsAvailable = false;
        SceneObject.SetActive(false);
    }

    /// <summary>The tile's button.</summary>
    public void OnClick() => specialOfferClickedSignal.Dispatch();

    /// <summary>Shows the picture, or hides its place when there is none.</summary>
    public void SetImage(Texture2D? picture)
    {
        if (offerImage is null)
        {
            return;
        }

        offerImage.MainTexture = picture;
        offerImage.SceneObject.SetActive(picture is not null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StopAllRoutines();
        countdown = null;
        if (SceneObject.ActiveInHierarchy && specialOffer is not null)
        {
            StartCountdown();
        }

        activatedSignal.Dispatch();
    }

    private void StartCountdown()
    {
        if (!SceneObject.ActiveInHierarchy || specialOffer is not { } offer)
        {
            return;
        }

        StopRoutine(countdown);
        countedDown = offer;
        countdown = StartRoutine(Countdown(offer));
    }

    private IEnumerator Countdown(ProductVO offer)
    {
        var meta = offer.specialOfferMeta;
        // A first sighting of 0 is none: the offer runs from now until its sighting is recorded.
        var endTime = (meta.wasSeen ? meta.firstSeenAt!.Value : GameTimer.Now) + meta.validDuration;
        var label = NGUIUtils.LocalizeLabel(remainingTime, RemainingTimeKey, Remaining(endTime));
        if (GameTimer.Now >= endTime)
        {
            Hide();
            yield break;
        }

        if (!meta.wasSeen)
        {
            specialOfferDisplayedSignal.Dispatch(offer);
        }

        var second = new WaitSeconds(1f);
        while (true)
        {
            yield return second;
            if (GameTimer.Now >= endTime)
            {
                Hide();
                yield break;
            }

            if (label is not null)
            {
                label.parameters = [Remaining(endTime)];
                label.Localize();
            }
        }
    }

    private static string Remaining(long endTime) => DurationFormatter.FormatDaysHoursMinutesSecondsLeftNumbersOnly(Math.Max(0, endTime - GameTimer.Now));

    private static void Show(Component? widget, bool shown)
    {
        if (widget is not null && Exists(widget))
        {
            widget.SceneObject.SetActive(shown);
        }
    }
}
