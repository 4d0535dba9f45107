namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>The configuration document of computer-run clubs; its fields come with the competition feature.</summary>
public class NpcConfigurationVO
{
}
