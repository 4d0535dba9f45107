/*
 * Adds one view to the inherited shop: BindMediators runs ShopContext's bindings first and then
 * maps ManagerPointsShopView to its mediator, while signals, commands and the complete header come
 * unchanged from the base class.
 */
using com.quorvane.larkspire.mvcs.shop.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>The coin shop's context: the shop's bindings and its product list.</summary>
public class ManagerPointsContext : ShopContext
{
    public ManagerPointsContext(IContextView contextView)
        : base(contextView)
    {
    }

    public ManagerPointsContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<ManagerPointsShopView>().To<ManagerPointsShopMediator>();
    }
}
