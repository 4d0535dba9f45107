/*
 * Puts the offer on the detail screen's live negotiation, shows it as sent and picks one of two
 * service calls by the state the negotiation had before. Both success paths meet in OnSent, which
 * toasts, reports to analytics, announces the returned negotiation and releases the command.
 * OnError serves both calls and ends in Fail.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// The buying club offers a transfer sum. Only the first offer of a negotiation opened through a manager action
/// costs manager points; every later one is a plain offer.
/// </summary>
public class SendClubOfferCommand : NegotiationStepCommand
{
    public const string SuccessEvent = "behaviour:sendClubOffer:success";

    [Inject]
    public IFieldPlayerDetailModel model { get; set; } = null!;

    [Inject]
    public ClubContractTermsVO offer { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject(Optional = true)]
    public ISeasonModel? seasonModel { get; set; }

    [Inject(Optional = true)]
    public IManagerActionModel? managerActionModel { get; set; }

    public override void Execute()
    {
        if (model.negotiation is not { } negotiation)
        {
            return;
        }

        // Read before ShowProvisional overwrites the state with clubOfferSend; read afterwards it
        // would never be open, and the manager-points call could not be reached.
        var before = negotiation.state;
        negotiation.clubOffer = offer;
        ShowProvisional(negotiation, NegotiationState.clubOfferSend);
        Retain();
        // An open negotiation with managerPoints 3 goes on to the manager-points call; one with 0
        // points, or one already past open, takes the plain call.
        if (before != NegotiationState.open || negotiation.managerPoints < 1)
        {
            transferService.SendClubOffer(negotiation, offer, OnSent, OnError);
            return;
        }

        // The backend checks the season and the price; a missing season is its refusal to give.
        transferService.SendClubOfferForManagerPoints(negotiation, seasonModel?.Current!, offer, OnSentForManagerPoints, OnError);
    }

    private void OnSentForManagerPoints(NegotiationVO? negotiation, ManagerActionVO? action)
    {
        // The returned action is stored before OnSent announces the negotiation, so listeners
        // already find it in the model. A reply without an action still counts as a sent offer.
        if (action is not null)
        {
            managerActionModel?.Add(action);
        }

        OnSent(negotiation);
    }

    private void OnSent(NegotiationVO? negotiation)
    {
        Toast(OfferSentToastKey);
        analyticsService?.SendDesignEvent(SuccessEvent, 1);
        Announce(negotiation);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        // Two error codes get their own dialog; Fail follows whichever handler ran.
        new ErrorHandler(errors)
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT4, () => ErrorDialog("dialog_body_manager_actions_generic_points_insufficient",
                "dialog_headline_manager_actions_generic_points_insufficient"))
            .OnError(ErrorCodes.TOO_MANY_INSTANCES, () => ErrorDialog("dialog_body_manager_actions_generic_already_used",
                "dialog_headline_manager_actions_generic_already_used"))
            .Handle();
        Fail();
    }
}
