/*
 * Shows one offer in the shop. Setting Data or enabling the component leads through
 * RenderIfPurchasable to RenderSpecialOffer, which fills the labels, hands the content blocks to
 * the slots and restarts the Countdown routine. Countdown refreshes the remaining time once a
 * second through UpdateExpirationLabel. Purchases and first sightings leave the view only as
 * signals.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>
/// The shop's special-offer tile: headline, the price with and without the discount, a countdown to the offer's
/// end and the blocks of its contents; its button buys the offer.
/// </summary>
public class SpecialOfferShopTileView : View, IStackableActionView, IRenderer<ProductVO?>
{
    public const string HeadlinePrefix = "special_offer_";
    public const string DestroyedError = "RenderSpecialOffer was called while the SpecialOfferShopTileView was destroyed";

    public UIExtendedLocalize? headlineLabel;
    public UiLabel? expirationTimeLabel;
    public UiLabel? price;
    public UiLabel? originalPrice;
    public UiLabel? priceReductionLabel;
    public UiTexture? specialOfferVisual;
    public readonly Signal<ProductVO> buySignal = new();
    public readonly Signal<ProductVO> setFirstSeenSignal = new();
    /// <summary>
    /// Countdown sets this to true when it starts; setting it to false ends the routine at its next
    /// check.
    /// </summary>
    public bool updateExpirationTimer;
    public SpecialOfferContentRenderer?[] bundledProducts = [];

    private static readonly WaitSeconds Second = new(1f);

    private ProductVO? data;

    public ProductVO? Data
    {
        get => data;
        set
        {
            data = value;
            RenderIfPurchasable();
        }
    }

    public bool IsAvailable => data is not null;

    /// <summary>The price before the discount, to the cent, halves to even.</summary>
    public static double UndiscountedPrice(decimal price, double discount) =>
        Math.Round((double)price / (1 - (discount / 100)), 2, MidpointRounding.ToEven);

    /// <summary>
    /// N0 rounds to whole percent, so 25 gives "-25%" and 24.6 does too.
    /// </summary>
    public static string DiscountText(double discount) => "-" + discount.ToString("N0", CultureInfo.CurrentCulture) + "%";

    public void OnBuyClick()
    {
        // The countdown stops with the click, even without an offer; the next successful render
        // starts it again.
        StopAllRoutines();
        if (data is not null)
            buySignal.Dispatch(data);
    }

    /// <summary>Writes the time left now; the offer's first sighting is recorded here, once.</summary>
    public void UpdateExpirationLabel()
    {
        if (data is null)
            return;

        var meta = data.specialOfferMeta;
        // Raised on each call while wasSeen is false; this view does not set the flag itself.
        if (!meta.wasSeen)
            setFirstSeenSignal.Dispatch(data);

        // First seen at 1000 and valid for 600, the offer has 400 left at 1200; at 1700 the result
        // of -100 is raised to 0. A missing firstSeenAt counts as 0.
        var remaining = Math.Max(0, (meta.firstSeenAt ?? 0) + meta.validDuration - GameTimer.Now);
        if (expirationTimeLabel is not null)
            expirationTimeLabel.Text = DurationFormatter.FormatDaysHoursMinutesSecondsLeftNumbersOnly(remaining);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Needed because a render on an inactive tile skips the labels and the countdown; enabling
        // catches up on both.
        RenderIfPurchasable();
    }

    private void RenderIfPurchasable()
    {
        // Without a purchasable product nothing is redrawn, so the labels and slots keep their
        // previous contents.
        if (data?.platformProduct is { AvailableToPurchase: true })
            RenderSpecialOffer(data);
    }

    private void RenderSpecialOffer(ProductVO offer)
    {
        if (!Exists(SceneObject))
        {
            GameLog.Error(DestroyedError);
            return;
        }

        if (SceneObject.ActiveInHierarchy && offer.platformProduct is { } store)
        {
            var discount = offer.specialOfferMeta.discount;
            var culture = CultureInfo.CurrentCulture;
            var iso = store.Metadata.IsoCurrencyCode;
            if (priceReductionLabel is not null)
                priceReductionLabel.Text = DiscountText(discount);
            if (price is not null)
                price.Text = store.Metadata.LocalizedPrice.ToString(culture) + " " + iso;
            // The store's price already includes the discount, so the full price is worked back:
            // 7.50 at 25 percent is 7.50 / 0.75 = 10.
            if (originalPrice is not null)
                originalPrice.Text = UndiscountedPrice(store.Metadata.LocalizedPrice, discount).ToString(culture) + " " + iso;
            headlineLabel?.Localize(HeadlinePrefix + offer.shortCode);
        }

        var contents = offer.specialOfferMeta.contents;
        for (var i = 0; i < bundledProducts.Length; i++)
        {
            // With three slots and two blocks, the third slot receives null and hides itself.
            // Blocks beyond the last slot are not shown.
            if (bundledProducts[i] is { } slot)
                slot.Data = contents is not null && i < contents.Length ? contents[i] : null;
        }

        // The old countdown must stop first, or each render would add another one running beside
        // it.
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        updateExpirationTimer = true;
        while (updateExpirationTimer)
        {
            UpdateExpirationLabel();
            yield return Second;
        }
    }
}
