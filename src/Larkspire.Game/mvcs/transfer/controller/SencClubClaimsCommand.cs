/*
 * Writes the claimed sum into the detail screen's live negotiation, shows the provisional state
 * and sends the claims to the backend. The command stays retained until OnSent announces the
 * returned negotiation or OnError logs the failure.
 */
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>The owning club names the sum it claims.</summary>
public class SencClubClaimsCommand : NegotiationStepCommand
{
    public const string ERROR_PREFIX = "Cannot send club claims:";

    [Inject]
    public IFieldPlayerDetailModel model { get; set; } = null!;

    [Inject]
    public ClubContractTermsVO claims { get; set; } = null!;

    public override void Execute()
    {
        // Without a live negotiation nothing is changed or sent, and the command ends without
        // being retained.
        if (model.negotiation is not { } negotiation)
        {
            return;
        }

        // Set before ShowProvisional dispatches, so listeners see the new claims together with the
        // new state.
        negotiation.clubClaims = claims;
        ShowProvisional(negotiation, NegotiationState.clubClaimsSend);
        Retain();
        transferService.SendClubClaims(negotiation, claims, OnSent, OnError);
    }

    private void OnSent(NegotiationVO? negotiation)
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
