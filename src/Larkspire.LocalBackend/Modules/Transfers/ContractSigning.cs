/*
 * Settles a negotiation when the buyer signs the contract the player has accepted.
 * SignFieldPlayerContract checks the caller and the state, then branches: Extend rewrites the
 * contract on the player's record, while Transfer checks that he can still be bought, books the
 * payments and hands over to TransferCompletion. For direct transfers PayCoins comes first, with
 * its own limit and price. The player's club is checked again here because other deals may have
 * gone through while the negotiation stood open.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The buyer's signature on an accepted contract. A transfer pays the agreed sum and the salary still due this
/// season, a direct one also its coin price, priced here; an extension only changes the contract.
/// </summary>
public sealed class ContractSigning
{
    public const string TransferReason = "fieldplayer_transfer";
    public const string SalaryReason = "fieldplayer_salary";
    public const string GameProperty = "game";
    /// <summary>
    /// Used when the game configuration names no limit; it applies to one pair of buying and
    /// selling clubs within a season.
    /// </summary>
    public const int DefaultMaxDirectTransfers = 3;

    private readonly WorldModule world;
    private readonly NegotiationBook book;
    private readonly TransferCompletion completion;

    public ContractSigning(WorldModule world, NegotiationBook book, TransferCompletion completion)
    {
        this.world = world;
        this.book = book;
        this.completion = completion;
    }

    /// <summary>
    /// Only the initiator can sign, and only in the accepted state. A missing player or offer at
    /// that point is broken stored data rather than a bad request, hence the different exception.
    /// </summary>
    public void SignFieldPlayerContract(RequestContext context)
    {
        var negotiation = NegotiationBook.Named(context);
        if (negotiation.InitiatorId != context.PlayerId)
            throw new RequestRefusal(BackendErrors.ForeignEntity("negotiationId"));
        ClubPhase.NotYourTurnUnless(negotiation, NegotiationStates.FieldPlayerOfferAccepted);
        var player = context.Transaction.Get(FieldPlayerCollections.FieldPlayers, negotiation.FieldPlayerId.Oid)
            ?? throw new InvalidDataException("A negotiation's player is not stored.");
        var offer = negotiation.FieldPlayerOffer ?? throw new InvalidDataException("An accepted negotiation holds the offered contract.");
        if (negotiation.IsExtension)
            Extend(context, negotiation, player, offer);
        else
            Transfer(context, negotiation, player, offer);
        // Built after the branch, so that an extension's new terms are in the answer.
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
    }

    private void Extend(RequestContext context, NegotiationRecord negotiation, FieldPlayerRecord player, ContractTermsRecord offer)
    {
        if (player.ClubId?.Oid != negotiation.OwnerClubId.Oid)
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.AlreadySold, "The player has left the club."));
        // The offered seasons are added to those left: 2 remaining plus 3 offered makes 5, and
        // both duration fields then hold 5.
        player.ContractRemainingDuration += offer.ContractDuration;
        player.ContractDuration = player.ContractRemainingDuration;
        // The offer holds the salary in 64 bits and the player's record in 32, so a larger value
        // is capped instead of wrapping round.
        player.Salary = (int)Math.Min(int.MaxValue, offer.Currency1);
        TransferList.Save(context.Transaction, player, context.PlayerId);
        context.Outbox.QueueScript(context.PlayerId, TransfersModule.FieldPlayerUpdated, FieldPlayerWire.Record(player), player.Id.Oid);
        book.Move(WorldWork.Of(context), negotiation, NegotiationStates.Finished);
    }

    /// <summary>
    /// The sale checks come before any debit, and PayCoins runs before the budget is touched, so
    /// its refusals come first too.
    /// </summary>
    private void Transfer(RequestContext context, NegotiationRecord negotiation, FieldPlayerRecord player, ContractTermsRecord offer)
    {
        if (player.ClubId?.Oid != negotiation.OwnerClubId.Oid || SoldElsewhere(context, negotiation))
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.AlreadySold, "The player is no longer for sale."));
        var season = context.Transaction.Get(LeagueCollections.Seasons, world.Ensure(context).SeasonId)
            ?? throw new InvalidDataException("The running season is not stored.");
        var account = AccountsModule.Own(context);
        if (negotiation.IsDirectTransfer)
            PayCoins(context, negotiation, account, season.Id.Oid);
        // ClubClaims holds the agreed sum whichever side accepted, as ClubPhase stores it there;
        // without claims, 0 is booked.
        AccountLedger.Debit(context, account, AccountLedger.Budget, negotiation.ClubClaims?.Currency1 ?? 0, "transferCosts", TransferReason);
        AccountLedger.Debit(context, account, AccountLedger.Budget, PartialSalary.Of(season, offer.Currency1, context.NowMs), "fieldPlayerSalaries", SalaryReason);
        completion.Complete(WorldWork.Of(context), negotiation, player);
    }

    // The limit per selling club and season, then the price of the buyer's next direct transfer of the season; a
    // device that shows less is refused, so the price is never the device's.
    private static void PayCoins(RequestContext context, NegotiationRecord negotiation, AccountRecord account, string seasonId)
    {
        var max = context.Configuration.FindProperty(GameProperty)?.GetInt("maxDirectTransfers") ?? DefaultMaxDirectTransfers;
        // No record for this pair of clubs counts as 0. With a limit of 3, counts 0 to 2 pass and
        // 3 is refused.
        if ((DirectTransfers.Find(context.Transaction, negotiation.InitiatorClubId.Oid, negotiation.OwnerClubId.Oid, seasonId)?.Count ?? 0) >= max)
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.DirectTransferLimit, "The direct transfers from this club are used up this season."));
        var formula = context.Configuration.FindProperty(TransfersModule.ShortCode)?.GetString("directTransferCostFormula");
        // The count is read before this transfer is added, so the season's first is priced at 0.
        // With a formula of "10 * (DirectTransferCount + 1)", a buyer with two earlier ones pays
        // 30. A blank formula, or one that gives no price, costs no coins.
        var price = DirectTransferPrice.Of(formula, DirectTransfers.SeasonCount(context.Transaction, negotiation.InitiatorClubId.Oid, seasonId)) ?? 0;
        // A missing coinPrice counts as 0 and passes only where nothing is due. A higher one
        // passes as well, but the debit uses the price worked out here.
        if ((context.Attributes.OptionalNumber("coinPrice") ?? 0) < price)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("coinPrice"));
        if (price > 0)
            AccountLedger.Debit(context, account, AccountLedger.Coins, price);
        // Count is handed the negotiation but no season, so the running season is written there
        // first.
        negotiation.SeasonId = new StoredOid(seasonId);
        DirectTransfers.Count(context.Transaction, context.Ids, negotiation);
    }

    // Another deal about the player that completed since this negotiation began.
    private static bool SoldElsewhere(RequestContext context, NegotiationRecord negotiation)
    {
        // The id gives its creation in whole seconds, scaled here to milliseconds. A negotiation
        // made at 10.7 seconds is taken as begun at 10,000, so a deal completed at 10,200 counts
        // as later.
        var begun = ObjectIdGenerator.CreationSeconds(negotiation.Id.Oid) * 1000;
        return TransferCollections.OfPlayer(context.Transaction, negotiation.FieldPlayerId.Oid)
            .Any(other => other.Id.Oid != negotiation.Id.Oid && other.TransferCompleted && other.LastModified >= begun);
    }
}
