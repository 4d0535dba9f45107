using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.util;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// Feeds one side's tip page from the snapshot and the bet model, and places the own tip on every change until the
/// lineup lock; from the lock on the page no longer offers the tip and a late change sends nothing.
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

    /// <summary>The own side has a stored tip or has sent one.</summary>
    public bool sendBetYet;

    public override void OnRegister()
    {
        base.OnRegister();
        view.SetMyClub(clubModel.MyClub);
        OnMatchDetailUpdated(liveMatchModel.snapShot);
        betUpdatedSignal.AddListener(OnBetUpdated);
        view.betChangedSignal.AddListener(OnBetChanged);
        snapshotUpdatedSignal.AddListener(OnMatchDetailUpdated);
    }

    public override void OnRemove()
    {
        betUpdatedSignal.RemoveListener(OnBetUpdated);
        view.betChangedSignal.RemoveListener(OnBetChanged);
        snapshotUpdatedSignal.RemoveListener(OnMatchDetailUpdated);
        base.OnRemove();
    }

    public void OnMatchDetailUpdated(MatchSnapshotVO? snapshot)
    {
        if (snapshot is null || liveMatchModel.snapShot is not { } current || !Equals(snapshot.id, current.id) || snapshot.match is not { } match)
        {
            return;
        }

        OnMatchUpdated(match);
        if (betModel.GetByMatchAndClub(match, clubModel.MyClub) is { } own)
        {
            OnBetUpdated(own);
        }

        view.ShowButtons();
    }

    public void OnMatchUpdated(MatchVO match)
    {
        if (liveMatchModel.snapShot is not { } snapshot || !ReferenceEquals(snapshot.match, match))
        {
            return;
        }

        view.SetMatch(match, BetLock.LockTime(snapshot));
        var pageBet = betModel.GetByMatchId(match.id).FirstOrDefault(b => ReferenceEquals(b.match, match) && ReferenceEquals(b.club, view.PageClub));
        if (pageBet is not null)
        {
            view.Data = pageBet;
        }
    }

    public void OnBetUpdated(BetVO bet)
    {
        if (bet is null || liveMatchModel.snapShot?.match is not { } match || !ReferenceEquals(bet.match, match))
        {
            return;
        }

        if (ReferenceEquals(bet.club, view.PageClub))
        {
            view.Data = bet;
        }

        if (ReferenceEquals(bet.club, clubModel.MyClub))
        {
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

        bet.match = match;
        if (!sendBetYet)
        {
            trackDesignEventSignal.Dispatch("behaviour:match:setBet:" + match.type, 1f);
            sendBetYet = true;
        }

        setBetSignal.Dispatch(bet);
    }
}
