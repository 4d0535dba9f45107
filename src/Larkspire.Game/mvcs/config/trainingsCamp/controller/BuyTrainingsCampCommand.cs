/*
 * Buys a trainings camp and shows its effect before the answer arrives. Execute saves the old
 * purchase time, sets the new one, raises the squad and calls the service. OnBought shows the
 * toast, reports the purchase and announces the time slots again; OnError offers the shop when
 * money is missing. Each failing path runs through the overridden Fail, which relies on the time
 * saved at the start of Execute.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.trainingsCamp.controller;

/// <summary>
/// Buys a camp: the purchase time is set and the squad raised before the backend answers, so the screens show the
/// camp at once. A refusal puts back the earlier purchase time only; the squad's gains stay until its next load.
/// An offline run binds no camp service: the purchase fails there after putting the time back.
/// </summary>
public class BuyTrainingsCampCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot buy trainingscamp";
    public const string ACTIVATED_KEY = "toast_trainings_camp_activated";
    public const string TITLE_SUFFIX = "_title";

    [Inject]
    public TrainingsCampVO trainingsCamp { get; set; } = null!;

    [Inject(Optional = true)]
    public ITrainingsCampService? service { get; set; }

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public TrainingsCampTimeSlotsLoadedSignal slotsLoadedSignal { get; set; } = null!;

    [Inject]
    public IModel<TrainingsCampTimeSlotsVO> slotsModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    /// <summary>
    /// The purchase time to restore on failure; null if there was no earlier purchase or no player.
    /// </summary>
    private long? lastTrainingsCamp;

    public override void Execute()
    {
        Retain();
        var player = playerModel.MyPlayer;
        // Must be read before the overwrite below. With an old time of 1000 and a current time of
        // 5000, this keeps 1000 while the player shows 5000, and Fail writes 1000 back.
        lastTrainingsCamp = player?.lastTrainingsCamp;
        if (player is not null)
        {
            player.lastTrainingsCamp = GameTimer.Now;
        }

        // Checked before the squad is touched, so a missing service or club leaves only the
        // purchase time to undo.
        if (service is null || clubModel.MyClub is not { } club)
        {
            GameLog.Error(ERROR_MESSAGE + ": no trainings camp service or own club");
            Fail();
            return;
        }

        squadModel.ApplyTrainingsCamp(trainingsCamp);
        service.ApplyTrainingsCamp(club, trainingsCamp, OnBought, OnError);
    }

    /// <summary>
    /// The time is put back before the base call, so whatever reacts to the failure already sees
    /// the old value. Calling this before Execute has saved the time would write null.
    /// </summary>
    public override void Fail()
    {
        if (playerModel.MyPlayer is { } player)
        {
            player.lastTrainingsCamp = lastTrainingsCamp;
        }

        base.Fail();
    }

    private void OnBought()
    {
        // The title key is the camp's id plus the suffix: an id of camp_a looks up camp_a_title,
        // and the key itself is shown if there is no text for it.
        var titleKey = trainingsCamp.trainingsCampId + TITLE_SUFFIX;
        messageFactory.ShowDefaultInfoMessage(Localization.Format(ACTIVATED_KEY, Localization.Get(titleKey) ?? titleKey), null, null);
        // A positive currency1 price wins. Prices of 100 and 25 report currency1 with 100, prices
        // of 0 and 25 report currency2 with 25, and a camp with neither reports currency2 with 0.
        var (currency, price) = trainingsCamp.currency1 > 0
            ? (Currency.currency1, trainingsCamp.currency1)
            : (Currency.currency2, trainingsCamp.currency2);
        analyticsService.SendDesignEvent("trainingsCamp:bought" + trainingsCamp.trainingsCampId, 1);
        // The dictionary takes no null values, so a missing id becomes an empty string.
        analyticsService.SendDesignEvent("trainingsCamp.bought", new Dictionary<string, object>
        {
            ["id"] = trainingsCamp.trainingsCampId ?? string.Empty,
            ["currency"] = currency.ToString(),
            ["price"] = price,
        });
        // Announces the first held window again without loading it, so its listeners can take in
        // the new purchase time. If the model holds none, nothing is sent.
        if (slotsModel.GetAll() is [var slots, ..])
        {
            slotsLoadedSignal.Dispatch(slots);
        }

        Release();
    }

    /// <summary>
    /// Only the two money errors lead to the shop; Always(Fail) then restores the purchase time for
    /// these and other errors alike.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_MESSAGE)
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => OfferShop(Currency.currency1))
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => OfferShop(Currency.currency2))
            .Always(Fail)
            .Handle();

    private void OfferShop(Currency currency)
    {
        openShopSignal.Dispatch(currency);
        messageFactory.ShowDefaultInfoMessage(Text($"dialog_message_{currency}_missing"), Text($"dialog_headline_{currency}_missing"), null);
    }

    /// <summary>
    /// Falls back to the key, so a missing text shows up as its key rather than as an empty dialog.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;
}
