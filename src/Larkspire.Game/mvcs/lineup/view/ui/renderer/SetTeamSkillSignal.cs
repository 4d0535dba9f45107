using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

/// <summary>The team skill element asks for its skill, or the clearing skill, to be set on the lineup.</summary>
public class SetTeamSkillSignal : Signal<TeamSkillVO>
{
}
