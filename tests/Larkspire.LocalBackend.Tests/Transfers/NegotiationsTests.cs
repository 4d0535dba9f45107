/*
 * Takes transfer negotiations from the first status request to signing, abort or time-out, through
 * two test clients and a backend whose store the subclass picks. The club phase comes first, with
 * offers, claims and agreement, and then the player phase with a contract offer and the signature.
 * An own player's extension skips the first phase. Many tests compare the reply with the stored
 * record, and time moves only when a test advances the clock. AgreedWithComputerClub does the club
 * phase for tests about the later steps.
 */
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>Negotiations over the seeded world: the computer-run sides' answers, the turns of two managers, signing and time-outs.</summary>
/// <summary>Run on each store by <see cref="NegotiationsOnSqliteTests"/> and <see cref="NegotiationsOnPostgresTests"/>.</summary>
public abstract class NegotiationsTests : IDisposable
{
    private const long Hour = 3_600_000L;

    private readonly TransferMarketBackend backend;

    /// <summary>
    /// The subclass hands in nothing but the store kind, so both stores must give the same results.
    /// xUnit builds a new instance for a test case, so each case has a backend of its own.
    /// </summary>
    protected NegotiationsTests(StoreKind kind) => backend = new TransferMarketBackend(kind);

    public void Dispose() => backend.Dispose();

    // The offer as a share of the asking price (1.4 × market value off the list): accepted, claimed, a better offer
    // wanted at the cost of patience, or rejected.
    [SkippableTheory]
    [InlineData(1.0, NegotiationStates.ClubNegotiationFinished, AbortReasons.None, 1.0)]
    [InlineData(0.9, NegotiationStates.ClubClaimsSend, AbortReasons.None, 1.0)]
    [InlineData(0.7, NegotiationStates.BetterOfferNeeded, AbortReasons.None, 0.55)]
    [InlineData(0.4, NegotiationStates.ClubNegotiationAborted, AbortReasons.AutoRejected, 0.0)]
    public void AComputerOwnerAnswersAnOfferByItsShareOfTheAskingPrice(double share, int state, int reason, double patience)
    {
        var player = backend.ComputerPlayer();
        // Works out the price the owner is expected to ask. For a market value of 1,000,000 that
        // is 1,400,000, and the shares 1.0, 0.9, 0.7 and 0.4 offer 1,400,000, 1,260,000, 980,000
        // and 560,000.
        var asking = (long)Math.Round(backend.MarketValue(player) * 1.4);
        var opened = TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!;
        Assert.Equal(NegotiationStates.Open, opened.GetInt("state"));

        var offer = (long)Math.Round(asking * share);
        var answer = TransferMarketBackend.Script(backend.Offer(backend.Buyer, player.Id.Oid, offer)).GetData("negotiation")!;

        Assert.Equal((state, reason), (answer.GetInt("state"), answer.GetInt("abortedBy")));
        Assert.Equal(patience, answer.GetDouble("patienceLevel")!.Value, 3);
        // Reads the record from the store, so an answer that was sent but not saved would be
        // caught.
        var stored = backend.Negotiation(TransferMarketBackend.IdOf(answer));
        Assert.Equal(state, stored.State);
        // On acceptance the offered sum becomes the club claims, which signing later reads as the
        // price. The player's demands must exist by now, because the contract offer comes next.
        if (state == NegotiationStates.ClubNegotiationFinished)
            Assert.Equal((offer, true), (stored.ClubClaims!.Currency1, stored.FieldPlayerClaims is not null));
        // The owner claims his full asking price and does not meet the buyer halfway: an offer of
        // 1,260,000 is answered with 1,400,000.
        if (state == NegotiationStates.ClubClaimsSend)
            Assert.Equal(asking, stored.ClubClaims!.Currency1);
    }

