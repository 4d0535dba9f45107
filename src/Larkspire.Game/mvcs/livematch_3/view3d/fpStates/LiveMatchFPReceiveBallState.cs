using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>Takes the ball: a ball on its way ends its flight where it is, a figure without one takes the pitch's ball.</summary>
public class LiveMatchFPReceiveBallState(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participantInfo, int currentIndex)
    : LiveMatchFPBaseSequenceState(instance, participantInfo, currentIndex)
{
    public override void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        if (fieldPlayer.ball is { } ball)
        {
            if (!fieldPlayer.recievedBall)
            {
                fieldPlayer.recievedBall = true;
                ball.target = fieldPlayer.Transform.LocalPosition;
                ball.reachedTarget = true;
            }
        }
        else if (pitch.ball is { } pitchBall)
        {
            fieldPlayer.RecievePass(pitchBall, true);
        }

        this.fieldPlayer = fieldPlayer;
        this.pitch = pitch;
        fieldPlayer.ChangeState(SelectNextState());
    }
}
