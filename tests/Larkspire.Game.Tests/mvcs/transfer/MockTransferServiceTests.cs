/*
 * Pins down how the offline MockTransferService behaves: its made-up transfer list, its table of
 * negotiation states and its canned answers. It calls back at once, so results are checked right
 * after the call without waiting. Errors reported through the callback are collected in one list
 * as key=value texts, whereas a forbidden state change is thrown as InvalidOperationException.
 * Players come from a MockFieldPlayerService or from PlayersOf, which hands out the test's own
 * players. GameTimer is static and is therefore reset around each test.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.mock;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.impl.mock;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.transfer;

[Collection(nameof(Larkspire.Game.Tests.util.GameTimerTests))]
public sealed class MockTransferServiceTests : IDisposable
{
    private readonly List<string> errors = [];

    public MockTransferServiceTests() => GameTimer.ResetForTests();

    public void Dispose() => GameTimer.ResetForTests();

    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void TheListTakesTheFirstFivePlayersListedFromAHundredSecondsAgoForTwoThousandSeconds(int available, int listed)
    {
        var players = Enumerable.Range(0, available).Select(_ => new FieldPlayerVO { id = ObjectId.Random() }).ToList();
        var service = new MockTransferService { fieldPlayerService = new PlayersOf(players) };
        List<FieldPlayerVO>? received = null;
        // The clock is read before and after the call because it may move meanwhile; the listing
        // time must lie between the two readings, each less 100 seconds.
        var before = GameTimer.Now;

        service.LoadTransfers("5f0c0ffee0c0ffee0c0ffe99", list => received = list, Error);

        var after = GameTimer.Now;
        // Of seven players the first five are taken in their given order; with three, all three
        // are listed.
        Assert.Equal(players.Take(listed), received);
        Assert.All(received!, p => Assert.InRange(p.onTransferListTimeStamp!.Value, before - 100_000, after - 100_000));
        // The listing began 100 seconds ago and ends 2,000 seconds from now, so the whole span is
        // 2,100,000 milliseconds.
        Assert.All(received!, p => Assert.Equal(2_100_000, p.onTransferListEndTimeStamp - p.onTransferListTimeStamp));
        Assert.Empty(errors);
    }

    [Fact]
    public void NoRealmReachesTheErrorCallbackAlone()
    {
        var service = new MockTransferService { fieldPlayerService = new MockFieldPlayerService() };

        // The success callback writes to the same list as the error callback, so a call to it
        // would break the comparison below.
        service.LoadTransfers(null, _ => errors.Add("called back"), Error);

        Assert.Equal(["realmId=REQUIRED"], errors);
    }

    /// <summary>
    /// Each row names the step, the state before and the state after, with null for a refused step.
    /// An offer answers open or the other side's claims; as a reply to claims it counts as an
    /// update, so clubClaimsSend leads to clubOfferUpdated. Agreeing accepts whichever side spoke
    /// last. Aborting is allowed in all the listed states, and the target depends on the phase:
    /// clubOfferAccepted ends as clubNegotiationAborted, fieldplayerOfferSend as
    /// fieldplayerNegotiationAborted.
    /// </summary>
    [Theory]
    [InlineData("offer", NegotiationState.open, NegotiationState.clubOfferSend)]
    [InlineData("offer", NegotiationState.clubClaimsSend, NegotiationState.clubOfferUpdated)]
    [InlineData("offer", NegotiationState.clubClaimsUpdated, NegotiationState.clubOfferUpdated)]
    [InlineData("offer", NegotiationState.clubOfferSend, null)]
    [InlineData("claims", NegotiationState.clubOfferSend, NegotiationState.clubClaimsSend)]
    [InlineData("claims", NegotiationState.clubOfferUpdated, NegotiationState.clubClaimsUpdated)]
    [InlineData("claims", NegotiationState.open, null)]
    [InlineData("agree", NegotiationState.clubOfferSend, NegotiationState.clubOfferAccepted)]
    [InlineData("agree", NegotiationState.clubOfferUpdated, NegotiationState.clubOfferAccepted)]
    [InlineData("agree", NegotiationState.clubClaimsSend, NegotiationState.clubClaimsAccepted)]
    [InlineData("agree", NegotiationState.clubClaimsUpdated, NegotiationState.clubClaimsAccepted)]
    [InlineData("agree", NegotiationState.open, null)]
    [InlineData("abort", NegotiationState.open, NegotiationState.fieldplayerNegotiationAborted)]
    [InlineData("abort", NegotiationState.clubOfferAccepted, NegotiationState.clubNegotiationAborted)]
    [InlineData("abort", NegotiationState.clubNegotiationAborted, NegotiationState.clubNegotiationAborted)]
    [InlineData("abort", NegotiationState.fieldplayerOfferSend, NegotiationState.fieldplayerNegotiationAborted)]
    public void ANegotiationWalksItsFixedStatesAndAStateNotAllowedIsRefusedUnchanged(string step, NegotiationState from, NegotiationState? to)
    {
        var service = new MockTransferService { fieldPlayerService = new MockFieldPlayerService() };
        var negotiation = new NegotiationVO { state = from };
        var terms = new ClubContractTermsVO { currency1 = 250_000 };
        var answers = new List<NegotiationVO?>();

        // Records the exception instead of asserting it, since one test body serves both allowed
        // and refused steps.
        var error = Record.Exception(() =>
        {
            switch (step)
            {
                case "offer": service.SendClubOffer(negotiation, terms, answers.Add, Error); break;
                case "claims": service.SendClubClaims(negotiation, terms, answers.Add, Error); break;
                case "agree": service.AgreeClubDeal(negotiation, answers.Add, Error); break;
                default: service.AbortNegotiation(negotiation, answers.Add, Error); break;
            }
        });

        // Holds for refused steps too: they are thrown and do not pass through the error callback.
        Assert.Empty(errors);
        if (to is null)
        {
            Assert.Equal("Invalid negotiation state: " + from, Assert.IsType<InvalidOperationException>(error).Message);
            Assert.Empty(answers);
            Assert.Equal(from, negotiation.state);
            // The expression is null only if both the offer and the claims are null, so the
            // refused terms were stored in neither.
            Assert.Null(negotiation.clubOffer ?? negotiation.clubClaims);
            return;
        }

        Assert.Null(error);
        // Exactly one answer, carrying the negotiation that was passed in and changed in place.
        Assert.Equal([negotiation], answers);
        Assert.Equal(to, negotiation.state);
        // Terms are kept by reference and only on the side that sent them; agreeing and aborting
        // leave both sides empty.
        Assert.Same(step == "offer" ? terms : null, negotiation.clubOffer);
        Assert.Same(step == "claims" ? terms : null, negotiation.clubClaims);
    }

    [Fact]
    public void ASecondClubOfferOnAFreshNegotiationNamesClubOfferSend()
    {
        var service = new MockTransferService { fieldPlayerService = new MockFieldPlayerService() };
        // No state is given, so this also shows that a new negotiation starts in a state from
        // which a club offer is allowed.
        var negotiation = new NegotiationVO();

        service.SendClubOffer(negotiation, new ClubContractTermsVO(), _ => { }, Error);
        // The first offer moved the negotiation to clubOfferSend, where another offer by the same
        // side is refused; the message names that current state, not the wanted one.
        var error = Assert.Throws<InvalidOperationException>(() => service.SendClubOffer(negotiation, new ClubContractTermsVO(), _ => { }, Error));

        Assert.Equal("Invalid negotiation state: clubOfferSend", error.Message);
    }

    /// <summary>
    /// Calls the remaining methods in one go, since they need no preparation beyond a player and a
    /// negotiation. The loads invent their data, while the other three work on the objects passed
    /// in.
    /// </summary>
    [Fact]
    public void TheStatusAndTheNegotiationsByIdAreFreshOpenNegotiationsAndTheRestEchoes()
    {
        var player = new FieldPlayerVO { id = ObjectId.Random() };
        var service = new MockTransferService { fieldPlayerService = new PlayersOf([player]) };
        NegotiationVO? status = null;
        List<NegotiationVO>? byIds = null;
        FieldPlayerVO? signed = null;
        var offer = new FieldPlayerContractTermsVO { currency1 = 90_000 };
        var negotiation = new NegotiationVO { fieldPlayer = player };

        service.LoadNegotiationStatus(player, true, n => status = n, Error);
        service.LoadNegotiationsByIds([ObjectId.FromString("5f0c0ffee0c0ffee0c0ffe10")!, ObjectId.FromString("5f0c0ffee0c0ffee0c0ffe11")!], list => byIds = list, Error);
        service.SendFieldPlayerOffer(negotiation, offer, _ => { }, Error);
        service.SignFieldPlayerContract(negotiation, 5, p => signed = p, Error);
        service.SetFieldPlayerSellableState(player, true, _ => { }, Error);

        // The status refers to the requested player and already holds claims of the player's side,
        // but no offer yet.
        Assert.Equal((player, "123456", NegotiationState.open, null), (status!.fieldPlayer, status.initiatorId, status.state, status.fieldPlayerOffer));
        Assert.Equal((1_200_000L, FieldPlayerPromise.substitute, 2), (status.fieldPlayerClaims!.currency1, status.fieldPlayerClaims.promise, status.fieldPlayerClaims.contractDuration));
        Assert.Equal(["5f0c0ffee0c0ffee0c0ffe10", "5f0c0ffee0c0ffee0c0ffe11"], byIds!.Select(n => (string)n.id!));
        // The negotiations loaded by id keep the requested ids and their order, while their player
        // is a fixed placeholder and not one from PlayersOf.
        Assert.All(byIds!, n => Assert.Equal(("123456", "123455678", NegotiationState.open), (n.initiatorId, (string?)n.fieldPlayer!.id, n.state)));
        Assert.Equal((offer, NegotiationState.fieldplayerOfferSend), (negotiation.fieldPlayerOffer, negotiation.state));
        // Signing hands back the player held by the negotiation, the same object and not a copy.
        Assert.Same(player, signed);
        Assert.True(player.isSellable);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Flattens the error dictionary to texts such as realmId=REQUIRED, so that tests can compare
    /// plain strings.
    /// </summary>
    private void Error(IReadOnlyDictionary<string, object?> error) => errors.AddRange(error.Select(e => $"{e.Key}={e.Value}"));

    /// <summary>The offline field player service with players to hand out.</summary>
    private sealed class PlayersOf(List<FieldPlayerVO> players) : MockFieldPlayerService, IFieldPlayerService
    {
        /// <summary>
        /// Hides the base method with new. Because the class lists IFieldPlayerService again, calls
        /// through the interface land here; without that they would still reach the base class. The
        /// club is ignored and the full list is handed out.
        /// </summary>
        public new void LoadFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) => successCallback(players);

        /// <summary>
        /// Returns the known players in their stored order, not in the order of the ids. Unknown
        /// ids are skipped, and a null id list gives an empty result because null == true is false.
        /// </summary>
        public new void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            successCallback(players.Where(p => fieldPlayerIds?.Contains(p.id!) == true).ToList());
    }
}
