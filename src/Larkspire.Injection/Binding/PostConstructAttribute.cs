namespace Larkspire.Injection;

/// <summary>
/// Marks a parameterless method run after all members are injected. Base class hooks run first; within a class
/// the order number decides.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostConstructAttribute(int order = 0) : Attribute
{
    public int Order { get; } = order;
}
