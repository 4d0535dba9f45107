using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.controller;
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the shop, the purchases and the rewarded adverts.</summary>
public sealed class ShopRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IInAppAdAttributionModel, InAppAdAttributionModel>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<ShowAdSignal>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<ShowAdSignal>().To<ShowAdCommand>();
    }
}
