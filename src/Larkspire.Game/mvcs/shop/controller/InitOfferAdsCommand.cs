using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Hands the stored offer-ad history to the model, then tells the offer-ad tile it may look.</summary>
public class InitOfferAdsCommand : Command
{
    [Inject]
    public IOfferAdService OfferAdService { get; set; } = null!;

    [Inject]
    public IOfferAdModel OfferAdModel { get; set; } = null!;

    [Inject]
    public OfferAdsLoadedSignal OfferAdsLoadedSignal { get; set; } = null!;

    public override void Execute()
    {
        OfferAdService.LoadOfferAds(history =>
        {
            OfferAdModel.SetOfferAddHistory(history);
            OfferAdsLoadedSignal.Dispatch();
        }, null);
    }
}
