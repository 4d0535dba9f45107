/*
 * Drives a ManagerPointsShopView from the product and purchase models, while subclasses supply the
 * currency and the filter. Product updates and finished purchases lead to Fill, which filters the
 * products and hands them to the view's rows. A selected row leads to BuyProductSignal, and the
 * finished or failed signal releases the list again. Subclasses that override OnRegister or
 * OnRemove must call the base, which holds these subscriptions.
 */
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>
/// A shop's product list for one currency: the store packs granting it, the first pack only until one was bought;
/// a buy switches every row off until the purchase ends.
/// </summary>
public abstract class ProductListMediator : Mediator
{
    [Inject]
    public ManagerPointsShopView view { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public IPurchaseModel purchaseModel { get; set; } = null!;

    [Inject]
    public IInAppAdAttributionModel inAppAdAttributionModel { get; set; } = null!;

    [Inject]
    public ProductsUpdatedSignal productsUpdatedSignal { get; set; } = null!;

    [Inject]
    public PurchaseFinishedSignal purchaseFinishedSignal { get; set; } = null!;

    [Inject]
    public PurchaseFailedSignal purchaseFailedSignal { get; set; } = null!;

    [Inject]
    public BuyProductSignal buyProductSignal { get; set; } = null!;

    protected abstract Currency ShopCurrency { get; }

    public override void OnRegister()
    {
        productsUpdatedSignal.AddListener(Fill);
        view.onSelectproduct.AddListener(OnSelectProduct);
        purchaseFinishedSignal.AddListener(OnPurchaseFinished);
        purchaseFailedSignal.AddListener(OnPurchaseFailed);
        inAppAdAttributionModel.TrackShopButtonClicked();
        inAppAdAttributionModel.TrackShopOpened(ShopCurrency);
        // Products loaded before this screen opened send no further signal, so the first fill
        // reads the model directly.
        Fill(productModel.GetAllProducts());
    }

    public override void OnRemove()
    {
        productsUpdatedSignal.RemoveListener(Fill);
        view.onSelectproduct.RemoveListener(OnSelectProduct);
        purchaseFinishedSignal.RemoveListener(OnPurchaseFinished);
        purchaseFailedSignal.RemoveListener(OnPurchaseFailed);
    }

    /// <summary>
    /// The subclass filter runs first; its result and the purchase history then decide which packs
    /// remain by the first-pack tag.
    /// </summary>
    public void Fill(List<ProductVO> products) =>
        view.SetProducts(productModel.FilterProductsForFirstCurrencyPackTag(Filter(products), purchaseModel.GetAll()));

    protected abstract List<ProductVO> Filter(List<ProductVO> products);

    /// <summary>
    /// The list is locked before the dispatch. Were the purchase to end inside the dispatch,
    /// locking afterwards would undo the release, with no further signal to lift it.
    /// </summary>
    private void OnSelectProduct(ProductVO product, bool fromOffer)
    {
        view.ActivateSpinner(true);
        view.EnableCollider(false);
        buyProductSignal.Dispatch(product);
    }

    /// <summary>
    /// Enable must come before Fill: it hides the spinner, and SetProducts then shows it again if
    /// the list is empty.
    /// </summary>
    private void OnPurchaseFinished(ProductVO product)
    {
        Enable();
        Fill(productModel.GetAllProducts());
    }

    private void OnPurchaseFailed(IStoreProduct? product, PurchaseFailureReason reason, bool fromStore) => Enable();

    private void Enable()
    {
        view.ActivateSpinner(false);
        view.EnableCollider(true);
    }
}
