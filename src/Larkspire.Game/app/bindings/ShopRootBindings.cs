using com.quorvane.larkspire.mvcs.ads.service.api;
using com.quorvane.larkspire.mvcs.ads.service.impl;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.shop.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the shop, purchases, the VIP tier and adverts.</summary>
public sealed class ShopRootBindings : RootBindingUnit
{
    /// <summary>
    /// Not among the offline services proper: features that reward adverts, and the shop, inject these in every
    /// mode; offline there is no store, so its client never initialises.
    /// </summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<IAdsService, MockAdsService>();
        table.Service<IPaymentClientService, MockPaymentClientService>();
    }
}
