using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Loads the player's special-offer trigger events into the trigger model.</summary>
public class LoadSpecialOfferTriggersCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot load special offer triggers";

    [Inject]
    public IPaymentBackendService paymentBackendService { get; set; } = null!;

    [Inject]
    public ISpecialOfferTriggerModel specialOfferTriggerModel { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        paymentBackendService.LoadSpecialOfferTriggers(triggers =>
        {
            // Records already stored were filled in place by the reader; the add skips their ids.
            specialOfferTriggerModel.Add(triggers);
            Release();
        }, errors => new ErrorHandler(errors, ERROR_MESSAGE).Always(Fail).Handle());
    }
}
