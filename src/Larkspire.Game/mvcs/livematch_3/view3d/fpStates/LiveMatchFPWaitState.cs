/*
 * Lets one action's time pass without giving the figure a target; the base class's timer alone
 * brings on the next state.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>Stands for the action's duration.</summary>
public class LiveMatchFPWaitState(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participantInfo, int currentIndex)
    : LiveMatchFPBaseSequenceState(instance, participantInfo, currentIndex)
{
    public override void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        // Must come first, because WaitAndFinish starts no timer while fieldPlayer is null.
        base.Start(fieldPlayer, pitch);
        WaitAndFinish(GetAction().duration);
    }
}
