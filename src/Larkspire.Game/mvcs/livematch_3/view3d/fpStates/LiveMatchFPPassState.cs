using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>
/// Plays the pass to the participant whose reception ends first after the pass begins, and goes on with the
/// next action at once, without waiting for the flight. Without any such reception the passer keeps the ball.
/// </summary>
public class LiveMatchFPPassState(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participantInfo, int currentIndex)
    : LiveMatchFPBaseSequenceState(instance, participantInfo, currentIndex)
{
    /// <summary>An action's length as the catalogue's clock counts it: whole milliseconds, truncated.</summary>
    public static long Milliseconds(LiveMatchSequenceActionVo action)
    {
        float milliseconds = action.duration * 1000f;
        return (long)milliseconds;
    }

    /// <summary>The participant with the earliest-ending reception that ends after <paramref name="passStart"/>; the first on ties.</summary>
    public static LiveMatchSequenceParticipantInfoVO? FindReceiver(LiveMatchSequenceVO sequence, long passStart)
    {
        var best = long.MaxValue;
        LiveMatchSequenceParticipantInfoVO? receiver = null;
        foreach (var participant in sequence.participantsList)
        {
            long end = 0;
            foreach (var action in participant.actionList)
            {
                end += Milliseconds(action);
                if (action.actionType == SequenceActionType.recieveBall && passStart < end && end < best)
                {
                    best = end;
                    receiver = participant;
                }
            }
        }

        return receiver;
    }

    public override void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        base.Start(fieldPlayer, pitch);
        var action = GetAction();
        var target = ActionTarget();
        long start = 0;
        for (var i = 0; i < currentIndex; i++)
        {
            start += Milliseconds(participantInfo.actionList[i]);
        }

        if (instance.sequence is { } sequence && FindReceiver(sequence, start) is { } receiver)
        {
            var ownSide = instance.homeTeamPerforms == receiver.isHomeTeamPlayer;
            var figures = ownSide ? pitch.homeTeamPlayers : pitch.guestTeamPlayers;
            var receiverFigure = figures.FirstOrDefault(figure => ReferenceEquals(figure.currentParticipant, receiver));
            if (receiverFigure is not null)
            {
                fieldPlayer.PassTo(receiverFigure, target, action.duration);
            }
        }

        fieldPlayer.ChangeState(SelectNextState());
    }
}
