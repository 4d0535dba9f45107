using System.Numerics;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>A figure outside the sequence: it strolls after the ball each time the pitch names the ball's place.</summary>
public class LiveMatchFPDefaultState : ILiveMatchFPState
{
    public LiveMatchFieldPlayer3DNew? fieldPlayer;

    public void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch) => this.fieldPlayer = fieldPlayer;

    public void SetTarget(Vector3 p) => fieldPlayer?.SetTarget(p);

    public void Finish() => fieldPlayer = null;
}
