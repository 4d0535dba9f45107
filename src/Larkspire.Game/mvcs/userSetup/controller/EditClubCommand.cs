using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.controller;

/// <summary>
/// The first step of the club edit: sends the changed club to the backend. Too little of a currency for a rename
/// opens the shop on it with a dialog; any refusal stops the edit sequence.
/// </summary>
public class EditClubCommand : Command
{
    public const string ERROR_PREFIX = "Cannot modify club";

    [Inject]
    public CreateClubVo clubSetup { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        ClubSetupRequest.Complete(clubSetup, clubModel.MyClub);
        ClubSetupRequest.Send(clubService, clubSetup, OnEdited, OnFailed);
    }

    private void OnEdited(string clubName, string logoName)
    {
        ClubSetupRequest.Apply(clubModel, clubSetup);
        if (clubSetup.club is { } club)
        {
            clubUpdatedSignal.Dispatch(club);
        }

        Release();
    }

    private void OnFailed(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => OfferCurrency(Currency.currency1, "dialog_headline_currency1_missing", "dialog_message_currency1_missing"))
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => OfferCurrency(Currency.currency2, "dialog_headline_currency2_missing", "dialog_message_currency2_missing"))
            .Always(Fail)
            .Handle();

    // The message takes the first key and the headline the second, as every insufficient-balance dialog does.
    private void OfferCurrency(Currency currency, string messageKey, string headlineKey)
    {
        openShopSignal.Dispatch(currency);
        UiMessageFactory.ShowDefaultInfoMessage(Localization.Get(messageKey) ?? messageKey, Localization.Get(headlineKey) ?? headlineKey, null);
    }
}
