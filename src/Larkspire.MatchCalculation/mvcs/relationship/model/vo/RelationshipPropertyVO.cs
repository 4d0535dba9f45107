namespace com.quorvane.larkspire.mvcs.relationship.model.vo;

/// <summary>The morale changes of one kind of relationship.</summary>
public class RelationshipPropertyVO
{
    public int createMoraleChange;

    public int dropMoraleChange;

    public int allDroppedMoraleChange;

    /// <summary>None: no upper limit is configured.</summary>
    public int? maxMorale;
}
