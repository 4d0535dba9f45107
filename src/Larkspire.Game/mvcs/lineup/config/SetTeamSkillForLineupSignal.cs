using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Chooses the own lineup's team skill.</summary>
public class SetTeamSkillForLineupSignal : Signal<TeamSkillVO>
{
}
