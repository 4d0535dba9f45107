namespace com.quorvane.larkspire.mvcs.relationship.model.vo;

/// <summary>How friendship and rivalry between managers move a squad's morale.</summary>
public class RelationshipConfigurationVO
{
    public RelationshipPropertyVO amity = new();

    public RelationshipPropertyVO enmity = new();
}
