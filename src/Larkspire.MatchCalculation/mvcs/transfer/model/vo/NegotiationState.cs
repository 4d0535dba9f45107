/*
 * Splits a negotiation into a stage between the clubs and one with the player. The numbers do not
 * measure progress: a club abort at 8 ranks above an accepted offer.
 */
namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>Where a negotiation stands, with the values the backend stores.</summary>
public enum NegotiationState
{
    open = 0,
    clubOfferSend = 1,
    clubOfferUpdated = 2,
    clubClaimsSend = 3,
    clubClaimsUpdated = 4,
    clubOfferAccepted = 5,
    clubClaimsAccepted = 6,
    clubNegotiationFinished = 7,
    clubNegotiationAborted = 8,
    fieldplayerOfferSend = 9,
    fieldplayerOfferAccepted = 10,
    fieldplayerOfferDeclined = 11,
    fieldplayerNegotiationAborted = 12,
    finished = 13,
    betterOfferNeeded = 14,
}
