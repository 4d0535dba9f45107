using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Chooses an option of a tactic setting.</summary>
public class SetTacticSettingOptionSignal : Signal<TacticSettingVO, TacticOptionVO>
{
}
