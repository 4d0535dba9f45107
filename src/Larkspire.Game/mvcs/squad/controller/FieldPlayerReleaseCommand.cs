using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.service.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squad.controller;

/// <summary>
/// Asks the backend to release the player; only once it agrees does the player leave the club and the own squad,
/// and the squad dynamic is recomputed without him. A refusal for lack of money opens the shop behind a dialog.
/// </summary>
public class FieldPlayerReleaseCommand : Command
{
    public const string DesignEvent = "behaviour:fieldplayer:release:success";

    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public ISquadService squadService { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public INegotiationModel negotiationModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public ISquadDynamicModel squadDynamicModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        squadService.ReleaseFieldPlayer(fieldPlayer, OnReleased, OnError);
    }

    private void OnReleased()
    {
        var club = fieldPlayer.club;
        fieldPlayer.club = null;
        fieldPlayerUpdatedSignal.Dispatch(fieldPlayer);
        if (squadModel.MySquad is { } squad)
        {
            squadModel.RemoveFromSquad(fieldPlayer, squad);
        }

        negotiationModel.InvalidateNegotiationTimestamps();
        analyticsService.SendDesignEvent(DesignEvent, 1);
        squadDynamicModel.Invalidate(club);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot release FieldPlayer")
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => OfferCurrency(Currency.currency1, "dialog_headline_currency1_missing", "dialog_message_currency1_missing"))
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => OfferCurrency(Currency.currency2, "dialog_headline_currency2_missing", "dialog_message_currency2_missing"))
            .Always(Fail)
            .Handle();

    // The message takes the first key and the headline the second, as every insufficient-balance dialog does.
    private void OfferCurrency(Currency currency, string messageKey, string headlineKey)
    {
        openShopSignal.Dispatch(currency);
        messageFactory.ShowDefaultInfoMessage(Localization.Get(messageKey) ?? messageKey, Localization.Get(headlineKey) ?? headlineKey, null);
    }
}
