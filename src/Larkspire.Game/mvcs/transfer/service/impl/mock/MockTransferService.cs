/*
 * Plays the backend's part in transfers. Most methods change the object they were given and pass
 * that same object to the callback, so there is no second copy to compare with. Club bargaining
 * follows a fixed order: SendClubOffer and SendClubClaims take turns until AgreeClubDeal accepts
 * the last word or AbortNegotiation ends it. A club step out of turn throws instead of using the
 * error callback. Players come from the injected fieldPlayerService, which must be set before
 * LoadTransfers or SignFieldPlayerContract is called.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.mock;

/// <summary>
/// The offline transfer service: it answers at once, keeps nothing of its own, changes the records it is handed
/// and walks a negotiation through fixed state changes so the transfer screens can be driven without a backend.
/// </summary>
public class MockTransferService : ITransferService
{
    public const int LISTED_PLAYERS = 5;
    /// <summary>
    /// Distance of the listing's start before now, in the unit of GameTimer.Now; LISTED_FOR is the
    /// distance of its end after now.
    /// </summary>
    public const long LISTED_SINCE = 100_000L;
    public const long LISTED_FOR = 2_000_000L;
    public const string MOCK_INITIATOR_ID = "123456";
    public const string MOCK_FIELD_PLAYER_ID = "123455678";
    public const long MOCK_CLAIMED_SALARY = 1_200_000L;
    public const int MOCK_CLAIMED_DURATION = 2;

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    /// <summary>
    /// Takes the first players the player service delivers and marks them as listed, so the list is
    /// filled without any stored listings. The realm is only checked for presence and does not
    /// narrow the result.
    /// </summary>
    public void LoadTransfers(ObjectId? realmId, Action<List<FieldPlayerVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        if (realmId is null)
        {
            // Reports the missing realm in the form of a backend error, field name to code, so
            // screens can exercise their error path.
            errorCallback(new Dictionary<string, object?> { ["realmId"] = "REQUIRED" });
            return;
        }

        fieldPlayerService.LoadFieldPlayers(null, players =>
        {
            // Take accepts a shorter list: with 3 players all 3 are listed, with 8 the first 5.
            // ToList fixes the selection, so the players stamped next are the very ones handed to
            // the callback.
            var listed = players.Take(LISTED_PLAYERS).ToList();
            listed.ForEach(List);
            callback(listed);
        }, null);
    }

    public void SetFieldPlayerTransferListState(FieldPlayerVO fieldPlayer, bool isOnTransferList, long claimedMarketValue, Action<FieldPlayerVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        List(fieldPlayer);
        callback(fieldPlayer);
    }

    public void SetFieldPlayerSellableState(FieldPlayerVO fieldPlayer, bool isSellable, Action<FieldPlayerVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        fieldPlayer.isSellable = isSellable;
        callback(fieldPlayer);
    }

    public void SendFieldPlayerOffer(NegotiationVO negotiation, FieldPlayerContractTermsVO offer, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // No check of the former state, unlike the club steps: an offer to the player is accepted
        // at any point.
        negotiation.fieldPlayerOffer = offer;
        negotiation.state = NegotiationState.fieldplayerOfferSend;
        callback(negotiation);
    }

    /// <summary>
    /// Loads the negotiation's player again and returns him. Neither the negotiation nor the player
    /// is changed here, and the price is not used.
    /// </summary>
    public void SignFieldPlayerContract(NegotiationVO negotiation, int directNegotitaionPrice, Action<FieldPlayerVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // A negotiation without a player, or with a player without an id, leads to an empty id
        // list; an empty answer then reaches the callback as null through FirstOrDefault.
        List<ObjectId> ids = negotiation.fieldPlayer?.id is { } id ? [id] : [];
        fieldPlayerService.LoadFieldPlayersByIds(ids, players => callback(players.FirstOrDefault()), null);
    }

    /// <summary>
    /// Makes a new open negotiation on each call, with the claims already filled in, so the
    /// player's side of the talks can start at once. It holds the caller's own player object and
    /// has no id set here.
    /// </summary>
    public void LoadNegotiationStatus(FieldPlayerVO fieldPlayer, bool directPurchase, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        callback(new NegotiationVO
        {
            fieldPlayer = fieldPlayer,
            initiatorId = MOCK_INITIATOR_ID,
            fieldPlayerClaims = new FieldPlayerContractTermsVO
            {
                currency1 = MOCK_CLAIMED_SALARY, promise = FieldPlayerPromise.substitute, contractDuration = MOCK_CLAIMED_DURATION,
            },
            state = NegotiationState.open,
        });

    /// <summary>
    /// Answers one open negotiation per id, in the order given; a repeated id gives two separate
    /// objects, and a null list gives an empty one. Each gets its own player object carrying the
    /// same mock id.
    /// </summary>
    public void LoadNegotiationsByIds(List<ObjectId>? negotiationIds, Action<List<NegotiationVO>> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        callback((negotiationIds ?? []).Select(id => new NegotiationVO
        {
            id = id,
            initiatorId = MOCK_INITIATOR_ID,
            fieldPlayer = new FieldPlayerVO { id = ObjectId.FromString(MOCK_FIELD_PLAYER_ID) },
            state = NegotiationState.open,
        }).ToList());

    /// <summary>
    /// The buyer's turn. From open the state goes to clubOfferSend; after claims it goes to
    /// clubOfferUpdated, however many rounds have passed.
    /// </summary>
    public void SendClubOffer(NegotiationVO negotiation, ClubContractTermsVO terms, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // The next state is worked out before anything is assigned, so a call out of turn throws
        // and leaves both terms and state as they were.
        var next = negotiation.state switch
        {
            NegotiationState.open => NegotiationState.clubOfferSend,
            NegotiationState.clubClaimsSend or NegotiationState.clubClaimsUpdated => NegotiationState.clubOfferUpdated,
            _ => throw InvalidState(negotiation),
        };
        negotiation.clubOffer = terms;
        negotiation.state = next;
        callback(negotiation);
    }

    public void SendClubOfferForManagerPoints(NegotiationVO negotiation, SeasonVO season, ClubContractTermsVO terms, Action<NegotiationVO?, ManagerActionVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException("Offers for manager points need the backend.");

    /// <summary>
    /// The seller's turn, the counterpart of SendClubOffer. A full exchange runs open,
    /// clubOfferSend, clubClaimsSend, clubOfferUpdated, clubClaimsUpdated, and then alternates
    /// between the last two.
    /// </summary>
    public void SendClubClaims(NegotiationVO negotiation, ClubContractTermsVO terms, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var next = negotiation.state switch
        {
            NegotiationState.clubOfferSend => NegotiationState.clubClaimsSend,
            NegotiationState.clubOfferUpdated => NegotiationState.clubClaimsUpdated,
            _ => throw InvalidState(negotiation),
        };
        negotiation.clubClaims = terms;
        negotiation.state = next;
        callback(negotiation);
    }

    /// <summary>
    /// Picks the aborted state for the side being negotiated with and accepts any state. The
    /// comparison goes by the numbers of the enumeration, so a member added or moved between the
    /// two bounds changes the outcome. Aborting twice during club talks stays at
    /// clubNegotiationAborted, as the upper bound is included.
    /// </summary>
    public void AbortNegotiation(NegotiationVO negotiation, Action<NegotiationVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // The club states run from clubOfferSend to clubNegotiationAborted.
        negotiation.state = negotiation.state is >= NegotiationState.clubOfferSend and <= NegotiationState.clubNegotiationAborted
            ? NegotiationState.clubNegotiationAborted
            : NegotiationState.fieldplayerNegotiationAborted;
        callback(negotiation);
    }

    /// <summary>
    /// The state tells whose terms were sent last, and so what is accepted: after clubOfferUpdated
    /// the offer, after clubClaimsSend the claims. In open there are no terms to accept, so it
    /// throws.
    /// </summary>
    public void AgreeClubDeal(NegotiationVO negotiation, Action<NegotiationVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        negotiation.state = negotiation.state switch
        {
            NegotiationState.clubOfferSend or NegotiationState.clubOfferUpdated => NegotiationState.clubOfferAccepted,
            NegotiationState.clubClaimsSend or NegotiationState.clubClaimsUpdated => NegotiationState.clubClaimsAccepted,
            _ => throw InvalidState(negotiation),
        };
        callback(negotiation);
    }

    public void GetMyNegotiations(Action<List<NegotiationVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => callback([]);

    public void LoadTransferConfiguration(Action<TransferPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback(new TransferPropertyVO());

    /// <summary>
    /// Stamps a listing around the present moment. With now at 10,000,000 it runs from 9,900,000 to
    /// 12,000,000, so NegotiationUtil sees the player as listed until the end has passed.
    /// </summary>
    private static void List(FieldPlayerVO fieldPlayer)
    {
        // Read once, so both ends refer to the same moment and the span is exactly 2,100,000.
        var now = GameTimer.Now;
        fieldPlayer.onTransferListTimeStamp = now - LISTED_SINCE;
        fieldPlayer.onTransferListEndTimeStamp = now + LISTED_FOR;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that the switch arms can use it in a throw
    /// expression.
    /// </summary>
    private static InvalidOperationException InvalidState(NegotiationVO negotiation) => new("Invalid negotiation state: " + negotiation.state);
}
