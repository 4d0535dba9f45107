using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>The widget that plays an event's sequence on the 3D pitch; what the playback asks of it.</summary>
public abstract class UIMatchSequenceHandler : Behaviour
{
    public abstract void Show(MatchEventVO matchEvent, MatchStateVO currentState);
}
