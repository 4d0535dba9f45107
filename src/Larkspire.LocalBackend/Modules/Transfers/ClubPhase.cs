/*
 * Runs the bargaining between two clubs over a transfer sum, from the buyer's first offer to an
 * agreed price. Each request handler finds the negotiation, checks that its state gives the caller
 * the turn, stores the new sum and lets the negotiation book move the state. An empty InitiatorId
 * or OwnerId marks that side as computer-run, and its answer is worked out within the same
 * request. Every deal goes through Agree, which passes a manager's purchase on to the player's
 * demands and completes a computer club's at once.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.ManagerActions;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The clubs' side of a negotiation: the buyer's offers, the seller's claims and the agreement. A computer-run side
/// answers at once; a manager's side answers when it is his turn.
/// </summary>
public sealed class ClubPhase
{
    /// <summary>
    /// Keys the price lookup, the once-per-season check and the stored action alike. Actions saved
    /// under another value would not be found by that check, so a changed value would let a manager
    /// repeat the action.
    /// </summary>
    public const string ManagerActionType = "negotiatePlayerWithCompetition";

    /// <summary>An offer may lie this far above the device's largest option, whose factors it works out in 32-bit floats.</summary>
    public const double OfferTolerance = 0.01;

    private readonly WorldModule world;
    private readonly NegotiationBook book;
    private readonly TransferCompletion completion;

    public ClubPhase(WorldModule world, NegotiationBook book, TransferCompletion completion)
    {
        this.world = world;
        this.book = book;
        this.completion = completion;
    }

    /// <summary>
    /// Allowed only when the buyer is to move: at the start, after a request for a better offer, or
    /// in answer to claims. While a manager still owes an answer to an earlier offer, the state is
    /// none of these and a second offer is refused.
    /// </summary>
    public void SendClubOffer(RequestContext context)
    {
        var (negotiation, player) = OwnToOffer(context, NegotiationStates.Open, NegotiationStates.BetterOfferNeeded, NegotiationStates.ClubClaimsSend, NegotiationStates.ClubClaimsUpdated);
        Offer(context, negotiation, player, ReadSum(context, "offer", negotiation, player));
        context.ScriptData.AddObject("negotiation", NegotiationBook.Wire(negotiation));
    }

    // The first offer of a negotiation the manager opened against too much competition, paid in manager points at
    // the backend's price, once per player and season.
    public void SendClubOfferForManagerPoints(RequestContext context)
    {
        var seasonId = context.Attributes.Id("seasonId");
        // The season comes from the device and is stored with the action, so it must be the
        // running one; another season's id would slip past the once-per-season check.
        if (seasonId != world.Ensure(context).SeasonId)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("seasonId"));
        var (negotiation, player) = OwnToOffer(context, NegotiationStates.Open);
        // Reads the sum before any points are taken, so an invalid offer is refused without a
        // charge.
        var sum = ReadSum(context, "offer", negotiation, player);
        var cost = ManagerActionsModule.Cost(context, ManagerActionType) ?? throw new InvalidDataException("The manager actions price no negotiation against competition.");
        // Looks for an earlier action of this manager with the same season, type and player. It
        // has to run before the new action is stored, which would itself match.
        var used = context.Transaction.FindByOwner(ManagerActionsModule.Actions, context.PlayerId).Select(document => document.Record)
            .Any(action => action.SeasonId.Oid == seasonId && action.Type == ManagerActionType && action.TargetId == player.Id.Oid);
        if (used)
            throw new RequestRefusal(BackendErrors.GameRule(ManagerActionsModule.AlreadyApplied, "The action was applied to this player in this season."));
        AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.ManagerPoints, cost);
        var action = new ManagerActionRecord
        {
            Id = new StoredOid(context.Ids.NewId()),
            PlayerId = context.PlayerId,
            SeasonId = new StoredOid(seasonId),
            Type = ManagerActionType,
            TargetId = player.Id.Oid,
        };
        context.Transaction.Put(ManagerActionsModule.Actions, action.Id.Oid, context.PlayerId, action);
        // Set before Offer, because each path through Offer hands the record to the book.
        negotiation.ManagerPoints = (int)cost;
        Offer(context, negotiation, player, sum);
        context.ScriptData.AddObject("negotiation", NegotiationBook.Wire(negotiation)).AddObject("managerAction", ManagerActionsModule.Wire(action));
    }

    /// <summary>
    /// The selling manager names his price in answer to an offer. A buying manager then gets the
    /// turn, while a computer buyer accepts or walks away before this request returns.
    /// </summary>
    public void SendClubClaims(RequestContext context)
    {
        var negotiation = NegotiationBook.Named(context);
        if (negotiation.OwnerId != context.PlayerId || negotiation.IsExtension)
            throw new RequestRefusal(BackendErrors.ForeignEntity("negotiationId"));
        NotYourTurnUnless(negotiation, NegotiationStates.ClubOfferSend, NegotiationStates.ClubOfferUpdated);
        // A missing sum is refused like zero or a negative one, since null does not match the
        // pattern either.
        var claims = context.Attributes.Object("claims").GetLong("currency1") is > 0 and var sum ? sum : throw new RequestRefusal(BackendErrors.InvalidAttribute("claims"));
        // Must be decided before ClubClaims is filled, because the empty field is what tells first
        // claims from updated ones.
        var state = negotiation.ClubClaims is null ? NegotiationStates.ClubClaimsSend : NegotiationStates.ClubClaimsUpdated;
        negotiation.ClubClaims = new ClubTermsRecord(claims);
        var work = WorldWork.Of(context);
        if (negotiation.InitiatorId.Length > 0)
            book.Move(work, negotiation, state);
        else
            AnswerClaimsAsComputer(work, negotiation, state);
        context.ScriptData.AddObject("negotiation", NegotiationBook.Wire(negotiation));
    }

    /// <summary>
    /// The caller's side decides which sum is accepted: the buyer takes the claims, the owner takes
    /// the offer. The allowed states ensure that it is the other side's latest sum, and the
    /// null-forgiving reads rely on them too.
    /// </summary>
    public void AgreeClubDeal(RequestContext context)
    {
        var negotiation = NegotiationBook.Named(context);
        var work = WorldWork.Of(context);
        if (negotiation.InitiatorId == context.PlayerId && !negotiation.IsExtension)
        {
            NotYourTurnUnless(negotiation, NegotiationStates.ClubClaimsSend, NegotiationStates.ClubClaimsUpdated);
            Agree(work, negotiation, negotiation.ClubClaims!.Currency1, NegotiationStates.ClubClaimsAccepted);
        }
        else if (negotiation.OwnerId == context.PlayerId && !negotiation.IsExtension)
        {
            NotYourTurnUnless(negotiation, NegotiationStates.ClubOfferSend, NegotiationStates.ClubOfferUpdated);
            Agree(work, negotiation, negotiation.ClubOffer!.Currency1, NegotiationStates.ClubOfferAccepted);
        }
        else
        {
            throw new RequestRefusal(BackendErrors.ForeignEntity("negotiationId"));
        }
        context.ScriptData.AddObject("negotiation", NegotiationBook.Wire(negotiation));
    }

    /// <summary>
    /// Guards a turn by the stored state, for ContractSigning as well. Call it before changing the
    /// negotiation, since it only throws and undoes nothing.
    /// </summary>
    public static void NotYourTurnUnless(NegotiationRecord negotiation, params int[] states)
    {
        if (!states.Contains(negotiation.State))
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.NotAllowed, "It is not this side's turn in the negotiation."));
    }

    // The agreed sum becomes the claims; a manager buying goes on to the player's demands, a computer club buying
    // from the manager signs at once.
    private void Agree(WorldWork work, NegotiationRecord negotiation, long sum, int acceptedState)
    {
        // Overwrites the claims even when an offer was accepted, because ContractSigning later
        // debits the sum from ClubClaims. If claims of 1,200,000 were answered by an offer of
        // 1,000,000 and the owner accepts that, the buyer pays 1,000,000.
        negotiation.ClubClaims = new ClubTermsRecord(sum);
        var player = work.Transaction.Get(FieldPlayerCollections.FieldPlayers, negotiation.FieldPlayerId.Oid)
            ?? throw new InvalidDataException("A negotiation's player is not stored.");
        var demands = PlayerDemands.Of(player, PlayerDemands.SeasonLimit(player, ownPlayer: false), TransferCatalogue.Of(work.Configuration));
        negotiation.FieldPlayerClaims = demands;
        if (negotiation.InitiatorId.Length > 0)
        {
            // A buying manager still has to settle with the player, so this only closes the club
            // phase and transfers nothing yet.
            book.Move(work, negotiation, acceptedState, NegotiationStates.ClubNegotiationFinished);
            return;
        }
        // A computer club does not bargain with the player: it offers exactly what he demands, so
        // the contract terms are in place before the transfer completes.
        negotiation.FieldPlayerOffer = demands;
        book.Move(work, negotiation, acceptedState);
        completion.Complete(work, negotiation, player);
    }

    // A computer club buying takes claims up to the catalogue's share above its offer, and walks away from more.
    private void AnswerClaimsAsComputer(WorldWork work, NegotiationRecord negotiation, int claimsState)
    {
        book.Move(work, negotiation, claimsState);
        // Without a stored offer the limit is 0 and the claims, being above 0, fail. With an offer
        // of 1,000,000 and a share of 1.25, claims up to and including 1,250,000 are accepted.
        var limit = (negotiation.ClubOffer?.Currency1 ?? 0) * TransferCatalogue.Of(work.Configuration).ClaimsAcceptUpTo;
        if (negotiation.ClubClaims!.Currency1 <= limit)
            Agree(work, negotiation, negotiation.ClubClaims.Currency1, NegotiationStates.ClubClaimsAccepted);
        else
            book.Abort(work, negotiation, AbortReasons.AbortedByInitiator);
    }

    /// <summary>
    /// A manager who owns the player only gets the turn. For a computer owner, ClubDecision also
    /// lowers the patience kept on the negotiation, so repeated low offers can end in rejection
    /// even within the better-offer band.
    /// </summary>
    private void Offer(RequestContext context, NegotiationRecord negotiation, FieldPlayerRecord player, long sum)
    {
        var work = WorldWork.Of(context);
        // Read before a move changes the state: an offer, or the computer's new claim, counts as
        // updated only when the buyer is answering claims.
        var updated = negotiation.State is NegotiationStates.ClubClaimsSend or NegotiationStates.ClubClaimsUpdated;
        negotiation.ClubOffer = new ClubTermsRecord(sum);
        if (negotiation.OwnerId.Length > 0)
        {
            book.Move(work, negotiation, updated ? NegotiationStates.ClubOfferUpdated : NegotiationStates.ClubOfferSend);
            return;
        }
        var catalogue = TransferCatalogue.Of(context.Configuration);
        var asking = TransferMarket.AskingPrice(context.Configuration, player, context.NowMs);
        switch (ClubDecision.Decide(negotiation, sum, asking, catalogue))
        {
            case ClubDecision.Answer.Accepted:
                Agree(work, negotiation, sum, NegotiationStates.ClubOfferAccepted);
                break;
            case ClubDecision.Answer.Claims:
                // The asking price now also caps the buyer's next offer, because ReadSum refuses
                // more than the claims in the state set here.
                negotiation.ClubClaims = new ClubTermsRecord(asking);
                book.Move(work, negotiation, updated ? NegotiationStates.ClubClaimsUpdated : NegotiationStates.ClubClaimsSend);
                break;
            case ClubDecision.Answer.BetterOfferNeeded:
                book.Move(work, negotiation, NegotiationStates.BetterOfferNeeded);
                break;
            default:
                negotiation.AbortedBy = AbortReasons.AutoRejected;
                book.Move(work, negotiation, NegotiationStates.ClubNegotiationAborted);
                break;
        }
    }

    // The caller's running purchase of the player, in a state where the buyer offers.
    private static (NegotiationRecord Negotiation, FieldPlayerRecord Player) OwnToOffer(RequestContext context, params int[] states)
    {
        var player = context.LoadPublic(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", context.Attributes.Id("fieldPlayerId"));
        // Extensions and direct transfers are skipped, as are ended negotiations and those of
        // other buyers. When nothing is left, the caller is told that the player is unknown.
        var negotiation = TransferCollections.OfPlayer(context.Transaction, player.Id.Oid)
            .FirstOrDefault(candidate => candidate.InitiatorId == context.PlayerId && candidate.IsRunning && !candidate.IsExtension && !candidate.IsDirectTransfer)
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("fieldPlayerId"));
        NotYourTurnUnless(negotiation, states);
        CheckNegotiable(negotiation, player);
        return (negotiation, player);
    }

    // What the device checks before it offers to negotiate, made again here.
    private static void CheckNegotiable(NegotiationRecord negotiation, FieldPlayerRecord player)
    {
        // Compares the player's present club with the one the negotiation was opened with, as
        // another deal may have moved him in the meantime.
        if (player.ClubId?.Oid != negotiation.OwnerClubId.Oid)
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.AlreadySold, "The player has left the club."));
        // The first matching reason wins. Retirement blocks two years ahead: with a MaxAge of 36,
        // a player aged 34 is refused and one aged 33 passes.
        var reason = player.Age + 2 >= player.MaxAge ? "The player is about to retire."
            : player.TransferLockdown > 0 ? "The player is locked for transfers."
            : !player.IsSellable ? "The player is not for sale."
            : player.InLoanProcess ? "The player is offered for loan."
            : null;
        if (reason is not null)
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.NotAllowed, reason));
    }

    // A sum above 0 and no higher than the device's largest option: the market factors of the transfer document, the
    // owner's claim raising the top, and the claimed sum capping an offer that answers claims.
    private static long ReadSum(RequestContext context, string attribute, NegotiationRecord negotiation, FieldPlayerRecord player)
    {
        var sum = context.Attributes.Object(attribute).GetLong("currency1");
        if (sum is not > 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(attribute));
        // When the offer answers claims, the claimed sum is an exact ceiling; neither the market
        // factors nor the tolerance apply.
        if (negotiation.State is NegotiationStates.ClubClaimsSend or NegotiationStates.ClubClaimsUpdated)
            return sum <= negotiation.ClubClaims!.Currency1 ? sum.Value : throw new RequestRefusal(BackendErrors.InvalidAttribute(attribute));
        var rules = context.Configuration.FindProperty(TransfersModule.ShortCode);
        var value = TransferMarket.MarketValue(context.Configuration, player);
        var listed = TransferMarket.IsListed(player, context.NowMs);
        var factor = (listed ? rules?.GetDouble("offerRangeOnTransferMarketMax") ?? 1.5 : rules?.GetDouble("offerRangeNotOnTransferMarketMax") ?? 2)!;
        // The claim can only raise the factor. At a market value of 1,000,000 and a factor of 1.5,
        // a claim of 1,800,000 gives 1.8, while one of 1,200,000 changes nothing. The check on the
        // value avoids a division by zero.
        if (player.ClaimedMarketValue is > 0 and var claim && value > 0)
            factor = Math.Max(factor, (double)claim / value);
        // The last entry is taken as the largest option. If it is 1,800,000, the tolerance lets
        // sums up to about 1,818,000 pass.
        var top = OfferRanges.MarketValue(value, 0, long.MaxValue, 0, (float)factor)[^1];
        return sum <= top * (1 + OfferTolerance) ? sum.Value : throw new RequestRefusal(BackendErrors.InvalidAttribute(attribute));
    }
}
