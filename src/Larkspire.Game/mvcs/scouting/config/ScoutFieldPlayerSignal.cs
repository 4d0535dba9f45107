using com.quorvane.larkspire.mvcs.scouting.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>Starts a scouting run of a listed player.</summary>
public class ScoutFieldPlayerSignal : Signal<FieldPlayerScoutingVO>
{
}
