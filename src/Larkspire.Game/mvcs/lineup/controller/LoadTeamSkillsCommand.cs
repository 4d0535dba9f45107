using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Least form until the team skills land: their load comes with them.</summary>
public class LoadTeamSkillsCommand : Command
{
}
