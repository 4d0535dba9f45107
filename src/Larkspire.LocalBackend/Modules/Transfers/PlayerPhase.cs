/*
 * Carries a contract offer from request to answer in one call. MakeFieldPlayerOffer finds the
 * negotiation, checks whose it is and whether an offer is due, has ReadOffer validate the terms,
 * and lets PlayerDecision choose the next state. The book then receives both the sent state and
 * the player's answer. AbortNegotiation goes straight to the book with a reason that depends on
 * the caller's side.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>The player's side of a negotiation: the buyer's contract offers, which the player answers at once, and the end of a negotiation by either manager.</summary>
public sealed class PlayerPhase
{
    /// <summary>
    /// Inclusive upper end of the accepted range 0 to 4. PlayerDemands asks for 1 to 3, so a
    /// promise of 4 exceeds any demand it forms and raises the score.
    /// </summary>
    public const int MaxPromise = 4;

    private readonly NegotiationBook book;

    public PlayerPhase(NegotiationBook book) => this.book = book;

    public void MakeFieldPlayerOffer(RequestContext context)
    {
        var player = context.LoadPublic(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", context.Attributes.Id("fieldPlayerId"));
        // Without a negotiationId the caller's own running negotiation about this player is used,
        // and having none is refused.
        var negotiation = context.Attributes.Has("negotiationId")
            ? NegotiationBook.Named(context)
            : TransferCollections.OfPlayer(context.Transaction, player.Id.Oid).FirstOrDefault(n => n.InitiatorId == context.PlayerId && n.IsRunning)
                ?? throw new RequestRefusal(BackendErrors.UnknownEntity("fieldPlayerId"));
        // Matters for a negotiation named by id, which could belong to another initiator or
        // concern another player; one found by the search above meets both conditions already.
        if (negotiation.InitiatorId != context.PlayerId || negotiation.FieldPlayerId.Oid != player.Id.Oid)
            throw new RequestRefusal(BackendErrors.ForeignEntity("negotiationId"));
        // An offer is due at the start of the player phase or after a decline, not while another
        // state is in force.
        ClubPhase.NotYourTurnUnless(negotiation, NegotiationStates.ClubNegotiationFinished, NegotiationStates.FieldPlayerOfferDeclined);
        var offer = ReadOffer(context, negotiation, player);
        negotiation.FieldPlayerOffer = offer;
        // Decide also raises OfferDeclines on the record when it declines, so it must run just
        // once per offer and before the record goes to the book.
        var (state, reason) = PlayerDecision.Decide(negotiation, offer, TransferCatalogue.Of(context.Configuration));
        negotiation.AbortedBy = reason;
        book.Move(WorldWork.Of(context), negotiation, NegotiationStates.FieldPlayerOfferSend, state);
        context.ScriptData.AddObject("negotiation", NegotiationBook.Wire(negotiation));
    }

    // An ended negotiation is answered as it stands, so a late abort of one that timed out is no error.
    public void AbortNegotiation(RequestContext context)
    {
        var negotiation = NegotiationBook.Named(context);
        // The reason tells which side ended it: a caller who is not the initiator is recorded as
        // the owner.
        book.Abort(WorldWork.Of(context), negotiation, negotiation.InitiatorId == context.PlayerId ? AbortReasons.AbortedByInitiator : AbortReasons.AbortedByOwner);
        context.ScriptData.AddObject("negotiation", NegotiationBook.Wire(negotiation));
    }

    // The offer the device's selectors can form: a length within the season limit, a known promise, a salary and a
    // fee within the option ranges around the player's demands.
    private static ContractTermsRecord ReadOffer(RequestContext context, NegotiationRecord negotiation, FieldPlayerRecord player)
    {
        var sent = context.Attributes.Object("offer");
        var claims = negotiation.FieldPlayerClaims ?? throw new InvalidDataException("A negotiation in the player phase has the player's demands.");
        var duration = sent.GetInt("contractDuration");
        var promise = sent.GetInt("promise");
        var salary = sent.GetLong("currency1");
        // A missing fee counts as 0, unlike duration, promise and salary, whose absence is refused
        // below.
        var fee = sent.GetLong("transferFee") ?? 0;
        var limit = PlayerDemands.SeasonLimit(player, ownPlayer: negotiation.IsExtension);
        var rules = context.Configuration.FindProperty(TransfersModule.ShortCode);
        // With the default factors a demand of 1,000,000 gives options from 500,000 to 2,000,000.
        // Within compares with the two ends only.
        var salaries = OfferRanges.MarketValue(claims.Currency1, 0, long.MaxValue,
            (float)(rules?.GetDouble("offerRangeSalaryMin") ?? 0.5), (float)(rules?.GetDouble("offerRangeSalaryMax") ?? 2));
        // A demanded fee of 0, as PlayerDemands sets it, gives a list holding only 0, so any other
        // fee is refused.
        var fees = OfferRanges.TransferFee(claims.TransferFee, 0, long.MaxValue,
            (float)(rules?.GetDouble("offerRangeTransferFeeMin") ?? 1), (float)(rules?.GetDouble("offerRangeTransferFeeMax") ?? 2));
        // A limit of 0 refuses every length. The patterns also unwrap the nullable values, which
        // the return below relies on.
        if (duration is not { } length || length < 1 || length > limit
            || promise is not { } playingTime || playingTime < 0 || playingTime > MaxPromise
            || salary is not { } pay || !OfferRanges.Within(salaries, pay)
            || !OfferRanges.Within(fees, fee))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("offer"));
        return new ContractTermsRecord(playingTime, pay, length, fee);
    }
}
