using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>A lineup changed.</summary>
public class LineupUpdatedSignal : Signal<LineupVO>
{
}
