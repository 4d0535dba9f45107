using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>The coin shop: the store packs that grant coins, the first pack only until one was bought; one purchase at a time.</summary>
public class ManagerPointsShopMediator : Mediator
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
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    [Inject]
    public ProductsUpdatedSignal productsUpdatedSignal { get; set; } = null!;

    [Inject]
    public PurchaseFinishedSignal purchaseFinishedSignal { get; set; } = null!;

    [Inject]
    public PurchaseFailedSignal purchaseFailedSignal { get; set; } = null!;

    [Inject]
    public BuyProductSignal buyProductSignal { get; set; } = null!;

    public override void OnRegister()
    {
        inAppAdAttributionModel.TrackShopButtonClicked();
        inAppAdAttributionModel.TrackShopOpened(Currency.currency2);
        productUpdatedSignal.AddListener(OnProductUpdated);
        productsUpdatedSignal.AddListener(Fill);
        purchaseFinishedSignal.AddListener(OnPurchaseFinished);
        purchaseFailedSignal.AddListener(OnPurchaseFailed);
        view.onSelectproduct.AddListener(OnSelectProduct);
        Fill(productModel.GetAllProducts());
    }

    public override void OnRemove()
    {
        productUpdatedSignal.RemoveListener(OnProductUpdated);
        productsUpdatedSignal.RemoveListener(Fill);
        purchaseFinishedSignal.RemoveListener(OnPurchaseFinished);
        purchaseFailedSignal.RemoveListener(OnPurchaseFailed);
        view.onSelectproduct.RemoveListener(OnSelectProduct);
    }

    public void Fill(List<ProductVO> products) =>
        view.SetProducts(productModel.FilterProductsForFirstCurrencyPackTag(productModel.FilterCurrency2Products(products), purchaseModel.GetAll()));

    private void OnProductUpdated(ProductVO product) => Fill(productModel.GetAllProducts());

    private void OnSelectProduct(ProductVO product, bool fromOffer) => ShopListState.Buy(view, buyProductSignal, product);

    private void OnPurchaseFinished(ProductVO product)
    {
        ShopListState.Enable(view);
        Fill(productModel.GetAllProducts());
    }

    private void OnPurchaseFailed(IStoreProduct? product, PurchaseFailureReason reason, bool fromStore) => ShopListState.Enable(view);
}
