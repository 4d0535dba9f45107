using System.Numerics;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>A keeper guarding its goal: it follows the ball along its line until the state ends.</summary>
public class LiveMatchGoalKeeperState : ILiveMatchFPState
{
    public LiveMatchFieldPlayer3DNew? fieldPlayer;

    public void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        this.fieldPlayer = fieldPlayer;
        fieldPlayer.GoalKeeper(true);
    }

    public void SetTarget(Vector3 p)
    {
    }

    public void Finish()
    {
        fieldPlayer?.GoalKeeper(false);
        fieldPlayer = null;
    }
}
