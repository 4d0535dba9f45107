/*
 * Adds the injected relationship to the relationship model, where the queries by club and by
 * player can then find it.
 */
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.controller;

/// <summary>Keeps a new relationship in the model.</summary>
public class RelationshipCreatedCommand : Command
{
    [Inject]
    public RelationshipVO relationship { get; set; } = null!;

    [Inject]
    public IRelationshipModel relationshipModel { get; set; } = null!;

    public override void Execute() => relationshipModel.Add(relationship);
}
