using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>The tactic choices changed.</summary>
public class TacticSettingsUpdatedSignal : Signal<TacticSettingsInstanceVO>
{
}
