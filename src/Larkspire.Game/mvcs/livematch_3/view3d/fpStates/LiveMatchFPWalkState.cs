using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>Walks to the action's target over its duration; the sprite picks walk or run frames by the speed.</summary>
public class LiveMatchFPWalkState(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participantInfo, int currentIndex)
    : LiveMatchFPBaseSequenceState(instance, participantInfo, currentIndex)
{
    public override void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        base.Start(fieldPlayer, pitch);
        MoveForDuration(false);
    }
}
