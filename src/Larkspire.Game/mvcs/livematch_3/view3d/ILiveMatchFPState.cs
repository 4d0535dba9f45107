using System.Numerics;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d;

/// <summary>What drives one figure of the pitch: where it goes, how fast, and what it does with the ball.</summary>
public interface ILiveMatchFPState
{
    void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch);

    void SetTarget(Vector3 p);

    void Finish();
}
