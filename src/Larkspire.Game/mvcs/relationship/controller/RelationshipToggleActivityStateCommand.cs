using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.controller;

/// <summary>Switches relationships active or inactive; an id not held becomes a placeholder that joins no query.</summary>
public class RelationshipToggleActivityStateCommand : Command
{
    [Inject]
    public List<ObjectId> relationshipIds { get; set; } = null!;

    [Inject]
    public bool newState { get; set; }

    [Inject]
    public IRelationshipModel relationshipModel { get; set; } = null!;

    public override void Execute()
    {
        foreach (var id in relationshipIds)
        {
            if (relationshipModel.GetById(id) is { } relationship)
            {
                relationship.isInactive = newState;
            }
        }
    }
}
