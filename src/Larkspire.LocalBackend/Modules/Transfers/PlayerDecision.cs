namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>How a player answers a contract offer, measured against his demands.</summary>
public static class PlayerDecision
{
    /// <summary>
    /// Walks away from a salary under the catalogue's share of his demand; accepts when salary, promise and length
    /// together reach his demands; otherwise declines, and walks away at the catalogue's count of declines.
    /// </summary>
    public static (int State, int AbortReason) Decide(NegotiationRecord negotiation, ContractTermsRecord offer, TransferCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        ArgumentNullException.ThrowIfNull(offer);
        ArgumentNullException.ThrowIfNull(catalogue);
        var claims = negotiation.FieldPlayerClaims ?? throw new InvalidDataException("A negotiation in the player phase has the player's demands.");
        if (offer.Currency1 < catalogue.AbortBelowSalary * claims.Currency1)
            return (NegotiationStates.FieldPlayerNegotiationAborted, AbortReasons.AbortedByFieldPlayer);
        var score = (claims.Currency1 <= 0 ? 1d : (double)offer.Currency1 / claims.Currency1)
            + catalogue.PromiseWeight * (offer.Promise - claims.Promise)
            - catalogue.DurationWeight * Math.Abs(offer.ContractDuration - claims.ContractDuration);
        if (score >= 1 - 1e-9)
            return (NegotiationStates.FieldPlayerOfferAccepted, AbortReasons.None);
        negotiation.OfferDeclines++;
        return negotiation.OfferDeclines >= catalogue.DeclinesToAbort
            ? (NegotiationStates.FieldPlayerNegotiationAborted, AbortReasons.DeclinedFieldPlayerOffer)
            : (NegotiationStates.FieldPlayerOfferDeclined, AbortReasons.None);
    }
}