    [SkippableFact]
    public void EveryOfferShortOfTheClaimsBandCostsPatienceUntilTheOwnerRejects()
    {
        var player = backend.ComputerPlayer();
        // A share of 0.8 lies below the band that is answered with claims, yet high enough not to
        // be rejected at once.
        var offer = (long)Math.Round(backend.MarketValue(player) * 1.4 * 0.8);
        backend.Status(backend.Buyer, player.Id.Oid);

        var levels = new List<(double Last, double Now, int State)>();
        // The same offer is repeated and costs 0.3 each time: 1.0, 0.7, 0.4, 0.1. The fourth would
        // lead to -0.2, so patience stops at 0 and the negotiation is aborted.
        for (var round = 0; round < 4; round++)
        {
            var answer = TransferMarketBackend.Script(backend.Offer(backend.Buyer, player.Id.Oid, offer)).GetData("negotiation")!;
            // Rounding is needed because repeated subtraction of fractions leaves tails that an
            // exact comparison would not forgive.
            levels.Add((Math.Round(answer.GetDouble("lastPatienceLevel")!.Value, 3), Math.Round(answer.GetDouble("patienceLevel")!.Value, 3), answer.GetInt("state")!.Value));
        }

        Assert.Equal(
            [(1.0, 0.7, NegotiationStates.BetterOfferNeeded), (0.7, 0.4, NegotiationStates.BetterOfferNeeded), (0.4, 0.1, NegotiationStates.BetterOfferNeeded), (0.1, 0.0, NegotiationStates.ClubNegotiationAborted)],
            levels);
    }

