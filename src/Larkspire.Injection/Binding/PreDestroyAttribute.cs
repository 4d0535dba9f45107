namespace Larkspire.Injection;

/// <summary>
/// Marks a parameterless method run when the binder that created a singleton is torn down. Values and plain
/// instances are not tracked and get no call.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PreDestroyAttribute : Attribute;
