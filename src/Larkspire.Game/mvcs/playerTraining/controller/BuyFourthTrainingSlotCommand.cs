using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>
/// Opens the fourth slot for coins. The backend decides when the paid window ends and the slot keeps exactly that
/// end, so the device and the backend agree on when the slot closes.
/// </summary>
public class BuyFourthTrainingSlotCommand : Command
{
    [Inject]
    public int UseCoins { get; set; }

    [Inject]
    public IFieldPlayerTrainingService TrainingService { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel TrainingSlotModel { get; set; } = null!;

    [Inject]
    public OpenShopSignal OpenShopSignal { get; set; } = null!;

    [Inject]
    public TrainingSlotUpdatedSignal SlotUpdatedSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        if (ClubModel.MyClub is not { } club)
        {
            GameLog.Error("Cannot unlock fourth training slot: no own club");
            Fail();
            return;
        }

        Retain();
        TrainingService.BuyFourthTrainingSlot(club, UseCoins, OnBought, OnError);
    }

    private void OnBought(long paidUntil)
    {
        TrainingSlotPaidWindow.Store(TrainingSlotModel, paidUntil);
        SlotUpdatedSignal.Dispatch(null);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot unlock fourth training slot")
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => OfferCurrency(Currency.currency1, "dialog_headline_currency1_missing", "dialog_message_currency1_missing"))
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => OfferCurrency(Currency.currency2, "dialog_headline_currency2_missing", "dialog_message_currency2_missing"))
            .Always(Fail)
            .Handle();

    // The message takes the first key and the headline the second, as every insufficient-balance dialog does.
    private void OfferCurrency(Currency currency, string messageKey, string headlineKey)
    {
        OpenShopSignal.Dispatch(currency);
        MessageFactory.ShowDefaultInfoMessage(Localization.Get(messageKey) ?? messageKey, Localization.Get(headlineKey) ?? headlineKey, null);
    }
}
