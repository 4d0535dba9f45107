namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>How a computer-run owner answers a club offer, from the offer's share of its asking price.</summary>
public static class ClubDecision
{
    public enum Answer
    {
        Accepted,
        Claims,
        BetterOfferNeeded,
        Rejected,
    }

    /// <summary>
    /// Accepts from the top band, claims its asking price in the next, wants a better offer below it (each such
    /// offer costs patience by its shortfall, and a patience used up rejects) and rejects under the lowest band.
    /// </summary>
    public static Answer Decide(NegotiationRecord negotiation, long offer, long askingPrice, TransferCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        ArgumentNullException.ThrowIfNull(catalogue);
        var share = askingPrice <= 0 ? 1d : (double)offer / askingPrice;
        if (share >= catalogue.AcceptFrom)
            return Answer.Accepted;
        if (share >= catalogue.ClaimsFrom)
            return Answer.Claims;
        var patience = Math.Clamp(negotiation.PatienceLevel, 0, 1);
        negotiation.LastPatienceLevel = patience;
        if (share >= catalogue.BetterOfferFrom)
        {
            var drop = Math.Max(catalogue.MinPatienceDrop, (1 - share) * catalogue.PatienceDropPerShortfall);
            negotiation.PatienceLevel = Math.Max(0, patience - drop);
            if (negotiation.PatienceLevel > 0)
                return Answer.BetterOfferNeeded;
        }
        negotiation.PatienceLevel = 0;
        return Answer.Rejected;
    }
}
