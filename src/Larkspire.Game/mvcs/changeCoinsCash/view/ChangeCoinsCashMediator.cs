using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.changeCoinsCash.view;

/// <summary>The budget shop: the store packs that grant budget; it follows whole product lists only, not single products.</summary>
public class ChangeCoinsCashMediator : Mediator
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

    public override void OnRegister()
    {
        productsUpdatedSignal.AddListener(Fill);
        view.onSelectproduct.AddListener(OnSelectProduct);
        purchaseFinishedSignal.AddListener(OnPurchaseFinished);
        purchaseFailedSignal.AddListener(OnPurchaseFailed);
        inAppAdAttributionModel.TrackShopButtonClicked();
        inAppAdAttributionModel.TrackShopOpened(Currency.currency1);
        Fill(productModel.GetAllProducts());
    }

    public override void OnRemove()
    {
        productsUpdatedSignal.RemoveListener(Fill);
        view.onSelectproduct.RemoveListener(OnSelectProduct);
        purchaseFinishedSignal.RemoveListener(OnPurchaseFinished);
        purchaseFailedSignal.RemoveListener(OnPurchaseFailed);
    }

    public void Fill(List<ProductVO> products) =>
        view.SetProducts(productModel.FilterProductsForFirstCurrencyPackTag(productModel.FilterCurrency1Products(products), purchaseModel.GetAll()));

    private void OnSelectProduct(ProductVO product, bool fromOffer) => ShopListState.Buy(view, buyProductSignal, product);

    private void OnPurchaseFinished(ProductVO product)
    {
        ShopListState.Enable(view);
        Fill(productModel.GetAllProducts());
    }

    private void OnPurchaseFailed(IStoreProduct? product, PurchaseFailureReason reason, bool fromStore) => ShopListState.Enable(view);
}
