using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Asks for the team skill catalogue.</summary>
public class LoadTeamSkillsSignal : Signal
{
}
