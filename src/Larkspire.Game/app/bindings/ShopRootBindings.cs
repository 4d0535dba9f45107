using com.quorvane.larkspire.mvcs.ads.service.api;
using com.quorvane.larkspire.mvcs.ads.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the shop, purchases, the VIP tier and adverts.</summary>
public sealed class ShopRootBindings : RootBindingUnit
{
    /// <summary>Not among the offline services proper: features that reward adverts inject the service in every mode.</summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<IAdsService, MockAdsService>();
    }
}
