using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.relationship.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.controller;

/// <summary>Loads the relationships of the manager's club, at login and on request; a missing list lets the start-up go on.</summary>
public class LoadRelationshipCommand : LoginStepCommand
{
    [Inject]
    public IRelationshipService relationshipService { get; set; } = null!;

    [Inject]
    public IRelationshipModel relationshipModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        relationshipService.LoadRelationships(OnLoaded, DontFailOnNotFoundError);
    }

    private void OnLoaded(List<RelationshipVO> relationships)
    {
        relationshipModel.Add(relationships);
        Release();
    }
}
