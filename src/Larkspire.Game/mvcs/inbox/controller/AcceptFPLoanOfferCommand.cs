/*
 * Sends the loan offer of the injected letter to the field player service and stays retained until
 * one of two callbacks ends it. On success the letter handed back is announced, the loans of the
 * manager's own club in the current season are requested again, and the command releases. On an
 * error it fails, with a dialog only for an offer already accepted or expired.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Accepts the loan offer of a letter; the loans are loaded again, as the squad changed.</summary>
public class AcceptFPLoanOfferCommand : Command
{
    public const string ERROR_PREFIX = "Cannot accept fp loan offer:";
    public const string TAKEN_BODY = "dialog_body_loan_offer_for_player_already_taken_or_expired";
    public const string TAKEN_HEADLINE = "dialog_headline_loan_offer_for_player_already_taken_or_expired";

    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public LetterUpdatedSignal letterUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadLoansByClubAndSeasonSignal loadLoansSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        // The command is held before the request goes out, so it is still alive when the answer
        // arrives; each callback has to end it.
        Retain();
        fieldPlayerService.AcceptFPLoanOffer(letter, OnAccepted, OnError);
    }

    private void OnAccepted(LetterVO updated)
    {
        // Listeners get the letter from the answer, not the injected one.
        letterUpdatedSignal.Dispatch(updated);
        loadLoansSignal.Dispatch(clubModel.MyClub, seasonModel.Current);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) => new ErrorHandler(errors, ERROR_PREFIX)
        .OnError(ErrorCodes.LOANOFFER_FOR_PLAYER_ALREADY_ACCEPTED_OR_EXPIRED, () => messageFactory.ShowDefaultErrorMessage(LetterTexts.Text(TAKEN_BODY), LetterTexts.Text(TAKEN_HEADLINE), null, false))
        .Always(Fail)
        .Handle();
}
