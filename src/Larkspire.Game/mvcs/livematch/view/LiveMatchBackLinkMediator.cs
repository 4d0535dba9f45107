/*
 * Decides from the live match model's snapshot whether the back link shows and what a press does.
 * Match and snapshot signals, listened to between OnRegister and OnRemove, refresh the visibility.
 * A press either leaves through SwitchBackAndEnableHeader or opens a decision dialog. The dialog's
 * confirm callback runs later, so it checks the match again before it dispatches a signal. Opened
 * dialogs are kept in one list, so that a status change or the removal can shut them.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// The live match screen's back link: league and tournament matches simply go back; a friendly or mock match asks
/// first whether to cancel it (before kick-off) or to finish it at once (after). Leaving a won match arms the
/// rating check a second later. A mock match cannot be left before kick-off.
/// </summary>
public class LiveMatchBackLinkMediator : BackLinkMediator
{
    public const long RatingCheckDelayMs = 1000;

    [Inject]
    public ILiveMatchModel model { get; set; } = null!;

    [Inject]
    public CancelFiendlyMatchSignal cancelSignal { get; set; } = null!;

    [Inject]
    public MatchStartedSignal matchStartedSignal { get; set; } = null!;

    [Inject]
    public FinishMatchSignal finishMatchSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ValidateUserRatingSignal validateRatingSignal { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal matchSnapshotUpdatedSignal { get; set; } = null!;

    /// <summary>The decision dialogs this link opened and that may still be open.</summary>
    public readonly List<AbstractUIDecision> dialoges = [];

    /// <summary>
    /// Set once removal begins; from then on the confirm callbacks do nothing.
    /// </summary>
    public bool removing;

    public override void OnRegister()
    {
        base.OnRegister();
        matchStartedSignal.AddListener(OnMatchStatusChanged);
        matchFinishedSignal.AddListener(OnMatchStatusChanged);
        matchSnapshotUpdatedSignal.AddListener(OnMatchSnaupshotUpdated);
        // A missing tutorial instance counts as unfinished, so the link starts hidden in that case
        // too.
        if (tutorialModel.tutorialInstance is not { isFinished: true })
        {
            SetVisible(false);
        }

        // Runs after the tutorial check so that a known match has the last word: an ordinary match
        // shows the link even while the tutorial is unfinished.
        if (model.snapShot is { match: not null } snapshot)
        {
            OnMatchSnaupshotUpdated(snapshot);
        }
    }

    public override void OnRemove()
    {
        // Must come before the dialogs are shut, so that a confirm arriving during the teardown
        // sends no signal.
        removing = true;
        matchStartedSignal.RemoveListener(OnMatchStatusChanged);
        matchFinishedSignal.RemoveListener(OnMatchStatusChanged);
        matchSnapshotUpdatedSignal.RemoveListener(OnMatchSnaupshotUpdated);
        ShutDownDialogs();
        base.OnRemove();
    }

    public override void OnSwitchMenuBack(bool force)
    {
        var match = model.snapShot?.match;
        if (match is null || (match.type != MatchType.friendly && !match.isMockMatch))
        {
            SwitchBackAndEnableHeader(force);
            return;
        }

        // Exactly at the start time the match still counts as not kicked off. With a start of
        // 5000, a press at 5000 offers to cancel and one at 5001 to finish.
        // DispatchCancelMatchForFriendly draws the same border.
        if (GameTimer.Now > match.startTime)
        {
            if (match.isFinished)
            {
                SwitchBackAndEnableHeader(force);
                return;
            }

            Ask("dialog_body_finish_friendly_match", "dialog_headline_finish_friendly_match", DispatchFinishMatchForFriendly);
        }
        else
        {
            Ask("dialog_body_cancel_friendly_match", "dialog_headline_cancel_friendly_match", DispatchCancelMatchForFriendly);
        }
    }

    public void SwitchBackAndEnableHeader(bool force)
    {
        // Only a finished match won by the own club arms the check; a draw, a defeat or a missing
        // snapshot just goes back.
        if (model.snapShot?.match is { isFinished: true } match && IsWonByOwnClub(match))
        {
            GameTimer.AddTimer(GameTimer.Now + RatingCheckDelayMs, validateRatingSignal.Dispatch);
        }

        base.OnSwitchMenuBack(force);
        HeaderUtil.EnableCompleteHeader();
    }

    public void DispatchFinishMatchForFriendly()
    {
        // The match may have ended while the dialog was open, so its state is read again from the
        // model.
        if (!removing && model.snapShot?.match is { isFinished: false } match && (match.type == MatchType.friendly || match.isMockMatch))
        {
            finishMatchSignal.Dispatch(match);
        }
    }

    // Mock matches are never cancelled: they belong to the tutorial.
    public void DispatchCancelMatchForFriendly()
    {
        // The time is checked again because kick-off may have passed since the question was asked;
        // a late confirm neither cancels nor leaves the screen.
        if (!removing && model.snapShot?.match is { type: MatchType.friendly, isMockMatch: false } match && GameTimer.Now <= match.startTime)
        {
            cancelSignal.Dispatch(match);
            SwitchBackAndEnableHeader(true);
        }
    }

    /// <summary>
    /// The argument is ignored; visibility is read from the model's current snapshot.
    /// </summary>
    public void OnMatchSnaupshotUpdated(MatchSnapshotVO? snapshot) => UpdateVisibility();

    public void OnMatchStatusChanged(MatchVO match)
    {
        UpdateVisibility();
        // An open question refers to the earlier status, so it is closed. The signalled match is
        // not compared with the one on screen.
        ShutDownDialogs();
    }

    public void ShutDownDialogs()
    {
        // Runs from the end because entries are removed on the way; a forward loop would skip the
        // entry after each removal.
        for (var i = dialoges.Count - 1; i >= 0; i--)
        {
            // Dialogs the user has closed stay in the list until now, so an entry may no longer
            // exist and is then only removed.
            if (Larkspire.Engine.EngineObject.Exists(dialoges[i]))
            {
                dialoges[i].ShutDown();
            }

            dialoges.RemoveAt(i);
        }
    }

    private void Ask(string body, string headline, Action confirm)
    {
        // The factory may return no dialog; then there is nothing to track.
        if (UiMessageFactory.ShowDefaultDecisionMessage(Text(body), Text(headline), confirm, null) is { } dialog)
        {
            dialoges.Add(dialog);
        }
    }

    private bool IsWonByOwnClub(MatchVO match)
    {
        var own = clubModel.MyClub;
        // Clubs are compared by reference, so the match must hold the same club object as the club
        // model. At home 2:1 is a win, while 2:2 is not.
        return (ReferenceEquals(match.clubHome, own) && match.goalsHome > match.goalsGuest)
            || (ReferenceEquals(match.clubGuest, own) && match.goalsGuest > match.goalsHome);
    }

    private void UpdateVisibility()
    {
        if (model.snapShot?.match is { } match)
        {
            // An ordinary match always shows the link, a mock match only once started. Without a
            // match the visibility stays as it was.
            SetVisible(!match.isMockMatch || match.isStarted);
        }
    }

    private void SetVisible(bool visible)
    {
        // Switches the parent object, so whatever else sits under that parent appears and
        // disappears with the link.
        if (view.Transform.Parent is { } parent)
        {
            parent.SceneObject.SetActive(visible);
        }
    }

    /// <summary>
    /// Falls back to the key itself when no translation is found.
    /// </summary>
    private static string Text(string key) => Localization.Get(key, true) ?? key;
}
