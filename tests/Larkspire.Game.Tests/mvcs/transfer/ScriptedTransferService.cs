/*
 * Plays the transfer backend for command tests without any transport. Properties set at
 * construction decide whether a supported call reaches its success or its error callback, and two
 * lists keep arguments that tests can check afterwards. The chosen callback runs inside the call
 * itself, so a command has its answer before the service method returns. The remaining operations
 * throw NotSupportedException and run neither callback.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>A transfer service that answers the transfer rules and the transfer list with what it is given, an error for none.</summary>
internal sealed class ScriptedTransferService : ITransferService
{
    /// <summary>
    /// Null selects the error answer of LoadTransferConfiguration; being init-only, the choice
    /// holds for the whole life of the object.
    /// </summary>
    public TransferPropertyVO? Rules { get; init; }

    /// <summary>
    /// Null means failure, while an empty list is a successful answer with no players.
    /// </summary>
    public List<FieldPlayerVO>? Transfers { get; init; }

    /// <summary>
    /// Holds the realm id of each LoadTransfers call in call order, null included, whether the call
    /// then succeeds or fails.
    /// </summary>
    public List<ObjectId?> TransferRequests { get; } = [];

    /// <summary>Answers the sellable change with the player when set, else with an error.</summary>
    public bool SellableAnswered { get; init; }

    /// <summary>
    /// Filled before the answer is given, so a refused change is recorded too. The player is kept
    /// by reference: his properties read later show his state at that time, while the bool is the
    /// value asked for.
    /// </summary>
    public List<(FieldPlayerVO Player, bool Sellable)> SellableRequests { get; } = [];

    public void LoadTransferConfiguration(Action<TransferPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        if (Rules is null)
        {
            errorCallback(new Dictionary<string, object?> { ["error"] = "timeout" });
            return;
        }

        successCallback(Rules);
    }

    public void LoadTransfers(ObjectId? realmId, Action<List<FieldPlayerVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        TransferRequests.Add(realmId);
        if (Transfers is null)
        {
            errorCallback(new Dictionary<string, object?> { ["error"] = "timeout" });
            return;
        }

        callback(Transfers);
    }

    /// <summary>
    /// Throws as soon as it is called, so a command under test that strays into an operation not
    /// scripted here cannot go on as if it were answered.
    /// </summary>
    public void SetFieldPlayerTransferListState(FieldPlayerVO fieldPlayer, bool isOnTransferList, long claimedMarketValue, Action<FieldPlayerVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void SetFieldPlayerSellableState(FieldPlayerVO fieldPlayer, bool isSellable, Action<FieldPlayerVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        SellableRequests.Add((fieldPlayer, isSellable));
        if (SellableAnswered)
        {
            // Hands back the same object and leaves isSellable as the caller set it, so a flag
            // seen by a test was not put there by this service.
            callback(fieldPlayer);
            return;
        }

        errorCallback(new Dictionary<string, object?> { ["error"] = "timeout" });
    }

    public void SendFieldPlayerOffer(NegotiationVO negotiation, FieldPlayerContractTermsVO offer, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void SignFieldPlayerContract(NegotiationVO negotiation, int directNegotitaionPrice, Action<FieldPlayerVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadNegotiationStatus(FieldPlayerVO fieldPlayer, bool directPurchase, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadNegotiationsByIds(List<ObjectId>? negotiationIds, Action<List<NegotiationVO>> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void SendClubOffer(NegotiationVO negotiation, ClubContractTermsVO terms, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void SendClubOfferForManagerPoints(NegotiationVO negotiation, SeasonVO season, ClubContractTermsVO terms, Action<NegotiationVO?, ManagerActionVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void SendClubClaims(NegotiationVO negotiation, ClubContractTermsVO terms, Action<NegotiationVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void AbortNegotiation(NegotiationVO negotiation, Action<NegotiationVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void AgreeClubDeal(NegotiationVO negotiation, Action<NegotiationVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    /// <summary>Answers the manager's negotiations with these, an error for none.</summary>
    public List<NegotiationVO>? Negotiations { get; init; }

    public void GetMyNegotiations(Action<List<NegotiationVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // A manager without negotiations is an empty list and goes to the callback; only null
        // produces the error dictionary.
        if (Negotiations is null)
        {
            errorCallback(new Dictionary<string, object?> { ["error"] = "timeout" });
            return;
        }

        callback(Negotiations);
    }
}
