using com.quorvane.larkspire.mvcs.relationship.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.config;

/// <summary>A relationship between two players of a club came into being.</summary>
public class RelationshipCreatedSignal : Signal<RelationshipVO>
{
}
