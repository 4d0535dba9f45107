/*
 * Specialises the shared product list for currency2 and adds one more trigger for refilling it.
 * The product signal is connected before the base registration does the first fill, and
 * disconnected again in OnRemove.
 */
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>The coin shop: the store packs that grant coins; it also follows single product updates.</summary>
public class ManagerPointsShopMediator : ProductListMediator
{
    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    protected override Currency ShopCurrency => Currency.currency2;

    public override void OnRegister()
    {
        productUpdatedSignal.AddListener(OnProductUpdated);
        base.OnRegister();
    }

    public override void OnRemove()
    {
        productUpdatedSignal.RemoveListener(OnProductUpdated);
        base.OnRemove();
    }

    protected override List<ProductVO> Filter(List<ProductVO> products) => productModel.FilterCurrency2Products(products);

    /// <summary>
    /// The changed product itself is not used: the first-pack filter works on the list as a whole,
    /// so the rows are filled again from the model.
    /// </summary>
    private void OnProductUpdated(ProductVO product) => Fill(productModel.GetAllProducts());
}
