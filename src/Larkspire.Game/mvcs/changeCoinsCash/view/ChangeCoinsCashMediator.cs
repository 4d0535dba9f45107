using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.changeCoinsCash.view;

/// <summary>The budget shop: the store packs that grant budget; it follows whole product lists only, not single products.</summary>
public class ChangeCoinsCashMediator : ProductListMediator
{
    protected override Currency ShopCurrency => Currency.currency1;

    protected override List<ProductVO> Filter(List<ProductVO> products) => productModel.FilterCurrency1Products(products);
}
