/*
 * Connects one tip page with the models behind it. Snapshot and bet signals flow in and are passed
 * to the view as match, lock time, tip and comments; the view's own signals flow out as a stored
 * tip or a manager action. Each handler first checks that its data belongs to the match of the
 * current snapshot, since the signals are not limited to that match. OnRegister fills the view
 * once by hand before it starts listening, and OnRemove undoes the listening.
 */
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.util;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// Feeds one side's tip page from the snapshot and the bet model, and places the own tip on every change until the
/// lineup lock; from the lock on the page no longer offers the tip and a late change sends nothing. The comments
/// are drawn from a generator seeded by the kick-off time, so both managers read the same ones.
/// </summary>
public class LiveMatchBetMediator : Mediator
{
    [Inject]
    public LiveMatchBetView view { get; set; } = null!;

    [Inject]
    public IBetModel betModel { get; set; } = null!;

    [Inject]
    public ILiveMatchModel liveMatchModel { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal snapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public SetBetSignal setBetSignal { get; set; } = null!;

    [Inject]
    public BetUpdatedSignal betUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal trackDesignEventSignal { get; set; } = null!;

    [Inject]
    public ApplyManagerActionSignal applyManagerActionSignal { get; set; } = null!;

    [Inject]
    public IManagerActionModel ManagerActionModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    /// <summary>The own side has a stored tip or has sent one.</summary>
    public bool sendBetYet;

    /// <summary>The comments' generator, made anew from the kick-off time at every snapshot update.</summary>
    public SeededRandom? random;

    public override void OnRegister()
    {
        base.OnRegister();
        // The own club must be set before the first fill: the view chooses its header and wires
        // its buttons only once, and needs the club to tell whether this is the own page.
        view.SetMyClub(clubModel.MyClub);
        OnMatchDetailUpdated(liveMatchModel.snapShot);
        betUpdatedSignal.AddListener(OnBetUpdated);
        view.betChangedSignal.AddListener(OnBetChanged);
        view.markAsImportantSingal.AddListener(OnMarkAsImportant);
        snapshotUpdatedSignal.AddListener(OnMatchDetailUpdated);
    }

    public override void OnRemove()
    {
        // Each listener added in OnRegister needs its counterpart here, or the signals would go on
        // calling a removed mediator.
        betUpdatedSignal.RemoveListener(OnBetUpdated);
        view.betChangedSignal.RemoveListener(OnBetChanged);
        view.markAsImportantSingal.RemoveListener(OnMarkAsImportant);
        snapshotUpdatedSignal.RemoveListener(OnMatchDetailUpdated);
        base.OnRemove();
    }

    public void OnMatchDetailUpdated(MatchSnapshotVO? snapshot)
    {
        // A snapshot counts only if its id equals that of the model's current one; an update for
        // another match, or one without a match, is dropped.
        if (snapshot is null || liveMatchModel.snapShot is not { } current || !Equals(snapshot.id, current.id) || snapshot.match is not { } match)
        {
            return;
        }

        OnMatchUpdated(match);
        // The own tip is looked up on the opponent's page as well. There it leaves the shown tip
        // alone and only sets sendBetYet.
        if (betModel.GetByMatchAndClub(match, clubModel.MyClub) is { } own)
        {
            OnBetUpdated(own);
        }

        var start = match.startTime;
        // Folds the 64-bit start time into a 32-bit seed by combining its halves with XOR. A start
        // of 20000000 has an upper half of 0 and gives 20000000; 4294967301 has the halves 1 and 5
        // and gives 4.
        random = new SeededRandom((int)start ^ (int)(start >> 32));
        view.random = random;
        // The match and lock time have to be in the view before SetDefaultBetTexts, because that
        // call also decides whether the score buttons show.
        view.SetMatch(match, BetLock.LockTime(current), MarkAsImportantState());
        view.SetQuoteSenderNameMatch(match, clubModel.MyClub);
        // The 0:0 comment is set only on the view's first call; later calls just refresh the
        // buttons.
        view.SetDefaultBetTexts(match, clubModel.MyClub, 0, 0);
    }

    public void OnMatchUpdated(MatchVO match)
    {
        // Compared by reference: a different object for the same match is ignored.
        if (liveMatchModel.snapShot is not { } snapshot || !ReferenceEquals(snapshot.match, match))
        {
            return;
        }

        view.SetMatch(match, BetLock.LockTime(snapshot), MarkAsImportantState());
        view.SetQuoteSenderNameMatch(match, clubModel.MyClub);
        // Picks the tip of the club this page stands for, so the opponent's page shows the
        // opponent's tip. Without one the view keeps what it has.
        var pageBet = betModel.GetByMatchId(match.id).FirstOrDefault(b => ReferenceEquals(b.match, match) && ReferenceEquals(b.club, view.PageClub));
        if (pageBet is not null)
        {
            // The view keeps this very object, and its score buttons change it in place.
            view.Data = pageBet;
            view.SetBetTexts(match, clubModel.MyClub);
        }
    }

    public void OnBetUpdated(BetVO bet)
    {
        if (bet is null || liveMatchModel.snapShot?.match is not { } match || !ReferenceEquals(bet.match, match))
        {
            return;
        }

        view.SetQuoteSenderNameMatch(match, clubModel.MyClub);
        // Both sides' tips arrive here; only the one for this page's club may replace the shown
        // tip.
        if (ReferenceEquals(bet.club, view.PageClub))
        {
            view.Data = bet;
            view.SetBetTexts(match, clubModel.MyClub);
        }

        if (ReferenceEquals(bet.club, clubModel.MyClub))
        {
            // A tip that already exists means that later changes are not tracked as a first tip.
            sendBetYet = true;
        }
    }

    public void OnBetChanged(BetVO bet)
    {
        var snapshot = liveMatchModel.snapShot;
        if (bet is null || snapshot?.match is not { } match)
        {
            return;
        }

        // The backend refuses a tip from the lock on; a press that races the lock sends nothing.
        if (!BetLock.IsOpen(snapshot, GameTimer.Now))
        {
            return;
        }

        // A tip the view created itself carries no match yet, so it is set before the tip is sent.
        bet.match = match;
        // The analytics event goes out for the first tip only. It comes after the lock check, so a
        // refused press is not counted.
        if (!sendBetYet)
        {
            trackDesignEventSignal.Dispatch("behaviour:match:setBet:" + match.type, 1f);
            sendBetYet = true;
        }

        // Every accepted press sends the whole tip with both scores, not just the change.
        setBetSignal.Dispatch(bet);
    }

    /// <summary>Marks the match as important for manager points, when the action is open and affordable.</summary>
    public void OnMarkAsImportant()
    {
        var match = liveMatchModel.snapShot?.match;
        // The state is read at the time of the press; states other than these two do nothing.
        switch (ManagerActionModel.GetManagerActionState(ManagerActionType.markMatchAsImportant, SeasonModel.Current))
        {
            case ManagerActionState.obsolete:
                UiMessageFactory.ShowDefaultErrorMessage(Text("dialog_body_important_match_action_obsolete"),
                    Text("dialog_headline_important_match_action_obsolete"), null, false);
                break;
            case ManagerActionState.available:
                // Having exactly the required points is enough: with a price of 10, a player with
                // 10 passes and one with 9 gets the message. A missing match, property or player
                // ends in the same message.
                if (match is not null && ManagerActionModel.TryGetPropertyByType(ManagerActionType.markMatchAsImportant, out var property) && property is not null
                    && PlayerModel.MyPlayer is { } player && player.mp >= property.managerPoints)
                {
                    // No points are deducted here; the action and the match are handed on with the
                    // signal.
                    applyManagerActionSignal.Dispatch(ManagerActionType.markMatchAsImportant, match);
                }
                else
                {
                    UiMessageFactory.ShowDefaultErrorMessage(Text("dialog_body_no_important_match_without_manager_points"),
                        Text("dialog_headline_no_important_match_without_manager_points"), null, false);
                }

                break;
        }
    }

    private ManagerActionState MarkAsImportantState() =>
        ManagerActionModel.GetManagerActionState(ManagerActionType.markMatchAsImportant, SeasonModel.Current);

    /// <summary>
    /// An untranslated key is shown as it is, so a message is never left without text.
    /// </summary>
    private static string Text(string key) => Localization.Get(key, true) ?? key;
}
