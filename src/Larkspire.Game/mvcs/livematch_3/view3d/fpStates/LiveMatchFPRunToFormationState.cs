using System.Numerics;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>After a goal every figure jogs back to its formation slot, never faster than a far slot asks.</summary>
public class LiveMatchFPRunToFormationState(Vector3 targetPos) : ILiveMatchFPState
{
    public const float MaxDistance = 3.5f;
    public const float SpeedDivisor = 4.3f;

    public Vector3 targetPos = targetPos;
    public LiveMatchFieldPlayer3DNew? fieldPlayer;

    public static float SpeedFor(float distance) => Math.Min(distance, MaxDistance) / SpeedDivisor;

    public void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        this.fieldPlayer = fieldPlayer;
        var distance = Vector3.Distance(fieldPlayer.Transform.LocalPosition, targetPos);
        fieldPlayer.SetTargetAndSpeed(targetPos, SpeedFor(distance), false);
    }

    public void SetTarget(Vector3 p)
    {
    }

    public void Finish() => fieldPlayer = null;
}
