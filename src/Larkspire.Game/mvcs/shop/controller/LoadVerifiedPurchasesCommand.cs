/*
 * Loads the verified purchases into the purchase model as a login step. Execute retains the step
 * and both callbacks release it, success after adding the purchases and an error after passing
 * through the error handler.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Loads the purchase history; a failed load is logged and the login goes on without one.</summary>
public class LoadVerifiedPurchasesCommand : LoginStepCommand
{
    public const string ERROR_MESSAGE = "Cannot load purchases";

    [Inject]
    public IPaymentBackendService paymentBackendService { get; set; } = null!;

    [Inject]
    public IPurchaseModel purchaseModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        paymentBackendService.LoadVerifiedPurchases(purchases =>
        {
            purchaseModel.Add(purchases);
            Release();
        }, errors =>
        {
            new ErrorHandler().Handle(errors, ERROR_MESSAGE);
            // Releases where InitShopCommand fails: the login can go on without a history, but not
            // without a catalogue.
            Release();
        });
    }
}
