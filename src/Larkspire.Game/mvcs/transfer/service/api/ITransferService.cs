/*
 * Declares the calls for listing players, negotiating with clubs and players, and signing
 * contracts. Results come through callbacks, and a nullable callback argument means the call can
 * succeed with a reply that holds no such record, so callers must handle null.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.service.api;

/// <summary>The transfer market and negotiations on the backend; every error callback gets the reply's error dictionary.</summary>
public interface ITransferService
{
    void LoadTransfers(ObjectId? realmId, Action<List<FieldPlayerVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// The callback gets the player read from the reply, which may be null; the player passed in is
    /// left as it is.
    /// </summary>
    void SetFieldPlayerTransferListState(FieldPlayerVO fieldPlayer, bool isOnTransferList, long claimedMarketValue, Action<FieldPlayerVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// Unlike the list state above, this hands back the same player object with isSellable changed,
    /// so its result is not null.
    /// </summary>
    void SetFieldPlayerSellableState(FieldPlayerVO fieldPlayer, bool isSellable, Action<FieldPlayerVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// A negotiation without an id is allowed: it is a first offer, and the player's id identifies
    /// it.
    /// </summary>
    void SendFieldPlayerOffer(NegotiationVO negotiation, FieldPlayerContractTermsVO offer, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void SignFieldPlayerContract(NegotiationVO negotiation, int directNegotitaionPrice, Action<FieldPlayerVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadNegotiationStatus(FieldPlayerVO fieldPlayer, bool directPurchase, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// A null or empty id list is answered with an empty list.
    /// </summary>
    void LoadNegotiationsByIds(List<ObjectId>? negotiationIds, Action<List<NegotiationVO>> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void SendClubOffer(NegotiationVO negotiation, ClubContractTermsVO terms, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// Gives two results from one reply, the negotiation and the manager action; either may be
    /// null.
    /// </summary>
    void SendClubOfferForManagerPoints(NegotiationVO negotiation, SeasonVO season, ClubContractTermsVO terms, Action<NegotiationVO?, ManagerActionVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void SendClubClaims(NegotiationVO negotiation, ClubContractTermsVO terms, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void AbortNegotiation(NegotiationVO negotiation, Action<NegotiationVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void AgreeClubDeal(NegotiationVO negotiation, Action<NegotiationVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void GetMyNegotiations(Action<List<NegotiationVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadTransferConfiguration(Action<TransferPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