    // Between two managers each step is the turn of one side; the other side's attempt is refused and changes nothing,
    // and every step reaches both managers' clients.
    [SkippableFact]
    public void BetweenTwoManagersEachStepIsTakenOnlyBySideWhoseTurnItIs()
    {
        var player = backend.OwnPlayer(backend.Seller);
        var id = player.Id.Oid;
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, id)).GetData("negotiation")!);
        var offer = backend.MarketValue(player);
        // Empties the seller's pushes, so the one found below must come from the offer and not
        // from the setup.
        backend.Seller.Sink.Clear();

        Assert.Equal(NegotiationStates.ClubOfferSend, TransferMarketBackend.Script(backend.Offer(backend.Buyer, id, offer)).GetData("negotiation")!.GetInt("state"));
        Assert.Contains(backend.Seller.Sink.Pushes, push => push.Code == NegotiationBook.NegotiationUpdated && push.Text!.Contains(negotiation, StringComparison.Ordinal));
        // The turn is the seller's, so the buyer cannot agree to his own offer. The next two
        // attempts are refused for the roles: the owner does not make offers for his own player,
        // and the buyer does not make claims.
        Assert.Equal(TransfersModule.NotAllowed, TransferMarketBackend.ErrorCode(backend.Agree(backend.Buyer, negotiation)));
        Assert.NotNull(backend.Offer(backend.Seller, id, offer).ErrorsJson);
        Assert.NotNull(backend.Claims(backend.Buyer, negotiation, offer * 2).ErrorsJson);

        // The seller's claims go through from the offered state, which they could not if a refused
        // attempt had moved the negotiation.
        Assert.Equal(NegotiationStates.ClubClaimsSend, TransferMarketBackend.Script(backend.Claims(backend.Seller, negotiation, offer * 2)).GetData("negotiation")!.GetInt("state"));
        Assert.Equal(TransfersModule.NotAllowed, TransferMarketBackend.ErrorCode(backend.Agree(backend.Seller, negotiation)));
        // A second offer after claims gives the updated state instead of the first-offer state,
        // and the seller's second claims do the same on his side.
        Assert.Equal(NegotiationStates.ClubOfferUpdated, Stored(backend.Offer(backend.Buyer, id, offer + 100_000)).State);
        Assert.Equal(NegotiationStates.ClubClaimsUpdated, TransferMarketBackend.Script(backend.Claims(backend.Seller, negotiation, offer * 2)).GetData("negotiation")!.GetInt("state"));

        var agreed = TransferMarketBackend.Script(backend.Agree(backend.Buyer, negotiation)).GetData("negotiation")!;
        // Agreeing takes over the seller's last claims, so the price is offer * 2 and not the
        // buyer's raised offer.
        Assert.Equal((NegotiationStates.ClubNegotiationFinished, offer * 2), (agreed.GetInt("state"), agreed.GetData("clubClaims")!.GetLong("currency1")));
        // The contract is the buyer's to offer, so the seller is refused. Signing is refused as
        // well, since the player has not accepted anything yet.
        Assert.NotNull(backend.ContractOffer(backend.Seller, id, negotiation, backend.Negotiation(negotiation).FieldPlayerClaims!).ErrorsJson);
        Assert.Equal(TransfersModule.NotAllowed, TransferMarketBackend.ErrorCode(backend.Sign(backend.Buyer, negotiation)));
        Assert.Equal(NegotiationStates.ClubNegotiationFinished, backend.Negotiation(negotiation).State);
    }

    // Salary, promise and length against his demands; the player never negotiates about anything else.
    [SkippableTheory]
    [InlineData(1.0, 0, 0, NegotiationStates.FieldPlayerOfferAccepted)]
    [InlineData(0.7, 0, 0, NegotiationStates.FieldPlayerOfferDeclined)]
    [InlineData(0.9, 2, 0, NegotiationStates.FieldPlayerOfferAccepted)]
    [InlineData(1.0, 0, -1, NegotiationStates.FieldPlayerOfferDeclined)]
    public void APlayerAnswersAContractOfferByHisDemands(double salaryShare, int morePromise, int longer, int state)
    {
        var (player, negotiation, claims) = AgreedWithComputerClub();
        // Changes copies of his demands, so the rest of the terms stay as he wants them. Salary is
        // rounded to whole 100,000s: 0.9 of 1,400,000 is 1,260,000 and becomes 1,300,000. Promise
        // is held within 0 to 4, so a demand of 3 raised by 2 gives 4.
        var offer = claims with
        {
            Currency1 = (long)Math.Round(claims.Currency1 * salaryShare / 100_000) * 100_000,
            Promise = Math.Clamp(claims.Promise + morePromise, 0, 4),
            ContractDuration = claims.ContractDuration + longer,
        };

        // The third case shows that a higher promise makes up for a slightly low salary. The
        // fourth shows that full salary does not make up for a contract one season shorter than he
        // wants.
        var answer = TransferMarketBackend.Script(backend.ContractOffer(backend.Buyer, player, negotiation, offer)).GetData("negotiation")!;

        Assert.Equal(state, answer.GetInt("state"));
        // The offer is kept in the record even when he declines it.
        Assert.Equal(offer.Currency1, answer.GetData("fieldPlayerOffer")!.GetLong("currency1"));
    }

    [SkippableFact]
    public void ThePlayerWalksAwayAtHisThirdDecline()
    {
        var (player, negotiation, claims) = AgreedWithComputerClub();
        var low = claims with { Currency1 = (long)Math.Round(claims.Currency1 * 0.7 / 100_000) * 100_000 };

        // The requests go out while the sequence is read, and ToList reads it once and in order.
        // Enumerating it again without the list would send further offers.
        var states = Enumerable.Range(0, 3)
            .Select(_ => TransferMarketBackend.Script(backend.ContractOffer(backend.Buyer, player, negotiation, low)).GetData("negotiation")!)
            .Select(answer => (answer.GetInt("state"), answer.GetInt("abortedBy")))
            .ToList();

        // The first two declines give no abort reason and leave him open to another offer. The
        // third ends the negotiation, although the offer is the same.
        Assert.Equal([(11, 0), (11, 0), (NegotiationStates.FieldPlayerNegotiationAborted, AbortReasons.DeclinedFieldPlayerOffer)], states);
    }

    // What the device's selectors cannot form is refused and leaves the negotiation waiting for an offer.
    [SkippableTheory]
    [InlineData(0, 0, 1.0)]
    [InlineData(6, 0, 1.0)]
    [InlineData(1, 5, 1.0)]
    [InlineData(1, -1, 1.0)]
    [InlineData(1, 1, 2.5)]
    public void AContractOfferOutsideTheSelectorsRangesIsRefused(int duration, int promise, double salaryShare)
    {
        var (player, negotiation, claims) = AgreedWithComputerClub();

        // Builds the terms from scratch, because a case breaks a single limit: a length of 0 or 6,
        // a promise of 5 or -1, or 2.5 times the salary he asks for.
        var reply = backend.ContractOffer(backend.Buyer, player, negotiation,
            new ContractTermsRecord(promise, (long)(claims.Currency1 * salaryShare), duration, 0));

        Assert.Contains("\"offer\":\"INVALID\"", reply.ErrorsJson, StringComparison.Ordinal);
        // A refused offer must not count as a decline, so the state is still the one in which a
        // contract offer is awaited.
        Assert.Equal(NegotiationStates.ClubNegotiationFinished, backend.Negotiation(negotiation).State);
    }

    [SkippableFact]
    public void SigningATransferPaysTheSumAndTheSalaryStillDueAndMovesThePlayer()
    {
        var (player, negotiation, claims) = AgreedWithComputerClub();
        backend.ContractOffer(backend.Buyer, player, negotiation, claims);
        // The former club has to be read before signing, which overwrites ClubId with the buyer's
        // club.
        var former = backend.Player(player).ClubId!.Oid;
        var sum = backend.Negotiation(negotiation).ClubClaims!.Currency1;
        var buyerClub = backend.ClubOf(backend.Buyer).Id;
        // The budget covers the price to the last unit, so the refusal below proves that salary is
        // charged on top of it.
        backend.SetBalance(backend.Buyer, AccountLedger.Budget, sum);

        Assert.Equal(AccountLedger.NotEnoughBudget, TransferMarketBackend.ErrorCode(backend.Sign(backend.Buyer, negotiation)));
        // The failed signature leaves the accepted contract in place, so the same negotiation can
        // be signed once the money is there.
        Assert.Equal(NegotiationStates.FieldPlayerOfferAccepted, backend.Negotiation(negotiation).State);

        backend.SetBalance(backend.Buyer, AccountLedger.Budget, sum + 50_000_000);
        backend.Buyer.Sink.Clear();
        var signed = backend.Sign(backend.Buyer, negotiation);

        Assert.Null(signed.ErrorsJson);
        var moved = backend.Player(player);
        // The old club must appear both as former club and as the newest entry in the club
        // history. ReasonToLeave is back at 0, and the contract runs for the agreed length with
        // nothing carried over.
        Assert.Equal((buyerClub, former, former, 0, claims.ContractDuration), (moved.ClubId!.Oid, moved.FormerClubId!.Oid, moved.ClubHistory[^1].Oid, moved.ReasonToLeave, moved.ContractRemainingDuration));
        Assert.Equal(backend.AccountOf(backend.Buyer), moved.PlayerId);
        var stored = backend.Negotiation(negotiation);
        Assert.Equal((NegotiationStates.Finished, true), (stored.State, stored.TransferCompleted));
        var paid = sum + 50_000_000 - backend.Balance(backend.Buyer, AccountLedger.Budget);
        // The salary due depends on how much of the season is left, so the test allows a range.
        // With a price of 4,200,000 and a salary of 1,300,000, anything from 4,200,000 to
        // 5,500,000 passes.
        Assert.True(paid >= sum && paid <= sum + claims.Currency1, $"paid {paid}");
        Assert.Contains(backend.Buyer.Sink.Pushes, push => push.Code == TransferCompletion.FieldPlayerBought && push.Text!.Contains(player, StringComparison.Ordinal));
    }

    // A manager selling to a manager: the seller is paid the agreed sum and hears of the sale.
    [SkippableFact]
    public void AManagerSellingIsPaidAndToldOfTheSale()
    {
        var player = backend.OwnPlayer(backend.Seller);
        var id = player.Id.Oid;
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, id)).GetData("negotiation")!);
        var sum = backend.MarketValue(player);
        backend.Offer(backend.Buyer, id, sum);
        // The seller takes the buyer's offer without making claims, so the agreed price is the
        // offered sum itself.
        backend.Agree(backend.Seller, negotiation);
        backend.ContractOffer(backend.Buyer, id, negotiation, backend.Negotiation(negotiation).FieldPlayerClaims!);
        backend.SetBalance(backend.Buyer, AccountLedger.Budget, 500_000_000);
        // A small known balance makes the income exact to check. The seller ends with 1,000 plus
        // the price, so the salary the buyer also pays does not reach him.
        backend.SetBalance(backend.Seller, AccountLedger.Budget, 1_000);
        backend.Seller.Sink.Clear();

        Assert.Null(backend.Sign(backend.Buyer, negotiation).ErrorsJson);

        Assert.Equal(1_000 + sum, backend.Balance(backend.Seller, AccountLedger.Budget));
        var codes = backend.Seller.Sink.Pushes.Select(push => push.Code).ToList();
        Assert.Contains(TransferCompletion.FieldPlayerSold, codes);
        Assert.Contains(TransferCompletion.FieldPlayerRemovedFromClub, codes);
        Assert.Contains(NegotiationBook.NegotiationUpdated, codes);
        // The move is read from the store too, since the pushes alone would not prove that the
        // player changed clubs.
        Assert.Equal(backend.ClubOf(backend.Buyer).Id, backend.Player(id).ClubId!.Oid);
    }

    // A negotiation waiting for a step ends after 48 hours, an accepted contract after 24 unsigned.
    [SkippableTheory]
    [InlineData(false, 48, NegotiationStates.ClubNegotiationAborted)]
    [InlineData(true, 24, NegotiationStates.FieldPlayerNegotiationAborted)]
    public void AWaitingNegotiationTimesOut(bool accepted, int hours, int endState)
    {
        // With claims first, the negotiation waits for the buyer's reply to the owner's price. The
        // accepted case goes on from there to a contract that waits for a signature.
        var (player, negotiation, claims) = AgreedWithComputerClub(claimsFirst: true);
        if (accepted)
        {
            backend.Agree(backend.Buyer, negotiation);
            backend.ContractOffer(backend.Buyer, player, negotiation, backend.Negotiation(negotiation).FieldPlayerClaims!);
        }
        // The two cases wait in different states, so the current one is remembered instead of
        // being written into the test data.
        var waiting = backend.Negotiation(negotiation).State;

        // Stops one millisecond short of the limit, where the jobs must leave the negotiation
        // alone. The single millisecond added afterwards reaches it exactly. This works because
        // the clock has not been moved since the last step.
        backend.Clock.Advance(hours * Hour - 1);
        backend.Host.JobRunner.RunDue(Larkspire.LocalBackend.Jobs.JobScope.Everyone, 100);
        Assert.Equal(waiting, backend.Negotiation(negotiation).State);
        backend.Buyer.Sink.Clear();
        backend.Clock.Advance(1);
        backend.Host.JobRunner.RunDue(Larkspire.LocalBackend.Jobs.JobScope.Everyone, 100);
        // Pending work has to run before the pushes are examined, since the job run alone may not
        // have delivered them.
        backend.Host.RunPending();

        var ended = backend.Negotiation(negotiation);
        Assert.Equal((endState, true, AbortReasons.Timeout), (ended.State, ended.TimedOut, ended.AbortedBy));
        Assert.Contains(backend.Buyer.Sink.Pushes, push => push.Code == NegotiationBook.NegotiationUpdated && push.Text!.Contains(negotiation, StringComparison.Ordinal));
        _ = claims;
    }

    // A repeated request id is answered from the first reply; the owner decides once.
    [SkippableFact]
    public void ARepeatedOfferIsAnsweredFromTheFirstReply()
    {
        var player = backend.ComputerPlayer();
        backend.Status(backend.Buyer, player.Id.Oid);
        var offer = (long)Math.Round(backend.MarketValue(player) * 1.4 * 0.8);

        var first = backend.Offer(backend.Buyer, player.Id.Oid, offer, "offer-1");
        // Sends the same offer under the same request id, so the backend must recognise the
        // request and not treat it as a second round.
        var again = backend.Offer(backend.Buyer, player.Id.Oid, offer, "offer-1");

        Assert.Equal(first.WithoutServerTime(), again.WithoutServerTime());
        var stored = TransferCollectionsOf(player.Id.Oid).Single();
        // One offer at a share of 0.8 costs 0.3 and leaves 0.7. Had the owner decided twice, 0.4
        // would be stored.
        Assert.Equal(0.7, stored.PatienceLevel, 3);
    }

    [SkippableFact]
    public void EitherManagerAbortsARunningNegotiationAndAnEndedOneIsAnsweredAsItStands()
    {
        var player = backend.OwnPlayer(backend.Seller);
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);
        backend.Offer(backend.Buyer, player.Id.Oid, backend.MarketValue(player));

        var aborted = TransferMarketBackend.Script(backend.Abort(backend.Seller, negotiation)).GetData("negotiation")!;
        // The other manager aborts what has already ended. He gets the record unchanged, still
        // naming the owner as the one who aborted, and not an error.
        var again = TransferMarketBackend.Script(backend.Abort(backend.Buyer, negotiation)).GetData("negotiation")!;

        Assert.Equal((NegotiationStates.ClubNegotiationAborted, AbortReasons.AbortedByOwner), (aborted.GetInt("state"), aborted.GetInt("abortedBy")));
        Assert.Equal(aborted.ToJson(), again.ToJson());
    }

    [SkippableFact]
    public void OnlyTheCallersOwnNegotiationsAreListedOrReadById()
    {
        // The player belongs to a computer club, so the seller's client has no part in this
        // negotiation and serves as the outsider.
        var player = backend.ComputerPlayer();
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);
        var byIds = $"\"listWrapper\":{{\"negotiationIds\":[{TransferMarketBackend.Oid(negotiation)}]}}";

        Assert.Equal([negotiation], TransferMarketBackend.Script(backend.Event(backend.Buyer, "getMyNegotiations")).GetDataList("negotiations")!.Select(TransferMarketBackend.IdOf));
        Assert.Empty(TransferMarketBackend.Script(backend.Event(backend.Seller, "getMyNegotiations")).GetDataList("negotiations")!);
        Assert.Single(TransferMarketBackend.Script(backend.Event(backend.Buyer, "getNegotiationsByIds", byIds)).GetDataList("negotiations")!);
        // Someone else's id is left out of the list without an error, whereas trying to abort that
        // negotiation is answered with FORBIDDEN.
        Assert.Empty(TransferMarketBackend.Script(backend.Event(backend.Seller, "getNegotiationsByIds", byIds)).GetDataList("negotiations")!);
        Assert.Contains("FORBIDDEN", backend.Abort(backend.Seller, negotiation).ErrorsJson, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void AnOwnPlayersExtensionStartsWithHisDemandsAndChangesOnlyTheContract()
    {
        var player = backend.OwnPlayer(backend.Buyer);
        player.ContractRemainingDuration = 1;
        backend.SetPlayer(player);
        var status = TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!;
        var negotiation = TransferMarketBackend.IdOf(status);
        var claims = backend.Negotiation(negotiation).FieldPlayerClaims!;
        var balance = backend.Balance(backend.Buyer, AccountLedger.Budget);

        // No other club has to agree, so the negotiation begins in the state a finished club phase
        // leaves behind, with the player's demands already set.
        Assert.Equal(NegotiationStates.ClubNegotiationFinished, status.GetInt("state"));
        Assert.InRange(claims.ContractDuration, 1, PlayerDemands.SeasonLimit(player, ownPlayer: true));
        backend.ContractOffer(backend.Buyer, player.Id.Oid, negotiation, claims);
        Assert.Null(backend.Sign(backend.Buyer, negotiation).ErrorsJson);

        var extended = backend.Player(player.Id.Oid);
        // The agreed seasons are added to those still left, so 1 remaining and 3 agreed give 4. A
        // transfer sets the length afresh instead. The local player still holds the values from
        // before the signature.
        Assert.Equal((player.ContractRemainingDuration + claims.ContractDuration, (int)claims.Currency1, player.ClubId), (extended.ContractRemainingDuration, extended.Salary, extended.ClubId));
        Assert.Equal(balance, backend.Balance(backend.Buyer, AccountLedger.Budget));
        // TransferCompleted stays false after a successful signature because the player has not
        // changed clubs.
        Assert.False(backend.Negotiation(negotiation).TransferCompleted);
    }

    [SkippableFact]
    public void APlayerWhoRetiresWithinTwoSeasonsIsOfferedNoExtension()
    {
        var player = backend.OwnPlayer(backend.Buyer);
        player.ContractRemainingDuration = 1;
        // Checks both sides of the limit. With a MaxAge of 34 he is refused at 32, and at 31
        // further down he is offered an extension.
        player.Age = player.MaxAge - 2;
        backend.SetPlayer(player);
        Assert.Contains("\"fieldplayerId\":\"NO_EXTENSION\"", backend.Status(backend.Buyer, player.Id.Oid).ErrorsJson, StringComparison.Ordinal);

        player.Age = player.MaxAge - 3;
        backend.SetPlayer(player);
        Assert.Null(backend.Status(backend.Buyer, player.Id.Oid).ErrorsJson);
    }

    [SkippableFact]
    public void MarkingAPlayerUnsellableEndsTheOffersForHim()
    {
        var player = backend.OwnPlayer(backend.Seller);
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);
        // Puts a live offer in place, so that the marking has something to end.
        backend.Offer(backend.Buyer, player.Id.Oid, backend.MarketValue(player));

        backend.Event(backend.Seller, "setFieldPlayerSellableState", $"\"fieldPlayerId\":{TransferMarketBackend.Oid(player.Id.Oid)},\"isSellable\":0");

        var ended = backend.Negotiation(negotiation);
        // Ending by this marking is recorded just as if the owner had aborted the negotiation
        // himself.
        Assert.Equal((NegotiationStates.ClubNegotiationAborted, AbortReasons.AbortedByOwner), (ended.State, ended.AbortedBy));
    }

    /// <summary>
    /// Follows the id in a reply to the saved record, so the assertion looks at the store and not
    /// at what the client was told.
    /// </summary>
    private NegotiationRecord Stored(Outbound reply) => backend.Negotiation(TransferMarketBackend.IdOf(TransferMarketBackend.Script(reply).GetData("negotiation")!));

    private List<NegotiationRecord> TransferCollectionsOf(string playerId) => backend.Read(transaction => TransferCollections.OfPlayer(transaction, playerId).ToList());

    // A computer club's player whose club sale is agreed (or, with claims first, claimed): the player phase is next.
    private (string Player, string Negotiation, ContractTermsRecord Claims) AgreedWithComputerClub(bool claimsFirst = false)
    {
        var player = backend.ComputerPlayer();
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);
        // Offering the full asking price settles the club phase at once, while 0.9 of it makes the
        // owner answer with claims.
        var share = claimsFirst ? 0.9 : 1.0;
        backend.Offer(backend.Buyer, player.Id.Oid, (long)Math.Round(backend.MarketValue(player) * 1.4 * share));
        // The demands are read straight after the club offer. A caller that asks for claims first
        // reads them again once it has agreed, because this value was taken before that step.
        return (player.Id.Oid, negotiation, backend.Negotiation(negotiation).FieldPlayerClaims!);
    }
}
