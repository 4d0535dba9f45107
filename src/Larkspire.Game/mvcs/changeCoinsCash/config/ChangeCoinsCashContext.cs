using com.quorvane.larkspire.mvcs.changeCoinsCash.view;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.changeCoinsCash.config;

/// <summary>The budget shop's context: the shop's bindings and the product list under the budget mediator.</summary>
public class ChangeCoinsCashContext : ShopContext
{
    public ChangeCoinsCashContext(IContextView contextView)
        : base(contextView)
    {
    }

    public ChangeCoinsCashContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<ManagerPointsShopView>().To<ChangeCoinsCashMediator>();
    }
}
