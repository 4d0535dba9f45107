/*
 * Leads a figure into a participant's action list: starting from index -1, SelectNextState picks
 * action 0, or the default state when the list is empty.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>Enters the participant's first action at once.</summary>
public class LiveMatchFPSequenceStartState(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participantInfo)
    : LiveMatchFPBaseSequenceState(instance, participantInfo, -1)
{
    public override void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        base.Start(fieldPlayer, pitch);
        fieldPlayer.ChangeState(SelectNextState());
    }

    /// <summary>
    /// Forgets the figure, as the base does.
    /// </summary>
    public override void Finish() => base.Finish();
}
