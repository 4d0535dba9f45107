/*
 * Binds the state, signals, services and commands behind the shop, purchases and rewarded adverts.
 * A feature dispatches a shared signal, the command bound to it runs, and both work with the same
 * shared models. The payment backend has an implementation for each mode, while the store client
 * and the adverts exist only in backend mode. Commands tests the mode for shop initialisation, the
 * one command row here that depends on it.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.controller;
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.ads.service.api;
using com.quorvane.larkspire.mvcs.ads.service.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.shop.service.impl.client;
using com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.shop.service.impl.mock;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the shop, the purchases and the rewarded adverts.</summary>
public sealed class ShopRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IInAppAdAttributionModel, InAppAdAttributionModel>();
        table.Model<IProductModel, ProductModel>();
        // One history under both keys: the purchase reader fills the very records the offer conditions count.
        var purchases = new PurchaseModel();
        // Binds an object that already exists, whereas Model would leave the creation to the
        // container. Two Model rows would make two singleton bindings, each with its own instance,
        // and split the history.
        table.SharedValue<IPurchaseModel>(purchases);
        // The explicit type argument matters: without it the compiler would infer PurchaseModel as
        // the key, and an injection of IModel<VerifiedPurchaseVO> would not find this row.
        table.SharedValue<IModel<VerifiedPurchaseVO>>(purchases);
    }

    /// <summary>
    /// Most of these signals start a command in Commands. ProductsUpdatedSignal,
    /// ProductUpdatedSignal and PurchaseFinishedSignal have no command in this unit, so dispatching
    /// them reaches only listeners, unless another unit binds one.
    /// </summary>
    public override void Signals(RootBindingTable table)
    {
        table.Signal<ShowAdSignal>();
        table.Signal<SendAdLetterSignal>();
        table.Signal<InitShopSignal>();
        table.Signal<ShopInitializedSignal>();
        table.Signal<ShopInitializationFailedSignal>();
        table.Signal<ProductsUpdatedSignal>();
        table.Signal<ProductUpdatedSignal>();
        table.Signal<BuyProductSignal>();
        table.Signal<PurchaseProcessedSignal>();
        table.Signal<PurchaseFailedSignal>();
        table.Signal<PurchaseFinishedSignal>();
        table.Signal<LoadProductImagesSignal>();
        table.Signal<LoadPlayerOfferHistorySignal>();
        table.Signal<LoadSpecialOfferTriggersSignal>();
        table.Signal<SetProductFirstSeenSignal>();
        table.Signal<ConsumeVirtualGoodSignal>();
        table.Signal<UpdatePlayerOfferHistoryForProductSignal>();
    }

    /// <summary>
    /// Fills the same IPaymentBackendService key as ConcreteServices, so code that injects the
    /// interface need not know the mode.
    /// </summary>
    public override void MockServices(RootBindingTable table)
    {
        table.Service<IPaymentBackendService, MockPaymentBackendService>();
    }

    // Mock mode binds no store client and no adverts.
    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IPaymentBackendService, GameSparksPaymentService>();
        table.Service<IPaymentClientService, PaymentClientService>();
        table.Service<IAdsService, RewardedAdsService>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<ShowAdSignal>().To<ShowAdCommand>();
        table.Commands<SendAdLetterSignal>().To<SendAdLetterCommand>();
        // The signal itself is bound in both modes and can still be injected in mock mode, but
        // there this unit gives it no command. That matches ConcreteServices, which binds
        // IPaymentClientService for backend mode only.
        if (!table.IsMock)
            table.Commands<InitShopSignal>().To<InitShopCommand>();
        table.Commands<ShopInitializedSignal>().To<OnShopInitializedCommand>();
        table.Commands<ShopInitializationFailedSignal>().To<OnShopInitializationFailedCommand>();
        table.Commands<BuyProductSignal>().To<PurchaseProductCommand>();
        table.Commands<PurchaseProcessedSignal>().To<PurchaseProcessedCommand>();
        // Not a sequence: the poll is offered whatever the first command does.
        table.Commands<PurchaseFailedSignal>().To<PurchaseFailedCommand>().To<CollectPurchaseFailedFeedbackCommand>();
        table.Commands<ConsumeVirtualGoodSignal>().To<ConsumeVirtualGoodCommand>();
        table.Commands<UpdatePlayerOfferHistoryForProductSignal>().To<UpdatePlayerOfferHistoryCommand>();
        table.Commands<LoadPlayerOfferHistorySignal>().To<LoadPlayerOfferHistoryCommand>();
        table.Commands<LoadSpecialOfferTriggersSignal>().To<LoadSpecialOfferTriggersCommand>();
        table.Commands<LoadProductImagesSignal>().To<LoadProductImagesCommand>();
        table.Commands<SetProductFirstSeenSignal>().To<SetProductFirstSeenCommand>();
        // The only signal given a command here that has no row in this unit's Signals.
        table.Commands<OpenShopSignal>().To<OpenShopCommand>();
    }
}
