namespace Larkspire.Engine;

/// <summary>
/// Marks state that clones carry: on a field (any visibility) it is copied like a public one; on a plain class
/// or struct, fields of that type are copied member by member under the same rule instead of being left alone.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class AuthoredAttribute : Attribute
{
}
