using com.quorvane.larkspire.mvcs.relationship.model.vo;

namespace com.quorvane.larkspire.mvcs.relationship.service.api;

/// <summary>The relationships between the players of the manager's club, on the backend.</summary>
public interface IRelationshipService
{
    void LoadRelationships(Action<List<RelationshipVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
