namespace com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

/// <summary>The team chemistry document; its fields come with the squad dynamic feature.</summary>
public class SquadDynamicConfigurationVO
{
}
