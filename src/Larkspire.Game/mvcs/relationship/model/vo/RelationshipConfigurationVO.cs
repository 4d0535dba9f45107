namespace com.quorvane.larkspire.mvcs.relationship.model.vo;

/// <summary>The document of relationships between managers; its fields come with the relationship feature.</summary>
public class RelationshipConfigurationVO
{
}
