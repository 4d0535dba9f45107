/*
 * Connects the shop to the platform store in both directions: requests go out through the store
 * controller, and the store answers by calling the listener methods on this object. Init builds
 * the product configuration and passes this object along; OnInitialized then supplies the
 * controller and extensions that purchases and confirmations depend on. PurchaseProduct raises a
 * pending flag, which ProcessPurchase or OnPurchaseFailed lowers again. A processed purchase stays
 * open in the store until ConfirmPendingPurchase is called for it, so the order is initialise,
 * purchase, grant, confirm.
 */
using System.Diagnostics;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.service.impl.client;

/// <summary>
/// The client of the platform's store: registers the products, reports the initialisation, starts one purchase at a
/// time and hands every completed or failed purchase to the purchase flow. A purchase that cannot start fails through
/// the same signal, so the screens waiting for it hear of it.
/// </summary>
public class PaymentClientService : IPaymentClientService, IStoreListener
{
    public const string INIT_STATUS_EVENT = "shop.initStatus";
    public const string INIT_PURCHASE_EVENT = "shop.initPurchase";

    private IStoreController? m_StoreController;
    private IStoreExtensions? m_StoreExtensionProvider;
    /// <summary>
    /// Raised just before the store is asked to buy and lowered when it reports a result; while it
    /// is up, a further purchase is refused with ExistingPurchasePending.
    /// </summary>
    private bool purchasePending;
    /// <summary>
    /// Counts failures over the life of this object. A later success does not reset it, so two
    /// failures followed by a success report success with a count of 2.
    /// </summary>
    private int failedInitializations;

    /// <summary>The store the host offers; without one the store never initialises and every purchase fails as unavailable.</summary>
    [Inject(Optional = true)]
    public IInAppStore? store { get; set; }

    [Inject]
    public ShopInitializedSignal initializedSignal { get; set; } = null!;

    [Inject]
    public ShopInitializationFailedSignal initializationFailedSignal { get; set; } = null!;

    [Inject]
    public PurchaseProcessedSignal purchaseProcessedSignal { get; set; } = null!;

    [Inject]
    public PurchaseFailedSignal purchaseFailedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    public bool IsInitialized => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void Init(List<ProductVO> products)
    {
        ArgumentNullException.ThrowIfNull(products);
        Debug("INIT");
        if (IsInitialized)
        {
            // The store is not initialised a second time: listeners get the products the
            // controller already holds, and the list passed in goes unused.
            initializedSignal.Dispatch([.. m_StoreController!.Products?.All ?? []]);
            return;
        }

        if (store is null)
            return;
        var configuration = store.CreateConfiguration();
        foreach (var product in products)
        {
            var ids = new Dictionary<string, string>(StringComparer.Ordinal);
            AddId(ids, StoreNames.AppleAppStore, product.iosAppStoreProductId);
            AddId(ids, StoreNames.GooglePlay, product.googlePlayProductId);
            AddId(ids, StoreNames.FacebookStore, product.facebookStoreProductId);
            // Tested before the desktop id is added, because that id would bring the count to at
            // least 1. A product with a short code but no other store id is left out; one with
            // just a Google Play id is registered with two ids.
            if (ids.Count == 0 || string.IsNullOrEmpty(product.shortCode))
                continue;
            // The desktop store knows a product by its short code, as the backend's goods do.
            ids[StoreNames.DesktopStandIn] = product.shortCode;
            configuration.AddProduct(product.shortCode, StoreProductType.Consumable, ids);
        }

        store.Initialize(this, configuration);
    }

    public void PurchaseProduct(ProductVO product)
    {
        ArgumentNullException.ThrowIfNull(product);
        PurchaseProduct(product.platformProduct);
    }

    public void PurchaseProduct(IStoreProduct? product)
    {
        // The refusals in this method dispatch false as the last argument, since the store was not
        // asked; OnPurchaseFailed dispatches true for a failure the store itself reported.
        if (purchasePending)
        {
            purchaseFailedSignal.Dispatch(product, PurchaseFailureReason.ExistingPurchasePending, false);
            return;
        }

        Debug("purchase product {0}", product);
        if (!IsInitialized)
        {
            purchaseFailedSignal.Dispatch(product, PurchaseFailureReason.PurchasingUnavailable, false);
            return;
        }

        if (product is null || !product.AvailableToPurchase)
        {
            purchaseFailedSignal.Dispatch(product, PurchaseFailureReason.ProductUnavailable, false);
            return;
        }

        AnalyticsService.SendDesignEvent(INIT_PURCHASE_EVENT, new Dictionary<string, object>
        {
            ["productId"] = product.Definition.StoreSpecificId,
            ["price"] = product.Metadata.LocalizedPrice,
            ["currency"] = product.Metadata.IsoCurrencyCode,
        });
        // Set ahead of the call, because a store that answers from within InitiatePurchase lowers
        // the flag there; setting it afterwards would leave it up with no purchase running.
        purchasePending = true;
        m_StoreController!.InitiatePurchase(product);
    }

    public void ConfirmPendingPurchase(IStoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Debug("confirm pending product {0}", product);
        // Without a controller no transaction can be closed. Unlike a refused purchase, this is
        // not signalled, so the caller has to be ready for the exception.
        if (!IsInitialized)
            throw new ShopNotInitializedException();
        m_StoreController!.ConfirmPendingPurchase(product);
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        failedInitializations++;
        initializationFailedSignal.Dispatch(reason, failedInitializations);
        SendInitStatus(false, reason);
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        Debug("ProcessPurchase: {0}", purchase.PurchasedProduct);
        // The flag is still up while the listeners run, so a purchase started directly from one of
        // them is refused as pending.
        purchaseProcessedSignal.Dispatch(purchase.PurchasedProduct);
        purchasePending = false;
        // Keeps the store transaction open, so a purchase is not closed before its goods are
        // granted; ConfirmPendingPurchase closes it later.
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(IStoreProduct product, PurchaseFailureReason reason)
    {
        Debug("OnPurchaseFailed: {0}, reason: {1}", product, reason);
        // Lowered before the signal, so a listener may start a new purchase straight away.
        purchasePending = false;
        purchaseFailedSignal.Dispatch(product, reason, true);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Debug("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        if (controller?.Products is { } products)
        {
            SendInitStatus(true, null);
            initializedSignal.Dispatch([.. products.All]);
            return;
        }

        // A controller that brings no product collection counts as a failed initialisation,
        // although the store called the success method.
        failedInitializations++;
        initializationFailedSignal.Dispatch(InitializationFailureReason.NoProductsAvailable, failedInitializations);
        SendInitStatus(false, null);
    }

    private void SendInitStatus(bool success, InitializationFailureReason? reason)
    {
        var data = new Dictionary<string, object> { ["success"] = success, ["failedInitializations"] = failedInitializations };
        if (reason is { } given)
            data["failReason"] = given.ToString();
        AnalyticsService.SendDesignEvent(INIT_STATUS_EVENT, data);
    }

    private static void AddId(Dictionary<string, string> ids, string storeName, string? id)
    {
        if (!string.IsNullOrEmpty(id))
            ids[storeName] = id;
    }

    /// <summary>
    /// Calls are dropped, along with the evaluation of their arguments, where DEBUG is not defined,
    /// so an argument must not carry a needed side effect.
    /// </summary>
    [Conditional("DEBUG")]
    private static void Debug(string format, params object?[] args) =>
        GameLog.Message("SHOP_ " + string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
}
