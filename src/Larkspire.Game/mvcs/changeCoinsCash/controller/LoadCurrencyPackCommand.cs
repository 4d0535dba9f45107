/*
 * Asks the payment backend for currency packs and adds them to the product model. Listeners then
 * receive the model's full product list, not just the new packs. The command stays retained until
 * a callback ends it: Release on success, Fail after logging the errors.
 */
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.changeCoinsCash.controller;

/// <summary>Adds the coin exchange's budget packs to the products; bound by no context.</summary>
public class LoadCurrencyPackCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot load currency packs:";

    [Inject]
    public IPaymentBackendService paymentBackendService { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public ProductsUpdatedSignal productsUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        paymentBackendService.LoadCurrencyPacks(products =>
        {
            // Added before the dispatch, so the list sent out already contains the packs.
            productModel.Add(products);
            productsUpdatedSignal.Dispatch(productModel.GetAllProducts());
            Release();
        }, errors =>
        {
            GameLog.Error(ErrorHandler.GetErrorString(errors, ERROR_MESSAGE));
            Fail();
        });
    }
}
