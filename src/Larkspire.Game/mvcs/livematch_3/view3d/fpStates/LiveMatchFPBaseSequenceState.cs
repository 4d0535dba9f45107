using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>
/// One action of a sequence participant. A finished state forgets its figure, which is how a timer still pending
/// for it knows that it has been overtaken.
/// </summary>
public abstract class LiveMatchFPBaseSequenceState(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participantInfo, int currentIndex)
    : ILiveMatchFPState
{
    public LiveMatchFieldPlayer3DNew? fieldPlayer;
    public LiveMatchSequenceInstanceVO instance = instance;
    public LiveMatchSequenceParticipantInfoVO participantInfo = participantInfo;
    public LiveMatchPitchNew? pitch;
    public int currentIndex = currentIndex;

    /// <summary>-1 when the home side performs: the catalogue's attack toward +x is then turned half round.</summary>
    public float Side => instance.homeTeamPerforms ? -1f : 1f;

    public virtual void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        this.fieldPlayer = fieldPlayer;
        this.pitch = pitch;
    }

    public void SetTarget(Vector3 p)
    {
    }

    public virtual void Finish() => fieldPlayer = null;

    public LiveMatchSequenceActionVo GetAction() => participantInfo.actionList[currentIndex];

    /// <summary>The action's target on the pitch.</summary>
    public Vector3 ActionTarget()
    {
        var size = pitch!.pitchSize;
        var target = GetAction().targetPosition;
        return new Vector3(size.X * Side * target.X, pitch.PLAYER_HIGHT, size.Y * Side * target.Y);
    }

    public ILiveMatchFPState SelectNextState()
    {
        var next = currentIndex + 1;
        if (next >= participantInfo.actionList.Count)
        {
            return new LiveMatchFPDefaultState();
        }

        return participantInfo.actionList[next].actionType switch
        {
            SequenceActionType.wait => new LiveMatchFPWaitState(instance, participantInfo, next),
            SequenceActionType.walk => new LiveMatchFPWalkState(instance, participantInfo, next),
            SequenceActionType.run => new LiveMatchFPRunState(instance, participantInfo, next),
            SequenceActionType.pass => new LiveMatchFPPassState(instance, participantInfo, next),
            SequenceActionType.recieveBall => new LiveMatchFPReceiveBallState(instance, participantInfo, next),
            SequenceActionType.tackle => new LiveMatchFPTacklingState(instance, participantInfo, next),
            SequenceActionType.shootOnGoal => new LiveMatchFPShotState(instance, participantInfo, next),
            var other => throw new NotImplementedException("No figure state for the sequence action " + other + "."),
        };
    }

    /// <summary>Moves on to the next action after <paramref name="duration"/> seconds, unless overtaken meanwhile.</summary>
    public void WaitAndFinish(float duration)
    {
        if (fieldPlayer is { } figure && figure.SceneObject.ActiveInHierarchy)
        {
            figure.StartRoutine(FinishAfter(duration));
        }
    }

    /// <summary>Moves toward the action's target so as to arrive at the action's end.</summary>
    protected void MoveForDuration(bool tackling)
    {
        var target = ActionTarget();
        var duration = GetAction().duration;
        var distance = Vector3.Distance(fieldPlayer!.Transform.LocalPosition, target);
        fieldPlayer.SetTargetAndSpeed(target, distance / duration, tackling);
        WaitAndFinish(duration);
    }

    private IEnumerator FinishAfter(float duration)
    {
        yield return new WaitSeconds(duration);
        fieldPlayer?.ChangeState(SelectNextState());
    }
}
