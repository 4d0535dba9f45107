namespace Larkspire.Injection;

/// <summary>
/// Marks a field or property to be filled by the injection binder. A name (a string, a type or an enum value)
/// selects a named binding; unnamed members may also receive a signal's payload.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InjectAttribute(object? name = null) : Attribute
{
    public object? Name { get; } = name;

    /// <summary>An optional member is left unchanged when nothing is bound for it.</summary>
    public bool Optional { get; set; }

    /// <summary>
    /// The payload position this member takes when a signal carries several values of one type; -1 for none.
    /// Members without a position take the positions of their type that no member names, in declaration order,
    /// so a member naming position 0 and one without a position receive the first and the second value.
    /// </summary>
    public int Position { get; set; } = -1;
}
