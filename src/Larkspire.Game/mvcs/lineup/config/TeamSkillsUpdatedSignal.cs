using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>The team skill catalogue arrived.</summary>
public class TeamSkillsUpdatedSignal : Signal<List<TeamSkillVO>>
{
}
