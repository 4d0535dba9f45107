/*
 * Plays the transfer market through from a manager's side, on a backend whose limit of direct
 * transfers is lowered to 1. The tests send events as the buyer or the seller, then check replies,
 * pushes, balances and stored records. Whatever depends on time goes through Run, which moves the
 * clock and then runs the due jobs; scouting only needs the clock moved. The helpers at the end
 * pick suitable players and wrap the events used more than once. xUnit creates the class anew for
 * each test case, so no state passes from one to the next.
 */
using System.Globalization;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.ManagerActions;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>The transfer list's pushes and jobs, the computer clubs on the market, transfer scouting, direct transfers and the search.</summary>
public sealed class TransferMarketTests : IDisposable
{
    /// <summary>
    /// The clock counts in milliseconds: 60 * 60 * 1000.
    /// </summary>
    private const long Hour = 3_600_000L;

    /// <summary>
    /// With the limit at 1 instead of 3, a second purchase from the same club is enough to reach
    /// it. The replacement needs the exact shipped text; were that to change, the limit would
    /// silently stay as shipped.
    /// </summary>
    private readonly TransferMarketBackend backend = new(StoreKind.Sqlite, assets =>
        assets.Property("game", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "properties", "game.json"))
            .Replace("\"maxDirectTransfers\": 3", "\"maxDirectTransfers\": 1", StringComparison.Ordinal)));

    public void Dispose() => backend.Dispose();

    [Fact]
    public void AListingIsToldToTheRealmAndEndsAfterItsTimeWithTheCooldown()
    {
        var player = Listable(backend.Seller);
        // Drops earlier pushes, so that the one found below can only come from this listing.
        backend.Buyer.Sink.Clear();

        Assert.Null(List(backend.Seller, player.Id.Oid, true).ErrorsJson);
        Assert.Contains(backend.Buyer.Sink.Pushes, push => push.Code == TransferList.FieldPlayerOffered && push.Text!.Contains(player.Id.Oid, StringComparison.Ordinal));

        backend.Buyer.Sink.Clear();
        // Run jumps the whole day in one step, so the job ends the listing at the new time. The
        // cooldown counts from there: listed at T, it lasts until T + 27 hours.
        Run(24 * Hour);

        var ended = backend.Player(player.Id.Oid);
        Assert.Equal((null, backend.Clock.NowMs + 3 * Hour), (ended.OnTransferListTimeStamp, ended.OnTransferListCooldownTimeStamp));
        Assert.Contains(backend.Buyer.Sink.Pushes, push => push.Code == TransferList.FieldPlayerOfferRemoved && push.Text!.Contains(player.Id.Oid, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks just one condition: the first an unsellable player not in a loan process,
    /// the second a sellable one who is.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AnUnsellablePlayerOrOneOfferedForLoanIsNotListed(bool sellable, bool inLoanProcess)
    {
        var player = Listable(backend.Seller);
        player.IsSellable = sellable;
        player.InLoanProcess = inLoanProcess;
        backend.SetPlayer(player);

        Assert.Equal(TransfersModule.NotAllowed, TransferMarketBackend.ErrorCode(List(backend.Seller, player.Id.Oid, true)));
    }

    // Some hours after the listing a computer club bids near the asking price; the manager's agreement sells at once.
    [Fact]
    public void AListedPlayerDrawsAComputerBidWhichTheManagersAgreementCompletes()
    {
        var player = Listable(backend.Seller);
        List(backend.Seller, player.Id.Oid, true);
        // Starting from 0, the budget after the sale must equal the bid exactly.
        backend.SetBalance(backend.Seller, AccountLedger.Budget, 0);

        Run(12 * Hour);

        var bid = backend.Read(transaction => TransferCollections.OfPlayer(transaction, player.Id.Oid)).Single();
        var value = backend.MarketValue(player);
        // The initiator id is empty because a computer club has no manager's account; the club
        // itself is named in InitiatorClubId.
        Assert.Equal((NegotiationStates.ClubOfferSend, "", backend.AccountOf(backend.Seller)), (bid.State, bid.InitiatorId, bid.OwnerId));
        // The bid may lie from 90 to 105 percent of the market value, with 100,000 to spare on
        // either side. For a value of 10,000,000 that is 8,900,000 to 10,600,000.
        Assert.InRange(bid.ClubOffer!.Currency1, value * 0.9 - 100_000, value * 1.05 + 100_000);

        Assert.Null(backend.Agree(backend.Seller, bid.Id.Oid).ErrorsJson);

        var sold = backend.Player(player.Id.Oid);
        // The player now belongs to the bidding club, and PlayerId is null since no manager owns
        // it.
        Assert.Equal((bid.InitiatorClubId.Oid, null), (sold.ClubId!.Oid, sold.PlayerId));
        Assert.Equal(bid.ClubOffer.Currency1, backend.Balance(backend.Seller, AccountLedger.Budget));
        Assert.True(backend.Negotiation(bid.Id.Oid).TransferCompleted);
    }

    // The computer clubs keep at least 30 strong players of theirs listed, listing anew each day.
    [Fact]
    public void TheComputerClubsKeepTheListStockedDaily()
    {
        Assert.True(ComputerListed().Count >= 30);
        Assert.All(ComputerListed(), player => Assert.True(player.Strength >= 60));

        // Goes past the 24 hours after which a listing ends in the first test, so the second count
        // is not simply the first one again.
        Run(25 * Hour);

        Assert.True(ComputerListed().Count >= 30);
    }

    // One level at a time, up to the third; a running level finishes at once for the document's coins.
    [Fact]
    public void ScoutingRunsLevelByLevelAndARunningLevelIsFinishedForCoins()
    {
        var target = backend.ComputerPlayer();
        var other = backend.ComputerPlayer(1);
        // Finishing the level costs 10 coins here, which leaves the 15 checked below.
        backend.SetBalance(backend.Buyer, AccountLedger.Coins, 25);

        var first = TransferMarketBackend.Script(Scout("scoutTransferFieldPlayer", target.Id.Oid)).GetData("scoutedFieldPlayer")!;
        // The timestamp is the moment the level ends: level 1 takes one hour from now.
        Assert.Equal((1, backend.Clock.NowMs + Hour), (first.GetInt("level"), first.GetLong("timestamp")));
        // Only one level runs at a time for the manager, whichever player it is for, so a second
        // target is refused too.
        Assert.Equal(TransferScouting.StillRunning, TransferMarketBackend.ErrorCode(Scout("scoutTransferFieldPlayer", other.Id.Oid)));
        Assert.NotNull(Scout("scoutTransferFieldPlayer", backend.OwnPlayer(backend.Buyer).Id.Oid).ErrorsJson);

        var finished = TransferMarketBackend.Script(Scout("finishScoutTransferFieldPlayer", target.Id.Oid)).GetData("scoutedFieldPlayer")!;
        // Paying brings the end forward to the present moment instead of clearing it, and a level
        // that has ended cannot be paid for again.
        Assert.Equal(backend.Clock.NowMs, finished.GetLong("timestamp"));
        Assert.Equal(15, backend.Balance(backend.Buyer, AccountLedger.Coins));
        Assert.NotNull(Scout("finishScoutTransferFieldPlayer", target.Id.Oid).ErrorsJson);

        // The finished level ends exactly now, so the clock is moved one millisecond past its end
        // before the next is asked for.
        backend.Clock.Advance(1);
        Assert.Equal(2, TransferMarketBackend.Script(Scout("scoutTransferFieldPlayer", target.Id.Oid)).GetData("scoutedFieldPlayer")!.GetInt("level"));
        // Two levels of the same player make one entry, not two.
        Assert.Single(TransferMarketBackend.Script(backend.Event(backend.Buyer, "loadScoutedTransferFieldPlayers")).GetDataList("scoutedFieldPlayers")!);
    }

    // Scouted to the end, a player with a transfer fee is bought at that fee and the coin price of the buyer's count;
    // the device's lower price (25 coins at a count of 0 in the shipped formula) is refused, and the club's limit of the season stops a second one.
    [Fact]
    public void ADirectTransferCostsTheFeeAndTheBackendsCoinPriceUpToTheClubsLimit()
    {
        // Both players come from the same club, because the limit tested at the end counts per
        // selling club.
        var first = WithFee(backend.ComputerPlayer());
        var second = WithFee(backend.ComputerPlayerOfClub(first.ClubId!.Oid, first.Id.Oid));
        // Before scouting is complete, the request for a direct purchase is refused.
        Assert.NotNull(backend.Status(backend.Buyer, first.Id.Oid, direct: true).ErrorsJson);
        ScoutToTheEnd(first.Id.Oid);
        ScoutToTheEnd(second.Id.Oid);
        backend.SetBalance(backend.Buyer, AccountLedger.Budget, 500_000_000);
        backend.SetBalance(backend.Buyer, AccountLedger.Coins, 100);

        // A direct negotiation opens in the state where the player has already accepted, with the
        // fee as the club's claims. That is why Sign can follow without Offer, Agree or
        // ContractOffer.
        var direct = TransferMarketBackend.Script(backend.Status(backend.Buyer, first.Id.Oid, direct: true)).GetData("negotiation")!;
        var id = TransferMarketBackend.IdOf(direct);
        Assert.Equal((NegotiationStates.FieldPlayerOfferAccepted, true, first.TransferFee), (direct.GetInt("state"), direct.GetBoolean("isDirectTransfer"), direct.GetData("clubClaims")!.GetLong("currency1")));
        // The refusal leaves the negotiation open, so the same id can be signed at the right price
        // next: 100 - 25 = 75 coins.
        Assert.Contains("\"coinPrice\":\"INVALID\"", backend.Sign(backend.Buyer, id, 24).ErrorsJson, StringComparison.Ordinal);
        Assert.Null(backend.Sign(backend.Buyer, id, 25).ErrorsJson);
        Assert.Equal(75, backend.Balance(backend.Buyer, AccountLedger.Coins));
        Assert.Equal(1, TransferMarketBackend.Script(backend.Event(backend.Buyer, "getAllDirectTransfersSeasonCount")).GetInt("directTransferCount"));
        // The record in first was read before the sale, so its ClubId still names the selling
        // club, whose count is asked for.
        var perClub = TransferMarketBackend.Script(backend.Event(backend.Buyer, "getDirectTransferCount", $"\"ownerClubId\":{TransferMarketBackend.Oid(first.ClubId.Oid)}")).GetData("directNegotiationCountData")!;
        Assert.Equal(1, perClub.GetInt("count"));

        // The limit does not keep a second negotiation from opening; it is signing that fails. The
        // 75 coins left cover the 50 offered, so the refusal is not for lack of coins.
        var next = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, second.Id.Oid, direct: true)).GetData("negotiation")!);
        Assert.Equal(TransfersModule.DirectTransferLimit, TransferMarketBackend.ErrorCode(backend.Sign(backend.Buyer, next, 50)));
    }

    // The first offer against competition costs the manager action's points, once per player and season.
    [Fact]
    public void AnOfferForManagerPointsIsPricedHereAndPaidOncePerPlayerAndSeason()
    {
        var player = backend.ComputerPlayer();
        var season = TransferMarketBackend.Oid(backend.Read(transaction => transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.SeasonId));
        // Comes to 56 percent of the market value, as 1.4 * 0.4 = 0.56: for a value of 10,000,000
        // the offer is 5,600,000.
        var offer = (long)Math.Round(backend.MarketValue(player) * 1.4 * 0.4);
        // Sends the same content each time but under a new request id, so a later call counts as a
        // new request and not as a repeat of the first.
        string Send() => backend.Event(backend.Buyer, "SendClubOfferForManagerPoints",
            $"\"fieldPlayerId\":{TransferMarketBackend.Oid(player.Id.Oid)},\"seasonId\":{season},\"offer\":{{\"currency1\":{offer.ToString(CultureInfo.InvariantCulture)}}}").Text!;
        backend.Status(backend.Buyer, player.Id.Oid);
        // The action costs 15 points, as the fall from 40 to 25 below shows, so 14 is one too few.
        backend.SetBalance(backend.Buyer, AccountLedger.ManagerPoints, 14);

        Assert.Contains("\"ErrorCode\":9004", Send(), StringComparison.Ordinal);
        backend.SetBalance(backend.Buyer, AccountLedger.ManagerPoints, 40);
        var paid = Send();
        Assert.Contains("\"managerAction\"", paid, StringComparison.Ordinal);
        Assert.Equal(25, backend.Balance(backend.Buyer, AccountLedger.ManagerPoints));

        // The 25 points left would pay for the action again, so the refusal comes from its having
        // been applied already to this player and season.
        backend.Status(backend.Buyer, player.Id.Oid);
        Assert.Contains("\"ErrorCode\":" + ManagerActionsModule.AlreadyApplied.ToString(CultureInfo.InvariantCulture), Send(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSearchFindsOtherClubsPlayersOfThePositionAtMostFifty()
    {
        var realm = TransferMarketBackend.Oid(backend.ClubOf(backend.Buyer).RealmId!);
        var own = backend.ClubOf(backend.Buyer).Id;
        // The position is put into the query as raw JSON: null leaves it open, while a name must
        // bring its own quotation marks. The null bounds leave the other criteria open as well.
        List<Larkspire.BackendClient.BackendData> Search(string position) =>
            TransferMarketBackend.Script(backend.Event(backend.Buyer, "searchFieldPlayers",
                $"\"realmId\":{realm},\"query\":{{\"position\":{position},\"age\":{{\"min\":null,\"max\":null}},\"marketValue\":{{\"min\":null,\"max\":null}},\"positionStrength\":{{\"min\":null,\"max\":null}},\"potentialStars\":{{\"min\":null,\"max\":null}}}}")).GetDataList("result")!;

        var any = Search("null");
        var keepers = Search("\"goalkeeper\"");

        // Exactly 50 shows that the limit cut the result, where a smaller number would mean that
        // too few players matched.
        Assert.Equal(50, any.Count);
        Assert.DoesNotContain(any, player => player.GetData("clubId")!.GetString("$oid") == own);
        // Needed beside the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(keepers);
        Assert.All(keepers, player => Assert.Equal(12, player.GetInt("bestPosition")));
    }

    /// <summary>
    /// Saves the fee and returns the same object, so the caller's record agrees with the store.
    /// </summary>
    private FieldPlayerRecord WithFee(FieldPlayerRecord player)
    {
        player.TransferFee = 3_000_000;
        backend.SetPlayer(player);
        return player;
    }

    /// <summary>
    /// Each level must have ended before the next is asked for. Twelve hours and a millisecond
    /// outlast the longest of the shipped levels (1, 4 and 12 hours), so one step serves them all.
    /// Due jobs are not run here, only the clock moves.
    /// </summary>
    private void ScoutToTheEnd(string playerId)
    {
        for (var level = 1; level <= TransferScouting.LastLevel; level++)
        {
            Assert.Null(Scout("scoutTransferFieldPlayer", playerId).ErrorsJson);
            backend.Clock.Advance(12 * Hour + 1);
        }
    }

    private Outbound Scout(string eventKey, string playerId) =>
        backend.Event(backend.Buyer, eventKey, $"\"fieldPlayerId\":{TransferMarketBackend.Oid(playerId)}");

    /// <summary>
    /// Players without a manager count as the computer clubs'. IsListed is asked with the present
    /// time, so the result depends on where the clock stands.
    /// </summary>
    private List<FieldPlayerRecord> ComputerListed()
    {
        var realm = backend.ClubOf(backend.Buyer).RealmId!;
        return backend.Read(transaction => FieldPlayerCollections.ListedInRealm(transaction, realm)
            .Where(player => player.PlayerId is null && TransferMarket.IsListed(player, backend.Clock.NowMs)).ToList());
    }

    /// <summary>
    /// The clock must move first, or the jobs of that span would not be due yet. They run only
    /// after the full jump and so see its end as the present, not the hour at which they fell due.
    /// </summary>
    private void Run(long forMs)
    {
        backend.Clock.Advance(forMs);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 1_000);
        backend.Host.RunPending();
    }

    /// <summary>
    /// Picks by strength, age and lockdown only; IsSellable and InLoanProcess are not looked at, so
    /// a test that depends on them sets them itself. With a MaxAge of 35 the oldest choice is 32.
    /// </summary>
    private FieldPlayerRecord Listable(Fixtures.TestClient who)
    {
        var club = backend.ClubOf(who).Id;
        return backend.Read(transaction => FieldPlayerCollections.OfClub(transaction, club)
            .First(player => player.Strength >= TransfersModule.MinListableStrength && player.Age + 2 < player.MaxAge && player.TransferLockdown == 0));
    }

    /// <summary>
    /// The flag travels as 1 or 0, and the claimed value is always 0, so no test here names an
    /// asking price of its own.
    /// </summary>
    private Outbound List(Fixtures.TestClient who, string playerId, bool listed) =>
        backend.Event(who, "setFieldPlayerTransferState", $"\"fieldPlayerId\":{TransferMarketBackend.Oid(playerId)},\"isOnTransferList\":{(listed ? 1 : 0)},\"claimedValue\":0");
}
