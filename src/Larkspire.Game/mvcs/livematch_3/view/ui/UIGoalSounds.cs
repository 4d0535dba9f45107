using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Engine;

namespace Assets.Scripts.mvcs.livematch_3.view.ui;

/// <summary>The build-up and goal sounds of a sequence; what the playback asks of it.</summary>
public abstract class UIGoalSounds : Behaviour
{
    public abstract void Show(MatchEventVO matchEvent, MatchStateVO currentState);
}
