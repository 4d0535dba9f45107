namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>What happened that may start a special offer; only the backend sends kinds other than the registration.</summary>
public enum SpecialOfferTrigger
{
    none = 0,
    registration = 1,
    leagueRelegation = 2,
    leaguePromotion = 3,
    almostPromoted = 4,
    almostRelegated = 5,
    topTalentBought = 6,
    strongFieldPlayerBought = 7,
    budgetDeficit = 8,
    virtualGoodBought = 9,
    clubReactivated = 10,
}
