using com.quorvane.larkspire.mvcs.scouting.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>Loads the list again; a timer's payload, not read by the load.</summary>
public class ReloadScoutingSignal : Signal<ScoutingVO?>
{
}
