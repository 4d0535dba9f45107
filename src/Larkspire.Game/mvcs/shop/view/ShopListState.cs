using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>A shop list's two states around a purchase, shared by the coin and the budget shop.</summary>
public static class ShopListState
{
    /// <summary>Every buy button off and the spinner on, then the purchase starts.</summary>
    public static void Buy(ManagerPointsShopView view, BuyProductSignal buyProductSignal, ProductVO product)
    {
        view.ActivateSpinner(true);
        view.EnableCollider(false);
        buyProductSignal.Dispatch(product);
    }

    public static void Enable(ManagerPointsShopView view)
    {
        view.ActivateSpinner(false);
        view.EnableCollider(true);
    }
}
