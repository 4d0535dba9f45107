/*
 * Connects the special-offer tile to the product model and the shop's signals. After registration,
 * either product signal makes it read the current offer from the model again and assign it to
 * view.Data, which redraws the tile. In the other direction, the view's buy and first-seen signals
 * are forwarded with their product to the injected signals.
 */
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>Keeps the tile on the offer available now and passes its buy and first sighting on.</summary>
public class SpecialOfferShopTileMediator : Mediator
{
    [Inject]
    public SpecialOfferShopTileView view { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public ProductsUpdatedSignal productsUpdatedSignal { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    [Inject]
    public BuyProductSignal buyProductSignal { get; set; } = null!;

    [Inject]
    public SetProductFirstSeenSignal setProductFirstSeenSignal { get; set; } = null!;

    public override void OnRegister()
    {
        productsUpdatedSignal.AddListener(OnProductsUpdated);
        productUpdatedSignal.AddListener(OnProductUpdated);
        view.buySignal.AddListener(OnBuy);
        view.setFirstSeenSignal.AddListener(OnFirstSeen);
        // Runs last because the product signals only report later changes, and because drawing an
        // offer can raise the view's first-seen signal, which needs its listener in place by then.
        Refresh();
    }

    /// <summary>
    /// Mirrors OnRegister: a listener added there must also be removed here, or the removed
    /// mediator would still be called.
    /// </summary>
    public override void OnRemove()
    {
        productsUpdatedSignal.RemoveListener(OnProductsUpdated);
        productUpdatedSignal.RemoveListener(OnProductUpdated);
        view.buySignal.RemoveListener(OnBuy);
        view.setFirstSeenSignal.RemoveListener(OnFirstSeen);
    }

    /// <summary>
    /// When the model returns no offer, the view receives null and reports itself as not available.
    /// </summary>
    public void Refresh() => view.Data = productModel.GetSpecialOfferIfAvailable();

    private void OnProductsUpdated(List<ProductVO> products) => Refresh();

    private void OnProductUpdated(ProductVO product) => Refresh();

    private void OnBuy(ProductVO product) => buyProductSignal.Dispatch(product);

    private void OnFirstSeen(ProductVO product) => setProductFirstSeenSignal.Dispatch(product);
}
