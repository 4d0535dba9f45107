using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>The banners and sounds of the events the playback shows; what the playback asks of it.</summary>
public abstract class UIMatchEventEffects : Behaviour
{
    public abstract void Show(MatchEventVO matchEvent, MatchStateVO currentState);

    /// <summary>Plays the crowd once; a second call changes nothing.</summary>
    public abstract void StartBackgroundSound();

    public abstract void StopSounds();
}
