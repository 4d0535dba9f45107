using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.config;

/// <summary>Asks for the relationships of the manager's club.</summary>
public class LoadRelationshipSignal : Signal
{
}
