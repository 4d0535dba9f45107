/*
 * Marks the offered youth player as accepted on the letter, then asks the academy service to
 * create the player for the manager's own club. On success the player goes into the youth player
 * model if one is bound, a toast and an analytics event follow, and the command releases. On an
 * error it fails; a full academy and an expired offer each show their own dialog first. The
 * injected letter is the shared state: its marker is changed in place, before the request and
 * again on a full academy.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Takes the youth player a letter offers into the academy. The letter shows the player accepted at once; only a
/// full academy takes that back, as the offer then still stands.
/// </summary>
public class CreateYouthPlayerCommand : Command
{
    public const string ERROR_PREFIX = "Failed to Add Youth player";
    public const string PLAYER_ACCEPTED = "playerAccepted";
    public const string ADDED_TOAST = "toast_youth_player_added_to_academy";
    public const string CREATED_EVENT = "behaviour:youthAcademy:youthplayer:create";

    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public IYouthAcademyService youthAcademyService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public LetterUpdatedSignal letterUpdatedSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        // Set before the request, so the letter already counts as accepted while the answer is
        // pending.
        MarkAccepted(true);
        Retain();
        youthAcademyService.createYouthPlayer(clubModel.MyClub, letter, OnCreated, OnError);
    }

    private void OnCreated(YouthPlayerVO? player)
    {
        // Both parts are optional: the service may report success without a player, and the model
        // may not be bound. The toast, the event and the release follow in either case.
        if (player is not null && injectionBinder?.GetBinding<IModel<YouthPlayerVO>>() is not null)
        {
            injectionBinder.GetInstance<IModel<YouthPlayerVO>>().Add(player);
        }

        messageFactory.ShowDefaultInfoMessage(LetterTexts.Text(ADDED_TOAST), null, null);
        analyticsService?.SendDesignEvent(CREATED_EVENT, 1f);
        Release();
    }

    /// <summary>
    /// An expired offer shows its dialog but keeps the marker at true, so the letter does not offer
    /// the player again.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?>? errors) => new ErrorHandler(errors, ERROR_PREFIX)
        .OnError(ErrorCodes.TOO_MANY_INSTANCES, () =>
        {
            messageFactory.ShowDefaultErrorMessage(LetterTexts.Text("dialog_body_to_many_youth_players"), LetterTexts.Text("dialog_headline_to_many_youth_players"), null, false);
            MarkAccepted(false);
            // The marker was changed inside the same letter object, so the letter screens learn of
            // it only through this signal.
            letterUpdatedSignal.Dispatch(letter);
        })
        .OnError(ErrorCodes.VO_EXPIRED, () =>
            messageFactory.ShowDefaultErrorMessage(LetterTexts.Text("dialog_body_youth_player_expired"), LetterTexts.Text("dialog_headline_youth_player_expired"), null, false))
        .Always(Fail)
        .Handle();

    // Only a letter that carries the marker gets it changed; none is added.
    private void MarkAccepted(bool accepted)
    {
        if (letter.keyValuePairs.ContainsKey(PLAYER_ACCEPTED))
        {
            letter.keyValuePairs[PLAYER_ACCEPTED] = accepted;
        }
    }
}
