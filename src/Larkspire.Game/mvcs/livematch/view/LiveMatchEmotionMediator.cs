/*
 * Connects the emotion view of one live match screen with the signals that carry emotions to and
 * from the other manager. Registration works out the receiver at once and then again on each
 * snapshot update for the current snapshot, and the same step hands the view its club and
 * snapshot. A press in the view comes back as a signal, is completed with the ids of sender,
 * receiver and match, and is dispatched. Pushed emotions take the other direction and reach the
 * view only when their match id equals that of the model's snapshot.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// Fixes the receiver of the own emotions before kick-off, sends the ones the view asks for and shows the pushed
/// ones of this screen's match only.
/// </summary>
public class LiveMatchEmotionMediator : Mediator
{
    [Inject]
    public SendLiveMatchEmotionSignal sendEmotionSignal { get; set; } = null!;

    [Inject]
    public ReceivedLiveMatchEmotionSignal receivedEmotionSignal { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal matchSnapshotSignal { get; set; } = null!;

    [Inject]
    public LiveMatchEmotionView view { get; set; } = null!;

    [Inject]
    public ILiveMatchModel model { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    /// <summary>Player id of the opponent's manager; none while no emotion may be sent.</summary>
    public string? receiverId;

    public override void OnRegister()
    {
        base.OnRegister();
        // The model may already hold a snapshot whose update signal has passed, so the receiver is
        // worked out once without waiting for the next one.
        SetMessageReceiver();
        matchSnapshotSignal.AddListener(SetMessageReceiver);
        receivedEmotionSignal.AddListener(OnMessageReceived);
        view.sendEmotionMessageSignal.AddListener(OnMessageSend);
    }

    public override void OnRemove()
    {
        matchSnapshotSignal.RemoveListener(SetMessageReceiver);
        receivedEmotionSignal.RemoveListener(OnMessageReceived);
        view.sendEmotionMessageSignal.RemoveListener(OnMessageSend);
        base.OnRemove();
    }

    public void SetMessageReceiver(MatchSnapshotVO? snapshot)
    {
        // The signal's snapshot only serves as a check by id; the overload called here reads
        // everything from the model.
        if (snapshot is not null && model.snapShot is { } current && Equals(snapshot.id, current.id))
        {
            SetMessageReceiver();
        }
    }

    /// <summary>Only before kick-off: from then on the receiver chosen last stays.</summary>
    public void SetMessageReceiver()
    {
        try
        {
            // One pattern covers a missing snapshot, club or match and a started match. A mediator
            // registered after kick-off therefore leaves here with receiverId still null, and
            // OnMessageSend drops its messages.
            if (model.snapShot is not { clubHome: not null, clubGuest: not null, match.isStarted: false } snapshot)
            {
                return;
            }

            try
            {
                var match = snapshot.match!;
                // The club is compared by reference, not by id. When the guest side is not the own
                // club, the guest counts as the opponent.
                var opponent = ReferenceEquals(snapshot.clubGuest!.club, clubModel.MyClub) ? snapshot.clubHome : snapshot.clubGuest;
                // An NPC opponent or a finished match leaves receiverId as it was; only an
                // exception resets it to null.
                if (opponent.club is { isNpc: false } club && !match.isFinished)
                {
                    receiverId = club.player?.id?.ToString();
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                GameLog.Warning("Unable to set receiverId -> disabled live match emotions for this time");
                receiverId = null;
            }

            // Has its own try, so the view still gets its role when choosing the receiver has
            // failed, and a failing view does not cost the receiver already found.
            try
            {
                view.SetMatchRole(clubModel.MyClub, snapshot);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                GameLog.Error("unable to handel live match emotion error");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Error("unable to SetMessageReceiver");
            receiverId = null;
        }
    }

    public void OnMessageSend(string message)
    {
        if (receiverId is null)
        {
            return;
        }

        sendEmotionSignal.Dispatch(new LiveMatchEmotionVO
        {
            emotion = message, receiverId = receiverId, senderId = clubModel.MyClub?.player?.id?.ToString(),
            matchId = model.snapShot?.match?.id?.ToString(),
        });
    }

    // The push reaches every screen of the manager: one naming another match is not this screen's.
    public void OnMessageReceived(LiveMatchEmotionVO message)
    {
        // Ids are compared as text, the form OnMessageSend writes them in. A message without a
        // match id is dropped too, because matchId is not null here.
        if (message is null || model.snapShot?.match?.id?.ToString() is not { } matchId || message.matchId != matchId)
        {
            return;
        }

        view.ShowMessage(message);
    }
}
