using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// The base of the negotiation steps: each shows the state its step leads to at once, then sends the step; the
/// reply, a later load or the pushed update overwrites that provisional state.
/// </summary>
public abstract class NegotiationStepCommand : Command
{
    public const string OfferSentToastKey = "toast_negotiation_offer_send";

    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public NegotiationUpdatedSignal negotiationUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IUiMessageFactory? messageFactory { get; set; }

    protected void Announce(NegotiationVO? negotiation)
    {
        if (negotiation is not null)
        {
            negotiationUpdatedSignal.Dispatch(negotiation);
        }
    }

    protected void ShowProvisional(NegotiationVO negotiation, NegotiationState state)
    {
        negotiation.state = state;
        negotiationUpdatedSignal.Dispatch(negotiation);
    }

    protected void Toast(string key) => messageFactory?.ShowDefaultInfoMessage(Localization.Get(key) ?? key, null, null);

    protected void ErrorDialog(string bodyKey, string headlineKey) =>
        messageFactory?.ShowDefaultErrorMessage(Localization.Get(bodyKey) ?? bodyKey, Localization.Get(headlineKey) ?? headlineKey, null, false);
}
