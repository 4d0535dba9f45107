using com.quorvane.larkspire.mvcs.scouting.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>The current list changed; the screen redraws it.</summary>
public class ScoutingUpdatedSignal : Signal<ScoutingVO?>
{
}
