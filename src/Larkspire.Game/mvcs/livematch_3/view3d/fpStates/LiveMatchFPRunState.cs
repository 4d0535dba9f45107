using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>Runs to the action's target over its duration, the same as a walk.</summary>
public class LiveMatchFPRunState(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participantInfo, int currentIndex)
    : LiveMatchFPBaseSequenceState(instance, participantInfo, currentIndex)
{
    public override void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        base.Start(fieldPlayer, pitch);
        MoveForDuration(false);
    }
}
