/*
 * Connects the special-offer screen to the shop's signals. OnRegister gives the view its image
 * source and subscribes to buy clicks, image requests, finished purchases and product updates;
 * OnRemove takes back the same four listeners. SetData passes the offer on and then announces it
 * as seen, while a buy click runs through OnBuy.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.view.specialOffers;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view.dailyLogin;

/// <summary>
/// Hands the offer to its screen and records its first sighting, from which its validity runs; a buy marks the
/// offer as waiting, sends its history entry and starts the store purchase. Any finished purchase closes the screen.
/// </summary>
public class SpecialOfferOverlayMediator : OverlayMediator<ProductVO, SpecialOfferOverlayView>
{
    [Inject]
    public UpdatePlayerOfferHistoryForProductSignal UpdateProductHistorySignal { get; set; } = null!;

    [Inject]
    public BuyProductSignal BuyProductSignal { get; set; } = null!;

    [Inject]
    public IProductModel ProductModel { get; set; } = null!;

    [Inject]
    public SetProductFirstSeenSignal ProductFirstSeenSignal { get; set; } = null!;

    [Inject]
    public PurchaseFinishedSignal PurchaseFinishedSignal { get; set; } = null!;

    [Inject]
    public LoadProductImagesSignal LoadProductImagesSignal { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal ProductUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        // Set before base.OnRegister, so whatever runs from there on already finds the image
        // source.
        View.imageProvider = offer => ProductModel.GetSpecialOfferImage(offer, SpecialOfferImageIndex.overlay);
        base.OnRegister();
        View.buySignal.AddListener(OnBuy);
        View.loadImagesSignal.AddListener(LoadProductImagesSignal.Dispatch);
        PurchaseFinishedSignal.AddListener(OnPurchaseFinished);
        ProductUpdatedSignal.AddListener(OnProductUpdated);
    }

    public override void OnRemove()
    {
        View.buySignal.RemoveListener(OnBuy);
        // Matches the listener added in OnRegister because delegates to the same method on the
        // same object are equal; the injected signal must not be swapped in between.
        View.loadImagesSignal.RemoveListener(LoadProductImagesSignal.Dispatch);
        PurchaseFinishedSignal.RemoveListener(OnPurchaseFinished);
        ProductUpdatedSignal.RemoveListener(OnProductUpdated);
        base.OnRemove();
    }

    public override void SetData(IOverlayParameter<ProductVO>? parameter)
    {
        base.SetData(parameter);
        if (parameter?.OverlayDataVO is { } offer)
        {
            // Dispatched at each hand-over with an offer, a repeated one included; an empty one
            // sends nothing.
            ProductFirstSeenSignal.Dispatch(offer);
        }
    }

    private void OnBuy(ProductVO offer)
    {
        // The mark goes on before either signal, so listeners to both already see the offer as
        // waiting.
        offer.specialOfferMeta.isWaitingToBeProcessed = true;
        UpdateProductHistorySignal.Dispatch(offer);
        BuyProductSignal.Dispatch(offer);
    }

    private void OnPurchaseFinished(ProductVO _) => View.OnClose();

    // A downloaded picture comes with the product's update.
    private void OnProductUpdated(ProductVO product)
    {
        // Compares instances: another object for the same product leaves the picture as it is.
        if (ReferenceEquals(product, View.specialOfferProduct))
        {
            View.RefreshImage();
        }
    }
}
