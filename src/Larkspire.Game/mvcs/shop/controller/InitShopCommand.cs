/*
 * Fills the product model from the backend catalogue and then starts what depends on it. Execute
 * retains the step and loads the products; the success callback adds each one, asks for the
 * pictures of valid special offers, announces the list, initialises the store client and
 * dispatches the two special-offer loads. An error is logged and fails the step.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>
/// The shop's start-up: the catalogue into the product model, the store's initialisation, then the special offers'
/// history and triggers. A catalogue that cannot be loaded stops the login.
/// </summary>
public class InitShopCommand : LoginStepCommand
{
    public const string ERROR_MESSAGE = "Cannot load products";

    [Inject]
    public IPaymentBackendService paymentBackendService { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public ProductsUpdatedSignal productsUpdatedSignal { get; set; } = null!;

    [Inject]
    public IPaymentClientService paymentClientService { get; set; } = null!;

    [Inject]
    public LoadProductImagesSignal loadProductImagesSignal { get; set; } = null!;

    [Inject]
    public LoadPlayerOfferHistorySignal loadPlayerOfferHistorySignal { get; set; } = null!;

    [Inject]
    public LoadSpecialOfferTriggersSignal loadSpecialOfferTriggersSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        paymentBackendService.LoadProducts(products =>
        {
            foreach (var product in products)
            {
                // Added before the signals go out, because the picture and history commands work
                // through the model.
                productModel.Add(product);
                if (product.isSpecialOffer && productModel.IsSpecialOfferValid(product))
                    loadProductImagesSignal.Dispatch(product);
            }

            productsUpdatedSignal.Dispatch(products);
            paymentClientService.Init(products);
            // Has to follow the loop: the history is matched to products by short code, and an
            // entry without a product in the model is dropped.
            loadPlayerOfferHistorySignal.Dispatch();
            loadSpecialOfferTriggersSignal.Dispatch();
            // The step ends here without a callback from the store, the pictures, the history or
            // the triggers.
            Release();
        }, errors =>
        {
            GameLog.Error(ErrorHandler.GetErrorString(errors, ERROR_MESSAGE));
            Fail();
        });
    }
}
