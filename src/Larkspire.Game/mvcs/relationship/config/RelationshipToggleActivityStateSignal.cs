using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.config;

/// <summary>The backend switched relationships active or inactive; carries their ids and the new "inactive" flag.</summary>
public class RelationshipToggleActivityStateSignal : Signal<List<ObjectId>, bool>
{
}
