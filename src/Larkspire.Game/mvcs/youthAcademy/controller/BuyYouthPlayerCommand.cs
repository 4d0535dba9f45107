/*
 * Turns an academy candidate into a player of the own club. Execute takes him out of the model,
 * announces the shorter list and sends the request, retaining the command until an answer comes.
 * OnSigned brings the squad, the field player model and the squad dynamic in line with the
 * signing, while OnError offers the shop when a currency is missing and fails the command.
 * YouthPlayerRemovedSignal is dispatched only after a success, whereas the list update goes out
 * before the outcome is known.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>
/// Signs a candidate: he leaves the list before the backend answers and stays hidden until the next load even
/// when it refuses; the field player it answers joins the own squad.
/// </summary>
public class BuyYouthPlayerCommand : Command
{
    public const string SignEvent = "behaviour:youthAcademy:sign";

    [Inject]
    public YouthPlayerVO youthPlayer { get; set; } = null!;

    [Inject]
    public IModel<YouthPlayerVO> youthPlayerModel { get; set; } = null!;

    [Inject]
    public IYouthAcademyService youthAcademyService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public YouthPlayersUpdatedSignal youthPlayersUpdatedSignal { get; set; } = null!;

    [Inject]
    public YouthPlayerRemovedSignal youthPlayerRemovedSignal { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public ISquadDynamicModel squadDynamicModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        // Removal precedes the dispatch, so the list sent out no longer holds him and he cannot be
        // picked again while the request is out.
        youthPlayerModel.Remove(youthPlayer);
        youthPlayersUpdatedSignal.Dispatch(youthPlayerModel.GetAll());
        youthAcademyService.buyYouthPlayer(clubModel.MyClub, youthPlayer, OnSigned, OnError);
    }

    private void OnSigned(FieldPlayerVO? fieldPlayer)
    {
        // Removed a second time because a load that finished while the request was out refills the
        // model and may have brought him back.
        youthPlayerModel.Remove(youthPlayer);
        youthPlayerRemovedSignal.Dispatch();
        // Without a field player in the answer the squad steps are skipped, but the signing still
        // counts: the invalidation, the event and Release follow.
        if (fieldPlayer is not null)
        {
            // The own squad may not be loaded; the player then goes into the field player model
            // alone.
            if (squadModel.MySquad is { } squad)
            {
                squadModel.AddToSquad(fieldPlayer, squad);
            }

            fieldPlayerModel.Add(fieldPlayer);
        }

        // The squad has a new member, so what squadDynamicModel holds for the club no longer fits
        // and is invalidated.
        squadDynamicModel.Invalidate(clubModel.MyClub);
        analyticsService.SendDesignEvent(SignEvent, 1);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot buy youth player")
            .OnMissingCurrency(openShopSignal, messageFactory)
            .Always(Fail)
            .Handle();
}
