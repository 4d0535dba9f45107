using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// One club agrees to the other's last sum. Until the backend's player claims arrive the panel shows placeholder
/// claims drawn from the engine's generator (never a guaranteed place, so no promise is shown that may not hold).
/// </summary>
public class AgreeClubDealCommand : NegotiationStepCommand
{
    public const string ERROR_PREFIX = "Cannot agree club deal:";

    [Inject]
    public IFieldPlayerDetailModel model { get; set; } = null!;

    public override void Execute()
    {
        if (model.negotiation is not { } negotiation)
        {
            return;
        }

        negotiation.fieldPlayerClaims = PlaceholderClaims();
        ShowProvisional(negotiation, NegotiationState.fieldplayerOfferAccepted);
        Retain();
        transferService.AgreeClubDeal(negotiation, OnAgreed, OnError);
    }

    /// <summary>Drawn in this order: promise, length, salary; the fee stays 0.</summary>
    public static FieldPlayerContractTermsVO PlaceholderClaims()
    {
        var promise = (FieldPlayerPromise)Rng.Range(0, 4);
        var duration = Rng.Range(1, 5);
        var salary = Rng.Range(500_000, 5_000_000);
        return new FieldPlayerContractTermsVO { promise = promise, contractDuration = duration, currency1 = salary, transferFee = 0 };
    }

    private void OnAgreed(NegotiationVO? negotiation)
    {
        Announce(negotiation);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
