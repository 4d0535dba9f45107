using com.quorvane.larkspire.mvcs.scouting.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>A run has ended, on its time or at once.</summary>
public class FieldPlayerScoutingInstanceFinishedSignal : Signal<FieldPlayerScoutingInstanceVO>
{
}
