using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Notes that an offer advert was shown now; every showing moves its time, so a shown advert stays due.</summary>
public class ViewOfferAdCommand : Command
{
    [Inject]
    public OfferAdVO offer { get; set; } = null!;

    [Inject]
    public IOfferAdService OfferAdService { get; set; } = null!;

    public override void Execute() => OfferAdService.MarkAsSeen(offer, _ => { }, null);
}
