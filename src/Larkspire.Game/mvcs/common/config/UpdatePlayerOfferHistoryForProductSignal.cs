using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A special offer's first sighting or purchase goes to the player's offer history on the backend.</summary>
public class UpdatePlayerOfferHistoryForProductSignal : Signal<ProductVO>
{
}
