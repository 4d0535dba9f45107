using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Least form until the offer adverts land: noting a shown offer in the history comes with them.</summary>
public class ViewOfferAdCommand : Command
{
}
