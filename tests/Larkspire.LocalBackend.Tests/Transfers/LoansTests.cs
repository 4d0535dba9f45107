/*
 * Plays the loan events through two test clients against a backend on SQLite, where the seller
 * lends and the buyer stands for an outsider. Markable prepares a player, Mark sends the marking,
 * AwaitOffer moves time on until the letter is there, and Accept answers it. Time is moved by hand
 * on the backend's clock, and Run then lets the due jobs and pending work catch up. The tests read
 * the store as well as the replies, so a change that was reported but not saved is noticed.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>Lending a manager's player: the marking by the loan rules, the computer club's offer letter, its expiry and its acceptance.</summary>
public sealed class LoansTests : IDisposable
{
    private const long Minute = 60_000L;

    private readonly TransferMarketBackend backend = new(StoreKind.Sqlite);

    public void Dispose() => backend.Dispose();

    // The shipped rules: age at most 23, at most half the season played, two seasons of contract left, fewer than three tries.
    [Theory]
    [InlineData("age", 23, null)]
    [InlineData("age", 24, "maxAge")]
    [InlineData("progress", 50, null)]
    [InlineData("progress", 51, "maxSeasonProgress")]
    [InlineData("contract", 2, null)]
    [InlineData("contract", 1, "minContractDuration")]
    [InlineData("tries", 2, null)]
    [InlineData("tries", 3, "maxTriesToLoanFp")]
    public void AMarkingPassesEachLoanRuleAtItsBoundAndIsRefusedOneStepBeyond(string rule, int value, string? refusedAt)
    {
        // The player starts at age 20 with three seasons of contract, so a case moves one value
        // and a refusal can be put down to that rule.
        var player = Markable();
        switch (rule)
        {
            case "age": player.Age = value; break;
            case "contract": player.ContractRemainingDuration = value; break;
            case "tries": SetTries(value); break;
            // Handles the "progress" cases by setting the clock inside the season. No due jobs are
            // run here, so the marking meets the world as it was seeded.
            default: backend.Clock.NowMs = SeasonAt(value); break;
        }
        // Stores the age or contract set above. For the other two rules it writes the player back
        // with the values he had.
        backend.SetPlayer(player);

        var reply = Mark(backend.Seller, player.Id.Oid);

        if (refusedAt is null)
        {
            Assert.Null(reply.ErrorsJson);
            Assert.True(TransferMarketBackend.Script(reply).GetData("fieldPlayer")!.GetBoolean("inLoanProcess"));
            Assert.True(backend.Player(player.Id.Oid).InLoanProcess);
        }
        else
        {
            // The whole error text is compared, so a second broken rule would fail the case too.
            // At age 24 it must be exactly {"maxAge":"INVALID"}.
            Assert.Equal($"{{\"{refusedAt}\":\"INVALID\"}}", reply.ErrorsJson);
            Assert.False(backend.Player(player.Id.Oid).InLoanProcess);
        }
    }

    [Fact]
    public void AListedPlayerOneInTheLoanProcessAndAnotherClubsPlayerAreNotMarked()
    {
        var listed = Markable();
        listed.OnTransferListTimeStamp = backend.Clock.NowMs;
        // Gives the listing an end one hour ahead, so the player is still on the list when he is
        // marked below.
        listed.OnTransferListEndTimeStamp = backend.Clock.NowMs + 3_600_000;
        backend.SetPlayer(listed);
        // This has to be another player than the listed one, because his first marking must
        // succeed before the second can be refused.
        var marked = Markable(1);
        Assert.Null(Mark(backend.Seller, marked.Id.Oid).ErrorsJson);

        Assert.Contains("fieldPlayerId", Mark(backend.Seller, listed.Id.Oid).ErrorsJson, StringComparison.Ordinal);
        Assert.Contains("fieldPlayerId", Mark(backend.Seller, marked.Id.Oid).ErrorsJson, StringComparison.Ordinal);
        Assert.Contains("FORBIDDEN", Mark(backend.Buyer, Markable(2).Id.Oid).ErrorsJson, StringComparison.Ordinal);
        // Of the four attempts one succeeded, so a count of 1 shows that refused markings do not
        // use up a try.
        Assert.Equal(1, backend.ClubOf(backend.Seller).TriesToLoanFp);
    }

    // Some hours after the marking a computer club offers the loan by letter; unanswered, it lapses after an hour.
    [Fact]
    public void AComputerClubOffersTheLoanByLetterAndTheOfferLapsesUnanswered()
    {
        var player = Markable();
        Mark(backend.Seller, player.Id.Oid);

        var letter = AwaitOffer();
        var parameters = BackendJson.Parse(letter.KeyValuePairs);
        // The letter carries the offer's id in its key-value pairs, and that id leads to the
        // stored loan.
        var loan = backend.Read(transaction => transaction.Get(Loans.Offers, parameters.GetData("loanOfferId")!.GetString("$oid")!))!;
        Assert.Equal((player.Id.Oid, player.ClubId!.Oid, false, false), (loan.FieldPlayerId.Oid, loan.OwnerClubId.Oid, loan.Accepted, loan.Expired));
        // An empty PlayerId means that no manager stands behind the offering club.
        Assert.True(backend.Read(transaction => transaction.Get(ClubModule.Clubs, loan.OfferInitiatorId.Oid))!.PlayerId.Length == 0);
        var expires = parameters.GetLong("expireTimeStamp")!.Value;
        // The last argument is a tolerance, so 58 to 62 minutes pass. AwaitOffer moves in steps of
        // a minute, and the offer may already be slightly old when it is found.
        Assert.Equal(60 * Minute, expires - backend.Clock.NowMs, 2 * Minute);

        backend.Seller.Sink.Clear();
        // Moves the clock exactly to the expiry time, so the offer must lapse at that moment and
        // not a step later.
        Run(expires - backend.Clock.NowMs);

        Assert.True(backend.Read(transaction => transaction.Get(Loans.Offers, loan.Id.Oid))!.Expired);
        Assert.False(backend.Player(player.Id.Oid).InLoanProcess);
        Assert.Contains(backend.Seller.Sink.Pushes, push => push.Code == TransfersModule.FieldPlayerUpdated && push.Text!.Contains(player.Id.Oid, StringComparison.Ordinal));
        Assert.Equal(Loans.OfferGone, TransferMarketBackend.ErrorCode(Accept(backend.Seller, letter.Id)));
    }

    // The terms come from the stored letter whatever the request names; a second accept finds the offer taken.
    [Fact]
    public void AnOfferIsAcceptedOnceFromItsLetterAndListedAmongTheSeasonsAcceptedLoans()
    {
        var player = Markable();
        Mark(backend.Seller, player.Id.Oid);
        var letter = AwaitOffer();

        // The outsider tries first, while the offer is still open, so the refusal comes from who
        // he is and not from a taken offer. The seller's success afterwards shows that the attempt
        // changed nothing.
        Assert.Contains("FORBIDDEN", Accept(backend.Buyer, letter.Id).ErrorsJson, StringComparison.Ordinal);
        var accepted = Accept(backend.Seller, letter.Id, "accept-1");
        // Repeating the request id must bring back the first reply. The third call passes no id,
        // so it is handled anew and finds the offer gone.
        var replayed = Accept(backend.Seller, letter.Id, "accept-1");
        var again = Accept(backend.Seller, letter.Id);

        Assert.Null(accepted.ErrorsJson);
        Assert.True(TransferMarketBackend.Script(accepted).GetData("offerLetter")!.GetData("keyValuePairs")!.GetBoolean("offerAccepted"));
        Assert.Equal(accepted.WithoutServerTime(), replayed.WithoutServerTime());
        Assert.Equal(Loans.OfferGone, TransferMarketBackend.ErrorCode(again));
        var season = backend.Read(transaction => transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.SeasonId);
        // The buyer asks for the seller's club, which shows that a club's accepted loans can be
        // read by another manager.
        var loans = TransferMarketBackend.Script(backend.Event(backend.Buyer, "loadAcceptedLoans",
            $"\"clubId\":{TransferMarketBackend.Oid(player.ClubId!.Oid)},\"seasonId\":{TransferMarketBackend.Oid(season)}")).GetDataList("loans")!;
        var loan = Assert.Single(loans);
        Assert.Equal((player.Id.Oid, true), (loan.GetData("fieldPlayerId")!.GetString("$oid"), loan.GetBoolean("accepted")));
        Assert.True(backend.Player(player.Id.Oid).ProvidedToLoan);
    }

    // Steps the clock a minute at a time until the offer letter came; it comes within six hours of the marking.
    private LetterRecord AwaitOffer()
    {
        var account = backend.AccountOf(backend.Seller);
        // The bound is inclusive, so the loop makes 361 steps of a minute before it gives up, one
        // more than six hours.
        for (var waited = 0L; waited <= 6 * 60 * Minute; waited += Minute)
        {
            Run(Minute);
            // SingleOrDefault throws if two loan offer letters lie in the inbox, so a doubled
            // offer fails the test here.
            if (backend.Read(transaction => InboxModule.Of(transaction, account)).SingleOrDefault(letter => letter.LetterType == Loans.LoanOfferLetter) is { } letter)
                return letter;
        }
        throw new InvalidOperationException("No loan offer came.");
    }

    /// <summary>
    /// The loanOfferId sent is well formed but not taken from the letter, so an accept that
    /// succeeds cannot have relied on it.
    /// </summary>
    private Outbound Accept(TestClient who, string letterId, string? requestId = null) =>
        backend.Event(who, "acceptFPLoanOffer", $"\"letterId\":{TransferMarketBackend.Oid(letterId)},\"loanOfferId\":{{\"$oid\":\"{new string('0', 24)}\"}}", requestId);

    private Outbound Mark(TestClient who, string playerId) =>
        backend.Event(who, "markFPToLoan", $"\"fieldPlayerId\":{TransferMarketBackend.Oid(playerId)}");

    // A young player of the seller with a long contract, marked at the season's start.
    private FieldPlayerRecord Markable(int skip = 0)
    {
        var player = backend.OwnPlayer(backend.Seller, skip);
        player.Age = 20;
        player.ContractRemainingDuration = 3;
        // Raises a low MaxAge to 30 and leaves a higher one alone, so the ages 20 to 24 used here
        // stay at least six years below it.
        player.MaxAge = Math.Max(player.MaxAge, 30);
        backend.SetPlayer(player);
        return player;
    }

    private void SetTries(int tries)
    {
        var club = backend.ClubOf(backend.Seller);
        club.TriesToLoanFp = tries;
        backend.Write(transaction => transaction.Put(ClubModule.Clubs, club.Id, club.PlayerId, club));
    }

    /// <summary>
    /// Multiplies before dividing, since percent / 100 in whole numbers would be 0 for anything
    /// under 100. A season from 1,000 to 5,000 gives 3,000 at 50 percent and 3,040 at 51.
    /// </summary>
    private long SeasonAt(int percent)
    {
        var season = backend.Read(transaction => transaction.Get(LeagueCollections.Seasons, transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.SeasonId)!);
        return season.StartTime + (season.EndTime - season.StartTime) * percent / 100;
    }

    /// <summary>
    /// The order matters: the clock moves first so that jobs fall due, the jobs run next, and the
    /// host's pending work comes last so that it includes what the jobs left behind.
    /// </summary>
    private void Run(long forMs)
    {
        backend.Clock.Advance(forMs);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 1_000);
        backend.Host.RunPending();
    }
}
