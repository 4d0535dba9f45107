/*
 * Fills the detail model with a negotiation and signals it, when the setup is in the negotiation
 * state. A setup that carries a negotiation has it loaded again by id; otherwise the status for
 * the setup's player is requested. Both replies go through Show and release the command, while
 * every failure goes through OnError, which logs, may open a dialog and fails the command.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Loads the negotiation the detail screen shows: the setup's own one again, or the player's current status. A
/// failure says so and steps back, but only while this screen still shows this player: a late reply must not
/// close a screen the manager has moved on to.
/// </summary>
public class LoadFieldPlayerContractRequirementsCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load negotiation FieldPlayerContractRequirements";
    public const string LoadErrorBodyKey = "dialog_body_error_load_negotiation";
    public const string LoadErrorHeadlineKey = "dialog_headline_error_load_negotiation";

    [Inject]
    public FieldPlayerDetailSetup setup { get; set; } = null!;

    [Inject]
    public IFieldPlayerDetailModel model { get; set; } = null!;

    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public NegotiationUpdatedSignal negotiationUpdatedSignal { get; set; } = null!;

    /// <summary>
    /// Optional: without it a failure is only logged and the command fails with no dialog.
    /// </summary>
    [Inject(Optional = true)]
    public IUiMessageFactory? messageFactory { get; set; }

    [Inject(Optional = true)]
    public SwitchMenuBackSignal? switchMenuBackSignal { get; set; }

    public override void Execute()
    {
        // Returns before Retain, so in other states there is nothing to release.
        if (setup.state != FieldPlayerDetailState.negotiation)
        {
            return;
        }

        Retain();
        if (setup.negotiation is { } negotiation)
        {
            // A negotiation without an id sends an empty list; a reply with no entries leaves the
            // model as it is and just releases the command.
            transferService.LoadNegotiationsByIds(negotiation.id is { } id ? [id] : new List<ObjectId>(), OnNegotiationsLoaded, OnError);
            return;
        }

        if (setup.fieldPlayer is not { } player)
        {
            // A missing player is treated like a failed load. This comes after Retain, so the Fail
            // in OnError is what ends the command.
            OnError(new Dictionary<string, object?> { ["error"] = "no field player" });
            return;
        }

        transferService.LoadNegotiationStatus(player, setup.directPurchase, OnStatusLoaded, OnError);
    }

    private void OnNegotiationsLoaded(List<NegotiationVO> negotiations)
    {
        // At most one id was requested, so only the first entry is looked at.
        if (negotiations.Count > 0)
        {
            Show(negotiations[0]);
        }

        Release();
    }

    private void OnStatusLoaded(NegotiationVO? negotiation)
    {
        if (negotiation is not null)
        {
            // The points are taken from the setup, not from the reply, and are set before Show so
            // that listeners receive them with the signal.
            negotiation.managerPoints = setup.managerPoints;
            Show(negotiation);
        }

        Release();
    }

    private void Show(NegotiationVO negotiation)
    {
        model.negotiation = negotiation;
        negotiationUpdatedSignal.Dispatch(negotiation);
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        if (IsShowing() && messageFactory is { } messages)
        {
            messages.ShowDefaultErrorMessage(Localization.Get(LoadErrorBodyKey, true) ?? LoadErrorBodyKey, Localization.Get(LoadErrorHeadlineKey, true) ?? LoadErrorHeadlineKey,
                () =>
                {
                    // Checked again because the manager may have moved to another screen between
                    // the opening of the dialog and this callback; stepping back would then close
                    // the wrong one.
                    if (IsShowing())
                    {
                        switchMenuBackSignal?.Dispatch(false);
                    }
                }, false);
        }

        Fail();
    }

    /// <summary>
    /// The check exists only on the concrete FieldPlayerDetailModel. With any other implementation
    /// this is false, so a failure brings up no dialog and no step back.
    /// </summary>
    private bool IsShowing() => model is FieldPlayerDetailModel screenModel && screenModel.IsShowing(setup.fieldPlayer);
}
