using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.specialOffers;

/// <summary>
/// One time-limited store offer: its discount, prices, texts, contents, picture and a countdown to its end. While
/// the store cannot sell the product the screen stays hidden; after <see cref="UnavailableTimeoutSeconds"/> of real
/// time it closes, so the overlay queue behind it is not held for ever.
/// </summary>
public class SpecialOfferOverlayView : OverlayView<ProductVO>
{
    public const string HeadlinePrefix = "special_offer_";
    public const string DescriptionPrefix = "special_offer_description_";
    public const string ReductionFormat = "-{0}%";
    public const float UnavailableTimeoutSeconds = 10f;
    public const string UnavailableMessage = "The special offer's store product is still not available; the overlay closes: ";

    public UiLabel? headlineLabel;
    public UiLabel? expirationTimeLabel;
    public UiLabel? description;
    public UiLabel? price;
    public UiLabel? originalPrice;

    public ProductVO? specialOfferProduct;

    public UiLabel? priceReductionLabel;

    public readonly Signal<ProductVO> buySignal = new();

    public bool updateExpirationTimer;

    public SpecialOfferContentRenderer?[] bundledProducts = [];

    /// <summary>The offer's overlay picture; asked for with <see cref="loadImagesSignal"/> while it is not on disk.</summary>
    public UiTexture? offerImage;

    public readonly Signal<ProductVO> loadImagesSignal = new();

    /// <summary>Gives the offer's overlay picture from disk, or none; set by the mediator.</summary>
    public Func<ProductVO, Texture2D?>? imageProvider;

    private bool started;

    public override IOverlayParameter<ProductVO>? Parameter
    {
        get => null;
        set
        {
            instance = value?.OverlayInstance;
            specialOfferProduct = value?.OverlayDataVO;
            if (specialOfferProduct is not null)
            {
                StartRendering();
            }
        }
    }

    /// <summary>The buy button: the countdown stops while the store works.</summary>
    public void OnBuyClick()
    {
        if (specialOfferProduct is not { } offer)
        {
            return;
        }

        updateExpirationTimer = false;
        StopAllRoutines();
        buySignal.Dispatch(offer);
    }

    public override void OnCloseClick()
    {
        updateExpirationTimer = false;
        StopAllRoutines();
        base.OnCloseClick();
    }

    /// <summary>Shows the picture when it has arrived on disk.</summary>
    public void RefreshImage()
    {
        // Each read makes a new texture from the file: once shown, the picture stays.
        if (offerImage is null || offerImage.MainTexture is not null || specialOfferProduct is not { } offer)
        {
            return;
        }

        var picture = imageProvider?.Invoke(offer);
        offerImage.MainTexture = picture;
        offerImage.SceneObject.SetActive(picture is not null);
    }

    protected override void Start()
    {
        base.Start();
        started = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started && specialOfferProduct is not null)
        {
            StartRendering();
        }
    }

    private void StartRendering()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StopAllRoutines();
        StartRoutine(Render(specialOfferProduct!));
    }

    private IEnumerator Render(ProductVO offer)
    {
        var giveUpAt = EngineTime.RealtimeSinceStartup + UnavailableTimeoutSeconds;
        while (offer.platformProduct is not { AvailableToPurchase: true })
        {
            SetShown(false);
            if (EngineTime.RealtimeSinceStartup >= giveUpAt)
            {
                GameLog.Warning(UnavailableMessage + offer.shortCode);
                OnCloseClick();
                yield break;
            }

            yield return null;
        }

        RenderPrices(offer.platformProduct.Metadata, offer.specialOfferMeta.discount);
        NGUIUtils.LocalizeLabel(headlineLabel, HeadlinePrefix + offer.shortCode);
        if (description is not null)
        {
            NGUIUtils.LocalizeLabel(description, DescriptionPrefix + offer.shortCode);
        }

        RenderContents(offer);
        RefreshImage();
        if (offerImage?.MainTexture is null)
        {
            loadImagesSignal.Dispatch(offer);
        }

        StartRoutine(Countdown());
        SetShown(true);
    }

    private void RenderPrices(Larkspire.Platform.Store.IStoreProductMetadata store, double discount)
    {
        var culture = CultureInfo.CurrentCulture;
        var code = store.IsoCurrencyCode;
        SetText(priceReductionLabel, string.Format(culture, ReductionFormat, discount.ToString("N0", culture)));
        SetText(price, store.LocalizedPrice.ToString(culture) + " " + code);
        // At 100 % or more there is no price before the discount to show: it would divide by zero or turn negative.
        if (OriginalPrice(store.LocalizedPrice, discount) is { } original)
        {
            SetText(originalPrice, original.ToString(culture) + " " + code);
            Show(originalPrice, true);
        }
        else
        {
            Show(originalPrice, false);
        }
    }

    /// <summary>The price before the discount, to the cent with halves to even; none at a discount of 100 % or more.</summary>
    public static double? OriginalPrice(decimal price, double discount) =>
        discount >= 100 ? null : Math.Round((double)price / (1 - (discount / 100)), 2, MidpointRounding.ToEven);

    private void RenderContents(ProductVO offer)
    {
        var contents = offer.specialOfferMeta.contents;
        for (var i = 0; i < bundledProducts.Length; i++)
        {
            if (bundledProducts[i] is { } renderer)
            {
                renderer.Data = contents is not null && i < contents.Length ? contents[i] : null;
            }
        }
    }

    private IEnumerator Countdown()
    {
        updateExpirationTimer = true;
        var second = new WaitSeconds(1f);
        while (updateExpirationTimer)
        {
            if (RefreshLabel())
            {
                yield break;
            }

            yield return second;
        }
    }

    // True when the offer has run out and the overlay is closing.
    private bool RefreshLabel()
    {
        // A first sighting of 0 is none: the label waits for the sighting to be recorded.
        if (specialOfferProduct is not { specialOfferMeta: { wasSeen: true } meta })
        {
            return false;
        }

        var remaining = meta.firstSeenAt!.Value + meta.validDuration - GameTimer.Now;
        SetText(expirationTimeLabel, DurationFormatter.FormatDaysHoursMinutesSecondsLeftNumbersOnly(Math.Max(0, remaining)));
        if (remaining > 0)
        {
            return false;
        }

        OnCloseClick();
        return true;
    }

    private void SetShown(bool shown)
    {
        if (uiRect is not null)
        {
            uiRect.Alpha = shown ? 1f : 0f;
        }
    }

    private static void SetText(UiLabel? label, string text) => NGUIUtils.UnLocalizeLabel(label, text);

    private static void Show(Component? widget, bool shown)
    {
        if (widget is not null && Exists(widget))
        {
            widget.SceneObject.SetActive(shown);
        }
    }
}
