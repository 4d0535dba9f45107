using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>The buying club offers the player a contract; a refused send is the one step the manager is told of.</summary>
public class MakeFieldPlayerContractofferCommand : NegotiationStepCommand
{
    public const string ERROR_PREFIX = "Cannot make fp contract offer";
    public const string SendErrorBodyKey = "dialog_body_error_send_offer";
    public const string SendErrorHeadlineKey = "dialog_headline_error_send_offer";

    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public FieldPlayerContractTermsVO offer { get; set; } = null!;

    [Inject]
    public IFieldPlayerDetailModel model { get; set; } = null!;

    public override void Execute()
    {
        if (model.negotiation is not { } negotiation)
        {
            return;
        }

        negotiation.fieldPlayerOffer = offer;
        ShowProvisional(negotiation, NegotiationState.fieldplayerOfferSend);
        Retain();
        transferService.SendFieldPlayerOffer(negotiation, offer, OnSent, OnError);
    }

    // The reply is read into the live negotiation; the pushed update announces what the player answers.
    private void OnSent(NegotiationVO? negotiation)
    {
        Toast(OfferSentToastKey);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        ErrorDialog(SendErrorBodyKey, SendErrorHeadlineKey);
        if (model.negotiation is { } negotiation)
        {
            negotiation.fieldPlayerOffer = null;
            negotiationUpdatedSignal.Dispatch(negotiation);
        }

        Fail();
    }
}
