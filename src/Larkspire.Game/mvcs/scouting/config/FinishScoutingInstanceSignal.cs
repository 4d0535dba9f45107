using com.quorvane.larkspire.mvcs.scouting.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>Ends a running run at once for coins.</summary>
public class FinishScoutingInstanceSignal : Signal<FieldPlayerScoutingInstanceVO>
{
}
